/// <summary>
/// The shared game-flow steps a game calls at its start and end: the pipeline's started, won and completed steps,
/// and the sharing-moment screenshot. The game-flow subsystem fills <see cref="GameFlow.Current"/>.
/// </summary>
public interface IGameFlow
{
    void UserStartedGame();

    void UserWonGame();

    /// <summary>The end of a won level; <paramref name="continuation"/> opens the level-complete screen.</summary>
    void UserCompletedGame(Enums.MainGames game, Action continuation);

    bool ShouldShowSharingMoment();

    void TakeScreenshotOfScreen(string id, Action? done);
}
