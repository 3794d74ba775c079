/*
 * Lists the extra words found in one of two word games. Open asks the popup registry for the
 * template, whose tree Build makes, and Fill then runs in the registry's callback. Fill takes its
 * words from Words, which reads the running game and gives an empty list when that game has no
 * live instance or board. The type number passed along selects both the word source and the title.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>The popup "wordconnect/extra_words": the extra words of the level, each paid 5 clovers.</summary>
/// <remarks>Main thread.</remarks>
public sealed class ExtraWordsUI : Component
{
    public const string Key = "wordconnect/extra_words";
    /// <summary>
    /// Lines in one column, not words: with two columns the popup draws up to 16 words.
    /// </summary>
    public const int RowsShown = 8;

    public Text? _Title, _Desc;
    public RectTransform? _Container;

    /// <summary>
    /// Holds the whole list from the last Fill, including words beyond the 16 that are drawn.
    /// </summary>
    public IReadOnlyList<string> Shown { get; private set; } = [];

    public const int WordConnectType = 0, WordSearchType = 1;

    /// <summary>Opens the list for a game: 0 word connect, 1 word search.</summary>
    public static void Open(int type)
    {
        // Without a registry there is nothing to open the popup with, so the call does nothing.
        if (ReferenceHolder.Instance is not { } registry) return;
        registry.OpenPopupByTemplate(new AssetReference(Key), true, 0.8f, -1f, popup => popup?.GetComponent<ExtraWordsUI>()?.Fill(type), false);
    }

    /// <summary>The extra words a game's list shows: word connect's level, word search's board on screen.</summary>
    public static IReadOnlyList<string> Words(int type) => type switch
    {
        WordConnectType when GameController.Instance is { } game => game.Game.GetExtraWords(),
        WordSearchType when WGK.WordSearch.GameManager.Instance?.Model?.ActiveBoard is { } board => board.extraWords,
        _ => [],
    };

    /// <summary>
    /// Set the shown list before the container check, so Shown is right even when there is no
    /// container to draw in.
    /// </summary>
    public void Fill(int type)
    {
        Shown = Words(type);
        _Title?.Localize(type == WordConnectType ? "extra_words_title" : "word_search_extra_words_title");
        if (_Container is null) return;
        // Clears the rows of an earlier fill, so filling again does not stack new rows over old
        // ones.
        _Container.SceneObject.DestroyChildren();
        for (int i = 0; i < Shown.Count && i < RowsShown * 2; i++)
        {
            // Even indexes go left, odd ones right, and each pair moves down 64. Word 5 sits at x
            // 200, y -40 - 2 * 64 = -168; the last line, words 14 and 15, is at -488.
            var at = new Vector2(i % 2 == 0 ? -200 : 200, -40 - i / 2 * 64);
            RectTransform row = Ui.CreateChild(_Container.SceneObject, "Word" + i).Place(new Vector2(0.5f, 1f), at, new Vector2(360, 60));
            SceneArt.Label(row.SceneObject, "Word", "- " + Shown[i].ToUpperInvariant(), 40, new Vector2(0f, 0.5f), new Vector2(115, 0), new Vector2(230, 60),
                SceneArt.TitleFont, SceneArt.Brown, TextAnchor.MiddleLeft);
            // The pay sits together at the row's end: "+5" and the clover.
            SceneArt.Label(row.SceneObject, "Pay", "+" + ExtraWordPayout.Clovers, 40, new Vector2(1f, 0.5f), new Vector2(-94, 0), new Vector2(80, 60),
                SceneArt.TitleFont, SceneArt.Brown, TextAnchor.MiddleRight);
            Image clover = SceneArt.Picture(row.SceneObject, "Clover", "art/hub/icons/clover", new Vector2(46, 46), new Vector2(1f, 0.5f), new Vector2(-28, 0));
            clover.PreserveAspect = true;
        }
        // The text depends on whether any word was found, not on how many rows were drawn.
        _Desc?.SetLocalizedText(Shown.Count > 0 ? "extra_words_found" : "extra_words_non_found");
    }

    /// <summary>
    /// Leaves the description and the container empty; Fill supplies their content.
    /// </summary>
    public static SceneObject Build()
    {
        (SceneObject root, SceneObject p, Button close) = SettingsRowView.Popup("ExtraWordsUI", new Vector2(960, 780), "extra_words_title");
        var ui = root.AddComponent<ExtraWordsUI>();
        // The frame's own title; each game sets its key on filling.
        ui._Title = p.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.Name == "Title");
        ui._Desc = SceneArt.Label(p, "Desc", "", 36, new Vector2(0.5f, 1f), new Vector2(0, -180), new Vector2(800, 90));
        ui._Desc.WordWrap = true;
        ui._Container = Ui.CreateChild(p, "Words").Place(new Vector2(0.5f, 1f), new Vector2(0, -480), new Vector2(840, 540));
        close.OnClick.AddListener(() => root.Destroy());
        return root;
    }
}
