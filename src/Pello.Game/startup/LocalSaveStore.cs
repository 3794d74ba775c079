using System.Text;
using Pello.Platform.Storage;

namespace Pello;

/// <summary>
/// Keeps the save documents on this machine. Each document is stored twice with the same text: as a file named after
/// the hash of its key in the private files folder, and as an entry of the encrypted preferences store. Loading takes
/// the file, then the mirror, then an older plain preferences entry, and moves older data into the current form.
/// <see cref="LocalSaveFunctions"/> is the static way in that the game uses.
/// </summary>
/// <remarks>Main thread only; every call works synchronously on the disk.</remarks>
public sealed partial class LocalSaveStore : ISaveStore
{
    private const string LogPrefix = "[LocalSaveFunctions] ";
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly IPreferences _encrypted;
    private readonly IPreferences _plain;
    private bool _reportedNowhere;

    /// <param name="filesFolder">The private files folder of the current save files.</param>
    /// <param name="olderFilesFolder">Where older versions kept "KEY.json" files.</param>
    /// <param name="encrypted">The encrypted preferences store that holds the mirror.</param>
    /// <param name="plain">The plain preferences store, where older versions kept documents.</param>
    /// <param name="integrityKey">The installation's save integrity key (secret).</param>
    /// <param name="legacyKey">The installation's legacy key (secret).</param>
    public LocalSaveStore(string filesFolder, string olderFilesFolder, IPreferences encrypted, IPreferences plain,
        string integrityKey, string legacyKey)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filesFolder);
        ArgumentException.ThrowIfNullOrWhiteSpace(olderFilesFolder);
        FilesFolder = Path.GetFullPath(filesFolder);
        OlderFilesFolder = Path.GetFullPath(olderFilesFolder);
        _encrypted = encrypted ?? throw new ArgumentNullException(nameof(encrypted));
        _plain = plain ?? throw new ArgumentNullException(nameof(plain));
        Codec = new SaveCodec(integrityKey, legacyKey);
    }

    /// <summary>The store of this installation: its folders and its keys from settings.</summary>
    public static LocalSaveStore Create(GameSettings settings, DataDirectories dirs, IPreferences encrypted, IPreferences plain)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(dirs);
        return new LocalSaveStore(dirs.FilesFolder, dirs.DataFolderPath, encrypted, plain, settings.SaveIntegrityKey, settings.LegacyKey);
    }

    /// <summary>The private files folder (full path).</summary>
    public string FilesFolder { get; }

    /// <summary>The folder of older "KEY.json" files (full path).</summary>
    public string OlderFilesFolder { get; }

    internal SaveCodec Codec { get; }

    /// <summary>Test hook: runs after a save file's temp copy is flushed, before it replaces the file.</summary>
    internal Action<string>? BeforeFileReplace { get; set; }

    /// <summary>
    /// Stores every document in order: all mirror entries first, flushed together, then each file. A document counts
    /// as saved once either place holds it; when only the mirror does, the key's file is removed so the next load
    /// cannot prefer the older save in it.
    /// </summary>
    /// <returns>False when some document could be stored nowhere (logged); its previous save stays.</returns>
    public bool Save(IEnumerable<KeyValuePair<string, string>> documents)
    {
        ArgumentNullException.ThrowIfNull(documents);
        var list = documents.ToList();
        foreach (var (key, text) in list)
        {
            ArgumentException.ThrowIfNullOrEmpty(key, nameof(documents));
            if (text is null) throw new ArgumentException($"The document of key \"{key}\" is null.", nameof(documents));
        }

        var pending = list.Select(d => (d.Key, Path: GetSaveFilePath(d.Key), Content: Codec.Encode(d.Value))).ToList();
        foreach (var (key, _, content) in pending) _encrypted.SetString(key, content);
        bool mirrored = _encrypted.Save();

        bool all = true, plainChanged = false;
        foreach (var (key, path, content) in pending)
        {
            bool filed = TryWriteFile(key, path, content, mirrored);
            if (!filed && mirrored) RemoveStaleFile(key, path);
            if (!filed && !mirrored)
            {
                all = false;
                continue;
            }
            if (_plain.HasKey(key))
            {
                _plain.DeleteKey(key);
                plainChanged = true;
            }
        }
        if (plainChanged) _plain.Save();
        if (all) _reportedNowhere = false;
        else if (!_reportedNowhere)
        {
            // A read-only folder or a full disk fails every save alike: say it once, until a save gets through again.
            _reportedNowhere = true;
            PPLogger.Error($"{LogPrefix}The save could not be stored anywhere: neither its files nor the encrypted copy could "
                + "be written (is the disk full or read-only?); the previous save is kept.");
        }
        return all;
    }

    /// <summary>Saves one document; the same as <see cref="Save"/> of that one entry.</summary>
    public bool SaveDataToFileSystem(string key, string text) => Save([new(key, text)]);

    /// <summary>The full path of the key's current file; an older file of the key is moved into it first.</summary>
    public string GetSaveFilePath(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        string path = CurrentPath(key);
        MigrateOlderFile(key, path);
        return path;
    }

    private bool TryWriteFile(string key, string path, string content, bool mirrored)
    {
        try
        {
            Action? hook = BeforeFileReplace is { } h ? () => h(path) : null;
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(content), ownerOnly: true, hook);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (mirrored)
                PPLogger.Error($"{LogPrefix}Could not write the save file of key \"{key}\" ({e.GetType().Name}: {e.Message}); "
                    + "the encrypted copy holds the new save.");
            else if (!_reportedNowhere)
                PPLogger.Warning($"{LogPrefix}Could not write the save file of key \"{key}\" ({e.GetType().Name}: {e.Message}).");
            return false;
        }
    }

    // The file now holds an older save than the mirror; loading prefers the file, so it must go.
    private static void RemoveStaleFile(string key, string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PPLogger.Error($"{LogPrefix}Could not remove the outdated save file of key \"{key}\" ({e.Message}); "
                + "the next start may load the save before this one.");
        }
    }

    private string CurrentPath(string key) => Path.Combine(FilesFolder, SaveCodec.HashedFileName(key));
}
