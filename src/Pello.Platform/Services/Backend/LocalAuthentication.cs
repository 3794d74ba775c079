/*
 * Signs players in and out and links outside identities to their accounts. Requests pass the gate
 * first, then work on the store synchronously, and exceptions come back as a faulted task. The
 * sign-in paths pick or create an account and end in SignInAs, which sets the current account and
 * expiry and saves the session; link and unlink need that current account and save the store after
 * changing it.
 */
using Pello.Platform.Timing;

namespace Pello.Platform.Services.Backend;

/// <summary>
/// The local backend's accounts. Anonymous sign-in returns to the account of the stored credentials, so the player
/// id stays the same across runs; outside identities are checked with the stand-in that issued their credentials.
/// </summary>
/// <remarks>Main thread. Every request completes at once: done, or faulted.</remarks>
public sealed class LocalAuthentication : IBackendAuthentication
{
    /// <summary>How long one sign-in lasts before <see cref="IsExpired"/> turns true.</summary>
    public static readonly TimeSpan SignInLifetime = TimeSpan.FromHours(1);

    private readonly BackendGate _gate;
    private readonly LocalAccountStore _store;
    private readonly IClock _clock;
    /// <summary>
    /// When null, Verify refuses every credential of this kind as invalid.
    /// </summary>
    private readonly ICredentialVerifier? _gameServices;
    private readonly ICredentialVerifier? _social;
    /// <summary>
    /// The same object the store keeps in its list, so a link set on it is what SaveAccounts
    /// writes. Expiry does not clear it; only SignOut does.
    /// </summary>
    private BackendAccount? _current;
    private DateTime _expiresUtc;

    internal LocalAuthentication(BackendGate gate, LocalAccountStore store, IClock clock, ICredentialVerifier? gameServices, ICredentialVerifier? social)
    {
        _gate = gate;
        _store = store;
        _clock = clock;
        _gameServices = gameServices;
        _social = social;
    }

    public bool IsSignedIn => _current is not null;

    /// <summary>
    /// The limit itself counts as expired: a sign-in at 10:00 is expired from exactly 11:00.
    /// IsSignedIn stays true meanwhile.
    /// </summary>
    public bool IsExpired => _current is not null && _clock.UtcNow >= _expiresUtc;

    public string? PlayerId => _current?.PlayerId;

    public Task SignInAnonymouslyAsync() => Run(BackendCall.SignIn, () =>
    {
        // Three cases: no stored id creates an account with a new id, a stored id that is found
        // reuses its account, and one that is not found creates an account under that same id.
        string? stored = _store.LoadSessionPlayerId();
        // A session whose account the accounts file lost keeps its id, so the player's cloud data stays theirs.
        var account = stored is null ? _store.Create(_clock.UtcNow) : _store.Find(stored) ?? _store.Create(_clock.UtcNow, stored);
        SignInAs(account);
    });

    public Task SignInWithGameServicesAsync(string authCode) => Run(BackendCall.SignIn, () =>
    {
        string id = Verify(_gameServices, authCode, "game-services auth code");
        // The player signed in before is not consulted, so this can switch accounts. An unknown
        // identity gets a new account, saved once by Create and again by Linked once the identity
        // is set.
        SignInAs(_store.FindByGameServices(id) ?? Linked(_store.Create(_clock.UtcNow), a => a.GameServicesId = id));
    });

    public Task SignInWithSocialAsync(string accessToken) => Run(BackendCall.SignIn, () =>
    {
        string id = Verify(_social, accessToken, "social access token");
        SignInAs(_store.FindBySocial(id) ?? Linked(_store.Create(_clock.UtcNow), a => a.SocialId = id));
    });

    public Task LinkWithGameServicesAsync(string authCode) => Run(BackendCall.Link, () =>
    {
        // Checked before Verify because verifying can spend the credential: LocalGameServices
        // redeems each code once, so a call without a player must not use it up.
        var account = RequireSignedIn();
        string id = Verify(_gameServices, authCode, "game-services auth code");
        Link(account, id, _store.FindByGameServices(id), account.GameServicesId, a => a.GameServicesId = id, "game-services");
    });

    public Task LinkWithSocialAsync(string accessToken) => Run(BackendCall.Link, () =>
    {
        var account = RequireSignedIn();
        string id = Verify(_social, accessToken, "social access token");
        Link(account, id, _store.FindBySocial(id), account.SocialId, a => a.SocialId = id, "social");
    });

    public Task UnlinkGameServicesAsync() => Run(BackendCall.Unlink, () =>
    {
        var account = RequireSignedIn();
        // No credential is needed, and the account stays signed in with its social identity
        // untouched.
        account.GameServicesId = "";
        _store.SaveAccounts();
    });

    public Task<BackendPlayerInfo> GetPlayerInfoAsync()
    {
        // Does the same as Run, which cannot carry a result: a gate refusal or a missing sign-in
        // becomes a faulted task.
        try
        {
            _gate.Pass(BackendCall.PlayerInfo);
            return Task.FromResult(RequireSignedIn().ToInfo());
        }
        catch (Exception e)
        {
            return Task.FromException<BackendPlayerInfo>(e);
        }
    }

    public void SignOut(bool clearCredentials)
    {
        _current = null;
        // With the session kept, the next anonymous sign-in returns to this account; once it is
        // removed, that sign-in creates a new one.
        if (clearCredentials) _store.ClearSession();
    }

    private void SignInAs(BackendAccount account)
    {
        _current = account;
        _expiresUtc = _clock.UtcNow + SignInLifetime;
        // Saved for every kind of sign-in, so a later anonymous one returns to an account reached
        // through an outside identity too.
        _store.SaveSession(account.PlayerId);
    }

    private void Link(BackendAccount account, string id, BackendAccount? owner, string currentId, Action<BackendAccount> set, string kind)
    {
        // The order decides the error. For an account holding X: linking X again returns without a
        // write, Y owned by another account gives AccountAlreadyLinked, and a free Y gives
        // AccountLinkLimitExceeded.
        if (owner is not null && owner != account)
            throw new BackendAuthException(BackendErrorCodes.AccountAlreadyLinked, $"This {kind} identity is already linked to another account");
        if (currentId == id) return;
        if (currentId.Length > 0)
            throw new BackendAuthException(BackendErrorCodes.AccountLinkLimitExceeded, $"This account is already linked to another {kind} identity");
        set(account);
        _store.SaveAccounts();
    }

    private BackendAccount Linked(BackendAccount account, Action<BackendAccount> set)
    {
        set(account);
        _store.SaveAccounts();
        return account;
    }

    private BackendAccount RequireSignedIn() =>
        _current ?? throw new BackendAuthException(BackendErrorCodes.NotSignedIn, "No player is signed in");

    private static string Verify(ICredentialVerifier? verifier, string credential, string what)
    {
        // An empty credential never reaches the verifier. The returned id must have a length above
        // zero, because Link reads a zero-length id as no link.
        if (string.IsNullOrEmpty(credential) || verifier?.Verify(credential) is not { Length: > 0 } id)
            throw new BackendAuthException(BackendErrorCodes.InvalidCredential, $"The {what} is not valid");
        return id;
    }

    private Task Run(BackendCall call, Action request)
    {
        try
        {
            // Inside the try, so a refusal faults the task before the request touches any state.
            // The request runs to its end before the task is returned.
            _gate.Pass(call);
            request();
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }
}
