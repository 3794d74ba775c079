namespace Pello.Platform.Services.Backend;

/// <summary>The backend requests a test can script to fail.</summary>
public enum BackendCall
{
    Initialize,
    SignIn,
    Link,
    Unlink,
    PlayerInfo,
    RemoteConfigFetch,
}
