/*
 * Exercises local versions of game services, social login and notification permission, which keep
 * their state under a temporary folder. A test sets the wanted outcome on a property, makes the
 * call and collects the answer from a callback or task. LocalGameServices needs Activate before it
 * can authenticate, and the social tests call Init before logging in. A second instance over the
 * same path shows what was stored, and a ManualClock lets a token expire without waiting.
 */
using Pello.Platform.Services.GameServices;
using Pello.Platform.Services.Notifications;
using Pello.Platform.Services.Social;
using Pello.Platform.Timing;

namespace Pello.Platform.Tests.Services;

[Collection(LogCollection.Name)]
public sealed class SignInStandInTests : IDisposable
{
    private readonly TempDir _tmp = new();

    public void Dispose() => _tmp.Dispose();

    [Fact]
    public void GameServicesSignInKeepsOnePlayerAndIssuesOneTimeCodes()
    {
        var gs = new LocalGameServices(_tmp.Combine("gs"));
        var statuses = new List<GameServicesSignInStatus>();
        gs.Authenticate(statuses.Add); // before activation
        gs.Activate();
        // SilentOutcome governs Authenticate alone: ManuallyAuthenticate succeeds below although
        // this is still Canceled.
        gs.SilentOutcome = GameServicesSignInStatus.Canceled;
        gs.Authenticate(statuses.Add);
        Assert.False(gs.IsAuthenticated);
        // The starting value tells a callback that delivered "" from one that was not called.
        string code = "unset";
        gs.RequestServerSideAccess(true, c => code = c);
        Assert.Equal("", code);

        gs.ManuallyAuthenticate(statuses.Add);
        // In call order: InternalError from the call before Activate, Canceled from the silent
        // attempt, Success from the manual one.
        Assert.Equal([GameServicesSignInStatus.InternalError, GameServicesSignInStatus.Canceled, GameServicesSignInStatus.Success], statuses);
        string a = "", b = "", c = "", d = "";
        // Passing false hands out the same unused code again, so a equals b; passing true forces a
        // new one.
        gs.RequestServerSideAccess(false, x => a = x);
        gs.RequestServerSideAccess(false, x => b = x);
        gs.RequestServerSideAccess(true, x => c = x);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.Equal(gs.PlayerId, gs.Verify(c));
        // The first Verify used the code up, so the second finds nothing.
        Assert.Null(gs.Verify(c));
        // Even with false a new code is due now, because c has been spent.
        gs.RequestServerSideAccess(false, x => d = x);
        Assert.NotEqual(c, d);

        var again = new LocalGameServices(_tmp.Combine("gs"));
        again.Activate();
        again.Authenticate(_ => { });
        Assert.Equal(gs.PlayerId, again.PlayerId);
    }

    [Theory]
    [InlineData(SocialLoginOutcome.Cancelled, true, false)]
    [InlineData(SocialLoginOutcome.Error, false, true)]
    public void AFailedSocialLoginLeavesNoToken(SocialLoginOutcome outcome, bool cancelled, bool error)
    {
        var social = new LocalSocialNetwork(_tmp.Combine("social"), new ManualClock(DateTime.UnixEpoch)) { NextLoginOutcome = outcome };
        social.Init(() => { });
        SocialLoginResult? result = null;
        social.LogInWithReadPermissions(["public_profile"], r => result = r);
        // The two failures stay distinct: a cancelled login carries no Error, and an error isn't
        // marked as cancelled.
        Assert.Equal((cancelled, error, false), (result!.Cancelled, result.Error is not null, social.IsLoggedIn));
    }

    [Fact]
    public void SocialTokensExpireAndAppEventsAndSharesAreRecorded()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 14));
        var social = new LocalSocialNetwork(_tmp.Combine("social"), clock) { FailInit = true };
        bool answered = false;
        social.Init(() => answered = true);
        // The Init callback runs on failure too, so a caller has to look at IsInitialized. A later
        // Init may still succeed.
        Assert.True(answered && !social.IsInitialized);
        social.FailInit = false;
        social.Init(() => { });
        social.ActivateApp();

        SocialLoginResult? result = null;
        social.LogInWithReadPermissions(["public_profile"], r => result = r);
        var token = result!.AccessToken!;
        // The token lasts 60 days: 17 to the end of March, 30 in April and 13 in May.
        Assert.Equal((true, new DateTime(2026, 5, 13)), (social.IsLoggedIn, token.ExpirationTimeUtc));
        Assert.Equal(token.UserId, social.Verify(token.TokenString));
        // This lands exactly on the expiry time, so that instant already counts as expired.
        clock.Advance(TimeSpan.FromDays(60));
        Assert.Null(social.Verify(token.TokenString));

        social.LogAppEvent("level_won", new Dictionary<string, object?> { ["level"] = 3 });
        bool shared = false;
        social.ShareLink("https://pello.example/share", "Pello", null, ok => shared = ok);
        Assert.Equal((1, "level_won", true, 1), (social.AppActivations, social.AppEvents.Single().Name, shared, social.Shares.Count));
        // Only the user is written to disk; events, shares and activations stay in memory.
        Assert.Equal(["user.json"], Directory.GetFiles(_tmp.Combine("social")).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(NotificationPermissionStatus.Granted)]
    [InlineData(NotificationPermissionStatus.Denied)]
    public async Task TheNotificationAnswerIsAskedOnceAndRemembered(NotificationPermissionStatus answer)
    {
        string path = _tmp.Combine("notification_permission.json");
        var permission = new LocalNotificationPermission(path) { Answer = answer };
        Assert.Equal(NotificationPermissionStatus.NeverRequested, permission.Status);
        Assert.Equal(answer, await permission.RequestAsync());

        // In the Denied row this conflicts with the stored answer, which must win; in the Granted
        // row the two agree.
        var later = new LocalNotificationPermission(path) { Answer = NotificationPermissionStatus.Granted };
        Assert.Equal(answer, later.Status);
        Assert.Equal(answer, await later.RequestAsync());
        Assert.Equal(0, later.Requests);
    }
}
