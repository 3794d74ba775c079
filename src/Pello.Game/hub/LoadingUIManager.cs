using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The persistent loading overlay: a dimmed screen with a localized line, created hidden in the boot scene.</summary>
/// <remarks>Main thread.</remarks>
public class LoadingUIManager : SingletonComponent<LoadingUIManager>
{
    /// <summary>The overlay's root, inactive while hidden.</summary>
    public SceneObject? overlay;

    public Text? label;

    /// <summary>True while the overlay is shown (also without a scene overlay, for tests).</summary>
    public static bool IsOpen { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        SceneObject.Root.DontDestroyOnLoad();
    }

    /// <summary>Shows the overlay with the key's text.</summary>
    public static void Open(string textKey)
    {
        IsOpen = true;
        if (Instance is not { } ui) return;
        if (ui.label is { } label) label.Value = LocalizationManager.Instance.TryGetLocalizedValue(textKey, out string text) ? text : "…";
        ui.overlay?.SetActive(true);
    }

    /// <summary>Hides the overlay at once; harmless when it is hidden.</summary>
    public static void Close()
    {
        IsOpen = false;
        Instance?.overlay?.SetActive(false);
    }

    internal static void ResetForTests() => IsOpen = false;
}
