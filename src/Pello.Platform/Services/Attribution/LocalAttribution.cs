namespace Pello.Platform.Services.Attribution;

/// <summary>Attribution on this machine: nothing to attribute, so the start succeeds at once and is remembered.</summary>
/// <remarks>Main thread.</remarks>
public sealed class LocalAttribution : IAttribution
{
    public bool IsStarted { get; private set; }

    /// <summary>How many times the start was asked for (the boot may ask again after a reconnection).</summary>
    public int Starts { get; private set; }

    public bool LastDebugFlag { get; private set; }

    public Task<bool> StartAsync(AttributionStartOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Starts++;
        LastDebugFlag = options.Debug;
        IsStarted = true;
        return Task.FromResult(true);
    }
}
