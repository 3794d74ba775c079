using Pello.Platform.Services.Connectivity;
using Pello.Platform.Storage;
using Pello.Platform.Timing;

namespace Pello.Platform.Services.Backend;

/// <summary>
/// The game-backend suite on this machine: accounts kept under data/backend/, remote configuration read from the
/// configured file. Requests fail at once while <see cref="IConnectivity"/> is not verified, and tests script further
/// failures through <see cref="Faults"/>.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class LocalGameBackend : IGameBackend
{
    public const string FolderName = "backend";

    private readonly BackendGate _gate;

    /// <param name="folder">Where accounts.json and session.json live.</param>
    /// <param name="remoteConfigPath">The remote configuration file.</param>
    /// <param name="connectivity">Requests fail at once while it is not verified.</param>
    /// <param name="clock">Account creation times and sign-in expiry.</param>
    /// <param name="gameServices">Checks game-services auth codes (the game-services stand-in).</param>
    /// <param name="social">Checks social access tokens (the social stand-in).</param>
    public LocalGameBackend(string folder, string remoteConfigPath, IConnectivity connectivity, IClock clock,
        ICredentialVerifier? gameServices = null, ICredentialVerifier? social = null)
    {
        ArgumentNullException.ThrowIfNull(connectivity);
        ArgumentNullException.ThrowIfNull(clock);
        _gate = new BackendGate(connectivity);
        Folder = Path.GetFullPath(folder);
        Authentication = new LocalAuthentication(_gate, new LocalAccountStore(Folder), clock, gameServices, social);
        RemoteConfig = new FileRemoteConfig(remoteConfigPath, _gate);
    }

    /// <summary>The installation's backend: data/backend/ and the settings' remote configuration file.</summary>
    public static LocalGameBackend ForInstallation(DataDirectories dirs, GameSettings settings, IConnectivity connectivity, IClock clock,
        ICredentialVerifier? gameServices = null, ICredentialVerifier? social = null)
        => new(Path.Combine(dirs.DataFolder, FolderName), settings.RemoteConfigPath, connectivity, clock, gameServices, social);

    public string Folder { get; }

    public bool IsInitialized => _gate.Initialized;

    public string EnvironmentName { get; private set; } = "";

    /// <summary>Scripted failures for tests.</summary>
    public BackendFaults Faults => _gate.Faults;

    public IBackendAuthentication Authentication { get; }

    public IRemoteConfigService RemoteConfig { get; }

    public Task InitializeAsync(string environmentName)
    {
        try
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(environmentName);
            _gate.Pass(BackendCall.Initialize);
            _gate.Initialized = true;
            EnvironmentName = environmentName;
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }
}
