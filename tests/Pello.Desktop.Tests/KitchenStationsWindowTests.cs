/*
 * Plays day 1 to a win with mouse clicks alone, then quits day 2 and returns on day 9 to capture
 * the stations in their extreme states. Orders are served by reading the waiting customer's order
 * and clicking the matching stations, with pauses that let each animation finish before the next
 * click. The local helpers find waiting customers and click stations by name, while Tray and
 * Station reach the components behind them to read their state. The day 9 steps build on each
 * other: the milk tea gets its ice and tapioca in the same cup.
 */
using PP.Games.KitchenCraft;

namespace Pello.Desktop.Tests;

/// <summary>A kitchen day played with the mouse: a drink built on the tray and served, a burning oven, a full bin.</summary>
[Collection(WindowCollection.Name)]
public sealed class KitchenStationsWindowTests
{
    /// <summary>
    /// A fixed start time, so each run and each window shape begins at the same moment of the day.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly XvfbDisplay _display;

    public KitchenStationsWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(960, 720, "4x3")]
    [InlineData(1280, 533, "12x5")]
    public void A_day_served_with_the_mouse_then_an_oven_left_to_burn_and_the_bin_filled(int width, int height, string shape)
    {
        string Shot(string moment) => Shots.Path("kitchen-stations", moment, shape);
        using var play = new PlayWindow(_display, width: width, height: height, startUtc: Noon).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Baker42");
        KitchenWindowPlay.LessonsDone();

        KitchenWindowPlay.ToTheSelector(host);
        KitchenWindowPlay.OpenKitchen(host);
        Assert.True(host.Click("KitchenCraft/Room/PreDay/Start"), host.DumpUi());
        host.StepSeconds(0.4f);
        Assert.True(host.Click("KitchenCraft/FirstDay/Panel/Okay"), host.DumpUi());

        // Day 1 by the mouse: mochi straight to their customers, an oolong and a butterfly-pea drink built on the tray.
        for (int n = 0; n < 4; n++)
        {
            Customer customer = NextWaiting();
            // The first item decides how to serve: a drink takes a cup, its tea and a click on the
            // cup, while anything else is served with one click on the mochi.
            if (customer.currentOrder!.Items[0] is TeaOrder drink)
            {
                Assert.True(Tap(ContainerType.Cups), host.DumpUi());
                host.StepSeconds(0.4f);
                Assert.True(Tap(CookingSprites.MapTeaTypeToContainerType(drink.Tea)), host.DumpUi());
                host.StepSeconds(0.6f);
                // Read from the tray once the cup and tea are in place, because the cup is clicked
                // by its own path to send it to the customer.
                Cup cup = Tray.currentObject!.GetComponent<Cup>()!;
                // Only the second turn of the loop keeps the drink shots, so a later drink does
                // not overwrite them.
                if (n == 1) Assert.True(play.Screenshot(Shot("drink-on-tray")));
                Assert.True(host.Click(cup.SceneObject.Path), host.DumpUi());
                host.StepSeconds(0.4f);
                if (n == 1) Assert.True(play.Screenshot(Shot("drink-flying")));
            }
            else Assert.True(Tap(ContainerType.Mochi_Sakura), host.DumpUi());
            // The next turn must not start earlier: NextWaiting skips happy customers, so this one
            // would still count as waiting and could be picked again.
            Assert.True(host.StepUntil(() => customer.IsHappy, 3f), host.DumpUi());
        }
        Assert.True(host.StepUntil(() => Shown("KitchenCraft/EndGameUI"), 15f), host.DumpUi());
        host.StepSeconds(1f);
        Assert.True(play.Screenshot(Shot("day-won")));
        // One point for each customer served: the four turns of the loop give 4.
        Assert.Equal(4, LevelController.Instance!.totalScore);
        WordConnect.LevelCompletePopup? popup = null;
        // The level-complete screen: its wheel first when it offers one, then Next.
        Assert.True(host.StepUntil(() => (popup = host.Engine.FindObjectByType<WordConnect.LevelCompletePopup>()) is { } p
            && (p.nextLevelButton is { ActiveInHierarchy: true } || p._RV is { SceneObject.ActiveInHierarchy: true }), 20f), host.DumpUi());
        if (popup!.nextLevelButton is not { ActiveInHierarchy: true })
        {
            host.StepSeconds(0.5f);
            Assert.True(host.Click(popup._RV!.SceneObject.Path), host.DumpUi());
            Assert.True(host.StepUntil(() => popup.nextLevelButton is { ActiveInHierarchy: true }, 15f), host.DumpUi());
        }
        host.StepSeconds(0.5f);
        Assert.True(host.Click(popup!.nextLevelButton!.Path), host.DumpUi());
        Assert.True(host.StepUntil(() => Shown("KitchenCraft/Room/PreDay"), 10f), host.DumpUi());
        host.StepSeconds(0.5f);
        // Day 2 presents the milk and the cat first.
        KitchenWindowPlay.StartDay(host);
        host.StepSeconds(0.2f);

        // Quit, and come back on day 9: the waffle oven left to burn, the bin filled with thrown cups.
        Assert.True(host.Click("KitchenCraft/Pause"), host.DumpUi());
        host.StepSeconds(0.3f);
        Assert.True(host.Click("KitchenCraft/PauseMenu/Panel/Quit"), host.DumpUi());
        Assert.True(host.StepUntil(() => Shown("KitchenPlay") && host.Find("KitchenCraft") is null && host.Find("FadeCanvas") is null, 10f), host.DumpUi());
        host.StepSeconds(0.5f);
        // Set after the kitchen has closed and before it opens again, so that it opens on day 9.
        App.m_PlayerProfile!._MainGameData[Enums.MainGames.VodadazOzada_Vire].Level = 9;
        KitchenWindowPlay.OpenKitchen(host);
        KitchenWindowPlay.StartDay(host);
        host.StepSeconds(0.2f);
        Assert.True(Tap(ContainerType.Waffle), host.DumpUi());
        var oven = Station<CookingMachine>(ContainerType.Waffle);
        // The oven is started and then left alone; the fire image turning active is the sign that
        // it burns.
        Assert.True(host.StepUntil(() => oven.fireImage!.ActiveSelf, 30f), host.DumpUi());
        host.StepSeconds(0.3f);
        Assert.True(play.Screenshot(Shot("burning-oven")));
        // A milk tea: the jug pours over the cup, then goes home.
        Assert.True(Tap(ContainerType.Cups), host.DumpUi());
        host.StepSeconds(0.4f);
        Assert.True(Tap(ContainerType.Tea_Oolong), host.DumpUi());
        host.StepSeconds(0.3f);
        Assert.True(Tap(ContainerType.Milk), host.DumpUi());
        host.StepSeconds(0.45f);
        Assert.True(play.Screenshot(Shot("milk-pour")));
        host.StepSeconds(1.2f);
        Assert.True(play.Screenshot(Shot("milk-tea")));
        // Every layer at once: ice and tapioca pearls in the milk tea.
        Assert.True(Tap(ContainerType.IceBox), host.DumpUi());
        host.StepSeconds(0.3f);
        Assert.True(Tap(ContainerType.ToppingBox_Tapioca), host.DumpUi());
        host.StepSeconds(0.5f);
        Cup full = Tray.currentObject!.GetComponent<Cup>()!;
        // Both layers must be complete before the shot, or it would show a half-filled cup.
        Assert.True(full.HasFullIce() && full.HasFullTopping(), host.DumpUi());
        Assert.True(play.Screenshot(Shot("full-drink")));
        var bin = Station<BinDroppable>(ContainerType.Trash_Can);
        // The bin's own count and capacity drive the loop, so the test keeps working if the
        // capacity changes.
        while (bin.trashItems < bin.capacity)
        {
            Assert.True(Tap(ContainerType.Cups), host.DumpUi());
            host.StepSeconds(0.4f);
            string path = Tray.currentObject!.Path;
            // The path is taken once so that both clicks go to the same cup; the second is made
            // only if the first one landed.
            Assert.True(host.Click(path) && host.Click(path), host.DumpUi());
            // Waits for the throw to end before the loop reads the count again and puts out
            // another cup.
            Assert.True(host.StepUntil(() => !bin.activeThrowing, 3f), host.DumpUi());
            host.StepSeconds(0.1f);
        }
        Assert.True(Tap(ContainerType.Cups), host.DumpUi());
        host.StepSeconds(0.5f);
        Assert.True(play.Screenshot(Shot("full-bin")));


        // Steps up to 30 seconds for an unserved customer and returns the first in the list; fails
        // with the UI tree if nobody comes.
        Customer NextWaiting()
        {
            Assert.True(host.StepUntil(() => Waiting().Count > 0, 30f), host.DumpUi());
            return Waiting()[0];
        }

        // Leaves out customers who are already happy, as they can still be active with their
        // bubble up after being served. Empty while there is no CustomerManager.
        List<Customer> Waiting() => CustomerManager.Instance is { } m ? [.. m.activeCustomers.Where(c => c.IsSpeechBubbleActive() && !c.IsHappy)] : [];

        // Room objects carry the names of the enum values, so ContainerType.Milk clicks
        // KitchenCraft/Room/Milk. Returns whether the click landed.
        bool Tap(ContainerType type) => host.Click("KitchenCraft/Room/" + type);

        bool Shown(string name) => host.Find(name) is { ActiveInHierarchy: true };
    }

    /// <summary>
    /// Looked up again on each use, so after the kitchen is reopened it gives the new kitchen's
    /// tray and not the old one.
    /// </summary>
    private static TrayDroppable Tray => Station<TrayDroppable>(ContainerType.Trays);

    /// <summary>
    /// Matches on component type and object name together, inactive objects included. Single throws
    /// when there is no match or more than one, so it can only be called while one kitchen is open.
    /// </summary>
    private static T Station<T>(ContainerType type) where T : Pello.Platform.Core.Component =>
        Pello.Platform.Core.Engine.Current!.FindObjectsByType<T>(includeInactive: true).Single(c => c.SceneObject.Name == type.ToString());
}
