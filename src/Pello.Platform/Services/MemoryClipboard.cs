namespace Pello.Platform.Services;

/// <summary>A clipboard kept in memory: headless runs and tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
