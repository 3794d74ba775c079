using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// Keeps an ordered list of interface roots, each standing for a game state; whenever one of them is switched on or
/// off it sets the state of the last listed root that is active, or the base entry's state when none is.
/// </summary>
/// <remarks>Main thread. Entry 0 is the base state; instances announced through the controller are appended.</remarks>
public partial class GameStateSetter : Component
{
    public UIHierarchyElement[] uiHierarchy = [];

    protected override void OnEnable()
    {
        UIController.OnUITemplateCreated += AddUITemplateToHierarchy;
        UIController.OnUITemplateDestroyed += RemoveUITemplateFromHierarchy;
        foreach (UIHierarchyElement element in uiHierarchy)
            if (element.uiObject is { } root) root.OnUIToggled += Toggled;
    }

    protected override void OnDisable()
    {
        UIController.OnUITemplateCreated -= AddUITemplateToHierarchy;
        UIController.OnUITemplateDestroyed -= RemoveUITemplateFromHierarchy;
        if (ReferenceHolder.isQuitting) return;
        foreach (UIHierarchyElement element in uiHierarchy)
            if (element.uiObject is { IsDestroyed: false } root) root.OnUIToggled -= Toggled;
    }

    public void AddUITemplateToHierarchy(UIActivator activator, Enums.GameState state)
    {
        Array.Resize(ref uiHierarchy, uiHierarchy.Length + 1);
        uiHierarchy[^1] = new UIHierarchyElement { uiObject = activator, gameState = state };
        activator.OnUIToggled += Toggled;
        CheckActiveUIAndSetGameState();
    }

    public void RemoveUITemplateFromHierarchy(UIActivator activator)
    {
        int index = Array.FindIndex(uiHierarchy, e => ReferenceEquals(e.uiObject, activator));
        if (index < 0) return;
        activator.OnUIToggled -= Toggled;
        uiHierarchy = [.. uiHierarchy[..index], .. uiHierarchy[(index + 1)..]];
    }

    /// <summary>Sets the state of the topmost active listed root, else the base entry's; an empty list sets none.</summary>
    public void CheckActiveUIAndSetGameState()
    {
        if (ReferenceHolder.isQuitting || uiHierarchy.Length == 0) return;
        Enums.GameState state = uiHierarchy[0].gameState;
        for (int i = uiHierarchy.Length - 1; i >= 0; i--)
        {
            if (uiHierarchy[i].uiObject is { IsDestroyed: false } root && root.SceneObject.ActiveInHierarchy)
            {
                state = uiHierarchy[i].gameState;
                break;
            }
        }
        ReferenceHolder.Instance?.SetState(state);
    }

    private void Toggled(UIActivator _) => CheckActiveUIAndSetGameState();
}
