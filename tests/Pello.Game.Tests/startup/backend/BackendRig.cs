/*
 * Sets up the process-wide ServiceRoot.Current for backend tests. The constructor replaces the
 * assets, preferences, connection check, device and quit action before a test calls
 * AddGameManager, whose component reads them. Tests can flip Online during a run and read
 * Published, Quits and Logs afterwards.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Game.Tests.World;
using Pello.Platform.Device;
using Pello.Platform.Storage;

namespace Pello.Game.Tests.Startup.Backend;

/// <summary>A toolkit host with the shipped assets, encrypted preferences in a temp file, a switchable connection, a
/// device id and a bus recorder; <see cref="AddGameManager"/> builds the backend client.</summary>
internal sealed class BackendRig : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pello-backend-").FullName;

    public BackendRig()
    {
        Toolkit = new ToolkitHost();
        Profile = Toolkit.Scope.NewCurrentProfile();
        Preferences = new FilePreferences(Path.Combine(_folder, "prefs.json"));
        var root = ServiceRoot.Current;
        root.Assets = WorldRig.ShippedAssets();
        root.EncryptedPreferences = Preferences;
        // The delegate reads the property at each call, so a change to Online takes effect
        // mid-run. It starts as false, which means offline.
        root.HasVerifiedConnection = () => Online;
        root.Device = new FakeDeviceInfo(DeviceId);
        root.QuitApplication = () => Quits++;
        // Published holds these three events and no others.
        foreach (string name in (string[])["OnNetworkConnected", "OnNetworkDisconnected", "OnUserLoggedOut"])
            PP.EventManager.Subscribe(name, () => Published.Add(name));
    }

    public const string DeviceId = "0b7c2f0e-8f1c-4a55-9d3e-6a2b1c0d9e8f";

    public ToolkitHost Toolkit { get; }
    public PlayerProfile Profile { get; }
    public FilePreferences Preferences { get; }
    public bool Online { get; set; }
    public int Quits { get; private set; }
    public List<string> Published { get; } = new();
    public Pello.Platform.Logging.MemoryLogSink Logs => Toolkit.Logs;

    public PP.GameManager AddGameManager() => Toolkit.Add<PP.GameManager>("Backend");

    public void Dispose()
    {
        // The host goes first, so it is shut down before its preferences folder is deleted.
        Toolkit.Dispose();
        Pello.Game.Tests.Startup.Game.HeadlessGame.DeleteFolder(_folder);
    }
}
