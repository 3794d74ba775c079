using Services.Analytics;
using Pello.Game.Tests.Profile;

namespace Pello.Game.Tests.WordGames.DailyPhrase;

/// <summary>
/// A profile scope with a save registry and a puzzle over a small table. Its local save runs the final-save callbacks
/// first and then writes the registry into the level data, as the application's save does.
/// </summary>
internal sealed class PhraseScope : IDisposable
{
    private readonly ProfileScope _profile = new();

    public PhraseScope(string table, int counter = 1)
    {
        Profile = _profile.NewCurrentProfile();
        Table = table;
        Counter = counter;
        WGK.SaveManager.Instance = new WGK.SaveManager();
        Puzzle = new PhrasePuzzle(table, Save);
        Hints = new PhraseHints(Puzzle);
    }

    /// <summary>Line k of the table is the phrase of counter k.</summary>
    public static string TableOf(params string[] phrases) =>
        "phrase,definition\n" + string.Join("\n", phrases.Select(p => p + ",about " + p));

    public string Table { get; }

    public PlayerProfile Profile { get; }

    public PhrasePuzzle Puzzle { get; private set; }

    public PhraseHints Hints { get; private set; }

    public int Saves { get; private set; }

    public InMemoryAnalyticsBackend Analytics => _profile.Backend;

    public Pello.Platform.Logging.MemoryLogSink Logs => _profile.Logs;

    public int Counter
    {
        get => PhrasePuzzle.LevelCounter;
        set => GameLevelController.SetLevel(Enums.MainGames.DailyPhrase, value);
    }

    public int Clovers
    {
        get => EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);
        set => EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.CLOVER, value);
    }

    public void Save()
    {
        Saves++;
        Action? finals = App.AnyFinalSaves;
        App.AnyFinalSaves = null;
        finals?.Invoke();
        PlayerLevels._PlayerLevelsData = WGK.SaveManager.Instance!.Save();
    }

    /// <summary>The process ends without another save and starts again on the saved level data.</summary>
    public PhrasePuzzle Reboot()
    {
        App.AnyFinalSaves = null;
        WGK.SaveManager.Instance = new WGK.SaveManager();
        Puzzle = new PhrasePuzzle(Table, Save);
        Hints = new PhraseHints(Puzzle);
        return Puzzle;
    }

    /// <summary>Presses each letter as the player would.</summary>
    public void Press(string letters)
    {
        foreach (char c in letters) Puzzle.CheckLetter(c.ToString());
    }

    public string Shown => new(Puzzle.Tiles.Select(t => t.Revealed ? t.Letter : '_').ToArray());

    public IEnumerable<AnalyticsEvent> Events(string name) => Analytics.Events.Where(e => e.Name == name);

    public void Dispose() => _profile.Dispose();
}
