namespace Pello.Platform.Services.Attribution;

/// <summary>
/// Attribution on this machine: nothing to attribute, so the start succeeds at once and is remembered; marketing
/// events are kept in memory in the order sent (the start's developer key is never kept). No install campaign and no
/// deep link ever arrive here; the receiver the start was given is kept, so a test can play the SDK's callbacks.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class LocalAttribution : IAttribution
{
    public bool IsStarted { get; private set; }

    /// <summary>How many times the start was asked for (the boot may ask again after a reconnection).</summary>
    public int Starts { get; private set; }

    public bool LastDebugFlag { get; private set; }

    /// <summary>The conversion-data receiver of the last start, when it asked for conversion data.</summary>
    public IConversionDataReceiver? Receiver { get; private set; }

    public string DeviceId => string.Empty;

    public event Action<object?>? DeepLinkReceived;

    /// <summary>Plays a deep link as the SDK would report it.</summary>
    public void OpenDeepLink(object? link) => DeepLinkReceived?.Invoke(link);

    public Task<bool> StartAsync(AttributionStartOptions options, IConversionDataReceiver? receiver = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        Receiver = options.RequestConversionData ? receiver : null;
        Starts++;
        LastDebugFlag = options.Debug;
        IsStarted = true;
        return Task.FromResult(true);
    }

    /// <summary>The ad revenue reported so far, in order.</summary>
    public List<AdRevenue> Revenues { get; } = new();

    public void LogAdRevenue(AdRevenue revenue) => Revenues.Add(revenue ?? throw new ArgumentNullException(nameof(revenue)));

    /// <summary>The events sent so far, in order, each with a copy of its parameters.</summary>
    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, string> Parameters)> Events => _events;

    private readonly List<(string Name, IReadOnlyDictionary<string, string> Parameters)> _events = new();

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        _events.Add((name, new Dictionary<string, string>(parameters ?? new Dictionary<string, string>())));
    }
}
