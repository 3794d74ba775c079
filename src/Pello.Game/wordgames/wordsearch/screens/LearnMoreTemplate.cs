using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WGK.WordSearch;

/// <summary>The template "wordsearch/learn_more": how word search is played, opened from the selector's card.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class LearnMoreTemplate
{
    public const string Key = "wordsearch/learn_more";

    public static SceneObject Build()
    {
        (SceneObject root, SceneObject panel, Button close) = SettingsRowView.Popup("WordSearchLearnMore", new Vector2(1100, 700), "main_game_word_search_title");
        close.OnClick.AddListener(() => root.SetActive(false));

        // A little board: a word found across, its capsule under the letters.
        RectTransform sample = Ui.CreateChild(panel, "Sample").Place(new Vector2(0.5f, 1f), new Vector2(0, -270), new Vector2(480, 100));
        Image capsule = SceneArt.Picture(sample.SceneObject, "Capsule", SearchArt.HighlightCapsule, new Vector2(400, 96));
        capsule.Type = ImageType.Sliced;
        capsule.Color = SearchArt.Palettes[0][1].WithAlpha(0.6f);
        const string letters = "PELLO";
        for (int i = 0; i < letters.Length; i++)
            SceneArt.Label(sample.SceneObject, "Letter" + i, letters[i].ToString(), 60, new Vector2(0.5f), new Vector2(-160 + i * 80, 0), new Vector2(80, 90),
                SceneArt.TitleFont, Palette.Ink);

        Text body = SceneArt.Label(panel, "Desc", "", 40, new Vector2(0.5f, 0f), new Vector2(0, 210), new Vector2(920, 260)).Localize("word_search_learn_more_desc");
        body.AutoSize = true;
        body.FontSizeMin = 24;
        body.FontSizeMax = 40;
        return root;
    }
}
