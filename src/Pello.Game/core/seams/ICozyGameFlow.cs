using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// What a cozy moment needs of the game flow: the start, the win and the completed pipeline (with no game type), and
/// the screen that follows a completion. The game flow and the map replace <see cref="CozyGameFlow.Current"/>.
/// </summary>
public interface ICozyGameFlow
{
    void UserStartedGame();

    void UserWonGame();

    /// <summary>The completed pipeline's shared steps, then <paramref name="continuation"/>.</summary>
    void UserCompletedGame(Action continuation);

    /// <summary>The back button: the moment is left unfinished, back where it was opened from.</summary>
    void LeaveMoment(string sceneKey);

    /// <summary>Shows what follows the moment in <paramref name="sceneKey"/>, under its level-complete canvas.</summary>
    void ShowEnd(CozyEnd end, string sceneKey, SceneObject? levelCompleteCanvas);
}
