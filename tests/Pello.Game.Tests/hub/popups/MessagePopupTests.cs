/*
 * Checks the message popups and the "not enough" popups that the registry opens. Each test posts
 * the request to the main thread through PopupRig.Do, steps some frames, then reads the popup's
 * texts and buttons, the drag camera and the logged events. Queued popups are found under the
 * rig's popup parent, while the overlay is looked up in the whole scene because it shows outside
 * the queue.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub.Popups;

public class MessagePopupTests
{
    /// <summary>
    /// Opens a message popup through the queue and finds it under the popup parent. This relies on
    /// Do stepping enough frames for the template to load and on no other popup being on screen,
    /// since a waiting one has no object there yet.
    /// </summary>
    private static GenericPopup OpenQueued(PopupRig rig, Action? onClick, bool closeVisible = true)
    {
        rig.Do(() => rig.Registry.OpenGenericPopupLocalized("Out of levels", "Come back tomorrow.", "ok", "no_levels", onClick, closeVisible));
        return rig.Parent.GetComponentInChildren<GenericPopup>()!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheButtonClosesThePopup_RunsTheCallback_AndGivesTheDragCameraItsEarlierState(bool enabledBefore)
    {
        using var rig = new PopupRig();
        rig.DragCamera.Enabled = enabledBefore;
        int clicks = 0;
        GenericPopup popup = OpenQueued(rig, () => clicks++);
        Assert.False(rig.DragCamera.Enabled);
        Assert.Equal("Out of levels", popup._Title!.Value);
        Assert.Equal("Come back tomorrow.", popup._Desc!.Value);
        // The event name is built from the name passed to the open call: "no_levels" is logged as
        // "screen_no_levels".
        Assert.Equal("screen_no_levels", Assert.Single(rig.Scope.Backend.Events).Name);

        // Both clicks come before any frame is stepped, so the first must already block the second
        // for the count to stay at 1.
        popup._CTAButton!.Click();
        popup._CTAButton.Click();
        rig.Host.Step(3);
        Assert.Equal(1, clicks);
        // With the camera off beforehand it must stay off, so closing restores the earlier state
        // rather than just enabling the camera.
        Assert.Equal(enabledBefore, rig.DragCamera.Enabled);
        Assert.False(rig.Queue.IsPopupActive());
    }

    [Fact]
    public void HoweverThePopupCloses_TheMapCanBeDraggedAgain()
    {
        using var rig = new PopupRig();
        GenericPopup popup = OpenQueued(rig, null);
        Assert.True(popup._CTAClose!.SceneObject.ActiveSelf);
        popup._CTAClose.Click();
        rig.Host.Step(3);
        Assert.True(rig.DragCamera.Enabled);

        GenericPopup hidden = OpenQueued(rig, null, closeVisible: false);
        Assert.False(hidden._CTAClose!.SceneObject.ActiveSelf);
        Assert.False(rig.DragCamera.Enabled);
        // Switching the object off bypasses both buttons, so the camera's return must depend on
        // the popup being disabled, not on a click.
        hidden.SceneObject.SetActive(false);
        rig.Host.Step(3);
        Assert.True(rig.DragCamera.Enabled);
    }

    [Fact]
    public void AnOverlayRequestWhileTheOverlayIsOpen_ChangesNothing()
    {
        using var rig = new PopupRig();
        rig.Do(() => rig.Registry.OpenGenericPopupOverlayNonLocalized("First", "One", "ok", "first", null, false), frames: 10);
        rig.Do(() => rig.Registry.OpenGenericPopupOverlayNonLocalized("Second", "Two", "ok", "second", null, true), frames: 10);
        // The second request asked for a visible close button and another title. One popup that
        // still says "First" and has no close button shows that it neither added a popup nor
        // refilled the open one.
        GenericPopup overlay = Assert.Single(rig.Host.FindAll<GenericPopup>());
        Assert.Equal("First", overlay._Title!.Value);
        Assert.False(rig.Queue.IsPopupActive(), "the overlay shows outside the queue");
        Assert.False(overlay._CTAClose!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The separator is used exactly as given, spaces included, and a number below one thousand
    /// such as 999 gets no comma.
    /// </summary>
    [Theory]
    [InlineData(1234, 12500, "/", "1,234/12,500")]
    [InlineData(1234, 12500, " / ", "1,234 / 12,500")]
    [InlineData(0, 999, "/", "0/999")]
    public void ShortfallLines_GroupThousands_WithoutDecimals(int have, int need, string separator, string expected) =>
        Assert.Equal(expected, ReferenceHolder.ShortfallLine(have, need, separator));

    [Fact]
    public void TheGoldNoteShortfall_ShowsTheBalanceAgainstTheSetCost_DiscountedWhileTheClosetDiscountRuns()
    {
        using var rig = new PopupRig();
        PlayerProfile profile = rig.Scope.NewCurrentProfile();
        profile._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 1500;
        // A timer one hour ahead means the discount is running, so the set is asked for its
        // discounted cost of 2400. Its Price of 99 must not appear.
        profile._DiscountClosetTimer = rig.Scope.Clock.Now.AddHours(1);
        var set = new CostedSet { ItemName = "Picnic set", Price = 99 };

        rig.Do(() => rig.Registry.OpenNeedGoldNotesMenu(set, "Picnic set"));
        var popup = rig.Parent.GetComponentInChildren<NotEnoughNotes>()!;
        Assert.Equal("Picnic set", popup._TitleText!.Value);
        Assert.Equal("1,500/2,400", popup._QuantityText!.Value);
        Assert.Equal([true], set.Asked);
        var e = Assert.Single(rig.Scope.Backend.Events);
        Assert.Equal(("screen_not_enough_gold_coins", "Picnic set"), (e.Name, e.Parameters["item_name"]));

        popup._Ok!.Click();
        rig.Host.Step(3);
        // An hour in the past ends the discount, so the second opening asks with false.
        profile._DiscountClosetTimer = rig.Scope.Clock.Now.AddHours(-1);
        profile._PlayerEconomy[Enums.Currency.CLOVER] = 3;
        rig.Do(() => rig.Registry.OpenNeedGoldNotesMenu(set, "Picnic set"));
        Assert.Equal([true, false], set.Asked);
        // The queue shows one popup at a time, so this one must go before the clover popup can be
        // made and found below.
        rig.CloseCurrent();

        var decoration = new DecorationItem { setName = "fence" };
        // The clover line takes the variation's price and a spaced separator, giving "3 / 1,200"
        // for a balance of 3.
        rig.Do(() => rig.Registry.OpenNeedCloversMenu(decoration, new DecorationItem.VariationInfo { variationName = "white", price = 1200 }, "Fence"));
        Assert.Equal("3 / 1,200", rig.Parent.GetComponentInChildren<NotEnoughNotes>()!._QuantityText!.Value);
    }

    [Fact]
    public void TheGoldNoteShortfallOfAPiece_ShowsThePriceCharged_DiscountedWhileTheClosetDiscountRuns()
    {
        using var rig = new PopupRig();
        PlayerProfile profile = rig.Scope.NewCurrentProfile();
        profile._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 30;
        profile._DiscountClosetTimer = rig.Scope.Clock.Now.AddHours(1);

        // The popup shows what would be charged, not the Price itself: 50 appears as 38 while the
        // discount timer is ahead of the clock.
        rig.Do(() => rig.Registry.OpenNeedGoldNotesMenu(new OutfitSkeletal { ItemName = "Bun", Price = 50 }, "Bun"));

        Assert.Equal("30/38", rig.Parent.GetComponentInChildren<NotEnoughNotes>()!._QuantityText!.Value);
    }

    private sealed class CostedSet : Item, IOutfitSetCost
    {
        public List<bool> Asked { get; } = new();

        /// <summary>
        /// Records the flag of each request, so a test can check how often the cost was asked for
        /// and whether the discount applied. The two results differ so that the shown text also
        /// tells them apart.
        /// </summary>
        public int GetSetCost(bool discounted)
        {
            Asked.Add(discounted);
            return discounted ? 2400 : 3200;
        }
    }
}
