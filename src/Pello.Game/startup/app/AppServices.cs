namespace Pello;

/// <summary>
/// The outside services the application object saves through, read through <see cref="ServiceRoot.Current"/>. The
/// stores start as the game's local and cloud save, the connectivity check as the boot's checker; the backend is
/// installed by start-up (until then there is none).
/// </summary>
/// <remarks>Main thread.</remarks>
public static class AppServices
{
    private static ServiceRoot Root => ServiceRoot.Current;

    /// <summary>The local save store; the game's own (<see cref="LocalSaveStore"/>) unless another was set.</summary>
    public static ISaveStore? LocalStore
    {
        get => Root.LocalStore ?? Root.SaveStore;
        set => Root.LocalStore = value;
    }

    /// <summary>Sends "PlayerProfile" and "PlayerLevel" to the cloud save in one call.</summary>
    public static Func<IReadOnlyDictionary<string, string>, Task>? CloudSave
    {
        get => Root.CloudSave;
        set => Root.CloudSave = value;
    }

    /// <summary>The game backend's state and signed-in player (<see cref="GameBackendIdentity"/> over the suite).</summary>
    public static IGameBackendIdentity? Backend
    {
        get => Root.BackendIdentity;
        set => Root.BackendIdentity = value;
    }

    /// <summary>True when the connectivity checker reports a verified connection; the boot's checker by default.</summary>
    public static Func<bool>? HasVerifiedConnection
    {
        get => Root.HasVerifiedConnection;
        set => Root.HasVerifiedConnection = value;
    }

    /// <summary>Frees the assets nothing references any more (asked for when the game is paused).</summary>
    public static Action? ReleaseUnusedAssets
    {
        get => Root.ReleaseUnusedAssets;
        set => Root.ReleaseUnusedAssets = value;
    }
}
