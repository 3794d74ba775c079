using Pello;
using Pello.Platform.Core;
using Services.Analytics;

namespace WordConnect;

/// <summary>
/// The three word-connect hints over a <see cref="GameModel"/>: Single reveals the letter nearest the start of the
/// earliest word, Multi reveals random hidden letters, Bullseye reveals the tile the player taps. Prices are clovers
/// and are checked before anything is revealed.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class HintActions
{
    private readonly GameModel game;
    private readonly GameRandom random;

    public HintActions(GameModel game, GameRandom? random = null)
    {
        this.game = game ?? throw new ArgumentNullException(nameof(game));
        this.random = random ?? GameRandom.Shared;
        game.LevelCompleted += _ => EndPlayerSelectingHint();
    }

    /// <summary>Raised after every hint.</summary>
    public static event Action? HintUsed;

    /// <summary>A hint revealed a letter: the tile turns into a Hint tile (animated; a Found tile stays).</summary>
    public event Action<WordData, int>? LetterRevealed;

    /// <summary>The bullseye selection switched on (true) or off (false): show or hide the tiles' selectors.</summary>
    public event Action<bool>? SelectingChanged;

    public bool PlayerSelectingHint { get; private set; }

    /// <summary>The cost argument of the last bullseye request; -1 before any.</summary>
    public int HintCost { get; private set; } = -1;

    private static int Clovers => EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);

    /// <summary>The letter a single hint would reveal in <paramref name="w"/>; -1 when none (found or all shown).</summary>
    public static int GetHintIndex(ActiveLevel level, WordData w)
    {
        LevelSaveData record = level.levelSaveData;
        if (record.foundWords.Contains(w.Word)) return -1;
        int start = 0;
        if (record.hintIndicesUsed.TryGetValue(w.Word, out var flags))
        {
            start = flags.IndexOf(false);
            if (start < 0) return -1;
        }
        for (int k = start; k < w.Length; k++)
        {
            var (r, c) = w.Cell(k);
            if (record.InGrid(r, c) && record.characterGrid[r][c] == LevelSaveData.HiddenCell) return k;
        }
        return -1;
    }

    public HintOutcome ShowHint(int cost)
    {
        if (cost != 0 || game.CurrentActiveLevel is null) return HintOutcome.Ignored;
        int price = HintTable.Price(Enums.MainGames.WordPuzzles, Enums.Hint.Single);
        if (Clovers < price) return HintOutcome.NeedsClovers;
        EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.CLOVER, price);
        Analytics.FreeHintUsed("hint_single", false);
        RevealOneLetter();
        return HintOutcome.Revealed;
    }

    /// <summary>One letter of the word with the lowest hint index, without charge (also the rewarded-ad path).</summary>
    public void RevealOneLetter()
    {
        if (game.CurrentActiveLevel is not { } active) return;
        WordData? best = null;
        int bestIndex = int.MaxValue;
        foreach (WordData w in active.levelData.Words)
        {
            int k = GetHintIndex(active, w);
            if (k >= 0 && k < bestIndex) (best, bestIndex) = (w, k);
        }
        if (best is not null) ShowLetterForHint(active, best, bestIndex, checkForComplete: true);
        HintUsed?.Invoke();
    }

    public HintOutcome ShowMultiHint(int cost)
    {
        if (cost != 0 || game.CurrentActiveLevel is null) return HintOutcome.Ignored;
        int price = HintTable.Price(Enums.MainGames.WordPuzzles, Enums.Hint.Multi);
        if (Clovers < price) return HintOutcome.NeedsClovers;
        EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.CLOVER, price);
        RevealLetters(HintTable.RevealCount(Enums.MainGames.WordPuzzles));
        Analytics.FreeHintUsed("hint_multi", false);
        return HintOutcome.Revealed;
    }

#if DEBUG
    /// <summary>Debug builds only: reveals up to 75 letters free.</summary>
    public void ShowMultiHint2()
    {
        if (game.CurrentActiveLevel is not null) RevealLetters(75);
    }
#endif

    /// <summary>Up to <paramref name="n"/> random hidden letters.</summary>
    public void RevealLetters(int n)
    {
        if (game.CurrentActiveLevel is not { } active) return;
        Analytics.LogEvent("hint_multi");
        var empty = new List<(int Row, int Col)>();
        var grid = active.levelSaveData.characterGrid;
        for (int r = 0; r < grid.Count; r++)
            for (int c = 0; c < grid[r].Count; c++)
                if (grid[r][c] == LevelSaveData.HiddenCell) empty.Add((r, c));
        for (int i = 0; i < n && empty.Count > 0; i++)
        {
            int pick = random.Range(0, empty.Count);
            var (row, col) = empty[pick];
            empty.RemoveAt(pick);
            if (active.levelData.GetLevelWordData(row, col, out int k) is { } w) ShowLetterForHint(active, w, k, checkForComplete: true);
        }
        HintUsed?.Invoke();
    }

    public HintOutcome TogglePlayerSelectingHint(int cost)
    {
        if (game.CurrentActiveLevel is null) return HintOutcome.Ignored;
        if (PlayerSelectingHint)
        {
            EndPlayerSelectingHint();
            return HintOutcome.SelectionEnded;
        }
        HintCost = cost;
        if (cost != 0) return HintOutcome.Ignored;
        if (Clovers < HintTable.Price(Enums.MainGames.WordPuzzles, Enums.Hint.Bullseye)) return HintOutcome.NeedsClovers;
        PlayerSelectingHint = true;
        SelectingChanged?.Invoke(true);
        return HintOutcome.Selecting;
    }

    /// <summary>A tap on tile (row, col): while selecting, a hidden tile is paid for and revealed; true when it was.</summary>
    public bool OnWordGridCellClicked(int row, int col)
    {
        if (!PlayerSelectingHint || game.CurrentActiveLevel is not { } active) return false;
        if (active.levelSaveData.characterGrid is var grid && (!active.levelSaveData.InGrid(row, col) || grid[row][col] != LevelSaveData.HiddenCell))
            return false;
        if (active.levelData.GetLevelWordData(row, col, out int k) is not { } w) return false;
        if (HintCost == 0)
        {
            EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.CLOVER, HintTable.Price(Enums.MainGames.WordPuzzles, Enums.Hint.Bullseye));
            Analytics.FreeHintUsed("hint_bullseye", false);
        }
        EndPlayerSelectingHint();
        ShowLetterForHint(active, w, k, checkForComplete: true);
        HintUsed?.Invoke();
        Analytics.LogEvent("hint_bullseye");
        return true;
    }

    public void EndPlayerSelectingHint()
    {
        if (!PlayerSelectingHint) return;
        PlayerSelectingHint = false;
        SelectingChanged?.Invoke(false);
    }

    /// <summary>Reveals letter <paramref name="letter"/> of <paramref name="word"/> and counts the words it completed.</summary>
    public void ShowLetterForHint(ActiveLevel level, WordData word, int letter, bool checkForComplete)
    {
        LevelSaveData record = level.levelSaveData;
        if (record.hintIndicesUsed.TryGetValue(word.Word, out var flags) && letter < flags.Count) flags[letter] = true;
        record.ShowLetter(word, letter);
        var shown = new List<WordData>();
        if (record.IsComplete(word)) game.MarkFound(level, word, shown);
        game.ShowCompletedCrossing(level, word, letter, shown);
        LetterRevealed?.Invoke(word, letter);
        if (checkForComplete) game.CompleteIfDone(level);
    }
}
