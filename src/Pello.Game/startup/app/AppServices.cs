namespace Pello;

/// <summary>
/// The outside services the application object saves through. The stores start as the game's local and cloud save;
/// the backend, the crash reporter and the connectivity check are installed by start-up (until then there is no
/// backend, no crash reporter and no verified connection).
/// </summary>
/// <remarks>Main thread.</remarks>
public static class AppServices
{
    /// <summary>The local save store.</summary>
    public static ISaveStore? LocalStore { get; set; } = new LocalSaveFunctionsStore();

    /// <summary>Sends "PlayerProfile" and "PlayerLevel" to the cloud save in one call.</summary>
    public static Func<IReadOnlyDictionary<string, string>, Task>? CloudSave { get; set; } = CloudSaveFunctions.SavePlayerData;

    /// <summary>The game backend's state and signed-in player.</summary>
    public static IGameBackendIdentity? Backend { get; set; }

    /// <summary>True when the connectivity checker reports a verified connection.</summary>
    public static Func<bool>? HasVerifiedConnection { get; set; }

    public static ICrashReporter? CrashReporter { get; set; }

    /// <summary>Frees the assets nothing references any more (asked for when the game is paused).</summary>
    public static Action? ReleaseUnusedAssets { get; set; }

    /// <summary>Back to the game's stores and no other service (tests).</summary>
    internal static void Clear()
    {
        LocalStore = new LocalSaveFunctionsStore();
        CloudSave = CloudSaveFunctions.SavePlayerData;
        Backend = null;
        HasVerifiedConnection = null;
        CrashReporter = null;
        ReleaseUnusedAssets = null;
    }
}
