using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The hub's continuation until the level-complete screen's cozy form and the wheel take over: start, win and the
/// completed pipeline go to <see cref="UserFunctions"/>; the chain's next step leaves the moment's scene and loads
/// the next first-run moment; the level-complete screen's cozy form opens over the moment (a return to the hub when it cannot be made).
/// </summary>
public sealed class HubCozyGameFlow : ICozyGameFlow
{
    /// <summary>The last end shown (tests and the window harness read it).</summary>
    public CozyEnd? LastEnd { get; private set; }

    public event Action<CozyEnd>? EndShown;

    public void UserStartedGame() => UserFunctions.UserStartedGame();

    public void UserWonGame() => UserFunctions.UserWonGame();

    /// <summary>The game flow's completed pipeline with no game type; without a profile only the continuation runs.</summary>
    public void UserCompletedGame(Action continuation)
    {
        if (App.m_PlayerProfile is null) continuation();
        else UserFunctions.UserCompletedGame(null, continuation);
    }

    public void LeaveMoment(string sceneKey) => _ = Leave(null, sceneKey);

    public void ShowEnd(CozyEnd end, string sceneKey, SceneObject? levelCompleteCanvas)
    {
        LastEnd = end;
        EndShown?.Invoke(end);
        if (end.Kind == CozyEndKind.LevelComplete && levelCompleteCanvas is not null && ReferenceHolder.Instance is { } hub
            && AssetManager.Instance is { } assets)
            _ = ShowLevelComplete(hub, assets, end, levelCompleteCanvas, sceneKey);
        else _ = Leave(end, sceneKey);
    }

    // The level-complete screen's cozy form over the moment; its own buttons lead back.
    private static async Task ShowLevelComplete(ReferenceHolder hub, AssetManager assets, CozyEnd end, SceneObject canvas, string sceneKey)
    {
        var screen = await assets.InstantiateFullScreenUIAsync(hub._LevelCompletePopup, canvas);
        if (screen?.GetComponent<WordConnect.LevelCompletePopup>() is not { } popup)
        {
            await Leave(end, sceneKey);
            return;
        }
        hub._LevelCompletePopupObj = screen;
        screen.SetAsLastSibling();
        popup.OnShowing(end.Title, end.ShowBack);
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
