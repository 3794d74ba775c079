namespace Pello.Platform.Services.Backend;

public enum RemoteConfigFetchStatus
{
    /// <summary>The fetch completed; <see cref="RemoteConfigResponse.Origin"/> says what it found.</summary>
    Completed,

    /// <summary>The request failed; nothing changed and no completion was raised.</summary>
    Failed,
}
