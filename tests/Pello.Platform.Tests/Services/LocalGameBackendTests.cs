/*
 * Checks sign-in, account linking, expiry and scripted faults of the local game backend, using a
 * BackendFixture for each test. A typical path signs in anonymously, takes a credential from the
 * game services or social network, links it, then signs out and returns by another way. The
 * clearCredentials argument of SignOut decides what comes next: false lets the same anonymous
 * player return, while true makes the next anonymous sign-in create a new one. Restart shows which
 * of this is kept on disk.
 */
using Pello.Platform.Services.Backend;

namespace Pello.Platform.Tests.Services;

[Collection(LogCollection.Name)]
public sealed class LocalGameBackendTests : IDisposable
{
    private readonly BackendFixture _m = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _m.Dispose();
    }

    [Fact]
    public async Task TheAnonymousPlayerIdSurvivesRestartsUntilTheCredentialsAreCleared()
    {
        string first = await _m.SignedInAsync();
        Assert.Equal("production", _m.Backend.EnvironmentName);
        Assert.Matches("^[A-Za-z0-9]{28}$", first);

        _m.Auth.SignOut(clearCredentials: false);
        Assert.False(_m.Auth.IsSignedIn);
        await _m.Auth.SignInAnonymouslyAsync();
        Assert.Equal(first, _m.Auth.PlayerId);

        _m.Restart();
        Assert.Equal(first, await _m.SignedInAsync());

        _m.Auth.SignOut(clearCredentials: true);
        // Restarting after the credentials are cleared shows that they are gone from disk and not
        // just from memory.
        _m.Restart();
        Assert.NotEqual(first, await _m.SignedInAsync());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public async Task ACorruptAccountsFileIsKeptAsideAndTheStoredPlayerKeepsTheirId()
    {
        string first = await _m.SignedInAsync();
        string accounts = Path.Combine(_m.Backend.Folder, "accounts.json");
        // The id can no longer come from this file, so the same player returns only because the
        // stored sign-in is kept apart from the accounts.
        File.WriteAllText(accounts, "{ not json");

        _m.Restart();
        Assert.Equal(first, await _m.SignedInAsync());
        Assert.True(File.Exists(accounts + ".corrupt-1"));
        Assert.Contains("was corrupt", Assert.Single(_log.Lines));
    }

    [Fact]
    public async Task ASignInExpiresAfterItsLifetimeAndSigningInRenewsIt()
    {
        await _m.SignedInAsync();
        // Advancing by exactly the lifetime already counts as expired. Expiry does not sign the
        // player out: IsSignedIn stays true, and callers have to look at IsExpired as well.
        _m.Clock.Advance(LocalAuthentication.SignInLifetime);
        Assert.True(_m.Auth.IsSignedIn && _m.Auth.IsExpired);
        await _m.Auth.SignInAnonymouslyAsync();
        Assert.False(_m.Auth.IsExpired);
    }

    [Fact]
    public async Task AGameServicesIdentityOwnedByAnotherAccountIsRefusedAsAlreadyLinked()
    {
        string owner = await _m.SignedInAsync();
        // A new code is requested for each call because a code is spent once used. The identity
        // behind it stays the same, which is what the backend compares.
        await _m.Auth.LinkWithGameServicesAsync(_m.GameServicesCode());
        await _m.Auth.LinkWithGameServicesAsync(_m.GameServicesCode()); // the same identity again: nothing to do

        // Clearing the credentials makes the next sign-in a second account, while the game
        // services identity still belongs to the first.
        _m.Auth.SignOut(clearCredentials: true);
        string other = await _m.SignedInAsync();
        Assert.NotEqual(owner, other);
        var e = await Assert.ThrowsAsync<BackendAuthException>(() => _m.Auth.LinkWithGameServicesAsync(_m.GameServicesCode()));
        Assert.True(e.IsAlreadyLinked);

        // The switch the refusal leads to: signing in with the identity returns its owner, whose link survived a restart.
        _m.Auth.SignOut(clearCredentials: false);
        _m.Restart();
        await _m.Backend.InitializeAsync("production");
        await _m.Auth.SignInWithGameServicesAsync(_m.GameServicesCode());
        Assert.Equal(owner, _m.Auth.PlayerId);
        Assert.Equal(_m.GameServices.PlayerId, (await _m.Auth.GetPlayerInfoAsync()).GameServicesId);

        // Unlinking leaves an empty id in the player info, not null.
        await _m.Auth.UnlinkGameServicesAsync();
        Assert.Equal("", (await _m.Auth.GetPlayerInfoAsync()).GameServicesId);
    }

    [Fact]
    public async Task ASocialIdentityLinksOnceAndSigningInWithItReturnsTheOwner()
    {
        string owner = await _m.SignedInAsync();
        // The same token serves for the link, the refused link and the later sign-in. Unlike a
        // game services code, it is not used up by its first use.
        string token = _m.SocialToken();
        await _m.Auth.LinkWithSocialAsync(token);

        _m.Auth.SignOut(clearCredentials: true);
        await _m.Auth.SignInAnonymouslyAsync();
        var e = await Assert.ThrowsAsync<BackendAuthException>(() => _m.Auth.LinkWithSocialAsync(token));
        Assert.Equal(BackendErrorCodes.AccountAlreadyLinked, e.ErrorCode);

        _m.Auth.SignOut(clearCredentials: false);
        await _m.Auth.SignInWithSocialAsync(token);
        Assert.Equal(owner, _m.Auth.PlayerId);
    }

    [Fact]
    public async Task CredentialsThatWereNotIssuedSpentOrExpiredAreRefused()
    {
        await _m.SignedInAsync();
        string code = _m.GameServicesCode();
        await _m.Auth.LinkWithGameServicesAsync(code);
        // The link above spent the code, so using it again is refused even though the backend
        // itself issued it.
        Assert.Equal(BackendErrorCodes.InvalidCredential,
            (await Assert.ThrowsAsync<BackendAuthException>(() => _m.Auth.SignInWithGameServicesAsync(code))).ErrorCode);
        await Assert.ThrowsAsync<BackendAuthException>(() => _m.Auth.LinkWithSocialAsync("made-up"));

        // The social network runs on the same clock as the backend, so the token has to be taken
        // before the jump in order to be out of date after it.
        string token = _m.SocialToken();
        _m.Clock.Advance(TimeSpan.FromDays(61));
        await Assert.ThrowsAsync<BackendAuthException>(() => _m.Auth.LinkWithSocialAsync(token));
    }

    [Fact]
    public async Task OfflineEveryRequestFailsAtOnceWithANetworkError()
    {
        await _m.SignedInAsync();
        _m.Net.NetworkDown = true;

        foreach (var request in new Func<Task>[]
        {
            () => _m.Backend.InitializeAsync("production"),
            _m.Auth.SignInAnonymouslyAsync,
            () => _m.Auth.LinkWithGameServicesAsync("x"),
            _m.Auth.GetPlayerInfoAsync,
        })
        {
            // The call is made outside the assertion to show that it returns a task that has
            // already failed, with no wait and no exception thrown directly. The made-up code "x"
            // still gives a network error, so connectivity is checked before the credential.
            Task t = request();
            Assert.True(t.IsFaulted);
            Assert.Equal(BackendErrorCodes.NetworkError, (await Assert.ThrowsAsync<BackendRequestException>(() => t)).ErrorCode);
        }
        _m.Auth.SignOut(clearCredentials: false); // signing out needs no network
        Assert.False(_m.Auth.IsSignedIn);
    }

    [Fact]
    public async Task ScriptedFailuresCountDownAndRefusalCodesComeAsAuthenticationErrors()
    {
        // With no error code given, the fault comes out as ServiceUnavailable. It is good for one
        // call, so the next InitializeAsync goes through.
        _m.Backend.Faults.Fail(BackendCall.Initialize, times: 1);
        Assert.Equal(BackendErrorCodes.ServiceUnavailable,
            (await Assert.ThrowsAsync<BackendRequestException>(() => _m.Backend.InitializeAsync("production"))).ErrorCode);
        await Assert.ThrowsAsync<BackendRequestException>(_m.Auth.SignInAnonymouslyAsync); // not initialised yet
        await _m.Backend.InitializeAsync("production");

        // This error code makes the scripted fault arrive as a BackendAuthException, as a real
        // refusal does, where the fault above came as a BackendRequestException. Callers can
        // therefore handle both kinds of refusal in the same way.
        _m.Backend.Faults.Fail(BackendCall.Link, errorCode: BackendErrorCodes.AccountAlreadyLinked);
        await _m.Auth.SignInAnonymouslyAsync();
        Assert.True((await Assert.ThrowsAsync<BackendAuthException>(() => _m.Auth.LinkWithGameServicesAsync(_m.GameServicesCode()))).IsAlreadyLinked);
        // Removes whatever is left of the link fault, so that the same link request now succeeds.
        _m.Backend.Faults.Clear();
        await _m.Auth.LinkWithGameServicesAsync(_m.GameServicesCode());
    }
}
