using System.Text;
using Pello.Platform.Storage;

namespace Pello;

public sealed partial class LocalSaveStore
{
    private const string MirrorBackupSuffix = ".mirror";
    private const string OlderEntryBackupSuffix = ".older";

    /// <summary>
    /// The most a stored save may take on disk: the Base64 of the largest gzip the codec unpacks, with room for its
    /// tag. Anything larger is no save of this game and is not read into memory.
    /// </summary>
    public const int MaxStoredBytes = (GzipText.MaxDecompressedBytes + GzipText.MaxDecompressedBytes / 64) / 3 * 4 + 1024;

    /// <summary>
    /// The decoded documents of the keys found in any place; a key found nowhere, or only as unreadable data, is
    /// absent. Unreadable data is kept as a numbered backup beside the key's file before anything can replace it.
    /// The documents themselves are never logged.
    /// </summary>
    public Dictionary<string, string> Load(IEnumerable<string> keys) => Load(keys, static (_, _) => true);

    /// <summary>
    /// As <see cref="Load(IEnumerable{string})"/>, where a decoded document that fails <paramref name="isUsable"/>
    /// (key, text) is unreadable data too: kept aside, and the next copy tried, so the next save cannot write
    /// defaults over a good mirror.
    /// </summary>
    public Dictionary<string, string> Load(IEnumerable<string> keys, Func<string, string, bool> isUsable)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(isUsable);
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string key in keys)
        {
            ArgumentException.ThrowIfNullOrEmpty(key, nameof(keys));
            if (LoadOne(key, document => isUsable(key, document)) is { } document) result[key] = document;
        }
        return result;
    }

    private string? LoadOne(string key, Func<string, bool> isUsable)
    {
        string path = GetSaveFilePath(key);
        AtomicFile.DiscardStaleTemp(path);

        bool fileUnreadable = false;
        if (File.Exists(path))
        {
            if (TryReadFile(key, path) is not { } stored) fileUnreadable = true;
            else if (Codec.TryDecodeCurrent(stored, out string document) && isUsable(document)) return document;
            else fileUnreadable = !KeepFileAside(key, path);
        }

        if (_encrypted.HasKey(key))
        {
            string entry = _encrypted.GetString(key);
            if (Codec.TryDecodeCurrent(entry, out string document) && isUsable(document))
            {
                // A file we could not read or move aside is left alone; otherwise it is made again from the mirror.
                if (!fileUnreadable) SaveDataToFileSystem(key, document);
                return document;
            }
            if (KeepEntryAside(key, path + MirrorBackupSuffix, entry, "encrypted copy"))
            {
                _encrypted.DeleteKey(key);
                _encrypted.Save();
            }
        }

        if (_plain.HasKey(key))
        {
            string entry = _plain.GetString(key);
            if (Codec.TryDecodeOlder(entry, out string document) && isUsable(document))
            {
                // Never replace a file we could not read with data that is likely older.
                if (!fileUnreadable) MigrateLegacyDataToNewSystem(key, document);
                return document;
            }
            if (KeepEntryAside(key, path + OlderEntryBackupSuffix, entry, "older preferences entry"))
            {
                _plain.DeleteKey(key);
                _plain.Save();
            }
        }
        return null;
    }

    /// <summary>
    /// Copies the key's current save (its file, else its encrypted copy) to a numbered backup beside the file, for
    /// callers that found the document unusable and are about to replace it. The backup's path, or null (logged).
    /// </summary>
    public string? KeepBackup(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        string path = CurrentPath(key);
        byte[] data;
        try
        {
            if (File.Exists(path)) data = SmallFile.ReadAllBytes(path, MaxStoredBytes);
            else if (_encrypted.HasKey(key)) data = LosslessBytes(_encrypted.GetString(key));
            else return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PPLogger.Error($"{LogPrefix}Could not read the save of key \"{key}\" to back it up ({e.Message}).");
            return null;
        }
        string? backup = CorruptBackup.WriteAside(path, data, out string? failure);
        if (backup is null) PPLogger.Error($"{LogPrefix}Could not back up the save of key \"{key}\" ({failure}).");
        return backup;
    }

    private static string? TryReadFile(string key, string path)
    {
        try
        {
            // Only a regular file is opened, and only up to the bound: a pipe or device there reads as empty.
            return SmallFile.ReadAllText(path, MaxStoredBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PPLogger.Error($"{LogPrefix}Could not read the save file of key \"{key}\" ({e.GetType().Name}: {e.Message}); "
                + "trying its encrypted copy.");
            return null;
        }
    }

    private static bool KeepFileAside(string key, string path)
    {
        if (CorruptBackup.MoveAside(path, out string? failure) is { } backup)
        {
            PPLogger.Error($"{LogPrefix}The save file of key \"{key}\" could not be read; kept it as {backup}.");
            return true;
        }
        PPLogger.Error($"{LogPrefix}The save file of key \"{key}\" could not be read nor moved aside ({failure}).");
        return false;
    }

    private static bool KeepEntryAside(string key, string backupBase, string entry, string what)
    {
        string? backup = CorruptBackup.WriteAside(backupBase, LosslessBytes(entry), out string? failure);
        if (backup is null)
        {
            PPLogger.Error($"{LogPrefix}The {what} of key \"{key}\" could not be read nor backed up ({failure}); left it in place.");
            return false;
        }
        PPLogger.Error($"{LogPrefix}The {what} of key \"{key}\" could not be read; kept it as {backup}.");
        return true;
    }

    // Scrambled texts may hold lone surrogates, which UTF-8 cannot carry; those are kept as UTF-16 with a mark.
    private static byte[] LosslessBytes(string text)
    {
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetBytes(text);
        }
        catch (EncoderFallbackException)
        {
            return [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(text)];
        }
    }
}
