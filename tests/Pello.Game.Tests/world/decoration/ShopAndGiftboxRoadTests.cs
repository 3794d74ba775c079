using System.Numerics;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;

namespace Pello.Game.Tests.World;

/// <summary>A returning player's first visit to the decoration shop and the garden's gift box, by the pointer alone.</summary>
public class ShopAndGiftboxRoadTests
{
    private const string Board = "HubCanvas/DecorateUI/Banner/Board";
    private static readonly Vector2 Elsewhere = new(1400, 500);

    [Fact]
    public void The_first_shop_visit_is_pressed_through_and_the_gardens_box_opens_through_the_ad_and_comes_back_after_midnight()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHubAs("Mo"));
        PlayerProfile profile = App.m_PlayerProfile!;
        profile._CloverTutorial = true;
        profile._CloverTutorial2 = false;
        profile._AdInformed = true;
        profile._OrdinaryBox.Available = true;
        profile._PlayerEconomy[Enums.Currency.CLOVER] = 100;
        DecorationGiftboxTests.Reenter(game);

        // The shop, the first time: the counter, the first set, the preview, a last press.
        Assert.True(game.Host.Click("Building_Decorate"));
        var panel = ReferenceHolder.Instance!._DecorateUI!;
        CloverTutorial tutorial = panel._CloverTutorial!.GetComponent<CloverTutorial>()!;
        Assert.True(game.RunUntil(() => tutorial.index == 1, 3f));
        game.Host.Click(Elsewhere);
        Assert.Equal(2, tutorial.index);
        Assert.True(game.Host.Click(Board + "/Sets/" + panel._Shop!.items[0].SceneObject.Name));
        Assert.True(game.RunUntil(() => tutorial.index == 3, 2f));
        game.Host.Click(Elsewhere);
        Assert.True(profile._CloverTutorial2);
        Assert.True(game.Host.Click(Board + "/Close"));
        Assert.True(game.RunUntil(() => !panel.SceneObject.ActiveSelf && ReferenceHolder.Instance.MainUIShown, 3f));

        // The garden's box: a tap, the stand-in ad watched to its end and closed, the reveal opened.
        SceneObject box = DecorationTemplate.inst!._Giftbox!;
        Assert.True(box.ActiveSelf);
        int clovers = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);
        Assert.True(game.Host.Click("Giftbox"));
        Assert.True(game.RunUntil(() => game.Host.Find("AdClose") is not null, 5f), game.Host.DumpUi());
        game.Host.StepSeconds(5.5f);
        Assert.True(game.Host.Click("AdClose"));
        Assert.True(game.RunUntil(() =>
        {
            if (EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER) != clovers) return true;
            foreach (var reveal in game.Host.FindAll<GotItemGiftbox>()) game.Host.Click(reveal.SceneObject.Name);
            return false;
        }, 10f));
        Assert.False(box.ActiveSelf);
        Assert.False(profile._OrdinaryBox.Available);

        // Past local midnight the day's box is back where it stood.
        game.Host.Clock.Advance(TimeSpan.FromDays(1));
        DailyTimer.CheckIfPassedMidnight();
        Assert.True(box.ActiveSelf);
        Assert.True(profile._OrdinaryBox.Available);
    }
}
