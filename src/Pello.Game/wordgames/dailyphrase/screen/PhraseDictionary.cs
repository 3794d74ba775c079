/*
 * Connects the dictionary's controls to a PhraseList and copies the list's state back to the
 * screen. Awake attaches the listeners, and OnEnable loads the phrase table on first use and
 * resets the view at each opening. Each control then changes the list and calls Refresh, which
 * redraws from the list alone. Until the table has loaded List is null, and the handlers do
 * nothing.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The dictionary in phrase mode, opened from the daily phrase's top bar: the phrases solved so far, six to a page,
/// with a search field and the order toggle; a tapped phrase shows its stored definition. It shows what
/// <see cref="PhraseList"/> reports.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class PhraseDictionary : Component
{
    /// <summary>
    /// Only one of these two shows at a time; CloseDefinition and ShowDefinition swap them.
    /// </summary>
    public SceneObject? _PhraseList, _Definition;
    public Text? _DefinitionText, _Page, _Empty;
    public Button? _Next, _Previous;
    public InputField? _Search;
    public Toggle? _Order;
    /// <summary>
    /// Button i stands for List.Rows[i] of the current page.
    /// </summary>
    public Button[] _Rows = [];

    /// <summary>
    /// Created at the first opening and kept for later ones, so the table is loaded once.
    /// </summary>
    public PhraseList? List { get; private set; }

    protected override void Awake()
    {
        foreach ((Button row, int i) in _Rows.Select((r, i) => (r, i))) row.OnClick.AddListener(() => ShowDefinition(i));
        _Next?.OnClick.AddListener(() => { List?.Next(); Refresh(); });
        _Previous?.OnClick.AddListener(() => { List?.Previous(); Refresh(); });
        _Search?.OnSubmit.AddListener(text => Search(text));
        // Typing alone does not search, which waits for submit; emptying the field restores the
        // full list at once.
        _Search?.OnValueChanged.AddListener(text => { if (text.Length == 0) Search(text); });
        _Order?.OnValueChanged.AddListener(unlocked => { List?.SetOrder(unlocked ? Enums.PhrasesOrder.Unlocked : Enums.PhrasesOrder.Recent); Refresh(); });
    }

    protected override void OnEnable() => Open().Forget(this);

    private async Task Open()
    {
        if (List is null)
        {
            string? table = await GameContent.LoadText(this, CSVReader.PhraseTableKey);
            // The panel may have been destroyed while the table was loading.
            if (IsDestroyed) return;
            List = new PhraseList(table);
        }
        // Both controls are set without notifying, so their listeners do not change the list or
        // redraw before it is opened.
        _Order?.SetIsOnWithoutNotify(List.Order == Enums.PhrasesOrder.Unlocked);
        _Search?.SetTextWithoutNotify("");
        List.Open();
        CloseDefinition();
        Refresh();
    }

    public void Search(string text)
    {
        if (List is null) return;
        List.SearchText = text ?? "";
        if (List.SearchText.Length == 0) List.Clear();
        else List.Search();
        Refresh();
    }

    public void CloseDefinition()
    {
        _Definition?.SetActive(false);
        _PhraseList?.SetActive(true);
    }

    private void ShowDefinition(int row)
    {
        // Ignores a tap before the list is loaded or on a button that has no phrase on this page.
        if (List is null || row >= List.Rows.Count) return;
        if (_DefinitionText is { } text) text.Value = PhraseList.DefinitionText(List.Rows[row], Localized);
        _PhraseList?.SetActive(false);
        _Definition?.SetActive(true);
    }

    private void Refresh()
    {
        if (List is null) return;
        for (int i = 0; i < _Rows.Length; i++)
        {
            // With six buttons and four phrases on the page, buttons 0 to 3 show and 4 and 5 are
            // hidden.
            bool shown = i < List.Rows.Count;
            _Rows[i].SceneObject.SetActive(shown);
            if (shown && _Rows[i].SceneObject.GetComponentInChildren<Text>() is { } label) label.Value = List.Rows[i].Phrase;
        }
        if (_Empty is { } empty)
        {
            empty.SceneObject.SetActive(List.State != PhraseListState.Rows);
            // A search without hits gets its own message; any other state uses the no-phrases
            // text, which stays hidden while there are rows.
            empty.Value = Localized(List.State == PhraseListState.NoMatch ? "dictionary_no_match_phrase" : "dictionary_no_phrases");
        }
        if (_Page is { } page) page.Value = List.PageLabel;
        _Next?.SceneObject.SetActive(List.ShowsNext);
        _Previous?.SceneObject.SetActive(List.ShowsPrevious);
    }

    private static string Localized(string key) => LocalizationManager.Instance.GetLocalizedValue(key);
}
