namespace Pello.Platform.Storage;

/// <summary>Moves a file that could not be read as what it should be to "NAME.corrupt-N" beside it, so nothing is lost.</summary>
internal static class CorruptBackup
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
}
