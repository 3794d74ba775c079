using Pello.Platform.Services.Backend;
using Pello.Platform.Timing;

namespace Pello.Platform.Services.Social;

/// <summary>
/// The social network on this machine: one stable local user (social/user.json under the data folder), logins that
/// answer at once with a fresh token, and app events and shares kept in memory (a share writes nothing). Tokens live
/// for this run only and are checked by the game backend through <see cref="ICredentialVerifier"/>.
/// </summary>
/// <remarks>Main thread for the SDK calls; <see cref="Verify"/> and the recorded lists from any thread.</remarks>
public sealed class LocalSocialNetwork : ISocialNetwork, ICredentialVerifier
{
    public const string FolderName = "social";

    /// <summary>How long a token lasts.</summary>
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(60);

    private readonly string _identityPath;
    private readonly IClock _clock;
    private readonly Dictionary<string, SocialAccessToken> _issued = new();
    private readonly List<SocialAppEvent> _events = new();
    private readonly List<SocialShare> _shares = new();

    /// <param name="folder">Where user.json is kept.</param>
    /// <param name="clock">Token expiry and record times.</param>
    public LocalSocialNetwork(string folder, IClock clock)
    {
        _identityPath = Path.Combine(Path.GetFullPath(folder), "user.json");
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    /// <summary>Test switch: initialisation fails.</summary>
    public bool FailInit { get; set; }

    /// <summary>Test switch: how the next logins answer.</summary>
    public SocialLoginOutcome NextLoginOutcome { get; set; } = SocialLoginOutcome.Success;

    public bool IsInitialized { get; private set; }

    public int AppActivations { get; private set; }

    public bool IsLoggedIn => CurrentAccessToken is not null;

    public SocialAccessToken? CurrentAccessToken { get; private set; }

    public IReadOnlyList<SocialAppEvent> AppEvents { get { lock (_events) return _events.ToArray(); } }

    public IReadOnlyList<SocialShare> Shares { get { lock (_shares) return _shares.ToArray(); } }

    public void Init(Action onInitComplete)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        if (!FailInit) IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp()
    {
        if (IsInitialized) AppActivations++;
    }

    public void LogInWithReadPermissions(IEnumerable<string> permissions, Action<SocialLoginResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var granted = (permissions ?? Array.Empty<string>()).ToArray();
        if (!IsInitialized) { callback(new SocialLoginResult(null, false, "The social SDK is not initialized")); return; }
        switch (NextLoginOutcome)
        {
            case SocialLoginOutcome.Cancelled:
                callback(new SocialLoginResult(null, true, null));
                return;
            case SocialLoginOutcome.Error:
                callback(new SocialLoginResult(null, false, "Login failed"));
                return;
        }
        string userId = LocalIdentityFile.LoadOrCreate(_identityPath, "SocialNetwork", () => LocalIdentityFile.RandomToken("u", 15));
        var token = new SocialAccessToken(LocalIdentityFile.RandomToken("sn-", 40), userId, _clock.UtcNow + TokenLifetime, granted);
        lock (_issued) _issued[token.TokenString] = token;
        CurrentAccessToken = token;
        callback(new SocialLoginResult(token, false, null));
    }

    public void LogOut()
    {
        if (CurrentAccessToken is { } token) lock (_issued) _issued.Remove(token.TokenString);
        CurrentAccessToken = null;
    }

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        var copy = new Dictionary<string, object?>(parameters ?? new Dictionary<string, object?>());
        lock (_events) _events.Add(new SocialAppEvent(name ?? "", copy, _clock.UtcNow));
    }

    public void ShareLink(string url, string? title, string? description, Action<bool>? callback = null)
    {
        bool ok = !string.IsNullOrWhiteSpace(url);
        if (ok) lock (_shares) _shares.Add(new SocialShare(url, title, description, _clock.UtcNow));
        callback?.Invoke(ok);
    }

    /// <summary>The user id of an issued token that has not expired; null otherwise.</summary>
    public string? Verify(string credential)
    {
        lock (_issued)
            return _issued.TryGetValue(credential, out var t) && _clock.UtcNow < t.ExpirationTimeUtc ? t.UserId : null;
    }
}
