using Pello;
using Pello.Platform.Core;

namespace WGK.WordSearch;

/// <summary>
/// The three word-search hints over a <see cref="GameModel"/>: the first letter of a word, random letters, a whole
/// word. Cost mode 0 spends clovers after checking the balance; the multi and bullseye hints are free in any other mode.
/// The screen draws what <see cref="LetterMarked"/> and <see cref="WordRevealed"/> report.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class HintActions
{
    public const string AllHighlightedTitleKey = "word_search_all_highlighted_title";
    public const string AllHighlightedTextKey = "word_search_all_highlighted_desc";
    public const string AllHighlightedAnalyticsName = "wordsearch_all_first_letters_shown";

    private readonly GameModel game;
    private readonly GameRandom random;

    public HintActions(GameModel game, GameRandom? random = null)
    {
        this.game = game ?? throw new ArgumentNullException(nameof(game));
        this.random = random ?? GameRandom.Shared;
    }

    /// <summary>Raised after a paid or free hint was used (the buttons refresh).</summary>
    public static event Action? HintUsed;

    /// <summary>A one-cell mark was recorded in the board's letter hints; the screen shows it and sets its <c>Obj</c>.</summary>
    public event Action<Cell, string>? LetterMarked;

    /// <summary>A whole word was found by a hint: show it with the letter animation.</summary>
    public event Action<string>? WordRevealed;

    private static int Clovers => EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);

    /// <summary>The single hint; acts only for cost mode 0 and takes the price only when a letter was shown.</summary>
    public HintOutcome HintFirstLetter(int costMode)
    {
        if (costMode != 0 || game.ActiveBoard is not { } board) return HintOutcome.Ignored;
        int price = SearchHints.Price(Enums.Hint.Single);
        if (Clovers < price) return HintOutcome.NeedsClovers;
        if (!MarkFirstLetter(board)) return HintOutcome.AllHighlighted;
        EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.CLOVER, price);
        HintUsed?.Invoke();
        return HintOutcome.Revealed;
    }

    /// <summary>The first letter after a rewarded ad: free, no event; <see cref="HintOutcome.AllHighlighted"/> when none is left.</summary>
    public HintOutcome ShowHintAd()
    {
        if (game.ActiveBoard is not { } board) return HintOutcome.Ignored;
        return MarkFirstLetter(board) ? HintOutcome.Revealed : HintOutcome.AllHighlighted;
    }

    /// <summary>The multi hint: reveals <see cref="SearchHints.RevealCount"/> random letters of unfound words.</summary>
    public HintOutcome HintTwoRandom(int costMode)
    {
        // Nothing left to reveal costs nothing.
        if (game.ActiveBoard is not { } board || !LetterHints.CanRevealRandom(board)) return HintOutcome.Ignored;
        if (!Pay(costMode, Enums.Hint.Multi)) return HintOutcome.NeedsClovers;
        HintUsed?.Invoke();
        ShowTwoRandomLetters(board);
        return HintOutcome.Revealed;
    }

    /// <summary>The bullseye hint: finds one unfound word picked at random (which may complete the level).</summary>
    public HintOutcome HintHighlightWord(int costMode)
    {
        if (game.ActiveBoard is not { } board) return HintOutcome.Ignored;
        List<string> unfound = board.UnfoundWords();
        if (unfound.Count == 0) return HintOutcome.Ignored;
        if (!Pay(costMode, Enums.Hint.Bullseye)) return HintOutcome.NeedsClovers;
        string word = unfound[random.Range(0, unfound.Count)];
        game.OnWordSelected(word);
        WordRevealed?.Invoke(word);
        HintUsed?.Invoke();
        return HintOutcome.Revealed;
    }

#if DEBUG
    /// <summary>A developer's shortcut: finds up to 12 random unfound words for nothing.</summary>
    public void HintHighlightWord2()
    {
        for (int n = 0; n < 12 && game.ActiveBoard is { } board; n++)
        {
            List<string> unfound = board.UnfoundWords();
            if (unfound.Count == 0) return;
            string word = unfound[random.Range(0, unfound.Count)];
            game.OnWordSelected(word);
            WordRevealed?.Invoke(word);
        }
    }
#endif

    private static bool Pay(int costMode, Enums.Hint hint)
    {
        if (costMode != 0) return true;
        int price = SearchHints.Price(hint);
        if (Clovers < price) return false;
        EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.CLOVER, price);
        return true;
    }

    private bool MarkFirstLetter(Board board)
    {
        if (LetterHints.FirstLetterTarget(board) is not var (cell, word)) return false;
        Mark(board, cell, word);
        return true;
    }

    private void Mark(Board board, Cell cell, string word)
    {
        board.highlightedLetters[cell] = new Board.HighlightData(word);
        LetterMarked?.Invoke(cell, word);
    }

    // The unfound list is taken once: a word found during the hint may be drawn again and counts as a reveal.
    private void ShowTwoRandomLetters(Board board)
    {
        int n = board.words.Count;
        List<string> unfound = board.UnfoundWords();
        if (unfound.Count == 0) return;
        int reveals = 0, failures = 0;
        while (reveals < SearchHints.RevealCount)
        {
            string w = unfound[random.Range(0, unfound.Count)];
            List<Cell> free = LetterHints.FreeCells(board, w);
            if (free.Count == 1)
            {
                // Drawn again after this hint found it, the word is not shown twice.
                if (game.OnWordSelected(w).Word is not null) WordRevealed?.Invoke(w);
            }
            else if (free.Count == 0)
            {
                PPLogger.Debug("All letters highlighted");
                if (++failures >= n) return;
                continue;
            }
            else
            {
                Mark(board, free[random.Range(0, free.Count)], w);
            }
            reveals++;
            failures = 0;
        }
    }
}
