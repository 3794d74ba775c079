namespace Pello.Platform.Services.Attribution;

/// <summary>
/// Attribution on this machine: nothing to attribute, so the start succeeds at once and is remembered; marketing
/// events are kept in memory in the order sent (the start's developer key is never kept).
/// </summary>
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

    /// <summary>The events sent so far, in order, each with a copy of its parameters.</summary>
    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, string> Parameters)> Events => _events;

    private readonly List<(string Name, IReadOnlyDictionary<string, string> Parameters)> _events = new();

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        _events.Add((name, new Dictionary<string, string>(parameters ?? new Dictionary<string, string>())));
    }
}
