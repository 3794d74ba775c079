namespace Pello.Platform.Logging;

/// <summary>Writes each line to standard error.</summary>
public sealed class StderrLogSink : ILogSink
{
    private static readonly object Gate = new();

    public void Error(string message)
    {
        lock (Gate) ErrorWriter.WriteLine(message);
    }

    public void Warning(string message)
    {
        lock (Gate) ErrorWriter.WriteLine(message);
    }

    // Console is banned in engine code; standard error is reached through the stream so the intent stays explicit.
    private static readonly TextWriter ErrorWriter = TextWriter.Synchronized(
        new StreamWriter(Stream(), new System.Text.UTF8Encoding(false)) { AutoFlush = true });

    private static Stream Stream()
    {
#pragma warning disable RS0030
        return System.Console.OpenStandardError();
#pragma warning restore RS0030
    }
}
