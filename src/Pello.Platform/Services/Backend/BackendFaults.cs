namespace Pello.Platform.Services.Backend;

/// <summary>Failures a test scripts into the local backend: a call fails a number of times with an error code.</summary>
/// <remarks>Locked; any thread.</remarks>
public sealed class BackendFaults
{
    private readonly Dictionary<BackendCall, (int Remaining, int Code)> _faults = new();

    /// <summary>Makes the next <paramref name="times"/> requests of <paramref name="call"/> fail.</summary>
    public void Fail(BackendCall call, int times = int.MaxValue, int errorCode = BackendErrorCodes.ServiceUnavailable)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(times);
        lock (_faults) _faults[call] = (times, errorCode);
    }

    public void Clear() { lock (_faults) _faults.Clear(); }

    /// <summary>The error code of a scripted failure of this request, counting it, or null when it goes through.</summary>
    internal int? Take(BackendCall call)
    {
        lock (_faults)
        {
            if (!_faults.TryGetValue(call, out var f)) return null;
            if (f.Remaining == 1) _faults.Remove(call);
            else if (f.Remaining != int.MaxValue) _faults[call] = (f.Remaining - 1, f.Code);
            return f.Code;
        }
    }
}
