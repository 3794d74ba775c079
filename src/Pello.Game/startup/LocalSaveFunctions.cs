namespace Pello;

/// <summary>
/// The game's local save store as static functions, over the <see cref="LocalSaveStore"/> that start-up installs with
/// <see cref="Configure"/>. The application object is the only writer, the start-up load the only reader.
/// </summary>
/// <remarks>Main thread only.</remarks>
public static class LocalSaveFunctions
{
    /// <summary>The installed store; throws before <see cref="Configure"/>.</summary>
    public static LocalSaveStore Store => ServiceRoot.Current.SaveStore
        ?? throw new InvalidOperationException("LocalSaveFunctions has no store yet; start-up must call Configure first.");

    /// <summary>True once a store is installed.</summary>
    public static bool IsConfigured => ServiceRoot.Current.SaveStore is not null;

    /// <summary>The private files folder that holds the save files.</summary>
    public static string dataFilePath => Store.FilesFolder;

    /// <summary>Installs the store of this run; called once at start-up before anything loads (tests install their own).</summary>
    public static void Configure(LocalSaveStore? store) => ServiceRoot.Current.SaveStore = store;

    /// <summary>Stores every document in the map's order. False when one could be stored nowhere (logged).</summary>
    public static bool Save(IEnumerable<KeyValuePair<string, string>> documents) => Store.Save(documents);

    /// <summary>The documents found for the keys, in the keys' order; missing keys are absent.</summary>
    public static Dictionary<string, string> Load(IEnumerable<string> keys) => Store.Load(keys);

    /// <summary>Saves one document, as <see cref="Save"/> of that one entry.</summary>
    public static bool SaveDataToFileSystem(string key, string text) => Store.SaveDataToFileSystem(key, text);

    /// <summary>The key's current file path; an older file of the key is moved into it first.</summary>
    public static string GetSaveFilePath(string key) => Store.GetSaveFilePath(key);

    /// <summary>Copies the key's current save to a numbered backup before a caller replaces an unusable document.</summary>
    public static string? KeepBackup(string key) => Store.KeepBackup(key);

    /// <summary>The upper-case hex SHA-256 of the key's UTF-8 bytes, plus ".json".</summary>
    public static string GetHashedFileName(string key) => SaveCodec.HashedFileName(key);

    /// <summary>Base64 of the gzip of the text's UTF-8 bytes.</summary>
    public static string CompressString(string text) => GzipText.Compress(text);

    /// <summary>Throws <see cref="FormatException"/> or <see cref="InvalidDataException"/> for anything that is not
    /// Base64 of a complete gzip stream.</summary>
    public static string DecompressString(string payload) => GzipText.Decompress(payload);

    /// <summary>TAG ":" PAYLOAD, the tag keyed with this installation's integrity key.</summary>
    public static string AppendHMAC(string payload) => Store.Codec.AppendHMAC(payload);

    /// <summary>True when the tag before the first ":" verifies; <paramref name="output"/> is the text after it (or
    /// the whole text without a ":").</summary>
    public static bool VerifyHMAC(string stored, out string output) => Store.Codec.VerifyHMAC(stored, out output);

    /// <summary>Unscrambles (and scrambles) the oldest stored form.</summary>
    public static string DecryptV1Data(string text) => Store.Codec.DecryptV1Data(text);

    /// <summary>Unscrambles (and scrambles) the later scrambled form.</summary>
    public static string EncryptDecrypt(string text) => Store.Codec.EncryptDecrypt(text);
}
