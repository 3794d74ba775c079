/*
 * Checks how a waiting customer's patience drains and what ends the wait, either giving up or
 * being served in full. The tests take a running kitchen from FirstWaiting, which returns once a
 * customer's bubble is open, and all but the VIP one then use Set to swap in a patience and order
 * with known numbers. Seconds are measured on the engine's clock as the host is stepped, not on
 * the wall clock. Items go through Commit and then Land of KitchenDayFixture, and results are read
 * from the customer, the level and the manager.
 */
using Pello.Game.Tests.Runtime;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Day;

public sealed class CustomerPatienceTests
{
    private const Enums.MainGames Game = Enums.MainGames.VodadazOzada_Vire;

    /// <summary>
    /// Powerups go in through the callback that Kitchen runs before it builds the panel, so they
    /// are already active when the day starts. The database source is set ahead of the activations.
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    private static (RuntimeHost, Customer) FirstWaiting(int day, params Enums.KitchenCraftPowerupType[] powerups)
    {
        var host = KitchenDayFixture.Kitchen(day, () =>
        {
            PowerupUtility.DatabaseSource = () => PowerupDatabase.Load(KitchenContent.Store);
            foreach (var p in powerups) Assert.True(ActivePowerupsManager.ActivatePowerup(Game, (int)p, consumeItem: false));
        });
        KitchenDayFixture.Start(host.Host);
        return (host, KitchenDayFixture.NextWaiting(host.Host));
    }

    /// <summary>Gives the waiting customer a patience and an order of its own, with a fresh countdown.</summary>
    private static void Set(Customer customer, float patience, int items = 1)
    {
        customer.patience = patience;
        var order = new CustomerOrder();
        for (int i = 0; i < items; i++) order.Items.Add(FoodItem.Mochi_Sakura);
        customer.currentOrder = order;
        // Commit and Land address items by index, so the flags need one false for each item of the
        // new order.
        customer.itemsServedStatus = [.. order.Items.Select(_ => false)];
        customer.StartCountdown(patience);
    }

    /// <summary>
    /// Gives engine seconds from now until the customer gives up, accurate to one step. A customer
    /// still there after 120 seconds fails the assertion instead of giving a number.
    /// </summary>
    private static float SecondsUntilGone(RuntimeHost host, Customer customer)
    {
        float start = host.Engine.Time.TotalTime;
        Assert.True(host.Host.StepUntil(() => customer.GaveUp, 120f));
        return host.Engine.Time.TotalTime - start;
    }

    /// <summary>
    /// The bar loses 0.8 of patience a second, so 10 lasts 10 / 0.8 = 12.5 seconds. With the music
    /// 10 lasts 14.7, a drain of about 0.68 a second.
    /// </summary>
    [Theory]
    [InlineData(10f, false, 12.5f)]
    [InlineData(30f, false, 37.5f)]
    [InlineData(10f, true, 14.7f)]
    public void TheBarEmptiesIn125TimesThePatience_147WithCalmingMusic(float patience, bool music, float seconds)
    {
        var (host, customer) = music ? FirstWaiting(3, Enums.KitchenCraftPowerupType.CalmingMusic) : FirstWaiting(3);
        using (host)
        {
            Assert.Equal(music, customer.calmingMusicIcon!.ActiveSelf);
            Set(customer, patience);
            Assert.Equal(seconds, SecondsUntilGone(host, customer), 0.1f);
            Assert.False(KitchenDayFixture.Level.keptCustomersHappy);
        }
    }

    /// <summary>
    /// The rescue adds the larger of 5 and a quarter of the patience: 10 gains 5 (a quarter is only
    /// 2.5) and 30 gains 7.5. The total then drains at the usual rate, so 15 * 1.25 = 18.75
    /// seconds; a second rescue would overshoot that.
    /// </summary>
    [Theory]
    [InlineData(10f, 15f)]
    [InlineData(30f, 37.5f)]
    public void TheLifeSaverAddsAQuarterButAtLeast5Seconds_Once(float patience, float rescued)
    {
        var (host, customer) = FirstWaiting(3, Enums.KitchenCraftPowerupType.LifeSaver);
        using (host)
        {
            Set(customer, patience);
            Assert.Equal(rescued * 1.25f, SecondsUntilGone(host, customer), 0.1f);
            Assert.True(customer._LifeSaverClock!.ActiveSelf);
        }
    }

    [Fact]
    public void SadOnceAtAQuarter_AnItemButTheLastAdds3Seconds_AndAllArrivalsInAnyOrderMakeItHappy()
    {
        var (host, customer) = FirstWaiting(3);
        using (host)
        {
            Set(customer, 20f, items: 3);
            string sad = customer.data!.GetEmotion(Emotion.Sad).emotionSprite;
            string normal = customer.data.GetEmotion(Emotion.Normal).emotionSprite;
            host.Host.StepSeconds(18.6f); // the bar is at 0.255
            Assert.False(customer.sadCustomer);
            // Another 0.3 seconds takes off 0.24 of the 20, about 0.012 of the bar, which carries
            // it just below a quarter.
            host.Host.StepSeconds(0.3f);
            Assert.True(customer.sadCustomer);
            Assert.Equal(sad, customer._Emotion!.Sprite);
            Assert.True(customer._Alert!.ActiveSelf);

            // Read before the commit, so the 3 seconds cover marking and landing together; no step
            // runs in between, so nothing drains.
            float before = customer.timer;
            KitchenDayFixture.Commit(customer, 2);
            KitchenDayFixture.Land(customer, 2);
            Assert.Equal(before + 3f, customer.timer, 0.01f);
            Assert.False(customer.IsHappy);
            // Back to normal after a second, and never sad again though the bar falls below a quarter once more.
            host.Host.StepSeconds(1.2f);
            Assert.Equal(normal, customer._Emotion.Sprite);
            // The timer stands near 4.9 + 3 = 7.9 and loses about 3.4 over these 4.2 seconds,
            // which leaves roughly 0.23 of the bar.
            host.Host.StepSeconds(3f);
            Assert.True(customer.GetCustomerTime() < 0.25f);
            Assert.Equal(normal, customer._Emotion.Sprite);

            KitchenDayFixture.Commit(customer, 0);
            KitchenDayFixture.Land(customer, 0);
            KitchenDayFixture.Commit(customer, 1);
            // Taken after the last commit and before its landing, to show that the item completing
            // the order adds no time.
            float last = customer.timer;
            KitchenDayFixture.Land(customer, 1);
            Assert.True(customer.IsHappy);
            Assert.Equal(last, customer.timer);
            Assert.Equal(1, KitchenDayFixture.Level.totalScore);
            Assert.Equal(1, KitchenDayFixture.Manager.customersServed);
            Assert.Equal(1, App.m_PlayerProfile!._GameTracker.GetStatValue(StatType.BobaKitchenCustomersServed));
            Assert.True(customer._HappyHearts!.ActiveSelf);
        }
    }

    [Fact]
    public void AVipScoresTwoPoints()
    {
        var (host, customer) = FirstWaiting(3);
        using (host)
        {
            // The type is set on a customer already waiting, so the score has to come from the
            // type held when the order is completed.
            customer.type = CustomerType.Vip;
            KitchenDayFixture.ServeAll(customer);
            Assert.Equal(2, KitchenDayFixture.Level.totalScore);
        }
    }

    [Fact]
    public void AnItemStillFlyingWhenTheCustomerGivesUp_IsThrownAwayUnscored_AndTheCustomerWalksOutOnce()
    {
        var (host, customer) = FirstWaiting(1);
        using (host)
        {
            Set(customer, 10f, items: 2);
            KitchenDayFixture.Commit(customer, 0);
            // Both items are marked but only the first lands, which leaves the second on its way
            // while the patience runs out.
            KitchenDayFixture.Commit(customer, 1);
            KitchenDayFixture.Land(customer, 0);
            SecondsUntilGone(host, customer);
            var manager = KitchenDayFixture.Manager;
            Assert.Equal(0, manager.GetCurrentCustomers());
            var flying = new Pello.Platform.Core.SceneObject("Flying");
            // The late landing reaches a customer who has already left the count. It must destroy
            // the flying object without completing the order, although this was the last item
            // missing.
            customer.ShowCheckmark(flying, null);
            host.Host.Step();
            Assert.True(flying.IsDestroyed);
            Assert.False(customer.IsHappy);
            Assert.Equal(0, KitchenDayFixture.Level.totalScore);
            // Still 0 after the late landing: a second walk-out would take the count down again.
            Assert.Equal(0, manager.GetCurrentCustomers());
            Assert.Empty(manager.customersToServeQueue);
        }
    }
}
