/*
 * Plays one booted Word Connect game through three ad requests in a row, from the hint button to
 * the revealed letter. The steps depend on each other: they share the game, its local ad SDK and
 * the revealed counter, and each leaves the state from which the next begins.
 */
using Pello.Game.Tests.WordGames.WordConnect;
using Pello.Platform.Services.Connectivity;
using Services.Ads;
using WordConnect;

namespace Pello.Game.Tests.GameServices.Ads;

/// <summary>The booted game's hint ad: paid, offline, and after the debugger set a display error.</summary>
public class AdRoadTests
{
    [Fact]
    public void WithNoCloversTheHintAdPaysTheHint_OfflineItSaysNoAds_AndADisplayErrorLeavesTheGameUsable()
    {
        using var game = WordConnectPlay.Start(3);
        var host = game.Host;
        // Takes away the whole balance, so that using a hint leads to the offer popup.
        EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.CLOVER, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        GameController controller = GameController.Instance!;
        var sdk = Assert.IsType<LocalRewardedAds>(AdManager.Source);
        // Counts over the whole test, so it must be 1 after the paid ad and still 1 after both
        // failures.
        int revealed = 0;
        controller.Hints.LetterRevealed += (_, _) => revealed++;

        // Paid: the popup, the ad, the countdown, the letter, and the popup gone.
        global::WordConnect.HintButtons.Use(controller, Enums.Hint.Single);
        // Steps for up to 3 s until the popup is active; the UI dump is the message if it never
        // is.
        Assert.True(host.StepUntil(() => host.Engine.FindObjectByType<BuyMoreHints>() is { SceneObject.ActiveInHierarchy: true }, 3f), host.DumpUi());
        host.StepSeconds(0.6f);
        Assert.True(host.Click("Ad"));
        Assert.True(host.StepUntil(() => host.Engine.FindObjectByType<RewardedAdScreen>() is not null, 3f), host.DumpUi());
        // The wait has to outlast the countdown, since an ad closed early pays nothing.
        host.StepSeconds(5.3f);
        Assert.True(host.Click("AdClose"));
        host.StepSeconds(0.5f);
        Assert.Equal(1, revealed);
        Assert.Null(host.Engine.FindObjectByType<BuyMoreHints>());

        // Offline: the no-ads popup, no letter.
        LocalConnectivity network = game.Services.Connectivity;
        network.NetworkDown = true;
        // The paid ad closed the offer, so the hint is used again to bring it back.
        global::WordConnect.HintButtons.Use(controller, Enums.Hint.Single);
        Assert.True(host.StepUntil(() => host.Engine.FindObjectByType<BuyMoreHints>() is { SceneObject.ActiveInHierarchy: true }, 3f));
        host.StepSeconds(0.6f);
        PressAd(host);
        Assert.True(host.StepUntil(() => host.Engine.FindObjectByType<GenericPopup>() is { SceneObject.ActiveInHierarchy: true }, 3f), host.DumpUi());
        Assert.True(host.Click("CTA"));
        host.StepSeconds(0.5f);
        // Restored before the next part, so that its failure can come only from the chosen display
        // error.
        network.NetworkDown = false;

        // A display error chosen in the debugger: the no-ads popup again, then the next ad pays.
        AdDebugger debugger = AdDebugger.Open(sdk, network)!;
        debugger.Choose(LocalAdOutcome.DisplayError);
        debugger.Close();
        host.Step();
        // The offer is still open after the offline failure, so its ad button is pressed again
        // without using another hint.
        AdRewardButton button = host.Engine.FindObjectByType<BuyMoreHints>()!._Ad!.GetComponent<AdRewardButton>()!;
        PressAd(host);
        Assert.True(host.StepUntil(() => button.currentState == AdRewardButton.AdState.Failed, 3f), button.currentState.ToString());
        // The chosen outcome lasts for one ad and then returns to Watch, which is why the next
        // request can pay.
        Assert.Equal(LocalAdOutcome.Watch, sdk.NextOutcome);
        host.Step();
        Assert.True(host.Engine.FindObjectByType<GenericPopup>() is { SceneObject.ActiveInHierarchy: true });
        Assert.Equal(1, revealed);
        // Not stuck: the next request is taken.
        PressAd(host);
        Assert.Equal(AdRewardButton.AdState.Loading, button.currentState);
        Assert.True(game.Services.Ads.HasUserConsent);
    }

    /// <summary>
    /// Invokes the button's handler directly, not through a click on the screen, so it works with
    /// the no-ads popup still in front. It needs the offer popup to exist.
    /// </summary>
    private static void PressAd(Pello.Platform.Hosting.HeadlessHost host) =>
        host.Engine.FindObjectByType<BuyMoreHints>()!._Ad!.OnClick.Invoke();
}
