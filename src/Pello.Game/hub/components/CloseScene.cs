using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>A game scene's back button: covers, unloads the scene and goes back to the game selector.</summary>
/// <remarks>Main thread; on a button.</remarks>
public class CloseScene : Component
{
    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(GoBack);

    /// <summary>Does nothing in the hub scene itself.</summary>
    public void GoBack() => LeaveToSelector();

    /// <summary>
    /// Leaves the active game scene for the selector under a quick cover, then runs <paramref name="after"/>; does
    /// nothing while the hub scene itself is the active one.
    /// </summary>
    public static void LeaveToSelector(Action? after = null)
    {
        if (TransitionController.Instance is not { } transition || transition.LoadedScene() == Config.Scenes.menuScene) return;
        transition.ShowQuickTransition(() =>
        {
            if (Pello.Platform.Core.Engine.Current is { } engine) engine.Time.TimeScale = 1f;
            UIController.UnloadActiveScene();
            if (ReferenceHolder.Instance is { } registry)
            {
                registry._MinigameController?.SetActive(false);
                registry.Status(true);
                registry.OpenMainUI();
            }
            UIController.BackToGameSelector();
            after?.Invoke();
        });
    }
}
