using Pello;
using Pello.Platform.Core;
using Pello.Platform.Services.Connectivity;

/// <summary>
/// Shows or hides the title screen's no-internet overlay: shown when the screen starts offline, hidden by the first
/// verified report.
/// </summary>
/// <remarks>Main thread.</remarks>
public class InternetState : Component
{
    public SceneObject? _NoInternetUI;

    /// <summary>The checker it reads; <see cref="BootServices.Current"/>'s unless set.</summary>
    public IConnectivity? Connectivity { get; set; }

    private IConnectivity? _listening;

    protected override void OnEnable()
    {
        _listening = Connectivity ?? BootServices.Current.Connectivity;
        if (_listening is not null) _listening.StatusReported += NetStatusChanged;
    }

    protected override void OnDisable()
    {
        if (_listening is not null) _listening.StatusReported -= NetStatusChanged;
        _listening = null;
    }

    protected override void Start() => C();

    private ConnectivityStatus Current =>
        (Connectivity ?? BootServices.Current.Connectivity)?.Status ?? ConnectivityStatus.Offline;

    /// <summary>Shows the overlay exactly when the network is not verified.</summary>
    public void C()
    {
        ConnectivityStatus status = Current;
        PPLogger.Debug("[InternetState]: In C: Are we connected to Internet?: " + status);
        _NoInternetUI?.SetActive(status != ConnectivityStatus.Verified);
    }

    /// <summary>Hides the overlay on a verified report; any other report leaves it as it is.</summary>
    public void NetStatusChanged(ConnectivityStatus status)
    {
        PPLogger.Debug("[InternetState]: NetStatusChanged: Are we connected to Internet?: " + Current);
        if (status == ConnectivityStatus.Verified) _NoInternetUI?.SetActive(false);
    }
}
