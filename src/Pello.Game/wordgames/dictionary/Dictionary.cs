/*
 * Lists the player's completed words a page at a time and shows one word's definition in place of
 * the list. Opening, searching, reordering and turning a page lead to SetupWords, which filters
 * the words again and refills the same row buttons from startIndex. Tapping a row runs LoadWord,
 * which hides the list, awaits the look-up and writes its outcome. One look-up counts at a time:
 * Abort cancels the current one before a new look-up, a rebuild, a return to the list or closing.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The dictionary screen of the word scene: the words found so far, six to a page, with a search field and an order
/// toggle; tapping a word looks up its definitions (without a service address it says they are unavailable).
/// </summary>
/// <remarks>Main thread; its request ends when the screen closes or the list is rebuilt.</remarks>
public sealed class Dictionary : AnimationParent
{
    public SceneObject? _WordList;
    public SceneObject? _Definition;
    public Text? _DefinitionText;
    public Text? _LoadingText;
    public Text? _Page;
    public Text? _Empty;
    public Button? _Next;
    public Button? _Previous;
    public InputField? _Search;
    public Toggle? _WordsOrder;
    public OrderCheckmark? _OrderCheckmark;
    /// <summary>
    /// Paging steps by DictionaryPages.PageSize, so this needs that many rows: with fewer, the
    /// words at the end of a full page would not show.
    /// </summary>
    public Button?[] _Rows = [];

    /// <summary>How far (screen pixels) a drag must go sideways to turn the page.</summary>
    public const float SwipeDistance = 3f;

    private List<string> words = new();
    /// <summary>
    /// Index in words of the first row's word; the second page starts at 6.
    /// </summary>
    private int startIndex;
    /// <summary>
    /// Set by LoadWord and cleared only by Abort, so it stays set after a look-up has finished.
    /// </summary>
    private CancellationTokenSource? request;

    public IReadOnlyList<string> Words => words;

    protected override void OnEnable()
    {
        Services.Analytics.Analytics.LogEventWithParams("dictionary_opened", new Dictionary<string, object?>
        {
            ["type"] = ReferenceHolder.Instance?._CurrentWordGame == Enums.MainGames.WordSearch ? "word_search" : "word_puzzle",
        });
        bool alphabetical = App.m_PlayerProfile?._DictionaryOrder == Enums.DictionaryOrder.Alphabetical;
        // Raises no change event, so the checkmark is placed separately below.
        _WordsOrder?.SetIsOnWithoutNotify(alphabetical);
        _OrderCheckmark?.Place(alphabetical);
        if (_Search is not null) _Search.Value = "";
        startIndex = 0;
        SetupWords();
    }

    protected override void OnDisable() => Abort();

    public void OrderChanged(bool alphabetical)
    {
        if (App.m_PlayerProfile is { } profile) profile._DictionaryOrder = alphabetical ? Enums.DictionaryOrder.Alphabetical : Enums.DictionaryOrder.Recent;
        SetupWords();
    }

    public void Search()
    {
        startIndex = 0;
        SetupWords();
    }

    public void Next()
    {
        // On the last page NextStart gives back the current start, so nothing is rebuilt: with 13
        // words at start 12, one is shown, 18 is past the end, and 13 - 1 gives 12 again.
        int shown = Math.Min(DictionaryPages.PageSize, words.Count - startIndex);
        int next = DictionaryPages.NextStart(startIndex, words.Count, shown);
        if (next == startIndex) return;
        startIndex = next;
        SetupWords();
    }

    public void Previous()
    {
        int previous = DictionaryPages.PreviousStart(startIndex);
        if (previous == startIndex) return;
        startIndex = previous;
        SetupWords();
    }

    /// <summary>A sideways swipe over the list: leftwards to the next page, rightwards to the previous one.</summary>
    public void Swipe(System.Numerics.Vector2 delta)
    {
        if (_WordList is not { ActiveSelf: true }) return;
        if (delta.X < -SwipeDistance && DictionaryPages.HasNext(startIndex, words.Count)) Next();
        else if (delta.X > SwipeDistance && DictionaryPages.HasPrevious(startIndex, words.Count)) Previous();
    }

    public void CloseDefinition()
    {
        Abort();
        _Definition?.SetActive(false);
        _WordList?.SetActive(true);
    }

    public override void Close()
    {
        Abort();
        if (!IsDestroyed) SceneObject.Destroy();
    }

    public void SetupWords()
    {
        Abort();
        var order = App.m_PlayerProfile?._DictionaryOrder ?? Enums.DictionaryOrder.Recent;
        string search = _Search?.Value ?? "";
        words = DictionaryPages.Words(Config.Dictionary.completedWords, order, search);
        // Keeps the start inside a list that has become shorter. The inner Max matters when there
        // are no words: an upper bound of -1 would make Clamp throw.
        startIndex = Math.Clamp(startIndex, 0, Math.Max(0, words.Count - 1));
        bool none = words.Count == 0;
        if (_Empty is not null)
        {
            _Empty.SceneObject.SetActive(none);
            // An empty list has two causes: no word completed yet, or none that starts with the
            // search text.
            _Empty.SetLocalizedText(Config.Dictionary.completedWords.Count == 0 ? "dictionary_no_words" : "dictionary_no_match");
        }
        for (int i = 0; i < _Rows.Length; i++)
        {
            if (_Rows[i] is not { } row) continue;
            int at = startIndex + i;
            row.SceneObject.SetActive(at < words.Count);
            if (at >= words.Count) continue;
            string word = words[at];
            row.SceneObject.GetComponentInChildren<Text>()!.Value = word.ToUpperInvariant();
            // Rows are reused, so the old listener must go or a tap would also load the word shown
            // there before. The new one captures this pass's own word.
            row.OnClick.RemoveAllListeners();
            row.OnClick.AddListener(() => LoadWord(word).Forget(this));
        }
        if (_Page is not null) _Page.Value = none ? "" : DictionaryPages.PageLabel(startIndex, words.Count);
        _Next?.SceneObject.SetActive(DictionaryPages.HasNext(startIndex, words.Count));
        _Previous?.SceneObject.SetActive(DictionaryPages.HasPrevious(startIndex, words.Count));
    }

    private async Task LoadWord(string word)
    {
        Abort();
        // Cancelled by destruction as well as by Abort. The local copy lets this call test its own
        // source after request has moved on to another look-up.
        var mine = request = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        _WordList?.SetActive(false);
        _Definition?.SetActive(true);
        _DefinitionText?.SceneObject.SetActive(false);
        _LoadingText?.SceneObject.SetActive(true);
        _LoadingText?.SetLocalizedText("generic_loading");
        DefinitionLookup lookup;
        try
        {
            lookup = await DictionaryService.FromServices().LookUpAsync(word, key => LocalizationManager.Instance.GetLocalizedValue(key), mine.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        // An answer can arrive although its look-up was cancelled; writing it could overwrite the
        // text of a newer word.
        if (mine.IsCancellationRequested || IsDestroyed) return;
        switch (lookup.Status)
        {
            case DefinitionStatus.Ok:
                _LoadingText?.SceneObject.SetActive(false);
                _DefinitionText?.SceneObject.SetActive(true);
                if (_DefinitionText is not null) _DefinitionText.Value = lookup.Text;
                break;
            case DefinitionStatus.Unavailable:
                _LoadingText?.SetLocalizedText("dictionary_unavailable");
                break;
            default:
                _LoadingText?.SetLocalizedText("dictionary_failed_to_load");
                break;
        }
    }

    private void Abort()
    {
        request?.Cancel();
        request = null;
    }
}
