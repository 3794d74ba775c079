using Pello.Platform.Core;

namespace PP;

/// <summary>
/// Polls the connectivity every 5 s and announces each change: "OnNetworkConnected" / "OnNetworkDisconnected" on the
/// bus and the matching analytics event. It starts offline, so an online device is announced by the first check.
/// </summary>
/// <remarks>Main thread; the poll runs on the game clock.</remarks>
public sealed class ReachabilityManager : Component
{
    public const float PollSeconds = 5f;

    public bool isOnline { get; private set; }

    protected override void Awake() => CheckInternetConnection();

    protected override void Start() => InvokeRepeating(CheckInternetConnection, 0f, PollSeconds);

    public void CheckInternetConnection()
    {
        bool online = Utils.HasInternetConnection();
        if (online == isOnline) return;
        isOnline = online;
        PPLogger.Log(online ? "Network connected." : "Network disconnected.");
        Services.Analytics.Analytics.LogEvent(online ? "internet_status_changed_online" : "internet_status_changed_offline");
        EventManager.Publish(online ? "OnNetworkConnected" : "OnNetworkDisconnected");
    }
}
