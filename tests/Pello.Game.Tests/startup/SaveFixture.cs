using System.Security.Cryptography;
using Pello.Game.Tests.Core;
using Pello.Platform.Json;
using Pello.Platform.Storage;

namespace Pello.Game.Tests.Startup;

/// <summary>
/// A data folder in temp with both preferences stores on disk and a save store over them, installed as the game's.
/// <see cref="Restart"/> opens everything again from disk, as the next start of the game would.
/// </summary>
public sealed class SaveFixture : IDisposable
{
    public const string IntegrityKey = "Tq7#pL2x!Vb9Rz4Wm6Ny8Kd3Hs5";
    public const string LegacyKey = "4815162";

    private readonly CoreScope _scope = new();
    private readonly byte[] _preferencesKey = RandomNumberGenerator.GetBytes(32);

    public SaveFixture()
    {
        Root = Directory.CreateTempSubdirectory("pello-save-").FullName;
        Dirs = new DataDirectories(Root);
        Restart();
    }

    public string Root { get; }

    public DataDirectories Dirs { get; }

    public EncryptedPreferences Encrypted { get; private set; } = null!;

    public FilePreferences Plain { get; private set; } = null!;

    public LocalSaveStore Store { get; private set; } = null!;

    public IReadOnlyList<string> Errors => _scope.Logs.Lines;

    public string FilesFolder => Dirs.FilesFolder;

    public string OlderFolder => Dirs.DataFolderPath;

    public void Restart()
    {
        Encrypted = new EncryptedPreferences(Dirs.EncryptedPreferencesPath, _preferencesKey);
        Plain = new FilePreferences(Dirs.PreferencesPath);
        Store = new LocalSaveStore(Dirs.FilesFolder, Dirs.DataFolderPath, Encrypted, Plain, IntegrityKey, LegacyKey);
        LocalSaveFunctions.Configure(Store);
    }

    /// <summary>The key's current file, named here from the hash on its own (not through the store).</summary>
    public string FileOf(string key)
        => Path.Combine(FilesFolder, Convert.ToHexString(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(key))) + ".json");

    /// <summary>The next save of the loaded records, as the game makes it.</summary>
    public void SaveLoadedRecords() => Store.Save([
        new(App.ProfileKey, App.m_PlayerProfile!.Serialize().ToCompactString()),
        new(App.LevelKey, PlayerLevels._PlayerLevelsData),
        new(App.LocalProfileKey, App.m_PlayerLocalProfile!.Serialize().ToCompactString()),
    ]);

    /// <summary>The document a backup holds: it is a copy of a stored file, read back standing in for another key's file.</summary>
    public string LoadBackup(string backup)
    {
        const string probe = "probe-key";
        File.Copy(backup, FileOf(probe), overwrite: true);
        return Store.Load([probe])[probe];
    }

    public string[] BackupsIn(string folder)
        => Directory.Exists(folder) ? Directory.GetFiles(folder, "*.corrupt-*") : [];

    public void Dispose()
    {
        LocalSaveFunctions.Configure(null);
        _scope.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
