using Pello.Platform.Json;

namespace Pello;

public partial class App
{
    public const string ProfileKey = "PlayerProfile";
    public const string LevelKey = "PlayerLevel";
    public const string LocalProfileKey = "PlayerLocalProfile";

    /// <summary>
    /// The one way the game saves. Resets the timed save and runs (then clears) <see cref="AnyFinalSaves"/> on every
    /// call; then, when a save can happen, writes the profile, the level data and the local record to the local store
    /// and, unless <paramref name="locallyOnly"/> or a cloud save started within the last 5 s of game time, sends the
    /// first two to the cloud. Returns once the local part is done; the cloud part finishes later on the main thread.
    /// </summary>
    /// <param name="skipCheck">The cloud save does not wait for a verified connection.</param>
    public void SaveAllData(bool locallyOnly, bool skipCheck = false)
    {
        saveTime = SaveInterval;
        RunFinalSaves();
        if (!CanSave()) return;

        Dictionary<string, string> documents;
        try
        {
            documents = GetSaveData();
        }
        catch (Exception e)
        {
            PPLogger.Error($"Failed to locally save: {e}");
            return;
        }
        SaveLocally(documents);

        if (locallyOnly || !(lastSavedOnline > CloudInterval)) return;
        lastSavedOnline = 0f;
        SaveToCloudAsync(documents, skipCheck).Forget(this);
    }

    /// <summary>Refreshes the level data from the save registry; "PlayerProfile" and "PlayerLevel", in that order.</summary>
    public Dictionary<string, string> GetSaveData()
    {
        var registry = WGK.SaveManager.Instance ?? throw new InvalidOperationException("[App] There is no save registry.");
        var profile = m_PlayerProfile ?? throw new InvalidOperationException("[App] There is no profile to save.");
        PlayerLevels._PlayerLevelsData = registry.Save();
        return new Dictionary<string, string>
        {
            [ProfileKey] = profile.Serialize().ToCompactString(),
            [LevelKey] = PlayerLevels._PlayerLevelsData,
        };
    }

    private static void RunFinalSaves()
    {
        // Taken first: a callback that saves again, or queues another, must not run twice in one pass.
        Action? finals = AnyFinalSaves;
        AnyFinalSaves = null;
        if (finals is null) return;
        foreach (Action callback in finals.GetInvocationList().Cast<Action>())
        {
            try { callback(); }
            catch (Exception e) { PPLogger.Error($"[App] A final-save callback failed: {e}"); }
        }
    }

    private bool CanSave() =>
        isLoggedIn
        && m_PlayerProfile is not null
        && WGK.SaveManager.Instance is not null
        && Engine.Scenes.ActiveScene is { BuildIndex: > 0 };

    private static void SaveLocally(Dictionary<string, string> documents)
    {
        try
        {
            var store = AppServices.LocalStore ?? throw new InvalidOperationException("no local save store is set up");
            // One call for all three, in order, so that the store flushes its encrypted copies once per save.
            var all = new List<KeyValuePair<string, string>>(documents);
            if (m_PlayerLocalProfile is { } local) all.Add(new(LocalProfileKey, local.Serialize().ToCompactString()));
            store.Save(all);
        }
        catch (Exception e)
        {
            PPLogger.Error($"Failed to locally save: {e}");
        }
    }

    private async Task SaveToCloudAsync(IReadOnlyDictionary<string, string> documents, bool skipCheck)
    {
        try
        {
            if (AppServices.Backend is not { IsInitialized: true })
            {
                PPLogger.Warning("[App] The game backend services are not initialized; no cloud save.");
                return;
            }
            if (string.IsNullOrEmpty(GetPlayerID()))
            {
                PPLogger.Warning("Player ID is null or empty.");
                return;
            }
            if (!skipCheck && AppServices.HasVerifiedConnection?.Invoke() != true)
            {
                PPLogger.Warning("Internet not verified for cloud save.");
                return;
            }
            try
            {
                if (AppServices.CloudSave is not { } cloud) throw new InvalidOperationException("no cloud save is set up");
                await cloud(documents);
            }
            catch (Exception e)
            {
                PPLogger.Error($"Failed to save to cloud: {e}");
            }
            await SaveToBackend(documents);
        }
        catch (Exception e)
        {
            PPLogger.Error($"[App] The cloud save failed: {e}");
        }
    }

    private static async Task SaveToBackend(IReadOnlyDictionary<string, string> documents)
    {
        try
        {
            if (PP.GameManager.Instance?.UserManager is not { } users) return;
            await users.UpdateUser(m_PlayerProfile?._User?.Username, documents);
            PPLogger.Log("Data saved to the PP backend successfully.");
        }
        catch (Exception e)
        {
            PPLogger.Log($"Failed to save to PP backend: {e}");
        }
    }
}
