namespace Pello.Platform.Services.Connectivity;

/// <summary>The connectivity checker: a status and a report each time the status is set.</summary>
/// <remarks>Main thread: reports are raised on the thread that sets the status.</remarks>
public interface IConnectivity
{
    ConnectivityStatus Status { get; }

    /// <summary>True only when the internet was verified as reachable.</summary>
    bool IsVerified => Status == ConnectivityStatus.Verified;

    /// <summary>Raised every time a status is set, also when it repeats the previous one.</summary>
    event Action<ConnectivityStatus>? StatusReported;
}
