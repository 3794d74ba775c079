using System.Text;
using Pello.Platform.Storage;

namespace Pello;

public sealed partial class LocalSaveStore
{
    /// <summary>Stores a document read from an older plain entry in the current form; saving removes the entry.</summary>
    internal void MigrateLegacyDataToNewSystem(string key, string document)
    {
        try
        {
            if (SaveDataToFileSystem(key, document)) PPLogger.Log($"{LogPrefix}Successfully migrated legacy data for key: {key}");
            else PPLogger.Error($"{LogPrefix}Failed to migrate legacy data for key {key}: it could not be stored; kept the older entry.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            PPLogger.Error($"{LogPrefix}Failed to migrate legacy data for key {key}: {e.Message}");
        }
    }

    /// <summary>
    /// Moves an older "KEY.json" into the key's current file when there is no current file yet. An older file that
    /// cannot be decoded is kept aside as a backup instead; one that cannot be read or rewritten is left in place.
    /// </summary>
    private void MigrateOlderFile(string key, string currentPath)
    {
        if (OlderPath(key) is not { } olderPath || !File.Exists(olderPath) || File.Exists(currentPath)) return;
        try
        {
            string text = SmallFile.ReadAllText(olderPath, MaxStoredBytes);
            if (Codec.TryDecodeOlder(text, out string document))
            {
                AtomicFile.Write(currentPath, Encoding.ASCII.GetBytes(Codec.Encode(document)), ownerOnly: true);
                File.Delete(olderPath);
            }
            else if (CorruptBackup.MoveAside(olderPath, out string? failure) is { } backup)
            {
                PPLogger.Error($"{LogPrefix}The older save file of key \"{key}\" could not be read; kept it as {backup}.");
            }
            else
            {
                PPLogger.Error($"{LogPrefix}The older save file of key \"{key}\" could not be read nor moved aside ({failure}).");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PPLogger.Error($"{LogPrefix}Failed to migrate file {olderPath}: {e.Message}");
        }
        RemoveEmptyOlderFolder();
    }

    // Older versions named files after the key itself; a key that is not a plain file name never had one.
    private string? OlderPath(string key)
    {
        if (key is "." or ".." || key.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || key.Contains('/') || key.Contains('\\')) return null;
        return Path.Combine(OlderFilesFolder, key + ".json");
    }

    private void RemoveEmptyOlderFolder()
    {
        try
        {
            if (Directory.Exists(OlderFilesFolder) && !Directory.EnumerateFileSystemEntries(OlderFilesFolder).Any())
                Directory.Delete(OlderFilesFolder, recursive: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PPLogger.Error($"{LogPrefix}Could not remove the emptied folder {OlderFilesFolder}: {e.Message}");
        }
    }
}
