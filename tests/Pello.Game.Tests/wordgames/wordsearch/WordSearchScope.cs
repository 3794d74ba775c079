using Pello.Game.Tests.Profile;
using Pello.Platform.Storage;
using WGK.WordSearch;

namespace Pello.Game.Tests.WordGames.WordSearch;

/// <summary>A profile scope with a new current profile, a save registry, preferences and a game over the given boards.</summary>
internal sealed class WordSearchScope : IDisposable
{
    private readonly ProfileScope _profile = new();

    public WordSearchScope(int counter, params Board[] boards)
    {
        Config.Dictionary.completedWords.Clear();
        Profile = _profile.NewCurrentProfile();
        Counter = counter;
        WGK.SaveManager.Instance = new WGK.SaveManager();
        Files = boards.Select(b => (string?)Boards.Json(b)).ToList();
        Game = NewGame();
    }

    public PlayerProfile Profile { get; }

    public InMemoryPreferences Prefs { get; } = new();

    /// <summary>The level files' texts; a test may spoil one.</summary>
    public List<string?> Files { get; }

    public GameModel Game { get; private set; }

    public HashSet<string> ValidWords { get; } = new(StringComparer.Ordinal);

    public Pello.Platform.Logging.MemoryLogSink Logs => _profile.Logs;

    public int Counter
    {
        get => GameLevelController.GetLevel(Enums.MainGames.WordSearch);
        set => GameLevelController.SetLevel(Enums.MainGames.WordSearch, value);
    }

    public int Clovers
    {
        get => EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);
        set => EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.CLOVER, value);
    }

    public GameModel NewGame() => new(BoardLibrary.FromTexts(Files), Prefs, ValidWords.Contains);

    /// <summary>The level data as the registry writes it, read back by a new game (a restart).</summary>
    public GameModel Reboot()
    {
        WGK.SaveManager.Instance!.Register(Game);
        PlayerLevels._PlayerLevelsData = WGK.SaveManager.Instance.Save();
        WGK.SaveManager.Instance.Deregister(Game);
        Game = NewGame();
        Game.LoadSave(PlayerLevels._PlayerLevelsData);
        return Game;
    }

    public void Dispose()
    {
        Config.Dictionary.completedWords.Clear();
        _profile.Dispose();
    }
}
