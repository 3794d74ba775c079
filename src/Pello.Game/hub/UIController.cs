using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The hub's navigation verbs as far as they are built: interface instances are announced with their game state
/// here, and the return to the decoration view is the verb the registry calls for that state.
/// </summary>
/// <remarks>Main thread.</remarks>
public static partial class UIController
{
    /// <summary>Raised when an interface instance is created or announced, with the state it stands for.</summary>
    public static event Action<UIActivator, Enums.GameState>? OnUITemplateCreated;

    /// <summary>Raised when an interface instance made through the controller is destroyed.</summary>
    public static event Action<UIActivator>? OnUITemplateDestroyed;

    /// <summary>Announces an instance that already exists (the template slots announce theirs this way).</summary>
    public static void UITemplateActivator(UIActivator? activator, Enums.GameState state)
    {
        if (activator is null) return;
        OnUITemplateCreated?.Invoke(activator, state);
    }

    /// <summary>Destroys the activator's object and announces that it went.</summary>
    public static void DestroyUITemplate(UIActivator? activator)
    {
        if (activator is null) return;
        if (!activator.SceneObject.IsDestroyed) activator.SceneObject.Destroy();
        OnUITemplateDestroyed?.Invoke(activator);
    }

    internal static void ResetForTests()
    {
        OnUITemplateCreated = null;
        OnUITemplateDestroyed = null;
        ResetTemplates();
    }
}
