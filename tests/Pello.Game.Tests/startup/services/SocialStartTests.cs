/*
 * Checks the start of the Facebook SDK through FacebookManager and the sign-in button run by
 * FacebookLogin. Both are driven by a LocalSocialNetwork working in a temporary directory and by a
 * HeadlessHost whose only scene the test builds. The manager and login hooks are static, so the
 * constructor and Dispose reset them around a test, and Dispose deletes the directory.
 */
using Pello.Game.Tests.Core;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Services.Social;
using Pello.Platform.Timing;

namespace Pello.Game.Tests.Startup.Services;

public sealed class SocialStartTests : IDisposable
{
    private readonly CoreScope _core = new();
    private readonly string _dir = Directory.CreateTempSubdirectory("pello-social-").FullName;
    private readonly LocalSocialNetwork _sdk;

    public SocialStartTests()
    {
        FacebookManager.ResetForTests();
        _sdk = new LocalSocialNetwork(_dir, new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        FacebookManager.Sdk = _sdk;
    }

    public void Dispose()
    {
        FacebookManager.ResetForTests();
        FacebookLogin.Login = null;
        FacebookLogin.IsBackendSignedIn = null;
        _core.Dispose();
        Directory.Delete(_dir, true);
    }

    private static HeadlessHost Host(Action<Scene> build)
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Boot", build));
        host.Boot();
        return host;
    }

    /// <summary>
    /// In the last row the earlier start has already sent one activation, so the manager's own
    /// makes 2. A failed start still completes the wait, with false.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 1)]
    [InlineData(false, true, false, 0)]
    [InlineData(true, false, true, 2)] // the boot scene loaded again: activation sent again
    public async Task Manager_PublishesTheSdkStart(bool alreadyUp, bool failInit, bool expected, int activations)
    {
        if (alreadyUp) { _sdk.Init(() => { }); _sdk.ActivateApp(); }
        // Set only after the optional first Init, so that one is not affected by it.
        _sdk.FailInit = failInit;
        // Waiting begins before any manager exists, and must stay pending until the scene brings
        // one up.
        Task<bool> wait = FacebookManager.WaitForInitialization();
        Assert.False(wait.IsCompleted);

        Host(s => s.CreateObject("Facebook").AddComponent<FacebookManager>());

        Assert.True(wait.IsCompletedSuccessfully);
        Assert.Equal(expected, await wait);
        Assert.Equal(activations, _sdk.AppActivations);
        Assert.Equal(failInit, _core.Logs.Lines.Contains("Failed to Initialize the Facebook SDK"));
    }

    private sealed class TapSource : IClickSource
    {
        public event Action? Clicked;

        public void Tap() => Clicked?.Invoke();
    }

    [Theory]
    [InlineData(false, SocialLoginOutcome.Success, FacebookLogin.Succeeded)]
    [InlineData(true, SocialLoginOutcome.Success, FacebookLogin.Succeeded)] // a fresh token
    [InlineData(false, SocialLoginOutcome.Cancelled, FacebookLogin.NotSucceeded)]
    public void LoginButton_WritesTheOutcomeHalfASecondAfterTheSignIn(bool signedInBefore, SocialLoginOutcome outcome, string line)
    {
        _sdk.Init(() => { });
        _sdk.NextLoginOutcome = outcome;
        bool backendSignedIn = signedInBefore;
        // Keeps the sign-in open until the test completes it, so the half second can be measured
        // from that moment.
        var signIn = new TaskCompletionSource();
        FacebookLogin.IsBackendSignedIn = () => backendSignedIn;
        FacebookLogin.Login = () =>
        {
            // The |= only ever turns the flag on: a result without a token leaves an earlier
            // sign-in as it was.
            _sdk.LogInWithReadPermissions(["public_profile"], r => backendSignedIn |= r.AccessToken is not null);
            return signIn.Task;
        };
        var tap = new TapSource();
        FacebookLogin login = null!;
        HeadlessHost host = Host(s =>
        {
            login = s.CreateObject("Login").AddComponent<FacebookLogin>();
            login.facebookLoginButton = tap;
        });
        // An event does not remember past taps, so a frame is played first to let the login attach
        // to the button.
        host.Step();

        tap.Tap();
        // One second is longer than the pause, so an outcome here would mean the delay ran from
        // the tap. After the sign-in, 0.4 s is still too early and 0.6 s in total is enough.
        host.StepSeconds(1f);
        Assert.Null(login.LastOutcome); // still signing in
        signIn.SetResult();
        host.StepSeconds(0.4f);
        Assert.Null(login.LastOutcome);
        host.StepSeconds(0.2f);
        Assert.Equal(line, login.LastOutcome);
    }

    [Fact]
    public void LoginButton_WithoutAButton_SaysSo()
    {
        Host(s => s.CreateObject("Login").AddComponent<FacebookLogin>()).Step();
        Assert.Contains("Facebook login button not assigned in inspector!", _core.Logs.Lines);
    }
}
