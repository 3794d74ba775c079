/*
 * Plays whole stretches of the game with the taps a player would make. The first test boots the
 * game, wins day one, presses Next and plays day two, so its steps depend on the progress made
 * before them; the second fills a late day with orders that between them use ovens, counters,
 * teas, milk, ice and a topping. Both lean on Serve, which carries out an order and waits for its
 * customer.
 */
using Pello.Game.Tests.KitchenCraft.Day;
using Pello.Game.Tests.Startup.Game;
using PP.Games.KitchenCraft;
using static Pello.Game.Tests.KitchenCraft.Stations.StationsFixture;

namespace Pello.Game.Tests.KitchenCraft.Stations;

public sealed class StationsRoadTests
{
    [Fact]
    public void DayOnePlayedByTaps_IsWon_Next_DayTwoWithMilk_AndAWrongDrinkThrownAway()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHubAs("Baker42"));
        KitchenDayFixture.OpenKitchen(game);
        // Kept so that the wait after Next can tell the new level from this one.
        LevelController first = LevelController.Instance!;
        KitchenDayFixture.Start(game.Host);
        var host = game.Host;

        // Day 1: two mochi straight to their customers, an oolong and a butterfly-pea drink from the tray.
        for (int n = 1; n <= 4; n++)
        {
            Customer customer = KitchenDayFixture.NextWaiting(host);
            Assert.Equal(OrderDatabase.GetPredefinedOrder(1, n)!.ToString(), customer.currentOrder!.ToString());
            Serve(host, customer);
            // Serve also returns when the customer gave up, so happiness is checked separately
            // here.
            Assert.True(host.StepUntil(() => customer.IsHappy, 2f), host.DumpUi());
        }
        Assert.True(game.RunUntil(() => first._EndGameUI!.ActiveSelf, 10f), host.DumpUi());
        Assert.Equal(4, first.totalScore);
        Assert.Equal(0, first.waste);
        // The day has already moved on while the first level's end screen is showing, before Next
        // is pressed.
        Assert.Equal(2, LevelController.Day);

        Assert.True(Pello.Game.Tests.WordGames.WordConnect.WordConnectPlay.PressLevelCompleteNext(host), host.DumpUi());
        // The old level may still be the instance for some frames, so this waits for a different
        // one that is not destroyed.
        Assert.True(game.RunUntil(() => LevelController.Instance is { IsDestroyed: false } level && level != first, 5f), host.DumpUi());
        LevelController second = LevelController.Instance!;
        host.StepSeconds(0.3f);
        KitchenDayFixture.Start(host);

        // Day 2: a butterfly-pea drink nobody ordered is thrown away by a double tap, then the day served.
        KitchenDayFixture.NextWaiting(host);
        Cup wrong = Drink(host, ContainerType.Tea_Thai);
        // One tap on an unwanted drink leaves it on the tray; the second makes the double tap that
        // bins it.
        Assert.True(TapCup(host, wrong));
        Assert.False(wrong.movingToCustomer);
        Assert.True(TapCup(host, wrong));
        Assert.True(wrong.movingToBin);
        Assert.True(host.StepUntil(() => wrong.SceneObject.IsDestroyed && Bin.trashItems == 1, 2f), host.DumpUi());
        Assert.Equal(1, second.waste);
        Assert.Equal("1", second._WasteText!.Value);

        StationsFixture.ServeTheDay(host, second);
        Assert.Equal(8, second.totalScore);
        Assert.Equal(3, LevelController.Day);
    }

    [Fact]
    public void ABusyDay_ServedByTaps_FromEveryKindOfStation()
    {
        using var host = Playing(26, waiting: 3);
        List<Customer> row = InRow();
        Wants(row[0], FoodItem.Taiyaki, FoodItem.Mochi_Wagashi);
        Wants(row[1], new TeaOrder { Tea = TeaType.Matcha, RequiresMilk = true, IceAmount = true, RequiredTopping = Topping.ToppingBox_Tapioca });
        Wants(row[2], FoodItem.Waffle, Tea(TeaType.ButterflyPea, ice: true));
        foreach (Customer c in row)
        {
            // The customers are served one after another, so their patience is stretched to keep
            // the last from leaving meanwhile.
            c.patience = 300f;
            c.StartCountdown(300f);
        }
        // Row 1 is left out because Serve builds only tea, milk and ice; its order needs a
        // topping, so that drink is made by hand below.
        Serve(host.Host, row[0]);
        Serve(host.Host, row[2]);
        // The tapioca goes in by a tap on its box as well.
        Cup cup = Drink(host.Host, ContainerType.Tea_Matcha, ContainerType.Milk, ContainerType.IceBox, ContainerType.ToppingBox_Tapioca);
        Assert.True(TapCup(host.Host, cup));
        Assert.True(host.Host.StepUntil(() => row.All(c => c.IsHappy), 3f), host.Host.DumpUi());
        Assert.Equal(0, LevelController.Instance!.waste);
    }
}
