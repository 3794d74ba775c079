using Pello.Game.Tests.Runtime;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Storage;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Day;

/// <summary>
/// The kitchen panel alone in a scene on a given day, and a server for the customers' own rules: it serves a
/// customer's items through the customer's own calls, marking each first and landing it in the bubble after. Days
/// played as a player would go through the stations (<c>StationsFixture</c>).
/// </summary>
internal static class KitchenDayFixture
{
    /// <summary>The kitchen on a day; its lessons done already unless <paramref name="lessons"/>.</summary>
    public static RuntimeHost Kitchen(int day, Action? before = null, bool lessons = false) => new(scene =>
    {
        KitchenContent.InstallShipped();
        KitchenContent.PlayerOnDay(day);
        ServiceRoot.Current.Preferences ??= new InMemoryPreferences();
        if (!lessons) LessonsDone();
        before?.Invoke();
        scene.Add(KitchenTemplate.Build());
    });

    /// <summary>Marks every station lesson, the throw-away lesson and every ingredient hint as done, as for a player who had them.</summary>
    public static void LessonsDone()
    {
        foreach (string key in KitchenTutorialsView.PreferenceKeys()) ServiceRoot.Current.Preferences!.SetInt(key, 1);
    }

    /// <summary>From the hub to the room, with the lessons done already unless <paramref name="lessons"/>.</summary>
    public static void OpenKitchen(HeadlessGame game, bool lessons = false)
    {
        if (!lessons) LessonsDone();
        if (ReferenceHolder.Instance!.gameSelector is not { ActiveInHierarchy: true }) NewPlayerRoad.OpenGameSelector(game);
        Assert.True(game.Host.Click("CasualTab"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => game.Host.Find("KitchenPlay") is not null, 2f), game.Host.DumpUi());
        Assert.True(game.Host.Click("KitchenPlay"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => LevelController.Instance is { IsDestroyed: false } && ReferenceHolder.Instance!.gameSelector is not { ActiveInHierarchy: true }, 5f),
            game.Host.DumpUi());
        game.Host.StepSeconds(0.3f);
    }

    public static LevelController Level => LevelController.Instance!;

    public static CustomerManager Manager => CustomerManager.Instance!;

    /// <summary>Starts the day; the first day's panel is closed as a player would.</summary>
    public static void Start(HeadlessHost host)
    {
        host.Step(2);
        CloseUnlocks(host);
        Assert.True(host.Click("KitchenCraft/Room/PreDay/Start"), host.DumpUi());
        host.Step();
        // From day 3 the powerup choice comes first; started with nothing chosen.
        if (host.Find("KitchenCraft/PowerupChoice") is { ActiveSelf: true })
        {
            Assert.True(host.Click("KitchenCraft/PowerupChoice/Panel/Start"), host.DumpUi());
            host.Step();
        }
        if (Level._Tutorial is { ActiveSelf: true }) Assert.True(host.Click("KitchenCraft/FirstDay/Panel/Okay"), host.DumpUi());
    }

    /// <summary>Closes the unlock popup as a player would, one entry after the other; the count of entries it showed.</summary>
    public static int CloseUnlocks(HeadlessHost host)
    {
        int shown = 0;
        while (host.Find("KitchenCraft/ItemUnlocked") is { ActiveSelf: true } && shown < 20)
        {
            Assert.True(host.Click("KitchenCraft/ItemUnlocked/Panel/Next"), host.DumpUi());
            host.Step();
            shown++;
        }
        return shown;
    }

    /// <summary>Customers whose bubble is open at the counter.</summary>
    public static List<Customer> Waiting() => [.. Manager.activeCustomers.Where(c => c.IsSpeechBubbleActive() && !c.IsHappy && !c.GaveUp)];

    /// <summary>Steps until a customer is waiting with its bubble open.</summary>
    public static Customer NextWaiting(HeadlessHost host, float seconds = 30f)
    {
        Assert.True(host.StepUntil(() => Waiting().Count > 0, seconds), host.DumpUi());
        return Waiting()[0];
    }

    /// <summary>Marks the item served (a station has committed it); it is still on its way.</summary>
    public static void Commit(Customer customer, int item) => customer.MarkItemAsServed(item);

    /// <summary>The committed item lands in the bubble.</summary>
    public static void Land(Customer customer, int item) =>
        customer.ShowCheckmark(new SceneObject("ServedItem"), item < customer.itemIcons.Count ? customer.itemIcons[item] : null);

    public static void ServeAll(Customer customer)
    {
        for (int i = 0; i < customer.currentOrder!.Items.Count; i++)
        {
            Commit(customer, i);
            Land(customer, i);
        }
    }

    /// <summary>Serves every customer as they come until the day ends, through their own calls.</summary>
    public static void ServeTheDay(HeadlessHost host, float seconds = 120f) => Assert.True(host.StepUntil(() =>
    {
        foreach (Customer c in Waiting().Where(c => !c.IsHappy && !c.GaveUp)) ServeAll(c);
        return Level._EndGameUI!.ActiveSelf;
    }, seconds), host.DumpUi());
}
