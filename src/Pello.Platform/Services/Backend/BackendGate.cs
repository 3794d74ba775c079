using Pello.Platform.Services.Connectivity;

namespace Pello.Platform.Services.Backend;

/// <summary>What every backend request passes first: a verified connection, the core initialisation, scripted faults.</summary>
internal sealed class BackendGate
{
    private readonly IConnectivity _connectivity;

    public BackendGate(IConnectivity connectivity) => _connectivity = connectivity;

    public BackendFaults Faults { get; } = new();

    public bool Initialized { get; set; }

    /// <summary>Throws the error this request meets, if any.</summary>
    public void Pass(BackendCall call)
    {
        if (!_connectivity.IsVerified)
            throw new BackendRequestException(BackendErrorCodes.NetworkError, "No internet connection (" + _connectivity.Status + ")");
        if (call != BackendCall.Initialize && !Initialized)
            throw new BackendRequestException(BackendErrorCodes.NotInitialized, "The game backend is not initialized");
        if (Faults.Take(call) is { } code)
        {
            // Refusals (codes from 10000) come as authentication errors, like the backend's own.
            string message = "Scripted failure of " + call;
            throw code >= 10000 ? new BackendAuthException(code, message) : new BackendRequestException(code, message);
        }
    }
}
