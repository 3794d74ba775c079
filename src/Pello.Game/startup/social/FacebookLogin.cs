using System.Collections;
using Pello.Platform.Core;
using Pello.Platform.Logging;

/// <summary>The social login button: starts the social sign-in and writes how it went to the log.</summary>
/// <remarks>Main thread.</remarks>
public class FacebookLogin : Component
{
    public const string Succeeded = "Facebook login successful!";
    public const string AlreadySignedIn = "User was already signed in, no new login performed.";
    public const string NotSucceeded = "Facebook login was not successful or was canceled.";

    /// <summary>The social sign-in; set by the composition root.</summary>
    public static Func<Task>? Login
    {
        get => Pello.ServiceRoot.Current.SocialLogin;
        set => Pello.ServiceRoot.Current.SocialLogin = value;
    }

    /// <summary>Whether the game backend has a signed-in account; set by the composition root.</summary>
    public static Func<bool>? IsBackendSignedIn
    {
        get => Pello.ServiceRoot.Current.IsBackendSignedIn;
        set => Pello.ServiceRoot.Current.IsBackendSignedIn = value;
    }

    public IClickSource? facebookLoginButton;

    private IClickSource? _listening;

    /// <summary>The outcome line of the last finished login routine; null before any.</summary>
    public string? LastOutcome { get; private set; }

    protected override void Start()
    {
        if (facebookLoginButton is null)
        {
            Log.Error("Facebook login button not assigned in inspector!");
            return;
        }
        _listening = facebookLoginButton;
        _listening.Clicked += HandleFacebookLogin;
    }

    protected override void OnDestroy()
    {
        if (_listening is not null) _listening.Clicked -= HandleFacebookLogin;
        _listening = null;
    }

    public void HandleFacebookLogin() => StartRoutine(LoginRoutine());

    private IEnumerator LoginRoutine()
    {
        bool wasSignedIn = IsBackendSignedIn?.Invoke() ?? false;
        Task login;
        try { login = Login?.Invoke() ?? Task.CompletedTask; }
        catch (Exception e) { login = Task.FromException(e); }
        while (!login.IsCompleted) yield return null;
        login.Exception?.Handle(static _ => true); // the sign-in reports its own failures
        yield return new WaitForSeconds(0.5f);

        var sdk = FacebookManager.Sdk;
        bool signedIn = IsBackendSignedIn?.Invoke() ?? false;
        if (sdk is { IsLoggedIn: true } && signedIn)
            LastOutcome = !wasSignedIn || sdk.CurrentAccessToken is not null ? Succeeded : AlreadySignedIn;
        else
            LastOutcome = NotSucceeded;
        PPLogger.Debug(LastOutcome);
    }
}
