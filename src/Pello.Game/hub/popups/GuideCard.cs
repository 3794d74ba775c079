using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// A game's "how to play" popup, opened from its selector card's learn-more: a dimmed screen, a card with the title,
/// a row per step (its picture and its text) and a close button.
/// </summary>
/// <remarks>Main thread, while a guide template builds.</remarks>
public static class GuideCard
{
    /// <param name="panel">The card's picture; a sliced one is drawn at the card's size.</param>
    public static SceneObject Build(string name, string panel, bool sliced, string titleKey, IReadOnlyList<(string Key, string Icon)> steps)
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>();
        root.AddComponent<Popup>();
        var dim = root.AddComponent<Image>();
        dim.Color = SceneArt.Brown.WithAlpha(0.5f);
        dim.RaycastTarget = true;

        Image card = SceneArt.Picture(root, "Panel", panel, new Vector2(1100, 750));
        if (sliced) card.Type = ImageType.Sliced;
        card.RaycastTarget = true;
        SceneArt.Label(card.SceneObject, "Title", "", 68, new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(900, 100), SceneArt.TitleFont,
            SceneArt.Brown).Localize(titleKey);
        // The rows sit between the title and the foot of the card, clear of both.
        for (int i = 0; i < steps.Count; i++)
        {
            float y = 112 - i * 128;
            Image icon = SceneArt.Picture(card.SceneObject, "Icon" + i, steps[i].Icon, new Vector2(110, 110), new Vector2(0.5f), new Vector2(-380, y));
            icon.PreserveAspect = true;
            Text step = SceneArt.Label(card.SceneObject, "Step" + i, "", 40, new Vector2(0.5f), new Vector2(55, y), new Vector2(710, 116), SceneArt.BodyFont,
                SceneArt.Brown, TextAnchor.MiddleLeft).Localize(steps[i].Key);
            PopupArt.Shrink(step, 26, 40);
        }
        Button close = HubArt.RoundButton(card.SceneObject, "Close", "art/ui/icon_close", new Vector2(1f, 1f), new Vector2(-60, -60));
        close.OnClick.AddListener(() => root.SetActive(false));
        return root;
    }
}
