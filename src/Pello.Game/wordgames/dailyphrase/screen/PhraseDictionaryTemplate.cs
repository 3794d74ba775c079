/*
 * Builds the phrase dictionary's object tree and hands its parts to the PhraseDictionary component
 * through that component's fields. Build makes the popup frame first, then puts the search field,
 * order toggle, rows, empty message and pager under one list object. The definition panel is a
 * sibling of that list, so either can be hidden as a whole.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The template "dictionary/phrases": the dictionary in phrase mode, a page of solved phrases and a definition.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class PhraseDictionaryTemplate
{
    public const string Key = "dictionary/phrases";

    public static SceneObject Build()
    {
        (SceneObject root, SceneObject p, Button close) = DictionaryParts.Frame("PhraseDictionary", "main_game_daily_phrase_title");
        var screen = root.AddComponent<PhraseDictionary>();
        close.OnClick.AddListener(() => root.SetActive(false));

        SceneObject list = Ui.CreateChild(p, "PhraseList").Stretch().SceneObject;
        screen._PhraseList = list;
        screen._Search = DictionaryParts.SearchField(list, "SearchPhrase", "dictionary_search_phrase");
        screen._Order = DictionaryParts.OrderToggle(list, "PhrasesOrder", "dictionary_order_unlocked");
        // ToArray runs the lazy Select here, so the rows are created before the empty message and
        // the pager.
        screen._Rows = Enumerable.Range(0, ListPaging.PageSize).Select(i => Row(list, i)).ToArray();
        screen._Empty = DictionaryParts.Empty(list, "NoPhrases");
        (screen._Previous, screen._Next, screen._Page) = DictionaryParts.Pager(list, "PreviousPhrase", "NextPhrase");

        (screen._Definition, screen._DefinitionText, Button back) = DictionaryParts.Definition(p, 40, -30);
        back.OnClick.AddListener(screen.CloseDefinition);
        return root;
    }

    // Phrases are longer than words: one per line, full width.
    private static Button Row(SceneObject list, int i)
    {
        // Rows step down by 88 with a height of 78, leaving a gap of 10: row 0 is centred at 150,
        // row 1 at 62.
        Image back = SceneArt.Picture(list, "Phrase" + i, HubArt.CounterSprite, new Vector2(900, 78), new Vector2(0.5f), new Vector2(0, 150 - i * 88));
        back.Type = ImageType.Sliced;
        back.RaycastTarget = true;
        var button = back.SceneObject.AddComponent<Button>();
        back.SceneObject.AddComponent<ButtonClickSound>();
        Text label = SceneArt.Label(back.SceneObject, "Phrase", "", 40, new Vector2(0.5f), new Vector2(0, 2), new Vector2(860, 70), SceneArt.TitleFont,
            Palette.Brown);
        // Lets a long phrase shrink, no further than 24, to fit the 860 wide label.
        label.AutoSize = true;
        label.FontSizeMin = 24;
        label.FontSizeMax = 40;
        return button;
    }
}
