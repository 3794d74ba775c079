using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Takes pictures of the game for sharing and the photo screen and keeps them by identifier ("gameplay", "deco",
/// "overlay"). Each kind of capture writes its own PNG in the data folder, so every identifier of a kind refers to its
/// newest picture. The registry lives for the run only. One pending callback: a capture given none leaves an earlier
/// one in place, which then hears this capture.
/// </summary>
/// <remarks>Main thread; only the file write runs off it.</remarks>
public partial class ScreenshotManager : Component
{
    public const string CameraFile = "CameraScreenshot.png";
    public const string ScreenFile = "ScreenScreenshot.png";
    public const string AreaFile = "UIScreenshot.png";
    public const string SquareFile = "SquareScreenshot.png";
    public const string TransparentFile = "TransparentCameraScreenshot.png";

    /// <summary>The manager enabled last.</summary>
    public static ScreenshotManager? Instance { get; private set; }

    /// <summary>Shown only while a picture is taken; optional.</summary>
    public SceneObject? _OverlayUI;

    /// <summary>The caption used when a picture is shared; optional.</summary>
    public Text? _ScreenshotText;

    public Action<string, CapturedImage>? onScreenshotComplete;

    private readonly Dictionary<string, string> savedScreenshots = new(StringComparer.Ordinal);

    private static ScreenGrabber Grabber => ServiceRoot.Current.ScreenGrabber;

    /// <summary>Where the PNG files go: the installation's data folder.</summary>
    public static string Folder => ServiceRoot.Current.ScreenshotFolder ?? Path.Combine(Path.GetTempPath(), "pello-screenshots");

    protected override void OnEnable() => Instance = this;

    internal static void ResetForTests() => Instance = null;

    public void SaveScreenshotWithIdentifier(string path, string? identifier)
    {
        if (!CheckIdentifier(identifier)) return;
        savedScreenshots[identifier!] = path;
    }

    public string? RetrieveScreenshot(string? identifier)
    {
        if (!CheckIdentifier(identifier)) return null;
        if (savedScreenshots.TryGetValue(identifier!, out string? path)) return path;
        Pello.Platform.Logging.Log.Warning("ScreenshotManager: No screenshot found with identifier '" + identifier + "'.");
        return null;
    }

    /// <summary>The registered picture read back; null (logged) when it is missing or does not decode.</summary>
    public CapturedImage? RetrieveScreenshotAsTexture(string? identifier)
    {
        if (RetrieveScreenshot(identifier) is not { } path) return null;
        if (!File.Exists(path))
        {
            Pello.Platform.Logging.Log.Error("ScreenshotManager: File not found at path '" + path + "'.");
            return null;
        }
        if (Grabber.Capture.DecodePng(File.ReadAllBytes(path)) is { } image) return image;
        Pello.Platform.Logging.Log.Error("ScreenshotManager: Failed to load image from path '" + path + "'.");
        return null;
    }

    public bool HasScreenshot(string key) => key is not null && savedScreenshots.ContainsKey(key);

    /// <summary>Forgets the identifier; the file stays on disk.</summary>
    public bool ClearScreenshot(string key) => key is not null && savedScreenshots.Remove(key);

    public string GetScreenshotText() =>
        _ScreenshotText is { } text ? text.Value : LocalizationManager.Instance.GetLocalizedValue("activity_desc_review_basic");

    private static bool CheckIdentifier(string? identifier)
    {
        if (!string.IsNullOrEmpty(identifier)) return true;
        Pello.Platform.Logging.Log.Error("ScreenshotManager: Identifier is null or empty.");
        return false;
    }
}
