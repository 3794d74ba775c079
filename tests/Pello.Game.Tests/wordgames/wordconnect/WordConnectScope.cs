using Pello.Game.Tests.Profile;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

/// <summary>A profile scope with a current profile, a save registry and a game over the given level files.</summary>
internal sealed class WordConnectScope : IDisposable
{
    private readonly ProfileScope _profile = new();

    /// <param name="counter">Completed levels; 0 puts the game in the first level's tutorial.</param>
    public WordConnectScope(string[] files, int counter = 1)
    {
        Profile = _profile.NewCurrentProfile();
        Counter = counter;
        WGK.SaveManager.Instance = new WGK.SaveManager();
        Game = new GameModel(LevelFiles.Library(files));
    }

    public WordConnectScope(params string[] files) : this(files, 1) { }

    public PlayerProfile Profile { get; }

    public GameModel Game { get; }

    public Pello.Platform.Logging.MemoryLogSink Logs => _profile.Logs;

    public int Counter
    {
        get => GameLevelController.GetLevel(Enums.MainGames.WordPuzzles);
        set => GameLevelController.SetLevel(Enums.MainGames.WordPuzzles, value);
    }

    public int Clovers
    {
        get => EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);
        set => EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.CLOVER, value);
    }

    /// <summary>The level data as the registry writes it, then read back by a new game over the same files.</summary>
    public GameModel Reboot(params string[] files)
    {
        WGK.SaveManager.Instance!.Register(Game);
        PlayerLevels._PlayerLevelsData = WGK.SaveManager.Instance.Save();
        var next = new GameModel(LevelFiles.Library(files));
        next.LoadSave(PlayerLevels._PlayerLevelsData);
        return next;
    }

    public void Dispose() => _profile.Dispose();
}
