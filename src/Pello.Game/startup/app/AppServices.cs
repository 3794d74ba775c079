namespace Pello;

/// <summary>
/// The outside services the application object saves through, as start-up installs them. Before that (and in tests
/// that leave them out) there is no store, no backend, no crash reporter and no verified connection.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class AppServices
{
    /// <summary>The local save store.</summary>
    public static ISaveStore? LocalStore { get; set; }

    /// <summary>Sends "PlayerProfile" and "PlayerLevel" to the cloud save in one call.</summary>
    public static Func<IReadOnlyDictionary<string, string>, Task>? CloudSave { get; set; }

    /// <summary>The game backend's state and signed-in player.</summary>
    public static IGameBackendIdentity? Backend { get; set; }

    /// <summary>True when the connectivity checker reports a verified connection.</summary>
    public static Func<bool>? HasVerifiedConnection { get; set; }

    public static ICrashReporter? CrashReporter { get; set; }

    /// <summary>Frees the assets nothing references any more (asked for when the game is paused).</summary>
    public static Action? ReleaseUnusedAssets { get; set; }

    /// <summary>Takes every service away (tests).</summary>
    internal static void Clear()
    {
        LocalStore = null;
        CloudSave = null;
        Backend = null;
        HasVerifiedConnection = null;
        CrashReporter = null;
        ReleaseUnusedAssets = null;
    }
}
