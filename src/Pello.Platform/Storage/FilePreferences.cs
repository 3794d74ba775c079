namespace Pello.Platform.Storage;

/// <summary>The plain preferences store: one JSON file, read when constructed and rewritten whole by <see cref="PreferencesBase.Save"/>.</summary>
/// <remarks>Construct on the main thread at start-up; members are lock-guarded.</remarks>
public sealed class FilePreferences : PreferencesBase
{
    private readonly StoreFile _file;

    /// <param name="path">The store's file; a missing file is an empty store, a corrupt one is kept aside as a backup.</param>
    public FilePreferences(string path)
    {
        _file = new StoreFile(path, nameof(FilePreferences), ownerOnly: false);
        Replace(_file.Load(PreferencesCodec.Decode));
    }

    public string FilePath => _file.Path;

    /// <summary>Test hook: runs after the temp file is flushed and before it replaces the store file.</summary>
    internal Action? BeforeRename { get => _file.BeforeRename; set => _file.BeforeRename = value; }

    private protected override bool Persist(IReadOnlyDictionary<string, PreferenceValue> values)
        => _file.Write(PreferencesCodec.Encode(values));
}
