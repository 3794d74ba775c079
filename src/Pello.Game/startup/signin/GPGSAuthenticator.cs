using Pello.Platform.Logging;
using Pello.Platform.Services.GameServices;

/// <summary>
/// The platform's game-services sign-in: activates the platform once, signs the player in (silently or through the
/// platform's dialog) and hands out one-time server auth codes for linking the backend account.
/// </summary>
/// <remarks>Main thread; the platform answers on the main thread.</remarks>
public static class GPGSAuthenticator
{
    private static bool _isInitialized;

    /// <summary>The platform; set by the composition root.</summary>
    public static IGameServicesPlatform? Platform
    {
        get => Pello.ServiceRoot.Current.GameServices;
        set => Pello.ServiceRoot.Current.GameServices = value;
    }

    /// <summary>Raised with each sign-in outcome, and with false on sign-out.</summary>
    public static event Action<bool>? OnAuthenticationStateChanged;

    public static bool IsAuthenticated => Platform?.IsAuthenticated == true;

    /// <summary>Activates the platform once; a failure is logged and the next call tries again.</summary>
    public static void Initialize()
    {
        if (_isInitialized) return;
        try
        {
            (Platform ?? throw new InvalidOperationException("no game-services platform is connected")).Activate();
            _isInitialized = true;
            PPLogger.Log("[GPGSAuthenticator] Platform initialized");
        }
        catch (Exception e)
        {
            Log.Error("[GPGSAuthenticator] Failed to initialize platform: " + e.Message);
        }
    }

    /// <summary>True when the player is signed in to the game services after a silent or manual sign-in.</summary>
    public static Task<bool> AuthenticateAsync(bool silent)
    {
        Initialize();
        var tcs = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            IGameServicesPlatform platform = Platform ?? throw new InvalidOperationException("no game-services platform is connected");
            PPLogger.Log(silent
                ? "[GPGSAuthenticator] Attempting silent authentication..."
                : "[GPGSAuthenticator] Attempting manual authentication...");
            Action<GameServicesSignInStatus> done = status =>
            {
                bool success = status == GameServicesSignInStatus.Success;
                PPLogger.Log(string.Format("[GPGSAuthenticator] Authentication result: {0} (Success: {1})", status, success));
                OnAuthenticationStateChanged?.Invoke(success);
                tcs.TrySetResult(success);
            };
            if (silent) platform.Authenticate(done);
            else platform.ManuallyAuthenticate(done);
        }
        catch (Exception e)
        {
            Log.Error("[GPGSAuthenticator] Authentication failed with exception: " + e.Message);
            tcs.TrySetResult(false);
        }
        return tcs.Task;
    }

    /// <summary>A one-time server auth code (possibly empty), or null when not signed in or the request failed.</summary>
    public static Task<string?> RequestServerAuthCodeAsync(bool forceRefresh)
    {
        var tcs = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!IsAuthenticated)
        {
            PPLogger.Warning("[GPGSAuthenticator] RequestServerAuthCodeAsync: Not authenticated to GPGS.");
            tcs.TrySetResult(null);
            return tcs.Task;
        }
        try
        {
            PPLogger.Log(string.Format("[GPGSAuthenticator] Requesting server auth code (forceRefresh: {0})...", forceRefresh));
            Platform!.RequestServerSideAccess(forceRefresh, code =>
            {
                if (string.IsNullOrEmpty(code)) PPLogger.Warning("[GPGSAuthenticator] Received empty auth code");
                else PPLogger.Log("[GPGSAuthenticator] Successfully received server auth code");
                tcs.TrySetResult(code);
            });
        }
        catch (Exception e)
        {
            Log.Error("[GPGSAuthenticator] Failed to request server auth code: " + e.Message);
            tcs.TrySetResult(null);
        }
        return tcs.Task;
    }

    /// <summary>Reports the player as signed out; the platform itself keeps its sign-in.</summary>
    public static void SignOut()
    {
        if (!IsAuthenticated) return;
        try
        {
            PPLogger.Log("[GPGSAuthenticator] Signed out from GPGS");
            OnAuthenticationStateChanged?.Invoke(false);
        }
        catch (Exception e)
        {
            Log.Error("[GPGSAuthenticator] SignOut error: " + e.Message);
        }
    }

    internal static void ResetForTests()
    {
        _isInitialized = false;
        OnAuthenticationStateChanged = null;
    }
}
