using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The persistent loading overlay: a dimmed screen with a turning spinner and a localized line, or plain. Opened around
/// asset and language loads; created hidden in the boot scene.
/// </summary>
/// <remarks>Main thread.</remarks>
public class LoadingUIManager : SingletonComponent<LoadingUIManager>
{
    /// <summary>The overlay's root, inactive while hidden.</summary>
    public SceneObject? overlay;

    /// <summary>The spinner, hidden by the plain form.</summary>
    public SceneObject? _Loading;

    public Text? _Description;

    /// <summary>True while the overlay is shown (also without a scene overlay, for tests).</summary>
    public static bool IsOpen { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        SceneObject.Root.DontDestroyOnLoad();
        overlay?.SetActive(false);
    }

    /// <summary>Shows the spinner and the key's text.</summary>
    public static void Open(string textKey)
    {
        IsOpen = true;
        if (Instance is not { } ui) return;
        ui._Loading?.SetActive(true);
        if (ui._Description is { } label)
        {
            label.SceneObject.SetActive(true);
            label.Value = LocalizationManager.Instance.TryGetLocalizedValue(textKey, out string text) ? text : "…";
        }
        ui.overlay?.SetActive(true);
    }

    /// <summary>Shows the dimmed screen alone (the popup queue's wait).</summary>
    public static void OpenPlain()
    {
        IsOpen = true;
        if (Instance is not { } ui) return;
        ui._Loading?.SetActive(false);
        ui._Description?.SceneObject.SetActive(false);
        ui.overlay?.SetActive(true);
    }

    /// <summary>Hides the overlay at once; harmless when it is hidden.</summary>
    public static void Close()
    {
        IsOpen = false;
        Instance?.overlay?.SetActive(false);
    }

    /// <summary>
    /// Hides the overlay after real seconds, whatever the time scale. It cannot be called off: an Open in the meantime
    /// is hidden too when the time is up.
    /// </summary>
    public static void Close(float delay)
    {
        Sequence wait = Tween.DelayedCall(Math.Max(0f, delay), Close, ignoreTimeScale: true);
        if (Instance is { } ui) wait.SetLink(ui);
    }

    internal static void ResetForTests() => IsOpen = false;
}
