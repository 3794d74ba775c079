using Pello;
using Pello.Platform.Core;
using Pello.Platform.Logging;
using Pello.Platform.Services.Backend;
using Pello.Platform.Services.Social;

/// <summary>
/// Signs the player in to the social network and links that identity to the signed-in backend account. When another
/// account owns the identity it signs in as that account and merges its cloud profile into the local one.
/// </summary>
/// <remarks>Main thread; the SDK answers on the main thread.</remarks>
public static class FacebookAuth
{
    /// <summary>Seconds between leaving the current account and signing in as the one that owns the identity.</summary>
    public const float SwitchPauseSeconds = 2f;

    /// <summary>The social access token last obtained by <see cref="Login"/>.</summary>
    public static string Token { get; private set; } = string.Empty;

    private static ISocialNetwork? Sdk => FacebookManager.Sdk;

    private static IBackendAuthentication Auth =>
        (AccountController.Backend ?? throw new InvalidOperationException("no game backend is connected")).Authentication;

    /// <summary>The social login (when no valid token is held) and the link; ends when the link attempt is over.</summary>
    /// <remarks>A failure other than a refused request faults the task, with the overlay closed.</remarks>
    public static async Task Login()
    {
        LoadingUIManager.Open("generic_loading");
        try
        {
            ISocialNetwork sdk = Sdk ?? throw new InvalidOperationException("no social network SDK is connected");
            if (sdk.IsLoggedIn && TokenIsValid())
            {
                Token = sdk.CurrentAccessToken!.TokenString;
                await LinkWithFacebookAsync(Token);
                return;
            }
            var tcs = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            global::Services.Analytics.Analytics.LoginToSocial("facebook", "loading");
            sdk.LogInWithReadPermissions(["public_profile"], result => OnLoggedIn(sdk, result, tcs).Forget(typeof(FacebookAuth)));
            await tcs.Task;
        }
        catch
        {
            LoadingUIManager.Close();
            throw;
        }
    }

    private static async Task OnLoggedIn(ISocialNetwork sdk, SocialLoginResult result, TaskCompletionSource<bool> tcs)
    {
        try
        {
            if (!sdk.IsLoggedIn || result.AccessToken is null)
            {
                LoadingUIManager.Close();
                tcs.TrySetResult(false);
                return;
            }
            Token = result.AccessToken.TokenString;
            global::Services.Analytics.Analytics.LoginToSocial("facebook", "completed");
            await LinkWithFacebookAsync(Token);
            tcs.TrySetResult(true);
        }
        catch (Exception e)
        {
            LoadingUIManager.Close();
            tcs.TrySetException(e);
        }
    }

    /// <summary>True when the SDK holds an access token that has not run out.</summary>
    public static bool TokenIsValid() => Sdk?.CurrentAccessToken is { } token && token.ExpirationTimeUtc > GameClock.Current.UtcNow;

    /// <summary>Links the social identity to the signed-in account; on conflict signs in as the account that owns it.</summary>
    public static async Task LinkWithFacebookAsync(string accessToken)
    {
        IBackendAuthentication auth = Auth;
        if (!auth.IsSignedIn) LoadingUIManager.Close();
        try
        {
            await auth.LinkWithSocialAsync(Sdk?.CurrentAccessToken?.TokenString ?? accessToken);
            global::Services.Analytics.Analytics.LogEvent("connect_facebook_successful");
            LoadingUIManager.Close();
        }
        catch (BackendAuthException e) when (e.IsAlreadyLinked)
        {
            await SwitchToOwningAccount(auth);
        }
        catch (BackendRequestException e)
        {
            Log.Error(e.ToString());
            LoadingUIManager.Close();
        }
    }

    // Saving is off while the account changes; whatever the switch ends in, the flag is put back afterwards, so a
    // failed sign-in or conflict check cannot leave saving off for the rest of the run (nor the overlay up).
    private static async Task SwitchToOwningAccount(IBackendAuthentication auth)
    {
        Log.Error("FacebookAuth: This user is already linked with another account. Log in instead.");
        bool wasLoggedIn = App.isLoggedIn;
        App.isLoggedIn = false;
        try
        {
            auth.SignOut(clearCredentials: false);
            await RunLifetime.Owner.DelayRealtime(SwitchPauseSeconds);
            try
            {
                await auth.SignInWithSocialAsync(Token);
            }
            catch (BackendRequestException e)
            {
                Log.Error(e.ErrorCode.ToString(System.Globalization.CultureInfo.InvariantCulture));
                Log.Error(e.ToString());
                LoadingUIManager.Close();
            }
            await AccountController.Instance.SyncAccountAsync();
        }
        finally
        {
            if (!App.isLoggedIn) App.isLoggedIn = wasLoggedIn;
            LoadingUIManager.Close();
        }
    }

    internal static void ResetForTests() => Token = string.Empty;
}
