/*
 * Drives AdRewardButton through AdRig and checks which of the two callbacks run, how often and in
 * what order. With a ScriptedAdSource the test plays the ad SDK itself: Request starts a load,
 * then FinishLoad, Pay and Close report each stage at once, with no time passing. With
 * LocalRewardedAds the same path runs on simulated seconds, so those tests step past the load and
 * watch times instead. Both kinds end in rig.Calls, whose exact content is the main check: a paid
 * ad gives reward before dismiss, an unpaid one gives dismiss alone.
 */
using Services.Ads;
using State = Pello.AdRewardButton.AdState;

namespace Pello.Game.Tests.GameServices.Ads;

public class AdRewardButtonTests
{
    [Fact]
    public void OfflineShowsTheNoAdsPopupAndDismissesBeforeTheCallReturns()
    {
        var source = new ScriptedAdSource();
        using var rig = new AdRig(source, online: false);

        rig.Request();
        // Checked before any step, so the dismiss must be written inside the request itself. The
        // popup is looked for only after one frame.
        Assert.Equal(["dismiss"], rig.Calls);
        Assert.Equal(State.Failed, rig.Button.currentState);
        // Offline the request ends before the source is asked to load.
        Assert.Equal(0, source.Loads);
        rig.Step();
        Assert.True(rig.NoAdsPopupShown);

        // The load timer fires later with nothing waiting: no second popup, no second call.
        rig.Step(1f);
        // The popup is closed first, so that a second one would be noticed below. The 1 s and 11 s
        // steps together pass the ten-second load limit.
        Assert.True(rig.Host.Click("CTA"));
        rig.Step(11f);
        Assert.Equal(["dismiss"], rig.Calls);
        Assert.False(rig.NoAdsPopupShown);
        Assert.False(LoadingUIManager.IsOpen);
    }

    [Fact]
    public void APaidAdCallsRewardThenDismissOnceEach()
    {
        var source = new ScriptedAdSource();
        using var rig = new AdRig(source);

        rig.Request();
        Assert.True(LoadingUIManager.IsOpen);
        Assert.Equal(State.Loading, rig.Button.currentState);
        // FinishLoad also runs the posted work, so the ad is shown by the time it returns.
        source.FinishLoad();
        Assert.Equal(["REWARDED_TEST"], source.Shown);
        // The button that asked for nothing goes to Showing too.
        Assert.Equal((State.Showing, State.Showing), (rig.Button.currentState, rig.Other.currentState));
        Assert.False(LoadingUIManager.IsOpen);
        ScriptedAdSource.Pay();
        ScriptedAdSource.Close();
        // The second close must add nothing, because the first has already used up the dismiss
        // callback.
        ScriptedAdSource.Close();

        Assert.Equal(["reward", "dismiss"], rig.Calls);
        rig.Step(0.2f);
        Assert.Equal(State.Idle, rig.Button.currentState);
    }

    [Fact]
    public void ASecondRequestWhileLoadingOrShowingIsRefusedAndItsCallbacksDropped()
    {
        var source = new ScriptedAdSource();
        using var rig = new AdRig(source);

        rig.Request();
        // One extra request comes while loading and one while showing. Their tags would leave
        // entries such as "reward2" or "dismiss3", so the untagged list below proves that their
        // callbacks were dropped.
        rig.Request(tag: "2");
        source.FinishLoad();
        rig.Request(tag: "3");
        ScriptedAdSource.Pay();
        ScriptedAdSource.Close();

        Assert.Equal(["reward", "dismiss"], rig.Calls);
        Assert.Equal(2, rig.Logs.Warnings.Count(w => w == "AdRewardButton: Ad request already in progress"));
        Assert.Equal(1, source.Loads);
    }

    [Fact]
    public void ALoadAfterTheTimeoutDoesNotShowButLeavesTheButtonReady()
    {
        var source = new ScriptedAdSource();
        using var rig = new AdRig(source);

        rig.Request();
        // 10.2 s is just past the ten-second limit, so the request has failed before the load is
        // reported.
        rig.Step(10.2f);
        Assert.Equal(["dismiss"], rig.Calls);
        Assert.True(rig.NoAdsPopupShown);
        source.FinishLoad();

        Assert.Empty(source.Shown);
        // The late ad is kept for the next request, not wasted: the button leaves Failed for
        // Ready.
        Assert.Equal(State.Ready, rig.Button.currentState);
    }

    [Fact]
    public void ClosingEarlyOrDisablingWhileLoadingPaysNothing()
    {
        var source = new ScriptedAdSource();
        using var rig = new AdRig(source);

        rig.Request(rig.Other, "-other");
        // Deactivating the button's object drops its request. Even 11 s later, past the load
        // limit, neither the dismiss nor the popup comes.
        rig.Other.SceneObject.SetActive(false);
        rig.Step(11f);
        Assert.Empty(rig.Calls);
        Assert.False(rig.NoAdsPopupShown);

        rig.Request();
        source.FinishLoad();
        // Closed with no Pay before it, so only the dismiss runs. The request also shows that the
        // dropped one does not block another button.
        ScriptedAdSource.Close();
        Assert.Equal(["dismiss"], rig.Calls);
    }

    [Fact]
    public void AnotherButtonsStoredRewardNeverPaysForThisAd()
    {
        var source = new ScriptedAdSource();
        using var rig = new AdRig(source);

        // The other offer fails; its reward callback stays stored.
        rig.Request(rig.Other, "-other");
        // The other offer fails by running out of time, which records "dismiss-other" and opens
        // the popup that the click below closes.
        rig.Step(10.2f);
        rig.Host.Click("CTA");
        rig.Step(0.2f);
        rig.Request();
        source.FinishLoad();
        ScriptedAdSource.Pay();
        ScriptedAdSource.Close();

        // A reward taken from the wrong button would appear here as "reward-other".
        Assert.Equal(["dismiss-other", "reward", "dismiss"], rig.Calls);
    }

    [Fact]
    public void TheStandInAdCountsDownPaysAtZeroAndClosesWithItsButton()
    {
        using var rig = new AdRig(new LocalRewardedAds { LoadSeconds = 0.5f, WatchSeconds = 5f });

        rig.Request();
        // The load takes 0.5 s, so the ad screen is open after 0.6 s. Two more seconds leave about
        // three of the five, and the label reads 3. A further 3.1 s carries it past zero.
        rig.Step(0.6f);
        var ad = Assert.IsType<RewardedAdScreen>(rig.Host.Find("RewardedAd")!.GetComponent<RewardedAdScreen>());
        rig.Step(2f);
        Assert.Equal("3", ad.countdown!.Value);
        Assert.Empty(rig.Calls);
        rig.Step(3.1f);
        Assert.Equal(["reward"], rig.Calls);
        // The reward came at zero with the ad still open. The dismiss waits for the close button.
        Assert.True(rig.Host.Click("AdClose"));
        rig.Step();

        Assert.Equal(["reward", "dismiss"], rig.Calls);
        Assert.Null(rig.Host.Find("RewardedAd"));
        Assert.False(AdManager.IsRewardReady());
    }

    [Fact]
    public void ADisplayErrorFailsTheRequestWithThePopupAndOneDismiss_AndTheNextRequestIsAccepted()
    {
        var source = new ScriptedAdSource { FailDisplay = true };
        using var rig = new AdRig(source);

        rig.Request();
        // Show reports the display error while FinishLoad is still running, so the dismiss is
        // recorded before any frame is stepped.
        source.FinishLoad();
        Assert.Equal(["dismiss"], rig.Calls);
        Assert.Equal(State.Failed, rig.Button.currentState);
        rig.Step();
        Assert.True(rig.NoAdsPopupShown);
        // A late hide finds no dismiss stored.
        ScriptedAdSource.Close();
        Assert.Equal(["dismiss"], rig.Calls);

        rig.Host.Click("CTA");
        rig.Step(0.2f);
        source.FailDisplay = false;
        rig.Request();
        Assert.Equal(State.Loading, rig.Button.currentState);
        source.FinishLoad();
        ScriptedAdSource.Pay();
        ScriptedAdSource.Close();
        // Calls is not cleared between requests: the first entry belongs to the failed ad, the
        // other two to the paid one.
        Assert.Equal(["dismiss", "reward", "dismiss"], rig.Calls);
    }

    [Fact]
    public void ASlowLoadGivesThePopupAndDismissAtTenSeconds_AndShowsNothingLater()
    {
        var sdk = new LocalRewardedAds { LoadSeconds = 0.5f };
        sdk.SetNextOutcome(LocalAdOutcome.SlowLoad);
        using var rig = new AdRig(sdk);

        rig.Request();
        // 9.8 s is still inside the limit and 9.8 + 0.4 = 10.2 s is past it, which brackets the
        // ten seconds.
        rig.Step(9.8f);
        Assert.Empty(rig.Calls);
        rig.Step(0.4f);
        Assert.Equal(["dismiss"], rig.Calls);
        Assert.True(rig.NoAdsPopupShown);
        // By about 16 s the slow load has arrived. It makes the button Ready but opens no ad
        // screen.
        rig.Step(6f);

        Assert.Null(rig.Host.Find("RewardedAd"));
        Assert.Equal(State.Ready, rig.Button.currentState);
    }

    /// <summary>
    /// Each row gives the outcome set on the local SDK, the exact callbacks expected and whether
    /// the no-ads popup shows. Only the two outcomes that never get an ad on screen show the popup.
    /// </summary>
    [Theory]
    [InlineData(LocalAdOutcome.Watch, new[] { "reward", "dismiss" }, false)]
    [InlineData(LocalAdOutcome.CloseEarly, new[] { "dismiss" }, false)]
    [InlineData(LocalAdOutcome.NoFill, new[] { "dismiss" }, true)]
    [InlineData(LocalAdOutcome.DisplayError, new[] { "dismiss" }, true)]
    public void TheLocalSdksOutcomesPayOnceOrNotAtAll(LocalAdOutcome outcome, string[] calls, bool popup)
    {
        var sdk = new LocalRewardedAds { LoadSeconds = 0.2f, WatchSeconds = 1f };
        sdk.SetNextOutcome(outcome);
        using var rig = new AdRig(sdk);

        rig.Request();
        // Load and watch take 0.2 + 1 = 1.2 s, so after 1.5 s a watched ad has paid and waits to
        // be closed.
        rig.Step(1.5f);
        // Some outcomes leave no ad screen, so the close is clicked only when there is one.
        if (rig.Host.Find("RewardedAd") is not null) rig.Host.Click("AdClose");
        rig.Step(0.3f);

        Assert.Equal(calls, rig.Calls);
        Assert.Equal(popup, rig.NoAdsPopupShown);
        Assert.NotEqual(State.Showing, rig.Button.currentState);
        if (popup) rig.Host.Click("CTA");
        rig.Step(0.3f);
        // Whatever the outcome was, the button must take another request afterwards.
        rig.Request(tag: "-again");
        Assert.Equal(State.Loading, rig.Button.currentState);
    }
}
