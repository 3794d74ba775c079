using Pello.Game.Tests.Runtime;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Storage;
using Pello.Platform.UI;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Stations;

/// <summary>The kitchen's stations as a player reaches them: taps on their pictures and on the cup; and customers
/// whose orders a test writes.</summary>
internal static class StationsFixture
{
    private const Enums.MainGames Game = Enums.MainGames.VodadazOzada_Vire;

    /// <summary>The kitchen panel on a day, with the sound effects heard and the powerups given active.</summary>
    public static RuntimeHost Kitchen(int day, Action? before, params Enums.KitchenCraftPowerupType[] powerups) => new(scene =>
    {
        KitchenContent.InstallShipped();
        KitchenContent.PlayerOnDay(day);
        ServiceRoot.Current.Preferences ??= new InMemoryPreferences();
        Day.KitchenDayFixture.LessonsDone();
        before?.Invoke();
        PowerupUtility.DatabaseSource = () => PowerupDatabase.Load(KitchenContent.Store);
        foreach (var p in powerups) Assert.True(ActivePowerupsManager.ActivatePowerup(Game, (int)p, consumeItem: false));
        var music = new SceneObject("Music");
        music.AddComponent<MusicController>();
        scene.Add(music);
        scene.Add(KitchenTemplate.Build());
    });

    /// <summary>The day started, with at least <paramref name="waiting"/> customers at the counter.</summary>
    public static RuntimeHost Playing(int day, int waiting = 0, Action? before = null, params Enums.KitchenCraftPowerupType[] powerups)
    {
        var host = Kitchen(day, before, powerups);
        Day.KitchenDayFixture.Start(host.Host);
        if (waiting > 0) Assert.True(host.Host.StepUntil(() => Day.KitchenDayFixture.Waiting().Count >= waiting, 30f), host.Host.DumpUi());
        return host;
    }

    public static List<Enums.SoundEffects> Heard => MusicController.Instance!.PlayedEffects;

    public static string PathOf(ContainerType type) => "KitchenCraft/Room/" + type;

    /// <summary>Taps a station where it shows; false when it is not on screen.</summary>
    public static bool Tap(HeadlessHost host, ContainerType type) => host.Click(PathOf(type));

    public static T Station<T>(ContainerType type) where T : class =>
        Engine.Current!.FindObjectsByType<Component>(includeInactive: true).Where(c => c.SceneObject.Name == type.ToString()).OfType<T>().SingleOrDefault()
        ?? throw new InvalidOperationException("No " + typeof(T).Name + " on " + type);

    public static TrayDroppable Tray => Station<TrayDroppable>(ContainerType.Trays);

    public static BinDroppable Bin => Station<BinDroppable>(ContainerType.Trash_Can);

    public static Cup? CupOnTray => Tray.currentObject?.GetComponent<Cup>();

    /// <summary>Taps the cup where it shows.</summary>
    public static bool TapCup(HeadlessHost host, Cup cup) => host.Click(cup.SceneObject.Path);

    /// <summary>Places a cup from the stack and waits until it stands on the tray.</summary>
    public static Cup NewCup(HeadlessHost host)
    {
        Assert.True(Tap(host, ContainerType.Cups), host.DumpUi());
        host.StepSeconds(0.3f);
        return CupOnTray ?? throw new InvalidOperationException("No cup on the tray.\n" + host.DumpUi());
    }

    /// <summary>Builds a drink on the tray by taps: a cup, then each station in turn.</summary>
    public static Cup Drink(HeadlessHost host, params ContainerType[] stations)
    {
        Cup cup = NewCup(host);
        foreach (ContainerType station in stations)
        {
            Assert.True(Tap(host, station), host.DumpUi());
            host.StepSeconds(station == ContainerType.Milk ? 1.4f : 0.2f);
        }
        return cup;
    }

    /// <summary>The customer now orders exactly these items, with its bubble's icons redrawn for them.</summary>
    public static void Wants(Customer customer, params object[] items)
    {
        var order = new CustomerOrder();
        order.Items.AddRange(items);
        customer.currentOrder = order;
        customer.itemsServedStatus = [.. items.Select(_ => false)];
        foreach (SceneObject icon in customer.itemIcons) icon.Destroy();
        customer.itemIcons.Clear();
        CustomerView.BuildOrderIcons(customer, customer._ItemPositions!, LevelController.Day);
    }

    public static TeaOrder Tea(TeaType tea, bool milk = false, bool ice = false) => new() { Tea = tea, RequiresMilk = milk, IceAmount = ice };

    /// <summary>The waiting customers in the row's order (the order the stations search them in).</summary>
    public static List<Customer> InRow() =>
        [.. CustomerManager.Instance!.customerContainer!.SceneObject.Children.Select(c => c.GetComponent<Customer>()).OfType<Customer>().Where(c => c.IsSpeechBubbleActive())];

    /// <summary>Throws the cup on the tray away with a double tap and waits until it is in the bin.</summary>
    public static void ThrowAway(HeadlessHost host, Cup cup)
    {
        Assert.True(TapCup(host, cup) && TapCup(host, cup));
        Assert.True(host.StepUntil(() => !Bin.activeThrowing && cup.SceneObject.IsDestroyed, 2f), host.DumpUi());
    }

    /// <summary>Serves every item the customer still waits for, as a player would: a tap on the sweet's station (a
    /// refill first when it is out), or a drink built on the tray and a tap on the cup; returns once it is happy.</summary>
    public static void Serve(HeadlessHost host, Customer customer)
    {
        var items = customer.currentOrder!.Items;
        for (int i = 0; i < items.Count; i++)
        {
            if (customer.IsItemAlreadyServed(i)) continue;
            if (items[i] is FoodItem food)
            {
                ContainerType type = CookingSprites.MapFoodItemToContainerType(food);
                if (food.IsTaiyaki() || food.IsWaffle()) Bake(host, type);
                else
                {
                    Stocked(host, type);
                    Assert.True(Tap(host, type), host.DumpUi());
                }
            }
            else if (items[i] is TeaOrder drink)
            {
                if (CupOnTray is { } old) ThrowAway(host, old);
                Stocked(host, CookingSprites.MapTeaTypeToContainerType(drink.Tea));
                var steps = new List<ContainerType> { CookingSprites.MapTeaTypeToContainerType(drink.Tea) };
                if (drink.RequiresMilk) steps.Add(ContainerType.Milk);
                if (drink.IceAmount) steps.Add(ContainerType.IceBox);
                Cup cup = Drink(host, [.. steps]);
                Assert.True(TapCup(host, cup), host.DumpUi());
            }
            Assert.True(host.StepUntil(() => customer.IsItemAlreadyServed(i), 1f), host.DumpUi());
        }
        // Until the last item has landed.
        Assert.True(host.StepUntil(() => customer.IsHappy || customer.GaveUp, 2f), host.DumpUi());
    }

    /// <summary>Bakes one, opens the oven when it is done and taps the baked item out to its customer.</summary>
    private static void Bake(HeadlessHost host, ContainerType oven)
    {
        var machine = Station<CookingMachine>(oven);
        Assert.True(Tap(host, oven), host.DumpUi());
        Assert.True(host.StepUntil(() => machine.GetCurrentState() == CookingMachine.MachineState.Done, 15f), host.DumpUi());
        Assert.True(Tap(host, oven), host.DumpUi());
        Assert.True(host.Click(machine.currentWaffle!.SceneObject.Path), host.DumpUi());
    }

    /// <summary>A counter that is out is refilled first.</summary>
    private static void Stocked(HeadlessHost host, ContainerType type)
    {
        var counter = Station<StationCounter>(type);
        if (counter.Stock > 0) return;
        Assert.True(Tap(host, type), host.DumpUi());
        Assert.True(host.StepUntil(() => counter.Stock > 0, 8f), host.DumpUi());
    }

    /// <summary>Serves the day's customers by taps as they come, until the day ends.</summary>
    public static void ServeTheDay(HeadlessHost host, LevelController level, float seconds = 180f) => Assert.True(host.StepUntil(() =>
    {
        foreach (Customer c in Day.KitchenDayFixture.Waiting()) Serve(host, c);
        return level._EndGameUI!.ActiveSelf;
    }, seconds), host.DumpUi());

    public static bool Wobbling(Component c) => Pello.Platform.Tweens.Tween.IsTweening(c.Transform);

    public static int? SortingOf(SceneObject o) => o.GetComponent<Canvas>() is { OverrideSorting: true } canvas ? canvas.SortingOrder : null;
}
