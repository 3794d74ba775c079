namespace Pello;

/// <summary>
/// The chop moment's rules over its foods (each a number of sections): a game is min(2, foods) foods drawn without
/// repetition; a food of s sections takes s - 1 cuts, the last cut taking the last two sections at once.
/// </summary>
public sealed class ChopRound
{
    private readonly IReadOnlyList<int> _sections;
    private readonly Func<int, int> _draw;
    private readonly List<int> _used = new();

    /// <param name="sectionsPerFood">Sections of each chop set, in the scene's order.</param>
    /// <param name="draw">A uniform draw in [0, n).</param>
    public ChopRound(IReadOnlyList<int> sectionsPerFood, Func<int, int> draw)
    {
        _sections = sectionsPerFood ?? throw new ArgumentNullException(nameof(sectionsPerFood));
        _draw = draw ?? throw new ArgumentNullException(nameof(draw));
        FoodsPerGame = Math.Min(2, _sections.Count);
    }

    /// <summary>Fewer sets than two would leave the game without its second food, so a game never asks for more than there are.</summary>
    public int FoodsPerGame { get; }

    public int? Current { get; private set; }

    public int? Previous { get; private set; }

    /// <summary>The section the line lies on.</summary>
    public int SliceIndex { get; private set; }

    public int FoodsDone { get; private set; }

    /// <summary>False between foods and after the win: swipes do nothing.</summary>
    public bool Accepting { get; private set; }

    public IReadOnlyList<int> Used => _used;

    /// <summary>Takes a food not yet used; false (logged) when none is left.</summary>
    public bool SelectNext()
    {
        if (_used.Count >= _sections.Count)
        {
            PPLogger.Warning("No more unique ChopSets available.");
            return false;
        }
        int pick;
        do pick = _draw(_sections.Count); while (_used.Contains(pick));
        _used.Add(pick);
        Previous = Current;
        Current = pick;
        SliceIndex = 0;
        Accepting = true;
        return true;
    }

    /// <summary>One matched swipe.</summary>
    public ChopCut Cut()
    {
        if (!Accepting || Current is not { } food) return ChopCut.Ignored;
        SliceIndex++;
        if (SliceIndex < _sections[food] - 1) return ChopCut.Sliced;
        FoodsDone++;
        Accepting = false;
        return FoodsDone >= FoodsPerGame ? ChopCut.Won : ChopCut.FoodDone;
    }
}
