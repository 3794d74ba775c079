namespace Pello.Platform.Logging;

/// <summary>Where the game's logger sends the lines it writes.</summary>
/// <remarks>Implementations must be safe to call from any thread.</remarks>
public interface ILogSink
{
    void Error(string message);

    /// <summary>An engine-level warning (not the game logger's, which drops its warnings). Ignored unless overridden.</summary>
    void Warning(string message) { }
}
