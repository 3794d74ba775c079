using Pello.Platform.Services;

namespace Pello;

/// <summary>
/// The player's save in the game backend's cloud: "PlayerProfile" and "PlayerLevel" as plain texts. Cloud-save
/// failures become a log line and an empty result; other errors reach the caller. Start-up installs the backend's
/// session, its cloud save and a real-time delay with <see cref="Configure"/>; before that the cloud counts as
/// unreachable.
/// </summary>
/// <remarks>Main thread; every await resumes on the caller's context.</remarks>
public static class CloudSaveFunctions
{
    public const string ProfileKey = "PlayerProfile";
    public const string LevelKey = "PlayerLevel";

    private const string LogPrefix = "[CloudSaveFunctions] ";
    private const int KeyCheckAttempts = 3;
    private const float KeyCheckRetrySeconds = 1f;

    private static ICloudSaveSession? Session => ServiceRoot.Current.CloudSession;
    private static ICloudSave? CloudStore => ServiceRoot.Current.Cloud;
    private static Func<float, Task> RealDelay => ServiceRoot.Current.CloudRetryDelay;

    /// <summary>
    /// Installs the backend's session and cloud save; <paramref name="realDelay"/> waits real seconds (the engine's
    /// frame delay), used between retries. Null for both services takes the cloud away.
    /// </summary>
    public static void Configure(ICloudSaveSession? session, ICloudSave? cloud, Func<float, Task>? realDelay = null)
    {
        var root = ServiceRoot.Current;
        root.CloudSession = session;
        root.Cloud = cloud;
        root.CloudRetryDelay = realDelay ?? NoDelay;
    }

    /// <summary>True when the backend reports itself initialised or a player is signed in.</summary>
    public static bool IsReachable => CloudStore is not null && Session is { } s && (s.IsInitialized || s.IsSignedIn);

    /// <summary>Initialises the backend and signs in anonymously when needed, then saves the map in one call.</summary>
    public static async Task SavePlayerData(IReadOnlyDictionary<string, string> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (Session is not { } session || CloudStore is null)
        {
            PPLogger.Error(LogPrefix + "No cloud save is set up; nothing was saved.");
            return;
        }
        if (!session.IsInitialized)
        {
            try
            {
                await session.InitializeAsync();
                PPLogger.Log(LogPrefix + "Backend services initialized.");
            }
            catch (Exception e)
            {
                PPLogger.Error($"{LogPrefix}Failed to initialize backend services: {e.Message}");
                return;
            }
        }
        if (!session.IsSignedIn)
        {
            try
            {
                await session.SignInAnonymouslyAsync();
                PPLogger.Log(LogPrefix + "User signed in anonymously.");
            }
            catch (Exception e)
            {
                PPLogger.Error($"{LogPrefix}Failed to sign in: {e.Message}");
                return;
            }
        }
        await ForceSaveSingleData(data);
    }

    /// <summary>Saves the whole map in one call when the cloud is reachable; cloud-save failures are logged.</summary>
    public static async Task ForceSaveSingleData(IReadOnlyDictionary<string, string> data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!IsReachable || CloudStore is not { } cloud) return;
        try
        {
            await cloud.SaveAsync(data);
        }
        catch (CloudSaveException e)
        {
            PPLogger.Error(LogPrefix + Describe(e));
        }
    }

    /// <summary>The text stored under the key, or null (not reachable, not stored, or a logged cloud failure).</summary>
    public static async Task<string?> RetrieveSpecificData(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (!IsReachable || CloudStore is not { } cloud) return null;
        try
        {
            var found = await cloud.LoadAsync([key]);
            return found.TryGetValue(key, out string? text) ? text : null;
        }
        catch (CloudSaveException e)
        {
            PPLogger.Error(LogPrefix + e);
            return null;
        }
    }

    /// <summary>The cloud profile text, or null.</summary>
    public static Task<string?> GetPlayerData() => RetrieveSpecificData(ProfileKey);

    /// <summary>True when the key is stored; a failed listing is tried up to three times, one real second apart.</summary>
    public static async Task<bool> CheckForKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (CloudStore is not { } cloud) return false;
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                var keys = await cloud.ListKeysAsync();
                return keys.Contains(key, StringComparer.Ordinal);
            }
            catch (Exception e)
            {
                PPLogger.Error(LogPrefix + (e is CloudSaveException c ? Describe(c) : "An unexpected error occurred: " + e));
                if (attempt >= KeyCheckAttempts) return false;
            }
            await RealDelay(KeyCheckRetrySeconds);
        }
    }

    /// <summary>The cloud level data text, or null when it is not there or the cloud cannot be read.</summary>
    public static async Task<string?> RetrievePlayerLevels()
    {
        if (!IsReachable || CloudStore is not { } cloud)
        {
            PPLogger.Log(LogPrefix + "Backend services are not initialized in RetrievePlayerLevels.");
            return null;
        }
        if (!await CheckForKey(LevelKey)) return null;
        try
        {
            var found = await cloud.LoadAsync([LevelKey]);
            if (found.TryGetValue(LevelKey, out string? text)) return text;
            PPLogger.Log(LogPrefix + "There is no such key as PlayerLevel!");
            return null;
        }
        catch (CloudSaveException e)
        {
            PPLogger.Error(LogPrefix + e);
            return null;
        }
    }

    private static string Describe(CloudSaveException e) => e.Kind switch
    {
        CloudSaveErrorKind.Validation => "Error Validation: " + e,
        CloudSaveErrorKind.RateLimited => "Error RateLimited: " + e,
        _ => "Error CloudSaveException: " + e,
    };

    // Until start-up installs the engine's real-time delay, retries follow at once.
    private static Task NoDelay(float seconds) => Task.CompletedTask;
}
