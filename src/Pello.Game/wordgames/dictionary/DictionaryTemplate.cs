/*
 * Builds the dictionary screen's object tree and hands its widgets to the Dictionary component on
 * the root, which receives their events. Build lays out the list side first (search, order toggle,
 * rows, pager), then the definition panel with its loading label. Row makes one word button
 * without a click listener or a text, so both have to come from elsewhere.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The template "word/dictionary": the word list with search, order and paging, and the definition panel.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class DictionaryTemplate
{
    public const string Key = "word/dictionary";

    public static SceneObject Build()
    {
        (SceneObject root, SceneObject p, Button close) = DictionaryParts.Frame("Dictionary", "dictionary_title");
        var screen = root.AddComponent<Dictionary>();
        // Sits below the root because the swipe looks up its parents for the Dictionary component
        // at the end of a drag.
        p.AddComponent<DictionarySwipe>();
        close.OnClick.AddListener(screen.Close);

        SceneObject list = Ui.CreateChild(p, "WordList").Stretch().SceneObject;
        screen._WordList = list;
        screen._Search = DictionaryParts.SearchField(list, "Search", "dictionary_search");
        screen._Search.OnSubmit.AddListener(_ => screen.Search());
        // Emptying the field searches again at once, while other edits wait for the submit.
        screen._Search.OnValueChanged.AddListener(v => { if (v.Length == 0) screen.Search(); });
        screen._WordsOrder = DictionaryParts.OrderToggle(list, "Order", "dictionary_order_az");
        screen._WordsOrder.OnValueChanged.AddListener(screen.OrderChanged);
        screen._OrderCheckmark = screen._WordsOrder.Graphic?.GetComponent<OrderCheckmark>();
        // The array index is also the row's place on the page, so the order must stay as built.
        screen._Rows = Enumerable.Range(0, DictionaryPages.PageSize).Select(i => Row(list, i)).ToArray();
        screen._Empty = DictionaryParts.Empty(list, "NoWords");
        (screen._Previous, screen._Next, screen._Page) = DictionaryParts.Pager(list, "Previous", "Next");
        screen._Previous.OnClick.AddListener(screen.Previous);
        screen._Next.OnClick.AddListener(screen.Next);

        (screen._Definition, screen._DefinitionText, Button back) = DictionaryParts.Definition(p, 36, 0);
        screen._DefinitionText.RichText = true;
        screen._LoadingText = SceneArt.Label(screen._Definition, "Loading", "", 42, new Vector2(0.5f), new Vector2(0, 20), new Vector2(900, 200));
        screen._LoadingText.WordWrap = true;
        back.OnClick.AddListener(screen.CloseDefinition);
        return root;
    }

    private static Button Row(SceneObject list, int i)
    {
        // Two columns filled left to right: i % 2 picks the column and the integer division i / 2
        // the line. Word 3 lands at x 230, y 90 - 1 * 125 = -35.
        var at = new Vector2(i % 2 == 0 ? -230 : 230, 90 - i / 2 * 125);
        Image back = SceneArt.Picture(list, "Word" + i, HubArt.CounterSprite, new Vector2(420, 96), new Vector2(0.5f), at);
        back.Type = ImageType.Sliced;
        back.RaycastTarget = true;
        var button = back.SceneObject.AddComponent<Button>();
        back.SceneObject.AddComponent<ButtonClickSound>();
        SceneArt.Label(back.SceneObject, "Word", "", 46, new Vector2(0.5f), new Vector2(0, 2), new Vector2(380, 80), SceneArt.TitleFont, Palette.Brown);
        return button;
    }
}
