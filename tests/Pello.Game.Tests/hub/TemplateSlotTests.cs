/*
 * Checks the life of an interface instance made by a TemplateSlot: opening, reuse, closing,
 * replacement, fading and failure. Each test builds a HubHost, gets a slot from the Slot helper
 * and opens it on the main thread through hub.Run or a post. Holders and TrackedInstanceCount then
 * show whether the template and the instance were really given back.
 */
using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Hub;

public class TemplateSlotTests
{
    /// <summary>
    /// The default key is a template HubHost registers; another key lets a test ask for one that
    /// does not exist.
    /// </summary>
    private static TemplateSlot Slot(HubHost hub, string key = "ui/panel")
    {
        var slot = hub.Engine.Scenes.ActiveScene!.CreateObject("Slot").AddComponent<TemplateSlot>();
        slot.UITemplate = new AssetReference(key);
        slot.Parent = hub.Canvas.SceneObject;
        slot.AnchorPos = new Vector2(10, 20);
        return slot;
    }

    [Fact]
    public void SwitchingTheInstanceOff_ClosesAndReleasesIt_AndTheNextOpenMakesAFreshOne()
    {
        using var hub = new HubHost();
        var slot = Slot(hub);
        var announced = new List<Enums.GameState>();
        UIController.OnUITemplateCreated += (_, state) => announced.Add(state);

        SceneObject first = hub.Run(() => slot.CreateInstanceState(Enums.GameState.Collections, showFade: false))!;
        // Opening again while the instance lives returns the same object, and the state is
        // announced just once.
        Assert.Same(first, hub.Run(() => slot.CreateInstanceState(Enums.GameState.Collections, showFade: false)));
        Assert.Equal([Enums.GameState.Collections], announced);
        Assert.Equal(new Vector2(10, 20), first.GetComponent<Pello.Platform.UI.RectTransform>()!.AnchoredPosition);

        first.SetActive(false);
        // The slot reacts to the switch-off, and a frame is stepped before the destruction and the
        // release are checked.
        hub.Host.Step();
        Assert.Null(slot.instance);
        Assert.True(first.IsDestroyed);
        Assert.Equal(0, hub.Holders("ui/panel"));

        SceneObject second = hub.Run(() => slot.CreateInstance(showFade: false, null))!;
        Assert.NotSame(first, second);
        // One hold and not two: the first instance's hold was released before this one was taken.
        Assert.Equal(1, hub.Holders("ui/panel"));
    }

    [Fact]
    public void TheButtonForm_ClosesTheOpenInstanceBeforeMakingANewOne()
    {
        using var hub = new HubHost();
        var slot = Slot(hub);
        SceneObject first = hub.Run(() => slot.CreateInstance(showFade: false, null))!;
        hub.Engine.MainThread.Post(() => slot.CreateInstanceBtn(showFade: false));
        // The button call hands the test no task to wait for, so three frames are stepped to let
        // it close the old instance and build the new one.
        hub.Host.Step(3);
        Assert.True(first.IsDestroyed);
        Assert.NotNull(slot.instance);
        Assert.NotSame(first, slot.instance);
        Assert.Equal(1, hub.Holders("ui/panel"));
        // The manager must have dropped the closed instance as well, or it would track two.
        Assert.Equal(1, hub.Manager.TrackedInstanceCount);
    }

    [Fact]
    public void ThePreFadeCallback_RunsUnderTheWhiteCover_TheOtherAfterTheCoverWent()
    {
        using var hub = new HubHost();
        var slot = Slot(hub);
        // Both start at the opposite of the expected value, so a callback that never runs fails
        // the test.
        float coverBefore = 0f, coverAfter = 1f;
        hub.Run(() => slot.CreateInstanceStatePreFadeCallback(Enums.GameState.ClawMachine, _ => coverBefore = Cover(), showFade: true));
        // The slot is emptied first so that the second call builds a new instance and fades again.
        slot.CloseInstance();
        hub.Host.Step();
        hub.Run(() => slot.CreateInstance(showFade: true, _ => coverAfter = Cover()));
        Assert.Equal(1f, coverBefore);
        Assert.Equal(0f, coverAfter);

        // A missing cover counts as 0, so the cover may be removed or merely transparent when the
        // later callback runs.
        float Cover() => hub.Host.Find("FadeCanvas/FadeImage")?.GetComponent<Pello.Platform.UI.Image>()?.Alpha ?? 0f;
    }

    [Fact]
    public void AFailingTemplate_LeavesTheSlotEmpty_RunsNoCallback_AndNoWhiteScreen()
    {
        using var hub = new HubHost();
        var slot = Slot(hub, "ui/missing");
        bool called = false;
        Assert.Null(hub.Run(() => slot.CreateInstanceState(Enums.GameState.GameSelector, () => called = true)));
        // One more frame gives a late callback or a leftover cover the chance to show up before
        // the checks.
        hub.Host.Step();
        Assert.False(called);
        Assert.Null(slot.instance);
        Assert.Null(hub.Host.Find("FadeCanvas"));
    }
}
