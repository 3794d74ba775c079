/*
 * Checks the popup that offers a hint for watching an ad, using a scripted ad source that finishes
 * loading, pays or closes on command. Each test opens the popup, presses its ad button, drives the
 * source and steps the engine before looking at the callbacks. Payment must be reported once and
 * close the popup, while a dismissed ad leaves it open.
 */
using Pello.Game.Tests.GameServices.Ads;
using Pello.Platform.Core;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

public class BuyMoreHintsTests
{
    [Fact]
    public void WithoutCallbacks_ThereIsNoAdButton()
    {
        using var rig = new AdRig(new ScriptedAdSource());
        BuyMoreHints popup = Popup(rig);
        popup.SetAd("REWARDED_WORD_PUZZLE_HINT", null, null);
        Assert.False(popup._Ad!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADismissedAdLeavesItOpen_APaidOnePaysOnceAndCloses()
    {
        var source = new ScriptedAdSource();
        using var rig = new AdRig(source);
        BuyMoreHints popup = Popup(rig);
        int paid = 0, failed = 0;
        popup.SetAd("REWARDED_TEST", () => paid++, () => failed++);

        popup._Ad!.OnClick.Invoke();
        source.FinishLoad();
        // Closing without paying counts as one failure. The popup survives it, so the same button
        // can start a second ad.
        ScriptedAdSource.Close();
        rig.Step(0.2f);
        Assert.Equal((0, 1), (paid, failed));
        Assert.False(popup.IsDestroyed);

        popup._Ad.OnClick.Invoke();
        source.FinishLoad();
        ScriptedAdSource.Pay();
        rig.Step();
        Assert.Equal(1, paid);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void APaidHintAdThroughTheHintManagerOpensNoShortfall()
    {
        var source = new ScriptedAdSource();
        using var rig = new AdRig(source);
        // The template has to be registered under its key, and the hint manager has to be in the
        // scene, before `Open` is called.
        rig.Host.Engine.Templates.Register(MoreHintsPopup.Key, MoreHintsPopup.Build);
        rig.Host.Engine.Scenes.ActiveScene!.CreateObject("Hints").AddComponent<HintManager>();
        rig.Step();
        int paid = 0, shortfalls = 0;

        MoreHintsPopup.Open(() => paid++, () => shortfalls++);
        rig.Step(0.5f);
        BuyMoreHints popup = rig.Host.Engine.FindObjectByType<BuyMoreHints>()!;
        popup._Ad!.OnClick.Invoke();
        source.FinishLoad();
        ScriptedAdSource.Pay();
        // The ad closes after it has paid, as a watched ad does. That close must not be taken for
        // a dismissal, or the shortfall callback would run as well.
        ScriptedAdSource.Close();
        rig.Step(0.3f);

        Assert.Equal((1, 0), (paid, shortfalls));
        Assert.True(popup.IsDestroyed);
        Assert.False(rig.NoAdsPopupShown);
    }

    /// <summary>
    /// The built popup belongs to no scene yet, so it is added to the active one and the engine is
    /// stepped before a test uses it.
    /// </summary>
    private static BuyMoreHints Popup(AdRig rig)
    {
        SceneObject root = MoreHintsPopup.Build();
        rig.Host.Engine.Scenes.ActiveScene!.Add(root);
        rig.Step();
        return root.GetComponent<BuyMoreHints>()!;
    }
}
