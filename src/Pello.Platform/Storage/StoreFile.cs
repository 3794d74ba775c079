using Pello.Platform.Logging;

namespace Pello.Platform.Storage;

/// <summary>
/// The file under a preferences store: reads it once, moves a corrupt file aside as a numbered backup, and writes
/// the whole store atomically.
/// </summary>
/// <remarks>Not thread-safe by itself; its owner calls it under its own lock.</remarks>
internal sealed class StoreFile
{
    private readonly string _owner;
    private readonly bool _ownerOnly;
    private bool _writable = true;
    private bool _writeFailureLogged;

    /// <summary>
    /// The most a store's file may hold: room for the mirror of every save document. A pipe or device in its place
    /// reads as empty, and so as corrupt.
    /// </summary>
    public const int MaxBytes = 512 * 1024 * 1024;

    public StoreFile(string path, string owner, bool ownerOnly)
    {
        Path = System.IO.Path.GetFullPath(path);
        _owner = owner;
        _ownerOnly = ownerOnly;
    }

    public string Path { get; }

    /// <summary>Test hook: runs after the temp file is flushed, before the rename.</summary>
    public Action? BeforeRename { get; set; }

    /// <summary>
    /// Reads and decodes the file. Missing gives an empty store. Undecodable (decode returns null or throws) is moved
    /// aside, logged and replaced by an empty store.
    /// </summary>
    public Dictionary<string, PreferenceValue> Load(Func<byte[], Dictionary<string, PreferenceValue>?> decode)
    {
        AtomicFile.DiscardStaleTemp(Path);
        if (!File.Exists(Path)) return new(StringComparer.Ordinal);

        byte[] bytes;
        try { bytes = SmallFile.ReadAllBytes(Path, MaxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not corrupt: keep it, and never write over what we could not read.
            _writable = false;
            Log.Error($"[{_owner}] Could not read {Path} ({e.GetType().Name}: {e.Message}); using an empty store that will not be saved.");
            return new(StringComparer.Ordinal);
        }

        Dictionary<string, PreferenceValue>? values;
        try { values = decode(bytes); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            values = null;
        }
        if (values is not null) return values;

        MoveAside();
        return new(StringComparer.Ordinal);
    }

    /// <summary>Writes the bytes atomically; logs and returns false on failure.</summary>
    public bool Write(byte[] bytes)
    {
        if (!_writable)
        {
            Log.Error($"[{_owner}] Not saving {Path}: the file on disk could not be read or kept aside earlier.");
            return false;
        }
        try
        {
            AtomicFile.Write(Path, bytes, _ownerOnly, BeforeRename);
            _writeFailureLogged = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk fails every save alike: one line until a save gets through again.
            if (!_writeFailureLogged)
                Log.Error($"[{_owner}] Could not save {Path} ({e.GetType().Name}: {e.Message}); the previous file is unchanged.");
            _writeFailureLogged = true;
            return false;
        }
    }

    private void MoveAside()
    {
        if (CorruptBackup.MoveAside(Path, out string? failure) is { } backup)
        {
            Log.Error($"[{_owner}] {Path} was corrupt; kept it as {backup} and started an empty store.");
            return;
        }
        _writable = false;
        Log.Error($"[{_owner}] {Path} was corrupt and could not be moved aside ({failure}); using an empty store that will not be saved.");
    }
}
