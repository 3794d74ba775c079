namespace Pello.Platform.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file behind: write a temp file beside the target, flush it to
/// the disk, then rename it over the target. A crash before the rename leaves the old file as it was.
/// </summary>
/// <remarks>Any thread; callers serialise writes to the same path.</remarks>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Owner-only read/write, for files that hold secrets or keyed data.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Replaces <paramref name="path"/> with <paramref name="data"/>; owner-only files get mode 0600.
    /// <paramref name="beforeRename"/> is a test hook run after the temp file is flushed, before the rename.</summary>
    public static void Write(string path, ReadOnlySpan<byte> data, bool ownerOnly = false, Action? beforeRename = null)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);

        string temp = path + TempSuffix;
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        TryDelete(temp); // so the create mode applies to a file we make now
        try
        {
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            beforeRename?.Invoke();
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes a temp file a crashed write left behind; the target itself is untouched.</summary>
    public static void DiscardStaleTemp(string path) => TryDelete(path + TempSuffix);

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
