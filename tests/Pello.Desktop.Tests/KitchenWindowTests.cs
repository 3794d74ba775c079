/*
 * Plays one kitchen session in a window at three aspect ratios and takes a screenshot at each
 * stage. The order matters: the guide is opened and closed first, then the room on day 1, then
 * Back to the selector, then a second visit on day 3 that ends with a purchase. The profile's
 * level and gold are written between the two visits, so the later stages depend on that state.
 * Opening the room and closing the unlock popup go through KitchenWindowPlay, while the shop is
 * clicked by its full object paths.
 */
using PP.Games.KitchenCraft;

namespace Pello.Desktop.Tests;

/// <summary>The kitchen room on its first day, on day 3 with its upgrade buttons, and the shop after a purchase.</summary>
[Collection(WindowCollection.Name)]
public sealed class KitchenWindowTests
{
    private readonly XvfbDisplay _display;

    public KitchenWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(960, 720, "4x3")]
    [InlineData(1280, 533, "12x5")]
    public void The_room_on_days_1_and_3_and_the_shop_after_a_purchase(int width, int height, string shape)
    {
        string Shot(string moment) => Shots.Path("kitchen", moment, shape);
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Baker42");

        // The card's guide first.
        Assert.True(host.Click("Play"), host.DumpUi());
        // The card can exist while the fade still covers it, so both are awaited before the click.
        Assert.True(host.StepUntil(() => Shown("KitchenLearnMore") && host.Find("FadeCanvas") is null, 5f), host.DumpUi());
        host.StepSeconds(0.5f);
        Assert.True(host.Click("KitchenLearnMore"), host.DumpUi());
        Assert.True(host.StepUntil(() => Shown("KitchenGuide"), 2f), host.DumpUi());
        host.StepSeconds(0.6f);
        Assert.True(play.Screenshot(Shot("guide")));
        Assert.True(host.Click("PopupCanvas/Popups/KitchenGuide/Panel/Close"), host.DumpUi());
        Assert.True(host.StepUntil(() => !Shown("KitchenGuide") && host.Find("Popups") is not { ActiveInHierarchy: true }, 3f), host.DumpUi());
        host.StepSeconds(0.5f);

        KitchenWindowPlay.OpenKitchen(host);
        Assert.True(play.Screenshot(Shot("day1")));
        var room = host.Find("KitchenCraft/Room")!;
        // A station's type name is also the name of its object under the room, so the two must be
        // renamed together.
        Assert.All(KitchenTemplate.Stations, s => Assert.True(ScreenBox.Of(room.FindChild(s.Type.ToString())!).OnScreenOf(host.Renderer.ScreenSize), s.Type + " is off screen"));
        Assert.True(host.Click("KitchenCraft/Back"));
        Assert.True(host.StepUntil(() => Shown("KitchenPlay") && host.Find("KitchenCraft") is null && host.Find("FadeCanvas") is null, 5f), host.DumpUi());
        host.StepSeconds(0.5f);

        // The first room is gone by now, so these values are in place before the second one opens
        // as day 3.
        App.m_PlayerProfile!._MainGameData[Enums.MainGames.VodadazOzada_Vire].Level = 3;
        App.m_PlayerProfile._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 250;
        Assert.True(host.Click("KitchenPlay"));
        Assert.True(host.StepUntil(() => Shown("KitchenCraft/Room"), 5f), host.DumpUi());
        host.StepSeconds(0.5f);
        // The popup has to be closed before the room's buttons are used, and the count proves that
        // exactly one entry was shown.
        Assert.Equal(1, KitchenWindowPlay.CloseUnlocks(host)); // the tapioca
        Assert.True(play.Screenshot(Shot("day3")));

        Assert.True(host.Click("KitchenCraft/Room/Tea_Oolong/Upgrade"), host.DumpUi());
        host.StepSeconds(0.4f);
        Assert.True(host.Click("KitchenCraft/UpgradeManager/UpgradeUI/Holder/Panel/Scroll/DrinksList/Row2/Upgrade"), host.DumpUi());
        host.StepSeconds(0.4f);
        // The second row of the drinks list must be the one that upgrades the oolong container, so
        // reordering the list breaks this check.
        Assert.Equal(1, CookingController.GetContainerUpgrade(ContainerType.Tea_Oolong));
        Assert.True(play.Screenshot(Shot("shop-after-purchase")));
        Assert.True(host.Click("KitchenCraft/UpgradeManager/UpgradeUI/Holder/Panel/Close"));
        host.StepSeconds(0.3f);
        Assert.True(play.Screenshot(Shot("stars")));


        // Shown means only that Find returns an object; a wait that needs the active flag tests it
        // itself.
        bool Shown(string name) => host.Find(name) is not null;
    }
}
