/// <summary>
/// The shared game-flow steps a game calls at its start and end: the pipeline's started, won and completed steps,
/// and whether the sharing moment is due. The game-flow subsystem fills <see cref="GameFlow.Current"/>.
/// </summary>
public interface IGameFlow
{
    void UserStartedGame();

    void UserWonGame();

    /// <summary>The end of a won level; <paramref name="continuation"/> opens the level-complete screen.</summary>
    void UserCompletedGame(Enums.MainGames game, Action continuation);

    bool ShouldShowSharingMoment();
}
