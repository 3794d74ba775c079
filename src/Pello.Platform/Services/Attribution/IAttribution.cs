namespace Pello.Platform.Services.Attribution;

/// <summary>The mobile attribution SDK's start-up.</summary>
/// <remarks>Main thread.</remarks>
public interface IAttribution
{
    bool IsStarted { get; }

    /// <summary>Starts the SDK; true when it is up. Always completes.</summary>
    Task<bool> StartAsync(AttributionStartOptions options);

    /// <summary>Sends a marketing event under the service's own name ("af_..."); the parameters are texts.</summary>
    void TrackEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
