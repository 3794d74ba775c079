using Pello.Platform.Services.Backend;
using Services.RemoteConfig;

namespace Pello;

public partial class AccountController
{
    private static TaskCompletionSource<bool> _initializationTcs = NewInitializationSource();

    private bool _isInitializing;

    /// <summary>Completed once per run, by the first <see cref="CompleteInitialization"/>, with that first result.</summary>
    public static Task<bool> WaitForInitialization() => _initializationTcs.Task;

    private static TaskCompletionSource<bool> NewInitializationSource() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// The account bootstrap: backend core, remote-configuration subscription, anonymous sign-in, the game-services
    /// step, player info and the conflict check. Without a verified connection it answers false at once.
    /// </summary>
    public async Task<bool> Initialize()
    {
        if (!InternetVerified()) return false;
        if (_isInitializing)
        {
            await WaitForInitialization();
            return App.isLoggedIn;
        }
        _isInitializing = true;
        try
        {
            IGameBackend backend = RequireBackend();
            await backend.InitializeAsync(EnvironmentName);
            RemoteConfigApplier.SubscribeToNextFetch(backend.RemoteConfig);
            if (!await SignInAnonymouslyAsync())
            {
                PPLogger.Error("[AccountController] Anonymous sign-in failed, Engine service initialization failed");
                CompleteInitialization(false);
                return false;
            }
            await HandleGPGSAuthentication();
            bool result = await WaitForInitialization();
            PPLogger.Log(string.Format("[AccountController] Engine service initialization completed with result: {0}", result));
            return result;
        }
        catch (Exception e)
        {
            PPLogger.Error("Engine initialization error: " + e.Message);
            CompleteInitialization(false);
            return false;
        }
        finally
        {
            _isInitializing = false;
        }
    }

    /// <summary>Signs in anonymously unless a sign-in is held and has not expired; a refused request answers false.</summary>
    public async Task<bool> SignInAnonymouslyAsync()
    {
        IBackendAuthentication auth = RequireBackend().Authentication;
        if (auth.IsSignedIn && !auth.IsExpired)
        {
            PPLogger.Log("[AccountController] Already signed in to Engine Authentication");
            return true;
        }
        try
        {
            PPLogger.Log("[AccountController] Signing in anonymously...");
            await auth.SignInAnonymouslyAsync();
            return true;
        }
        catch (BackendRequestException e)
        {
            PPLogger.Error(string.Format("Anonymous sign in failed with error code: {0} : {1}", e.ErrorCode, e.Message));
            CompleteInitialization(false);
            return false;
        }
    }

    /// <summary>
    /// Ends the bootstrap. Success marks the player logged in, raises <see cref="App.OnPlayerDataLoaded"/> and records
    /// whether notifications are allowed; only the first call of the run completes <see cref="WaitForInitialization"/>.
    /// </summary>
    public void CompleteInitialization(bool success)
    {
        if (success)
        {
            App.isLoggedIn = true;
            App.RaisePlayerDataLoaded();
            bool approved = AreNotificationsApproved?.Invoke() == true;
            if (App.m_PlayerProfile is { } profile) profile._NotificationsEnabled = approved;
            PPLogger.Log("Notifications approved: " + (approved ? "True" : "False"));
            PPLogger.Log("[AccountController] Successfully initialized.");
        }
        _initializationTcs.TrySetResult(success);
    }
}
