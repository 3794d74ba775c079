using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The hub's side of a cozy moment: start, win and the completed pipeline go to <see cref="UserFunctions"/>; what
/// follows opens over the moment: the level-complete screen's cozy form, or the first-run progress wheel whose
/// button leaves the moment's scene for the next first-run moment. The chain's next scene "at once" (milk, trash)
/// leaves straight away; a screen that cannot be made leaves too, and a next moment that does not load leads back to
/// the map, so nobody is stranded in a finished moment.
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

    public void LeaveMoment(string sceneKey) => Leave(null, sceneKey).Forget(this);

    public void ShowEnd(CozyEnd end, string sceneKey, SceneObject? levelCompleteCanvas)
    {
        LastEnd = end;
        EndShown?.Invoke(end);
        bool screens = levelCompleteCanvas is not null && ReferenceHolder.Instance is not null && AssetManager.Instance is not null;
        if (screens && end.Kind == CozyEndKind.LevelComplete)
            ShowLevelComplete(ReferenceHolder.Instance!, AssetManager.Instance!, end, levelCompleteCanvas!, sceneKey).Forget(this);
        else if (screens && end.Kind == CozyEndKind.Wheel)
            ShowWheel(ReferenceHolder.Instance!, AssetManager.Instance!, end, levelCompleteCanvas!, sceneKey).Forget(this);
        else Leave(end, sceneKey).Forget(this);
    }

    // The progress wheel over the moment; its continue button leaves for the next first-run moment.
    private static async Task ShowWheel(ReferenceHolder hub, AssetManager assets, CozyEnd end, SceneObject canvas, string sceneKey)
    {
        var screen = await assets.InstantiateFullScreenUIAsync(hub._WheelFillComplete, canvas);
        if (screen?.GetComponent<CozyWheelFill>() is not { } wheel)
        {
            await Leave(end, sceneKey);
            return;
        }
        hub._WheelFillCompleteObj = screen;
        screen.SetAsLastSibling();
        wheel.onContinue = () => Leave(end, sceneKey).Forget(wheel);
        screen.SetActive(true);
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
        if (end is null or { Kind: CozyEndKind.LevelComplete }) hub.ShowMapAfterMoment();
        else await hub.LoadCozyOrMap();
    }
}
