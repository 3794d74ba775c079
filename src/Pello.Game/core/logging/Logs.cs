using Pello.Platform.Core;
using Pello.Platform.Services;

/// <summary>Captures everything the engine logs while enabled, for a developer to copy from a debug panel.</summary>
public sealed class Logs : Component
{
    private readonly LogCapture _capture = new();

    /// <summary>The captured log.</summary>
    public string logOutput => _capture.logOutput;

    protected override void OnEnable() => _capture.Attach();

    protected override void OnDisable() => _capture.Detach();

    public void CopyToClipboard() => Clipboard.Current.Text = logOutput;
}
