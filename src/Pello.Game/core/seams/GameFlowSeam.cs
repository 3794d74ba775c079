using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// What a main game asks of the game flow at its start and its win (the user-started and user-won steps, and the
/// level-complete screen), until the flow's pipeline and that screen are built. Unset, the steps do nothing and no
/// level-complete screen can be made, which the games handle as a failed creation.
/// </summary>
public static class GameFlowSeam
{
    /// <summary>A level of the game started.</summary>
    public static event Action<Enums.MainGames>? UserStartedGame;

    /// <summary>A level of the game was won (before the level-complete screen).</summary>
    public static event Action<Enums.MainGames>? UserWonGame;

    /// <summary>Makes the level-complete screen under a parent for (level number, game); null when it cannot be made.</summary>
    public static Func<SceneObject?, int, Enums.MainGames, SceneObject?>? CreateLevelComplete { get; set; }

    public static void StartedGame(Enums.MainGames game) => UserStartedGame?.Invoke(game);

    public static void WonGame(Enums.MainGames game) => UserWonGame?.Invoke(game);

    internal static void ResetForTests() => CreateLevelComplete = null;
}
