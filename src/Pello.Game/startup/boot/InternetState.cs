using Pello;
using Pello.Platform.Core;
using Pello.Platform.Services.Connectivity;

/// <summary>Shows or hides the no-internet overlay; the scene binds its two operations.</summary>
/// <remarks>Main thread.</remarks>
public class InternetState : Component
{
    public SceneObject? _NoInternetUI;

    /// <summary>The checker it reads; <see cref="BootServices.Current"/>'s unless set.</summary>
    public IConnectivity? Connectivity { get; set; }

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
