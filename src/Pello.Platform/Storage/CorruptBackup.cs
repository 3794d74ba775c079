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
            if (File.Exists(backup) && !IsEmptyLeftover(backup)) continue;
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
    /// copies of unreadable data that does not live in a file of its own. The backup gets the mode of the file at
    /// <paramref name="path"/>, or owner-only when there is none (the data comes from private stores). The backup's
    /// path, or null on failure, when nothing is left behind.</summary>
    public static string? WriteAside(string path, ReadOnlySpan<byte> data, out string? failure)
    {
        failure = null;
        UnixFileMode mode = ModeOf(path);
        for (int n = 1; n < 10_000; n++)
        {
            string backup = $"{path}.corrupt-{n}";
            if (File.Exists(backup) && !IsEmptyLeftover(backup)) continue;
            bool created = false;
            try
            {
                var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
                if (!OperatingSystem.IsWindows()) options.UnixCreateMode = mode;
                using (var stream = new FileStream(backup, options))
                {
                    created = true;
                    stream.Write(data);
                    stream.Flush(flushToDisk: true);
                }
                return backup;
            }
            catch (IOException) when (!created && File.Exists(backup))
            {
                // Taken between our check and the create: try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A backup that could not be written whole is no backup: a full disk must not fill the names up.
                if (created) TryDelete(backup);
                failure = e.Message;
                return null;
            }
        }
        failure = "too many backups beside it";
        return null;
    }

    // An empty backup holds nothing to keep (an older run may have left one on a full disk); its name is free again.
    private static bool IsEmptyLeftover(string backup)
    {
        try
        {
            if (new FileInfo(backup).Length != 0) return false;
            File.Delete(backup);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static UnixFileMode ModeOf(string path)
    {
        if (OperatingSystem.IsWindows()) return AtomicFile.OwnerOnly;
        try { return File.Exists(path) ? File.GetUnixFileMode(path) : AtomicFile.OwnerOnly; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return AtomicFile.OwnerOnly; }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
