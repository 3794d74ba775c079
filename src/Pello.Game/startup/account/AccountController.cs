using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pello;

/// <summary>
/// Brings the player's account up at start-up. Its local part reads the saved documents from the local save store and
/// rebuilds the shared profile objects of <see cref="App"/> from them.
/// </summary>
/// <remarks>Main thread; a plain object, created on first use.</remarks>
public partial class AccountController
{
    private static AccountController? _instance;

    /// <summary>The keys the start-up load reads, in order.</summary>
    public static readonly IReadOnlyList<string> LocalKeys =
        [App.ProfileKey, App.LevelKey, "PlayerPhrase", App.LocalProfileKey];

    private Dictionary<string, string> _localData = new();

    /// <summary>The single instance, created on first use.</summary>
    public static AccountController Instance => _instance ??= new AccountController();

    /// <summary>The decoded local documents by key, as the last load returned them.</summary>
    public IReadOnlyDictionary<string, string> LocalData => _localData;

    /// <summary>The start-up load: true once it ran; a failure (no store, a disk error) faults the task.</summary>
    public Task<bool> SetLocal()
    {
        try
        {
            LoadLocalData();
            return Task.FromResult(true);
        }
        catch (Exception e)
        {
            return Task.FromException<bool>(e);
        }
    }

    /// <summary>Reads the four documents from the local store, then rebuilds the profile objects from them.</summary>
    public void LoadLocalData()
    {
        var store = AppServices.LocalStore ?? throw new InvalidOperationException("[AccountController] No local save store is set up.");
        _localData = store.Load(LocalKeys, IsUsableDocument);
        SetLocalData();
    }

    // The profile records are JSON objects; anything else (empty, "null", not JSON, a repeated key) is as damaged as a
    // bad tag, and taking it would let the next save write defaults over the good copy in the mirror.
    private static bool IsUsableDocument(string key, string text) =>
        key is not (App.ProfileKey or App.LocalProfileKey) || Pello.Platform.Json.JsonLenient.TryParseObject(text) is not null;

    /// <summary>
    /// Publishes a fresh profile and local record, then reads the found documents into them: the local record first,
    /// since an older profile takes some fields from it. A document that can't be read is backed up and left out, so
    /// the next save can't destroy the only copy.
    /// </summary>
    public void SetLocalData()
    {
        var profile = new PlayerProfile();
        var local = new PlayerLocalProfile();
        App.m_PlayerProfile = profile;
        App.m_PlayerLocalProfile = local;

        if (_localData.TryGetValue(App.LocalProfileKey, out string? localText))
            ReadInto(App.LocalProfileKey, localText, local.Deserialize, () => App.m_PlayerLocalProfile = new PlayerLocalProfile());

        if (_localData.TryGetValue(App.ProfileKey, out string? profileText))
        {
            ReadInto(App.ProfileKey, profileText, profile.Deserialize, () => App.m_PlayerProfile = new PlayerProfile());
            if (App.m_PlayerProfile == profile) KeepNewerSave(profile);
        }

        if (_localData.TryGetValue(App.LevelKey, out string? levels))
            PlayerLevels._PlayerLevelsData = IsUsableLevelData(levels) ? levels : string.Empty;
    }

    private bool IsUsableLevelData(string levels)
    {
        if (string.IsNullOrWhiteSpace(levels)) return true;
        try
        {
            switch (JsonNode.Parse(levels))
            {
                case null: return true;
                case JsonObject o: return o.Count >= 0; // counting opens it: a key given twice fails only here
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException) { }
        KeepUnreadable(App.LevelKey, "it is no JSON object");
        return false;
    }

    // A half-read record is dropped for a fresh one: the backup keeps what was saved.
    private static void ReadInto(string key, string text, Action<JsonNode?> read, Action startOver)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        try
        {
            read(JsonNode.Parse(text));
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException or InvalidOperationException)
        {
            startOver();
            KeepUnreadable(key, e.Message);
        }
    }

    // This version writes its own save version and drops fields it does not know; the newer game's save stays beside.
    private static void KeepNewerSave(PlayerProfile profile)
    {
        if (profile._SaveVersion <= PlayerProfile.CurrentSaveVersion) return;
        string? backup = null;
        try { backup = AppServices.LocalStore?.KeepBackup(App.ProfileKey); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { PPLogger.Error("[AccountController] " + e.Message); }
        PPLogger.Error(backup is null
            ? $"[AccountController] The saved profile comes from a newer version (save version {profile._SaveVersion}) and "
                + "could not be copied; the next save rewrites it in this version's form."
            : $"[AccountController] The saved profile comes from a newer version (save version {profile._SaveVersion}); "
                + $"kept a copy as {backup} before this version saves over it.");
    }

    private static void KeepUnreadable(string key, string reason)
    {
        string? backup = null;
        try { backup = AppServices.LocalStore?.KeepBackup(key); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { reason += "; backing it up failed: " + e.Message; }
        PPLogger.Error(backup is null
            ? $"[AccountController] The saved \"{key}\" could not be read ({reason}) and could not be backed up; starting from defaults."
            : $"[AccountController] The saved \"{key}\" could not be read ({reason}); kept it as {backup} and starting from defaults.");
    }
}
