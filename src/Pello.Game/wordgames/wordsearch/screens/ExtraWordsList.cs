using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WGK.WordSearch;

/// <summary>
/// The template "wordsearch/extra_words": the extra words of the board on screen, opened from the counter. The word
/// list screen of the word games reads <see cref="Words"/> for game 1 while word search is open.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class ExtraWordsList
{
    public const string Key = "wordsearch/extra_words";
    public const int WordSearchType = 1;

    /// <summary>The extra words to list for a game type: word search's are the board's own.</summary>
    public static IReadOnlyList<string> Words(int type) =>
        type == WordSearchType && GameManager.Instance?.Model?.ActiveBoard is { } board ? board.extraWords : [];

    /// <summary>Opens the list for a game type.</summary>
    public static void Open(int type)
    {
        if (type == WordSearchType) ReferenceHolder.Instance?.OpenPopupTemplate(new AssetReference(Key));
    }

    public static SceneObject Build()
    {
        (SceneObject root, SceneObject panel, Button close) = SettingsRowView.Popup("ExtraWordsList", new Vector2(940, 620), "word_search_extra_words_title");
        close.OnClick.AddListener(() => root.SetActive(false));
        IReadOnlyList<string> words = Words(WordSearchType);
        string text = words.Count == 0
            ? LocalizationManager.Instance?.GetLocalizedValue("word_search_extra_words_desc") ?? ""
            : string.Join("   ", words.Select(w => w.ToUpperInvariant()));
        Text list = SceneArt.Label(panel, "Words", text, 44, new Vector2(0.5f), new Vector2(0, -40), new Vector2(800, 360), SceneArt.TitleFont, Palette.Ink);
        list.AutoSize = true;
        list.FontSizeMin = 24;
        list.FontSizeMax = 44;
        return root;
    }
}
