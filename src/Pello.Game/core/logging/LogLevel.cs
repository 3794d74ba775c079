/// <summary>Levels of <see cref="PPLogger"/>.</summary>
public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
