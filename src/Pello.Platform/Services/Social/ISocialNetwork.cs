namespace Pello.Platform.Services.Social;

/// <summary>The social network's SDK: initialisation, login with an access token, app events and link sharing.</summary>
/// <remarks>Main thread; every callback is called exactly once, on the main thread.</remarks>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>Initialises the SDK; <paramref name="onInitComplete"/> runs when it answered (check <see cref="IsInitialized"/>).</summary>
    void Init(Action onInitComplete);

    /// <summary>The app-activation event, sent when the app comes up.</summary>
    void ActivateApp();

    /// <summary>True while an access token is held (it may have expired; see <see cref="CurrentAccessToken"/>).</summary>
    bool IsLoggedIn { get; }

    SocialAccessToken? CurrentAccessToken { get; }

    void LogInWithReadPermissions(IEnumerable<string> permissions, Action<SocialLoginResult> callback);

    void LogOut();

    void LogAppEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null);

    /// <summary>Shares a link; <paramref name="callback"/> gets whether it was shared.</summary>
    void ShareLink(string url, string? title, string? description, Action<bool>? callback = null);
}
