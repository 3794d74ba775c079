namespace Pello.Platform.Storage;

/// <summary>Moves a file that could not be read as what it should be to "NAME.corrupt-N" beside it, so nothing is lost.</summary>
public static class CorruptBackup
{
    /// <summary>The backup's path, or null when the file could not be moved (it is then still in place).</summary>
    public static string? MoveAside(string path, out string? failure)
    {
        failure = null;
        for (int n = 1; n < 10_000; n++)
        {
            string backup = $"{path}.corrupt-{n}";
            if (File.Exists(backup)) continue;
            try
            {
                File.Move(path, backup);
                return backup;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Someone made this backup name between our check and the move: try the next one.
                if (File.Exists(backup) && File.Exists(path)) continue;
                failure = e.Message;
                return null;
            }
        }
        failure = "too many backups beside it";
        return null;
    }

    /// <summary>Writes <paramref name="data"/> to the first free "NAME.corrupt-N" beside <paramref name="path"/>, for
    /// copies of unreadable data that does not live in a file of its own. The backup's path, or null on failure.</summary>
    public static string? WriteAside(string path, ReadOnlySpan<byte> data, out string? failure)
    {
        failure = null;
        for (int n = 1; n < 10_000; n++)
        {
            string backup = $"{path}.corrupt-{n}";
            if (File.Exists(backup)) continue;
            try
            {
                using var stream = new FileStream(backup, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                stream.Write(data);
                stream.Flush(flushToDisk: true);
                return backup;
            }
            catch (IOException) when (File.Exists(backup))
            {
                // Taken between our check and the create: try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e.Message;
                return null;
            }
        }
        failure = "too many backups beside it";
        return null;
    }
}
