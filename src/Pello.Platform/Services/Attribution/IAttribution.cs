namespace Pello.Platform.Services.Attribution;

/// <summary>The mobile attribution SDK's start-up.</summary>
/// <remarks>Main thread.</remarks>
public interface IAttribution
{
    bool IsStarted { get; }

    /// <summary>
    /// Starts the SDK; true when it is up. Always completes. The receiver hears the conversion data when the options
    /// ask for it.
    /// </summary>
    Task<bool> StartAsync(AttributionStartOptions options, IConversionDataReceiver? receiver = null);

    /// <summary>The SDK's own id of this device; empty when it has none.</summary>
    string DeviceId { get; }

    /// <summary>A deep link opened the app; the argument is what the SDK reports about it.</summary>
    event Action<object?>? DeepLinkReceived;

    /// <summary>Sends a marketing event under the service's own name ("af_..."); the parameters are texts.</summary>
    void TrackEvent(string name, IReadOnlyDictionary<string, string> parameters);

    /// <summary>Reports the revenue of one ad impression (currency, amount and the ad's own details).</summary>
    void LogAdRevenue(AdRevenue revenue);
}

/// <summary>One ad impression's revenue as the ad SDK reports it.</summary>
public sealed record AdRevenue(string MonetizationNetwork, string MediationNetwork, string Currency, double Amount,
    IReadOnlyDictionary<string, string> Parameters);
