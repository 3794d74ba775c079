using Pello;

namespace WGK.WordSearch;

/// <summary>
/// Fills the run's completed words from the boards of the levels already completed, one file per step (the screen
/// calls <see cref="Step"/> once a frame), and at the end counts the garden words of earlier levels once per profile.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class CompletedWordsFill
{
    private readonly BoardLibrary boards;
    private int next;

    public CompletedWordsFill(BoardLibrary boards) => this.boards = boards ?? throw new ArgumentNullException(nameof(boards));

    /// <summary>How many completed levels' files were read.</summary>
    public int Loaded { get; private set; }

    public bool Done { get; private set; }

    /// <summary>Reads the next completed level's file; false once finished (the garden backfill has then run).</summary>
    public bool Step()
    {
        if (Done) return false;
        int target = GameModel.LevelCounter;
        if (Loaded >= target || next >= boards.Count)
        {
            Finish();
            return false;
        }
        int index = next++;
        string? text = boards.Text(index);
        if (text is null)
        {
            PPLogger.Error("Null level file in category: " + index);
            return true;
        }
        Loaded++;
        Board? board = BoardReader.ReadText(text, out string? problem);
        if (board is null)
        {
            PPLogger.Error($"[WordSearch] {BoardLibrary.Key(index)} cannot be read for the completed words: {problem}");
            return true;
        }
        List<string> words = Config.Dictionary.completedWords;
        foreach (string w in board.words)
            if (!words.Contains(w)) words.Add(w);
        return true;
    }

    private void Finish()
    {
        Done = true;
        if (App.m_PlayerProfile is not { } profile || profile.checkWordSearchGardenWords) return;
        int add = SearchGardenWords.BackfillIncrement(Config.Dictionary.completedWords, profile._GameTracker.GetStatValue(StatType.GardenWordsFound));
        if (add > 0) profile._GameTracker.IncrementStatByValue(StatType.GardenWordsFound, add);
        profile.checkWordSearchGardenWords = true;
    }
}
