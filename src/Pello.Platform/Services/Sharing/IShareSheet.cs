namespace Pello.Platform.Services.Sharing;

/// <summary>The system's share sheet: a picture (or none), a text and a link handed to whatever the player picks.</summary>
/// <remarks>Main thread; the callback runs once, on the main thread.</remarks>
public interface IShareSheet
{
    /// <summary>Shares the file (none: the text and link only); <paramref name="done"/> gets the outcome and the app.</summary>
    void Share(string? filePath, string message, string? url, Action<ShareResult>? done);
}

/// <summary>How a share ended; Unknown when the system cannot tell.</summary>
public enum ShareStatus
{
    Shared,
    NotShared,
    Unknown,
}

/// <summary>A share's outcome and the app the player picked (none when nothing was picked).</summary>
public readonly record struct ShareResult(ShareStatus Status, string? Target)
{
    public static readonly ShareResult NotShared = new(ShareStatus.NotShared, null);

    public bool IsShared => Status == ShareStatus.Shared;
}

/// <summary>What a share sheet shows the player.</summary>
public sealed record ShareRequest(string? FilePath, string Message, string Url);
