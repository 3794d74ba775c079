namespace WordConnect;

/// <summary>
/// Fills the run's found-words list (<see cref="Config.Dictionary.completedWords"/>) with the answers of every
/// completed level, ten files per <see cref="Step"/> so that a long career does not stall a frame.
/// </summary>
/// <remarks>Main thread; the screen's controller calls <see cref="Step"/> once per frame until it returns true.</remarks>
public sealed class CompletedWordsFill
{
    public const int BatchSize = 10;

    private readonly LevelLibrary levels;
    private readonly int completed;
    private int next;

    /// <param name="completedLevels">The level counter when the fill starts.</param>
    public CompletedWordsFill(LevelLibrary levels, int completedLevels)
    {
        this.levels = levels ?? throw new ArgumentNullException(nameof(levels));
        completed = Math.Min(Math.Max(0, completedLevels), levels.Count);
    }

    public bool Done => next >= completed;

    /// <summary>Adds the next batch; true once every completed level's words are in.</summary>
    public bool Step()
    {
        for (int end = Math.Min(next + BatchSize, completed); next < end; next++)
        {
            if (levels.GetLevel(next) is not { Problem: null } level) continue;
            foreach (WordData w in level.Words)
                if (!Config.Dictionary.completedWords.Contains(w.Word)) Config.Dictionary.completedWords.Add(w.Word);
        }
        return Done;
    }
}
