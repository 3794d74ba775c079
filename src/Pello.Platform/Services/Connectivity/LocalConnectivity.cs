namespace Pello.Platform.Services.Connectivity;

/// <summary>
/// The connectivity checker of this machine. The game's services are all local, so it is online unless the player
/// started with <c>--offline</c> (or the "offline" setting) or a test takes the network down.
/// </summary>
/// <remarks>Main thread. Listeners that throw are logged and do not stop the other listeners.</remarks>
public sealed class LocalConnectivity : IConnectivity
{
    private bool _down;

    /// <param name="startOffline">True for an offline start (launcher flag or setting).</param>
    public LocalConnectivity(bool startOffline = false)
    {
        _down = startOffline;
        Status = startOffline ? ConnectivityStatus.Offline : ConnectivityStatus.Verified;
    }

    public ConnectivityStatus Status { get; private set; }

    public bool IsVerified => Status == ConnectivityStatus.Verified;

    public event Action<ConnectivityStatus>? StatusReported;

    /// <summary>The test and developer switch: true takes the network down (reports Offline), false brings it back.</summary>
    public bool NetworkDown
    {
        get => _down;
        set
        {
            _down = value;
            Check();
        }
    }

    /// <summary>One check, as the checker's periodic poll makes it: sets and reports the status it finds.</summary>
    public void Check() => SetStatus(_down ? ConnectivityStatus.Offline : ConnectivityStatus.Verified);

    /// <summary>Sets any status and reports it, repeats included; for tests of the in-between states.</summary>
    public void SetStatus(ConnectivityStatus status)
    {
        Status = status;
        if (StatusReported is not { } listeners) return;
        foreach (Action<ConnectivityStatus> listener in listeners.GetInvocationList())
        {
            try { listener(status); }
            catch (Exception e)
            {
                Logging.Log.Error("[Connectivity] A status listener failed: " + e.Message);
            }
        }
    }
}
