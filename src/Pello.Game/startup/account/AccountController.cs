using System.Diagnostics.CodeAnalysis;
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

    /// <summary>
    /// The keys the start-up load reads, in order: the local record first, since an older profile takes some fields
    /// from it while it is read.
    /// </summary>
    public static readonly IReadOnlyList<string> LocalKeys =
        [App.LocalProfileKey, App.ProfileKey, App.LevelKey, "PlayerPhrase"];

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

    /// <summary>
    /// Reads the four documents from the local store into fresh profile objects. Each copy the store offers is read
    /// for real; one that this reading refuses is kept aside by the store and its next copy tried, so the next save
    /// cannot write defaults over a copy that reads.
    /// </summary>
    public void LoadLocalData()
    {
        var store = AppServices.LocalStore ?? throw new InvalidOperationException("[AccountController] No local save store is set up.");
        PublishFreshRecords();
        var refused = new HashSet<string>(StringComparer.Ordinal);
        _localData = store.Load(LocalKeys, (key, text) =>
        {
            if (TryTake(key, text, out string? reason)) return true;
            refused.Add(key);
            PPLogger.Error($"[AccountController] A saved copy of \"{key}\" was refused ({reason}); trying the next copy.");
            return false;
        });
        foreach (string key in refused)
            if (!_localData.ContainsKey(key))
                PPLogger.Error($"[AccountController] No saved copy of \"{key}\" could be read; starting it from defaults "
                    + "(the unreadable copies are kept beside the save).");
    }

    /// <summary>
    /// Publishes a fresh profile and local record, then reads the documents of <see cref="LocalData"/> into them. A
    /// document that can't be read is backed up and left out, so the next save can't destroy the only copy.
    /// </summary>
    public void SetLocalData()
    {
        PublishFreshRecords();
        foreach (string key in LocalKeys)
            if (_localData.TryGetValue(key, out string? text) && !TryTake(key, text, out string? reason))
                KeepUnreadable(key, reason);
    }

    private static void PublishFreshRecords()
    {
        App.m_PlayerProfile = new PlayerProfile();
        App.m_PlayerLocalProfile = new PlayerLocalProfile();
    }

    /// <summary>
    /// Reads one saved document the way the game will use it and, when it reads, makes it the current one. Every record
    /// the game writes is a JSON object, so anything else (empty, "null", an array, a cut text) is refused too.
    /// </summary>
    private static bool TryTake(string key, string text, [NotNullWhen(false)] out string? reason)
    {
        switch (key)
        {
            case App.LocalProfileKey:
                var local = new PlayerLocalProfile();
                if (!TryRead(text, local.Deserialize, out reason)) return false;
                App.m_PlayerLocalProfile = local;
                return true;
            case App.ProfileKey:
                // Published before it is read: the reader marks an older player's first-run steps on the current profile.
                var profile = new PlayerProfile();
                App.m_PlayerProfile = profile;
                if (!TryRead(text, profile.Deserialize, out reason))
                {
                    App.m_PlayerProfile = new PlayerProfile();
                    return false;
                }
                KeepNewerSave(profile);
                return true;
            case App.LevelKey:
                if (!TryRead(text, static _ => { }, out reason)) return false;
                PlayerLevels._PlayerLevelsData = text;
                return true;
            default:
                reason = null;
                return true;
        }
    }

    private static bool TryRead(string text, Action<JsonNode?> read, [NotNullWhen(false)] out string? reason)
    {
        try
        {
            // Counting opens the object: a key given twice fails only there.
            if (JsonNode.Parse(text) is not JsonObject { Count: >= 0 } document)
            {
                reason = "it is no JSON object";
                return false;
            }
            read(document);
            reason = null;
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException or InvalidOperationException)
        {
            reason = e.Message;
            return false;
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
