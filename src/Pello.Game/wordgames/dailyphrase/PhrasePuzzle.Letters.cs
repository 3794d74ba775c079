namespace Pello;

public sealed partial class PhrasePuzzle
{
    private Action? loseAction;

    // The letters of the lost attempt, kept in memory once the save has started the phrase over, for a paid continue.
    private List<string>? lostLetters;

    /// <summary>Whether a loss reset waits for the application's next save.</summary>
    public bool ResetPending => loseAction is not null;

    /// <summary>
    /// Applies one letter. With <paramref name="losePetals"/> (the player's key, a hint) it is remembered, a wrong
    /// letter costs a petal and the progress is saved; without (replay, punctuation) it only reveals. An A-Z letter
    /// uses its key, so each letter counts once. An empty letter only tests for the win.
    /// </summary>
    public LetterOutcome CheckLetter(string? letter, bool losePetals = true)
    {
        if (string.IsNullOrEmpty(letter))
        {
            TestWin();
            return LetterOutcome.Ignored;
        }
        if (Won || Lost || tiles.Count == 0) return LetterOutcome.Ignored;
        string upper = letter.ToUpperInvariant();
        if (upper is [>= 'A' and <= 'Z'])
        {
            if (!usedKeys.Add(upper[0])) return LetterOutcome.Ignored;
            KeyUsed?.Invoke(upper[0]);
            if (losePetals) Progress?.lettersPressed.Add(upper);
        }

        LetterOutcome outcome;
        if (Phrase.ToUpperInvariant().Contains(upper, StringComparison.Ordinal))
        {
            outcome = LetterOutcome.Revealed;
            var shown = new List<int>();
            for (int i = 0; i < tiles.Count; i++)
            {
                if (tiles[i].Revealed || upper.Length != 1 || tiles[i].Letter != upper[0]) continue;
                tiles[i].Revealed = true;
                shown.Add(i);
            }
            Success += shown.Count;
            if (shown.Count > 0) TilesRevealed?.Invoke(shown);
        }
        else
        {
            outcome = LetterOutcome.Wrong;
            if (losePetals)
            {
                LosePetal();
                IncorrectGuesses++;
                if (DailyPhraseAttempting == 0 && Petal >= 4 && !Lost) RevealLessonButGuessed();
            }
        }

        if (losePetals)
        {
            Success = tiles.Count(t => t.Revealed);
            SaveProgress();
        }
        TestWin();
        return outcome;
    }

    /// <summary>Writes the progress and all data locally (a loss's reset runs in that save).</summary>
    public void SaveProgress() => saveAllLocally();

    /// <summary>
    /// The continue's reward: five petals again, letters kept, and the loss reset withdrawn. When a save has already
    /// started the phrase over, the attempt's letters go back into the progress and are saved at once, so the paid
    /// continue also survives a restart.
    /// </summary>
    public void GiveLivesBack()
    {
        if (!Lost) return;
        PhraseEvents.Retry(LevelCounter + 1);
        CancelPendingReset();
        Petal = 0;
        if (lostLetters is { } letters && Progress is { } progress)
        {
            progress.lettersPressed.Clear();
            progress.lettersPressed.AddRange(letters);
            lostLetters = null;
            SaveProgress();
        }
        LivesRestored?.Invoke();
    }

    /// <summary>The lost panel's home button: the phrase starts over next time.</summary>
    public void GoHome()
    {
        CancelPendingReset();
        lostLetters = null;
        Success = 0;
        IncorrectGuesses = 0;
        Progress?.Reset();
    }

    /// <summary>Reports the lost attempt.</summary>
    public void LogLose() => PhraseEvents.End(DailyPhraseAttempting + 1, IncorrectGuesses, beatLevel: false);

    /// <summary>The panel is going: saves, then leaves the registry.</summary>
    public void Release()
    {
        SaveProgress();
        if (Progress is not null) WGK.SaveManager.Instance?.Deregister(Progress);
    }

    private void LosePetal()
    {
        PetalFell?.Invoke(Petal);
        if (Progress is not null) Progress.petalsLost++;
        Petal++;
        if (Petal >= Petals) Lose();
    }

    // The lesson must not be lost: after four wrong letters only the three letters it teaches are left.
    private void RevealLessonButGuessed()
    {
        for (char c = 'A'; c <= 'Z'; c++)
            if (!LessonGuessed.Contains(c)) CheckLetter(c.ToString(), losePetals: false);
    }

    // Registered before the losing letter's own save, so that save already holds the phrase started over: a process
    // that ends before any later save must not resume the attempt with every petal and its letters (a free continue).
    private void Lose()
    {
        if (Progress is not null) Progress.petalsLost = 0;
        loseAction = ResetAfterLoss;
        App.AnyFinalSaves += loseAction;
        PhraseLost?.Invoke();
    }

    // The saved progress starts over; the board on screen, its counts and its used keys stay as they are until the
    // player goes home or continues.
    private void ResetAfterLoss()
    {
        loseAction = null;
        lostLetters = Progress?.lettersPressed.ToList();
        Progress?.Reset();
    }

    private void CancelPendingReset()
    {
        if (loseAction is null) return;
        App.AnyFinalSaves -= loseAction;
        loseAction = null;
    }

    private void TestWin()
    {
        if (replaying || !IsSolved) return;
        Won = true;
        App.m_PlayerProfile?._GameTracker.IncrementStat(StatType.DailyPhraseWins);
        PhraseEvents.End(LevelCounter + 1, IncorrectGuesses, beatLevel: true);
        Progress?.Reset();
        GameLevelController.Increment(Enums.MainGames.DailyPhrase);
        PhraseWon?.Invoke();
    }
}
