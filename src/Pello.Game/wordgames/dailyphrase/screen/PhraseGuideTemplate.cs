using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The template "dailyphrase/guide": how the daily phrase is played, opened from the selector's learn-more.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class PhraseGuideTemplate
{
    public const string Key = "dailyphrase/guide";

    private static readonly (string Key, string Icon)[] Steps =
    [
        ("daily_phrase_guide_1", "key"),
        ("daily_phrase_guide_2", "petal"),
        ("daily_phrase_guide_3", "hint_single"),
    ];

    public static SceneObject Build()
    {
        var root = new SceneObject("PhraseGuide");
        root.AddComponent<RectTransform>();
        root.AddComponent<Popup>();
        var dim = root.AddComponent<Image>();
        dim.Color = SceneArt.Brown.WithAlpha(0.5f);
        dim.RaycastTarget = true;

        Image card = SceneArt.Picture(root, "Panel", PhraseArt.Folder + "panel_lesson", new Vector2(1100, 750));
        card.RaycastTarget = true;
        SceneArt.Label(card.SceneObject, "Title", "", 68, new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(900, 100), SceneArt.TitleFont,
            SceneArt.Brown).Localize("daily_phrase_guide_title");
        // The rows sit between the title and the art's tiles and flower at the bottom, clear of both.
        for (int i = 0; i < Steps.Length; i++)
        {
            float y = 112 - i * 128;
            Image icon = SceneArt.Picture(card.SceneObject, "Icon" + i, PhraseArt.Folder + Steps[i].Icon, new Vector2(110, 110), new Vector2(0.5f),
                new Vector2(-380, y));
            icon.PreserveAspect = true;
            Text step = SceneArt.Label(card.SceneObject, "Step" + i, "", 40, new Vector2(0.5f), new Vector2(55, y), new Vector2(710, 116), SceneArt.BodyFont,
                SceneArt.Brown, TextAnchor.MiddleLeft).Localize(Steps[i].Key);
            PopupArt.Shrink(step, 26, 40);
        }
        Button close = HubArt.RoundButton(card.SceneObject, "Close", "art/ui/icon_close", new Vector2(1f, 1f), new Vector2(-60, -60));
        close.OnClick.AddListener(() => root.SetActive(false));
        return root;
    }
}
