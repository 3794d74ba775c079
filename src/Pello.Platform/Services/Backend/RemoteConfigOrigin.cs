namespace Pello.Platform.Services.Backend;

public enum RemoteConfigOrigin
{
    /// <summary>No usable configuration was found; every read gives its fallback.</summary>
    Defaults,

    /// <summary>The values came from the configuration file.</summary>
    Remote,
}
