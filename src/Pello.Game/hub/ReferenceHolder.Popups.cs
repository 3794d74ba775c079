using Pello.Platform.Core;

namespace Pello;

// The popup openers: every caller's way into the popup queue.
public partial class ReferenceHolder
{
    public const float DefaultFade = 0.8f;
    public const float DefaultScaler = -1f;

    /// <summary>Queues a popup made from a template by reference; onCreated gets the popup (null when none could be made).</summary>
    public void OpenPopupByTemplate(AssetReference? reference, bool showFade, float fadeAmount, float scaler,
        Action<SceneObject?>? onCreated, bool smoothFade)
    {
        if (reference is null || PopupManager.Instance is not { } queue)
        {
            PPLogger.Error(reference is null ? "Asset reference is null" : "No popup queue to open the popup in.");
            onCreated?.Invoke(null);
            return;
        }
        // A key nothing builds fails at once: a caller waiting on the popup (the level-complete screen) never hangs.
        if (Engine.Current?.Templates.Contains(reference.RuntimeKey) != true)
        {
            PPLogger.Error("No popup template " + reference.RuntimeKey + " to open.");
            onCreated?.Invoke(null);
            return;
        }
        queue.ShowPopupFromTemplate(reference, showFade, fadeAmount, scaler, Wrap(onCreated), smoothFade);
    }

    /// <summary>Shows a copy of an in-memory template object through the popup queue.</summary>
    public void OpenPopupByTemplate(SceneObject? template, bool showFade, float fadeAmount, float scaler, Action<SceneObject?>? onCreated)
    {
        if (template is null || PopupManager.Instance is not { } queue)
        {
            PPLogger.Error(template is null ? "Asset reference is null" : "No popup queue to open the popup in.");
            onCreated?.Invoke(null);
            return;
        }
        queue.ShowPopupFromTemplate(template, showFade, fadeAmount, scaler, Wrap(onCreated));
    }

    /// <summary>Opens a panel over the popup on screen (a panel opened from another); queued when no popup shows.</summary>
    public void OpenPopupOver(AssetReference? reference, float fadeAmount, Action<SceneObject?>? onCreated = null)
    {
        if (reference is null || PopupManager.Instance is not { } queue || Engine.Current?.Templates.Contains(reference.RuntimeKey) != true)
        {
            OpenPopupByTemplate(reference, true, fadeAmount, DefaultScaler, onCreated, false);
            return;
        }
        queue.ShowPopupOver(reference, fadeAmount, Wrap(onCreated));
    }

    public void OpenPopupTemplate(AssetReference? reference) =>
        OpenPopupByTemplate(reference, true, DefaultFade, DefaultScaler, null, false);

    /// <summary>Shows a scene object as a popup; it is destroyed when it closes.</summary>
    public void OpenPopup(SceneObject popup) => OpenPopup(popup, true, DefaultFade);

    public void OpenPopup(SceneObject popup, bool showFade, float fadeAmount)
    {
        if (PopupManager.Instance is { } queue) queue.ShowPopup(popup, showFade, fadeAmount, false, DefaultScaler);
        else PPLogger.Error("No popup queue to open the popup in.");
    }

    // A fresh wrapper per request, so two requests for the same template never count as the same popup.
    private static Action<SceneObject?> Wrap(Action<SceneObject?>? onCreated) => popup =>
    {
        if (popup is null) PPLogger.Error("Failed to instantiate popup.");
        onCreated?.Invoke(popup);
    };
}
