namespace Pello.Platform.Services.Connectivity;

/// <summary>What the connectivity checker last found. Only <see cref="Verified"/> counts as online.</summary>
public enum ConnectivityStatus
{
    Offline,
    PendingVerification,
    Error,
    Mismatch,
    Verified,
}
