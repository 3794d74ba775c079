using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The stand-in continuation: the pipeline runs the continuation at once; the chain's next step leaves the moment's
/// scene and loads the next first-run moment; the level-complete screen's place is taken by a return to the hub.
/// </summary>
public sealed class HubCozyGameFlow : ICozyGameFlow
{
    /// <summary>The last end shown (tests and the window harness read it).</summary>
    public CozyEnd? LastEnd { get; private set; }

    public event Action<CozyEnd>? EndShown;

    public void UserStartedGame() { }

    public void UserWonGame() { }

    public void UserCompletedGame(Action continuation) => continuation();

    public void LeaveMoment(string sceneKey) => _ = Leave(null, sceneKey);

    public void ShowEnd(CozyEnd end, string sceneKey, SceneObject? levelCompleteCanvas)
    {
        LastEnd = end;
        EndShown?.Invoke(end);
        _ = Leave(end, sceneKey);
    }

    private static async Task Leave(CozyEnd? end, string sceneKey)
    {
        if (TransitionController.Instance is not { } transition) return;
        await transition.UnloadKeyedScene(sceneKey);
        if (ReferenceHolder.Instance is not { } hub) return;
        if (end is null or { Kind: CozyEndKind.LevelComplete })
        {
            hub._MinigameController?.SetActive(false);
            hub.Status(true);
            hub._Map?.SetActive(true);
            hub._Camera?.SetActive(true);
        }
        else hub.LoadCozy();
    }
}
