namespace Pello.Platform.Services.Sharing;

/// <summary>The system's share sheet: a picture, a text and a link handed to whatever the player picks.</summary>
/// <remarks>Main thread; the callback runs once, on the main thread.</remarks>
public interface IShareSheet
{
    /// <summary>Shares the file with the text and link; <paramref name="done"/> gets whether it was shared.</summary>
    void Share(string filePath, string message, string? url, Action<bool>? done);
}
