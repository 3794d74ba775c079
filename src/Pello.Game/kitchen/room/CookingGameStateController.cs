using Pello;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The kitchen's state: before the day (PreGame), while customers come (InGame) and after the last one (EndGame).
/// Stations, their views and the customer spawner start their work when play starts.
/// </summary>
/// <remarks>Main thread; one per kitchen panel.</remarks>
public class CookingGameStateController : SingletonComponent<CookingGameStateController>
{
    public enum GameState
    {
        PreGame = 0,
        InGame = 1,
        EndGame = 2,
    }

    public delegate void GameEvent();

    public static event GameEvent? OnInGame;
    public static event GameEvent? OnEndGame;

    private GameState state = GameState.PreGame;

    public GameState CurrentState
    {
        get => state;
        set
        {
            state = value;
            if (value == GameState.EndGame) OnEndGame?.Invoke();
            else if (value == GameState.InGame) InGame();
        }
    }

    public void InGame()
    {
        state = GameState.InGame;
        OnInGame?.Invoke();
    }

    public void EndGame() => OnEndGame?.Invoke();

    /// <summary>The pre-day panel's start: play begins and the start is logged with the day.</summary>
    public void StartGame()
    {
        InGame();
        Services.Analytics.Analytics.LogGameStart(Enums.MainGames.VodadazOzada_Vire, GameLevelController.GetLevel(Enums.MainGames.VodadazOzada_Vire));
    }
}
