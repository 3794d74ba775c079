namespace Pello.Platform.Services;

/// <summary>The system clipboard. Main thread only.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
