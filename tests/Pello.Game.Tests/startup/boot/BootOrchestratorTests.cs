/*
 * Pins down how InitializeServices brings up four required and four background services and when
 * it hands over to the game. A test sets the answers of the fakes in BootRig, calls Start,
 * advances simulated time with RunFor and compares the recorded call times. A required service
 * that fails gets a second attempt and then two global passes, after which limited mode hands over
 * without it. Background services wait for the required ones, and a later verified connection
 * report starts what is still down. Time bounds allow a few frames of 1/60 s, as the boot can act
 * on frame steps only.
 */
namespace Pello.Game.Tests.Startup.Boot;

public class BootOrchestratorTests
{
    private static int Calls(BootRig rig, string name) => rig.Services[name].Calls.Count;

    [Fact]
    public void NewPlayerOnline_BringsEveryServiceUpInOrder_AndHandsOverOnce()
    {
        using var rig = new BootRig().Start();
        rig.RunFor(1f);

        double[] firstCalls = BootRig.RequiredNames.Concat(BootRig.BackgroundNames)
            .Select(n => Assert.Single(rig.Services[n].Calls)).ToArray();
        // The list runs through the required services and then the background ones, so ascending
        // times prove the start order. Equal times pass, since services may start in the same
        // frame.
        Assert.Equal(firstCalls.Order(), firstCalls);
        // Each of the four required services adds a quarter. Background services report too, but
        // leave the progress at 1.
        Assert.Equal(
            new[] { ("Localization", 0.25f), ("LocalData", 0.5f), ("ProductAnalytics", 0.75f), ("EngineServices", 1f) }
                .Concat(BootRig.BackgroundNames.Select(n => (n, 1f))),
            rig.Progress);
        Assert.Single(rig.ContinueTimes);
        Assert.Equal(1, rig.AllUp);
        Assert.Equal(1, rig.UserPropertySets);
        Assert.Equal(1, rig.UserIdSets);

        // Everything is up: a verified report starts nothing and the hand-over stays single.
        rig.Connectivity.Check();
        rig.RunFor(1f);
        Assert.All(rig.Services.Values, s => Assert.Single(s.Calls));
        Assert.Single(rig.ContinueTimes);
        Assert.Equal(1f, rig.Boot.CalculateProgress());
    }

    [Fact]
    public void ServiceUpOnItsSecondAttempt_IsInitialised_WithOneCallbackHalfASecondLater()
    {
        using var rig = new BootRig();
        int engineCalls = 0;
        // The counter rises before the comparison: call 1 gives 1 > 1, false, and call 2 gives 2 >
        // 1, true.
        rig.EngineAnswer = () => ++engineCalls > 1;
        rig.Start();
        rig.RunFor(1f);

        List<double> calls = rig.Services[BootRig.EngineServices].Calls;
        Assert.Equal(2, calls.Count);
        // The retry comes half a second after the failure, with two frames of slack.
        Assert.InRange(calls[1] - calls[0], 0.5, 0.5 + 2 / 60.0);
        Assert.Equal(1, rig.UserIdSets);
        Assert.Single(rig.ContinueTimes);
        Assert.All(BootRig.BackgroundNames, n => Assert.Single(rig.Services[n].Calls));
    }

    [Theory]
    // The game backend fails at once offline: first pass 0.5 s, then two passes each after 1 s.
    [InlineData(false, 2.5)]
    // A retried start that never answers holds each pass for its 5 s bound.
    [InlineData(true, 12.5)]
    public void OfflineStart_GoesIntoLimitedMode_AfterTwoGlobalPasses(bool engineHangsOnRetry, double handOverAt)
    {
        using var rig = new BootRig(online: false);
        // Calls 1 and 2 are the first attempt and its retry, which still fail at once. Hanging
        // from call 3 therefore affects the two global passes alone.
        if (engineHangsOnRetry) rig.Services[BootRig.EngineServices].HangFromCall = 3;
        rig.Start();
        rig.RunFor(20f);

        List<double> engine = rig.Services[BootRig.EngineServices].Calls;
        Assert.Equal(4, engine.Count);
        double t0 = engine[0];
        double pass = engineHangsOnRetry ? 5 : 0;
        // The retry comes at 0.5 s and each global pass starts 1 s after the previous step ended,
        // giving 1.5 and 2.5. If the pass at 1.5 hangs for 5 s it ends at 6.5, so the next starts
        // at 7.5 and hand-over follows its own 5 s at 12.5.
        double[] expected = [0, 0.5, 1.5, 2.5 + pass];
        for (int i = 0; i < 4; i++) Assert.InRange(engine[i] - t0, expected[i], expected[i] + 3 / 60.0);

        double continued = Assert.Single(rig.ContinueTimes);
        Assert.InRange(continued - t0, handOverAt, handOverAt + 4 / 60.0);
        // Limited mode loads the tables again; the local profile is up, so it is not read over; analytics is not re-run.
        Assert.Equal(2, Calls(rig, "Localization"));
        Assert.Equal(1, Calls(rig, "LocalData"));
        Assert.Equal(1, Calls(rig, "ProductAnalytics"));
        Assert.All(BootRig.BackgroundNames, n => Assert.Empty(rig.Services[n].Calls));
        // Three of the four required services are up. The second localization load does not count
        // twice.
        Assert.Equal(0.75f, rig.Boot.CalculateProgress());
        Assert.Equal(0, rig.AllUp);
    }

    [Fact]
    public void ARequiredServiceThatNeverAnswers_CountsAsFailedAfterItsBound_AndStartUpStillHandsOver()
    {
        using var rig = new BootRig();
        rig.Services[BootRig.EngineServices].HangFromCall = 1;
        rig.Start();
        rig.RunFor(80f);

        // Two bounded attempts half a second apart, then two global passes that each wait their 5 s.
        double limit = InitializeServices.AttemptTimeLimit;
        // The two attempts each use up the full limit with the retry delay between them; each
        // global pass then adds its 1 s pause and its wait. With a delay of 0.5 s and a wait of 5
        // s that is twice the limit plus 12.5 s.
        double handOverAt = 2 * limit + InitializeServices.RETRY_DELAY + 2 * (1 + InitializeServices.GlobalPassWait);
        double continued = Assert.Single(rig.ContinueTimes);
        Assert.InRange(continued - rig.StartedAt, handOverAt, handOverAt + 6 / 60.0);
        Assert.Equal(4, rig.Services[BootRig.EngineServices].Calls.Count);
        Assert.Contains(rig.Logs.Lines, l => l.Contains("EngineServices did not answer"));
    }

    [Fact]
    public void LimitedMode_StartsTheLocalLoadAgain_WhenItHadFailed()
    {
        using var rig = new BootRig(online: false);
        rig.LocalDataAnswer = () => false;
        rig.Start();
        rig.RunFor(20f);

        double continued = Assert.Single(rig.ContinueTimes);
        double lastLocal = rig.Services["LocalData"].Calls[^1];
        // The last local load starts within four frames before the hand-over, so it belongs to
        // limited mode and not to an earlier pass.
        Assert.InRange(continued - lastLocal, 0, 4 / 60.0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the local load never came up: still never run again once the hub has the profile
    public void ConnectivityComingBack_ReRunsWhatIsDown_ButNeverTheLocalLoadAfterHandOver(bool localDataFails)
    {
        using var rig = new BootRig(online: false);
        if (localDataFails) rig.LocalDataAnswer = () => false;
        rig.Start();
        // Long enough for the offline boot to give up and hand over, so the connection returns
        // while the game already owns the profile.
        rig.RunFor(4f);
        Assert.Single(rig.ContinueTimes);
        int localLoads = Calls(rig, "LocalData");

        rig.Connectivity.NetworkDown = false;
        rig.RunFor(2f);

        Assert.Equal(localLoads, Calls(rig, "LocalData"));
        // Four calls were spent during the offline boot, and the returning connection adds the
        // fifth.
        Assert.Equal(5, Calls(rig, BootRig.EngineServices));
        Assert.All(BootRig.BackgroundNames, n => Assert.Single(rig.Services[n].Calls));
        Assert.Single(rig.ContinueTimes);
        // A local load that stays down keeps the all-up event from firing, even though the
        // background services have started.
        Assert.Equal(localDataFails ? 0 : 1, rig.AllUp);
    }

    [Fact]
    public void WhileABackgroundServiceIsDown_EveryVerifiedReportRunsAllFour()
    {
        using var rig = new BootRig();
        rig.Services["Facebook"].Answer = _ => false;
        rig.Start();
        rig.RunFor(2f);
        // Facebook fails and is tried again once, which makes two calls; the others succeed on
        // their first.
        Assert.All(BootRig.BackgroundNames, n => Assert.Equal(n == "Facebook" ? 2 : 1, Calls(rig, n)));

        // A mismatch is a status report but not a verified connection, so it must not start
        // anything.
        rig.Connectivity.SetStatus(Pello.Platform.Services.Connectivity.ConnectivityStatus.Mismatch);
        rig.RunFor(2f);
        Assert.Equal(1, Calls(rig, "Attribution"));

        rig.Connectivity.Check();
        rig.RunFor(2f);
        // The verified report runs the three healthy services again too, 1 + 1 = 2, while Facebook
        // adds another attempt and retry, 2 + 2 = 4.
        Assert.All(BootRig.BackgroundNames, n => Assert.Equal(n == "Facebook" ? 4 : 2, Calls(rig, n)));
        Assert.All(BootRig.RequiredNames, n => Assert.Equal(1, Calls(rig, n)));
        Assert.Equal(0, rig.AllUp);
    }

    [Fact]
    public void BackgroundServicesOnTheLocalStandIns_AllComeUp()
    {
        string dir = Directory.CreateTempSubdirectory("pello-boot-").FullName;
        try
        {
            using var rig = new BootRig();
            // These two classes keep static state, so they are reset before the test and again in
            // the finally block to stop it leaking into other tests.
            CrashReporting.ResetForTests();
            FacebookManager.ResetForTests();
            var crash = new Pello.Platform.Services.CrashReporting.FileCrashReporter(Path.Combine(dir, "crash.log"), rig.Host.Clock);
            var social = new Pello.Platform.Services.Social.LocalSocialNetwork(dir, rig.Host.Clock);
            var attribution = new Pello.Platform.Services.Attribution.LocalAttribution();
            var ads = new Pello.Platform.Services.Ads.LocalAdMediation();
            CrashReporting.Reporter = crash;
            FacebookManager.Sdk = social;
            // Replaces the fakes that the BootRig constructor installed, so these assignments must
            // come after it and before Start.
            BootServices.Current.Attribution = () => attribution.StartAsync(new("key", "1", false, true));
            BootServices.Current.CrashReports = CrashReporting.WaitForInitialization;
            BootServices.Current.Facebook = FacebookManager.WaitForInitialization;
            BootServices.Current.AdManager = () => global::Services.Ads.AdManager.Initialize(ads, "", "");
            rig.Start();
            // The component needs an active scene, which exists once Start has booted the host.
            // Its start-up then has to finish within the 1 s run for the all-up event to fire.
            rig.Host.Engine.Scenes.ActiveScene!.CreateObject("Facebook").AddComponent<FacebookManager>();
            rig.RunFor(1f);

            Assert.Equal(1, rig.AllUp);
            Assert.True(crash.AnalyticsCollectionEnabled);
            Assert.Equal(1, social.AppActivations);
            Assert.True(attribution.IsStarted && ads.IsInitialized);
        }
        finally
        {
            // The rig is declared inside the try block, so it is already disposed when the resets
            // and the folder deletion run.
            CrashReporting.ResetForTests();
            FacebookManager.ResetForTests();
            Directory.Delete(dir, true);
        }
    }
}
