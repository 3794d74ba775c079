/*
 * Covers SettingsStore.Load, which creates a settings file with random secrets on the first run
 * and reads it back later. The central rule is that secrets are made up only while there is no
 * save data, since a new key could not open a store encrypted under the old one. With saves
 * present, a missing, broken or incomplete file gives an error and the disk is left alone; without
 * them, a broken file is set aside and missing keys are filled in. The tests share a temporary
 * data folder and a capture of the global log.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Pello.Platform.Storage;

namespace Pello.Platform.Tests.Services;

[Collection(LogCollection.Name)]
public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempDir _tmp = new();
    private readonly LogCapture _log = new();
    private readonly DataDirectories _dirs;

    public SettingsStoreTests() => _dirs = new DataDirectories(_tmp.Combine("data"));

    public void Dispose()
    {
        _log.Dispose();
        _tmp.Dispose();
    }

    [Fact]
    public void FirstRunMakesSecretsOfTheRightShapeAndLaterRunsKeepThem()
    {
        var first = SettingsStore.Load(_dirs);
        Assert.True(first.Succeeded);
        Assert.True(first.Created);
        var s = first.Settings!;
        Assert.Equal(32, s.PreferencesKey.Length);
        Assert.Matches(new Regex("^[A-Za-z0-9]{27}$"), s.SaveIntegrityKey);
        Assert.Matches(new Regex("^[0-9]{7}$"), s.LegacyKey);
        // Only the hyphenated 36-character form passes; other ways of writing a Guid are rejected.
        Assert.True(Guid.TryParseExact(s.DeviceId, "D", out _));
        Assert.Equal("0.17.54", s.AppVersion);
        Assert.False(s.Offline);
        Assert.Equal(Path.Combine(_dirs.Root, "cloud"), s.CloudFolderPath);
        // The file holds secrets, so only its owner may read or write it. The check is skipped on
        // Windows, where File.GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_dirs.SettingsPath));

        // Once save data exists, later runs read the same secrets back.
        File.WriteAllText(Path.Combine(_dirs.FilesFolder, "save.json"), "x");
        var second = SettingsStore.Load(_dirs);
        Assert.True(second.Succeeded);
        Assert.False(second.Created);
        Assert.Equal(s.PreferencesKeyBase64, second.Settings!.PreferencesKeyBase64);
        Assert.Equal(s.SaveIntegrityKey, second.Settings.SaveIntegrityKey);
        Assert.Equal(s.LegacyKey, second.Settings.LegacyKey);
        Assert.Equal(s.DeviceId, second.Settings.DeviceId);
        Assert.Empty(_log.Lines);

        // Two installations never share secrets.
        var other = SettingsStore.Load(new DataDirectories(_tmp.Combine("other"))).Settings!;
        Assert.NotEqual(s.PreferencesKeyBase64, other.PreferencesKeyBase64);
        Assert.NotEqual(s.SaveIntegrityKey, other.SaveIntegrityKey);
    }

    /// <summary>
    /// These all count as save data: a file in the files folder, one in a subfolder of it, and
    /// either of the two preferences files in the data root.
    /// </summary>
    [Theory]
    [InlineData("files/PlayerProfile.json")]
    [InlineData("files/deep/older.json")]
    [InlineData("prefs.json")]
    [InlineData("prefs.secure")]
    public void MissingSettingsWithSavesPresentIsReportedAndNothingIsWritten(string saveFile)
    {
        string save = _tmp.Write("data/" + saveFile, "precious");

        var result = SettingsStore.Load(_dirs);

        Assert.False(result.Succeeded);
        Assert.Contains("missing", result.Error);
        Assert.Contains(_log.Lines, l => l.Contains("[SettingsStore]") && l.Contains("missing"));
        Assert.False(File.Exists(_dirs.SettingsPath));
        Assert.Equal("precious", File.ReadAllText(save));
    }

    [Fact]
    public void AnUnreadableSettingsFileWithSavesIsLeftAsItIs()
    {
        _tmp.Write("data/files/save.json", "precious");
        // The JSON breaks off inside a string, so it can't be parsed, although part of a key is
        // still visible to a person repairing it.
        string broken = _tmp.Write("data/settings.json", "{ \"save_integrity_key\": \"abc");

        var result = SettingsStore.Load(_dirs);

        Assert.False(result.Succeeded);
        Assert.Equal("{ \"save_integrity_key\": \"abc", File.ReadAllText(broken));
        // Only settings.json lies directly in the root, so the refusal left no backup or temporary
        // file. The save is in a subfolder, which GetFiles doesn't count.
        Assert.Single(Directory.GetFiles(_dirs.Root));
    }

    [Fact]
    public void AnUnreadableSettingsFileWithoutSavesIsKeptAsideAndReplaced()
    {
        _tmp.Write("data/settings.json", "not json");

        var result = SettingsStore.Load(_dirs);

        Assert.True(result.Succeeded);
        // Without saves nothing depends on the old secrets, so loading succeeds with a new file,
        // and the old text can still be recovered from the backup.
        Assert.Equal("not json", File.ReadAllText(_dirs.SettingsPath + ".corrupt-1"));
        Assert.Contains(_log.Lines, l => l.Contains(".corrupt-1"));
    }

    [Fact]
    public void MissingKeysAreFilledOnlyWhileThereAreNoSaves()
    {
        var made = SettingsStore.Load(_dirs).Settings!;
        var json = JsonNode.Parse(File.ReadAllText(_dirs.SettingsPath))!.AsObject();
        // One key is removed and one gets a malformed value; both must be treated as missing. The
        // third edit adds a key the store doesn't know, which has to survive the rewrite.
        json.Remove("legacy_key");
        json["device_id"] = "not-a-guid";
        json["my_tool_setting"] = new JsonObject { ["kept"] = true };
        // The exact text is kept so that the refused load can be shown to have written nothing.
        string edited = json.ToJsonString();
        File.WriteAllText(_dirs.SettingsPath, edited);

        // With saves present: reported, file unchanged, and no secret appears in the log.
        string save = _tmp.Write("data/prefs.secure", "precious");
        var refused = SettingsStore.Load(_dirs);
        Assert.False(refused.Succeeded);
        Assert.Contains("legacy_key", refused.Error);
        Assert.Contains("device_id", refused.Error);
        Assert.Equal(edited, File.ReadAllText(_dirs.SettingsPath));
        Assert.DoesNotContain(made.SaveIntegrityKey, _log.All);
        Assert.DoesNotContain(made.PreferencesKeyBase64, _log.All);

        // Without saves: filled in, the other secrets and unknown keys kept.
        File.Delete(save);
        // The settings file is the same as at the refused load. Only prefs.secure is gone, and
        // that alone turns the error into a repair.
        var filled = SettingsStore.Load(_dirs);
        Assert.True(filled.Succeeded);
        Assert.Matches(new Regex("^[0-9]{7}$"), filled.Settings!.LegacyKey);
        Assert.NotEqual("not-a-guid", filled.Settings.DeviceId);
        Assert.Equal(made.SaveIntegrityKey, filled.Settings.SaveIntegrityKey);
        Assert.Equal(made.PreferencesKeyBase64, filled.Settings.PreferencesKeyBase64);
        var rewritten = JsonNode.Parse(File.ReadAllText(_dirs.SettingsPath))!;
        Assert.True(rewritten["my_tool_setting"]!["kept"]!.GetValue<bool>());
        Assert.DoesNotContain(made.SaveIntegrityKey, _log.All);
    }

    [Fact]
    public void NonSecretSettingsCanBeChangedInTheFile()
    {
        // This load only creates a complete file to edit; its result isn't needed.
        SettingsStore.Load(_dirs);
        var json = JsonNode.Parse(File.ReadAllText(_dirs.SettingsPath))!.AsObject();
        json["offline"] = true;
        json["app_version"] = "1.2.3";
        json["remote_config_file"] = "/etc/pello/remote.json";
        json["support_email"] = "help@example.org";
        File.WriteAllText(_dirs.SettingsPath, json.ToJsonString());

        // The edits must win over the defaults: the version is now 1.2.3 and no longer the 0.17.54
        // of a first run, and the absolute remote config path comes back unchanged.
        var s = SettingsStore.Load(_dirs).Settings!;
        Assert.True(s.Offline);
        Assert.Equal("1.2.3", s.AppVersion);
        Assert.Equal("/etc/pello/remote.json", s.RemoteConfigPath);
        Assert.Equal("help@example.org", s.SupportEmail);
    }
}
