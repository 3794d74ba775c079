namespace Pello.Platform.Logging;

/// <summary>The kind of a logged message, named as the engine's log names them.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
