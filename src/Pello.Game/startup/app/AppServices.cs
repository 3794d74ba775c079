using Pello.Platform.Services.Connectivity;

namespace Pello;

/// <summary>
/// The outside services the application object saves through. The stores start as the game's local and cloud save,
/// the connectivity check as the boot's checker; the backend is installed by start-up (until then there is none).
/// </summary>
/// <remarks>Main thread.</remarks>
public static class AppServices
{
    /// <summary>The local save store.</summary>
    public static ISaveStore? LocalStore { get; set; } = new LocalSaveFunctionsStore();

    /// <summary>Sends "PlayerProfile" and "PlayerLevel" to the cloud save in one call.</summary>
    public static Func<IReadOnlyDictionary<string, string>, Task>? CloudSave { get; set; } = CloudSaveFunctions.SavePlayerData;

    /// <summary>The game backend's state and signed-in player (<see cref="GameBackendIdentity"/> over the suite).</summary>
    public static IGameBackendIdentity? Backend { get; set; }

    /// <summary>True when the connectivity checker reports a verified connection; the boot's checker by default.</summary>
    public static Func<bool>? HasVerifiedConnection { get; set; } = BootConnectionVerified;

    /// <summary>Frees the assets nothing references any more (asked for when the game is paused).</summary>
    public static Action? ReleaseUnusedAssets { get; set; }

    private static bool BootConnectionVerified() => BootServices.Current.Connectivity?.Status == ConnectivityStatus.Verified;

    /// <summary>Back to the game's stores and no other service (tests).</summary>
    internal static void Clear()
    {
        LocalStore = new LocalSaveFunctionsStore();
        CloudSave = CloudSaveFunctions.SavePlayerData;
        Backend = null;
        HasVerifiedConnection = BootConnectionVerified;
        ReleaseUnusedAssets = null;
    }
}
