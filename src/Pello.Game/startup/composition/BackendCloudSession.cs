using Pello.Platform.Services;
using Pello.Platform.Services.Backend;

namespace Pello;

/// <summary>The cloud save's view of the game backend: its start-up state and an anonymous sign-in.</summary>
/// <remarks>Main thread.</remarks>
public sealed class BackendCloudSession(IGameBackend backend) : ICloudSaveSession
{
    public bool IsInitialized => backend.IsInitialized;

    public bool IsSignedIn => backend.Authentication.IsSignedIn;

    public Task InitializeAsync() => backend.InitializeAsync(AccountController.EnvironmentName);

    public Task SignInAnonymouslyAsync() => backend.Authentication.SignInAnonymouslyAsync();
}
