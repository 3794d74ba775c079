using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pello.Platform.Json;
using Pello.Platform.Logging;

namespace Pello.Platform.Storage;

/// <summary>
/// Reads settings.json from the data folder, creating it on the first run with new secrets. Secrets are never made
/// anew while save data exists, since the saves can only be opened with the keys that wrote them: then a missing,
/// unreadable or incomplete settings file is reported and nothing on disk is changed.
/// </summary>
/// <remarks>Call once at start-up, before the preferences stores are opened.</remarks>
public static class SettingsStore
{
    private static readonly (string Name, Func<string?, bool> IsValid, Func<string> Generate)[] Secrets =
    {
        (GameSettings.PreferencesKeyName, SettingsSecrets.IsPreferencesKey, SettingsSecrets.NewPreferencesKey),
        (GameSettings.IntegrityKeyName, SettingsSecrets.IsIntegrityKey, SettingsSecrets.NewIntegrityKey),
        (GameSettings.LegacyKeyName, SettingsSecrets.IsLegacyKey, SettingsSecrets.NewLegacyKey),
        (GameSettings.DeviceIdName, SettingsSecrets.IsDeviceId, SettingsSecrets.NewDeviceId),
    };

    private static readonly JsonSerializerOptions Indented = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The largest settings file read; a real one is well under a kilobyte.</summary>
    public const int MaxSettingsBytes = 64 * 1024;

    /// <summary>Loads (or on a first run creates) the settings. On failure the error is logged and returned.</summary>
    public static SettingsLoadResult Load(DataDirectories dirs)
    {
        if (dirs.FolderProblem() is { } folders) return Fail(folders + " Nothing was changed.");
        string path = dirs.SettingsPath;
        if (!File.Exists(path))
        {
            if (dirs.HasSaveData())
                return Fail($"{path} is missing, but save data exists in {dirs.Root}. The saves can only be opened with the keys "
                    + "kept in that file: restore it from a backup. Nothing was changed.");
            return Write(dirs, NewFile(), created: true);
        }

        string text;
        try { text = SmallFile.ReadAllText(path, MaxSettingsBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail($"{path} could not be read ({e.GetType().Name}: {e.Message}). Nothing was changed.");
        }

        if (JsonLenient.TryParseObject(text) is not { } json)
        {
            if (dirs.HasSaveData())
                return Fail($"{path} is not a valid settings file, but save data exists in {dirs.Root}. Repair it or restore it "
                    + "from a backup; the saves need its keys. Nothing was changed.");
            string? backup = CorruptBackup.MoveAside(path, out _);
            if (backup is null) return Fail($"{path} is not a valid settings file and could not be moved aside. Nothing was changed.");
            Log.Error($"[SettingsStore] {path} was not a valid settings file; kept it as {backup} and made new settings.");
            return Write(dirs, NewFile(), created: true);
        }

        var bad = Secrets.Where(s => !s.IsValid(json.GetString(s.Name, ""))).ToList();
        if (bad.Count == 0) return Succeed(json, dirs, created: false);

        string names = string.Join(", ", bad.Select(s => s.Name));
        if (dirs.HasSaveData())
            return Fail($"{path} lacks valid values for {names}, but save data exists in {dirs.Root}. Restore the file from a "
                + "backup; new keys could not open the saves. Nothing was changed.");

        var invalid = bad.Where(s => json.ContainsKey(s.Name)).Select(s => s.Name).ToList();
        if (invalid.Count > 0) Log.Error($"[SettingsStore] Replaced invalid values of {string.Join(", ", invalid)} in {path} (no save data yet).");
        foreach (var s in bad) json[s.Name] = s.Generate();
        return Write(dirs, json, created: false);
    }

    /// <summary>A new settings object: fresh secrets plus the non-secret defaults (the app version follows the build).</summary>
    internal static JsonObject NewFile()
    {
        var json = new JsonObject();
        foreach (var s in Secrets) json[s.Name] = s.Generate();
        json[GameSettings.OfflineName] = false;
        json[GameSettings.RemoteConfigFileName] = GameSettings.DefaultRemoteConfigFile;
        json[GameSettings.CloudFolderName] = GameSettings.DefaultCloudFolder;
        json[GameSettings.SupportEmailName] = GameSettings.DefaultSupportEmail;
        // Outside services' keys are the deployment's to fill in; none is made up here.
        json[GameSettings.AttributionDevKeyName] = "";
        json[GameSettings.AnalyticsApiKeyName] = "";
        json[GameSettings.StoreAppIdName] = "";
        json[GameSettings.DictionaryBaseAddressName] = "";
        return json;
    }

    private static SettingsLoadResult Write(DataDirectories dirs, JsonObject json, bool created)
    {
        try
        {
            byte[] bytes = new System.Text.UTF8Encoding(false).GetBytes(json.ToJsonString(Indented) + "\n");
            AtomicFile.Write(dirs.SettingsPath, bytes, ownerOnly: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail($"{dirs.SettingsPath} could not be written ({e.GetType().Name}: {e.Message}).");
        }
        return Succeed(json, dirs, created);
    }

    private static SettingsLoadResult Succeed(JsonObject json, DataDirectories dirs, bool created)
        => new(new GameSettings(json, dirs.Root), null, created);

    private static SettingsLoadResult Fail(string message)
    {
        Log.Error("[SettingsStore] " + message);
        return new SettingsLoadResult(null, message, false);
    }
}
