namespace Pello.Platform.Services.Backend;

/// <summary>The outcome of one remote-configuration fetch.</summary>
public sealed record RemoteConfigResponse(RemoteConfigFetchStatus Status, RemoteConfigOrigin Origin, RemoteConfigSnapshot Config);
