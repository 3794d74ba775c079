using Services.RemoteConfig;
using WordConnect;

namespace Pello;

/// <summary>
/// The daily phrase's hints over a <see cref="PhrasePuzzle"/>: the single hint (clovers or a rewarded ad) and the
/// multi hint reveal the alphabetically first missing letters, the bullseye reveals the tile the player taps. Every
/// letter they apply counts as pressed and is saved. Prices are clovers, checked before anything happens.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed partial class PhraseHints
{
    /// <summary>Bullseye cost modes.</summary>
    public const int PaidMode = 0, FreeMode = 1;

    private readonly PhrasePuzzle puzzle;

    public PhraseHints(PhrasePuzzle puzzle)
    {
        this.puzzle = puzzle ?? throw new ArgumentNullException(nameof(puzzle));
        puzzle.PhraseWon += EndPlayerSelectingHint;
        puzzle.PhraseLost += EndPlayerSelectingHint;
    }

    /// <summary>The bullseye selection switched on (true: offer <see cref="OfferedTiles"/>) or off.</summary>
    public event Action<bool>? SelectingChanged;

    public bool PlayerSelectingHint { get; private set; }

    /// <summary>The cost mode of the running bullseye; -1 before any.</summary>
    public int BullseyeCostMode { get; private set; } = -1;

    /// <summary>The tiles the running bullseye offers: those still hidden.</summary>
    public IReadOnlyList<int> OfferedTiles { get; private set; } = Array.Empty<int>();

    private static int Clovers => EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);

    private static int PhraseLevel => PhrasePuzzle.LevelCounter + 1;

    /// <summary>The hint's price; a remote price below 0 reads as the built-in one.</summary>
    public static int Price(Enums.Hint hint)
    {
        int price = HintTable.Price(Enums.MainGames.DailyPhrase, hint);
        return price >= 0 ? price : hint switch { Enums.Hint.Single => 100, Enums.Hint.Multi => 300, _ => 200 };
    }

    /// <summary>The single hint for clovers.</summary>
    public HintOutcome HintCost() => BuyAndReveal(Enums.Hint.Single, () => RevealOneLetter("cost"));

    /// <summary>The multi hint for clovers.</summary>
    public HintOutcome MultiHintCost() => BuyAndReveal(Enums.Hint.Multi, () => RevealLetters("cost"));

    /// <summary>The rewarded ad's reward of the single hint ("REWARDED_DAILYPHRASE_Hint").</summary>
    public void HintAd() => RevealOneLetter("ad");

    /// <summary>Reveals the alphabetically first letter of the phrase whose key is still shown.</summary>
    public void RevealOneLetter(string type)
    {
        PhraseEvents.Hint(PhraseEvents.HintEvent, PhraseLevel, type);
        RevealFirstMissing();
    }

    /// <summary>Reveals up to the multi hint's count of letters, stopping at the win.</summary>
    public void RevealLetters(string type)
    {
        PhraseEvents.Hint(PhraseEvents.MultiHintEvent, PhraseLevel, type);
        int n = HintTable.RevealCount(Enums.MainGames.DailyPhrase);
        for (int i = 0; i < n && !puzzle.Won; i++) RevealFirstMissing();
    }

    /// <summary>Starts the bullseye (mode 0 paid, 1 free) or cancels a running one.</summary>
    public HintOutcome TogglePlayerSelectingHint(int costMode)
    {
        if (PlayerSelectingHint)
        {
            EndPlayerSelectingHint();
            return HintOutcome.SelectionEnded;
        }
        if (puzzle.Won || puzzle.Lost || costMode is not (PaidMode or FreeMode)) return HintOutcome.Ignored;
        BullseyeCostMode = costMode;
        if (costMode == PaidMode && Clovers < Price(Enums.Hint.Bullseye)) return HintOutcome.NeedsClovers;
        OfferedTiles = Enumerable.Range(0, puzzle.Tiles.Count).Where(i => !puzzle.Tiles[i].Revealed).ToList();
        PlayerSelectingHint = true;
        SelectingChanged?.Invoke(true);
        return HintOutcome.Selecting;
    }

    /// <summary>A tap on tile <paramref name="index"/> while the bullseye runs: its letter is applied and paid for.</summary>
    public HintOutcome ChooseTile(int index)
    {
        if (!PlayerSelectingHint || !OfferedTiles.Contains(index) || puzzle.Tiles[index].Revealed) return HintOutcome.Ignored;
        bool paid = BullseyeCostMode == PaidMode;
        // The balance may have changed since the selection started.
        if (paid && Clovers < Price(Enums.Hint.Bullseye))
        {
            EndPlayerSelectingHint();
            return HintOutcome.NeedsClovers;
        }
        if (paid) EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.CLOVER, Price(Enums.Hint.Bullseye));
        PhraseEvents.Hint(PhraseEvents.BullseyeEvent, PhraseLevel, paid ? "cost" : "");
        EndPlayerSelectingHint();
        puzzle.CheckLetter(puzzle.Tiles[index].Letter.ToString());
        return HintOutcome.Revealed;
    }

    public void EndPlayerSelectingHint()
    {
        if (!PlayerSelectingHint) return;
        PlayerSelectingHint = false;
        OfferedTiles = Array.Empty<int>();
        SelectingChanged?.Invoke(false);
    }

    /// <summary>The buttons to show now; null once the phrase is won (they stay as they are).</summary>
    public HintButtons? Buttons()
    {
        if (puzzle.Won) return null;
        int level = PhrasePuzzle.LevelCounter;
        if (level == 0) return new HintButtons(false, false, false, false);
        bool cost = Clovers >= Price(Enums.Hint.Single);
        int wordConnect = GameLevelController.GetLevel(Enums.MainGames.WordPuzzles);
        int wordSearch = GameLevelController.GetLevel(Enums.MainGames.WordSearch);
        bool Unlocked(Enums.Hint hint) => level > 1
            && (wordConnect >= HintTable.UnlockLevel(Enums.MainGames.WordPuzzles, hint)
                || wordSearch >= HintTable.UnlockLevel(Enums.MainGames.WordSearch, hint));
        return new HintButtons(cost, !cost, Unlocked(Enums.Hint.Multi), Unlocked(Enums.Hint.Bullseye));
    }

    private HintOutcome BuyAndReveal(Enums.Hint hint, Action reveal)
    {
        if (puzzle.Won || puzzle.Lost || puzzle.Tiles.Count == 0) return HintOutcome.Ignored;
        int price = Price(hint);
        if (Clovers < price) return HintOutcome.NeedsClovers;
        EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.CLOVER, price);
        reveal();
        return HintOutcome.Revealed;
    }

    private void RevealFirstMissing()
    {
        string phrase = puzzle.Phrase.ToUpperInvariant();
        for (char c = 'A'; c <= 'Z'; c++)
        {
            if (puzzle.IsKeyUsed(c) || !phrase.Contains(c)) continue;
            puzzle.CheckLetter(c.ToString());
            return;
        }
    }
}
