/*
 * Tests single lessons on a live kitchen panel: what may start one, what ends it, and what it
 * leaves in the time scale and the preferences. Started opens a day and begins it; a test then
 * arranges the order, cup or marks it needs. A lesson is marked done under a "boba_" key, so tests
 * often call LessonsDone and delete one key, which leaves only that lesson to come. Level and
 * Prefs read static current instances, so a host has to be started before either is used.
 */
using Pello.Game.Tests.KitchenCraft.Day;
using System.Numerics;
using Pello.Platform.Core;
using PP.Games.KitchenCraft;
using static Pello.Game.Tests.KitchenCraft.Stations.StationsFixture;
using Taps = Pello.Game.Tests.KitchenCraft.Stations.StationsFixture;

namespace Pello.Game.Tests.KitchenCraft.Tutorials;

/// <summary>The station lessons and the missing-ingredient hint, on a kitchen panel whose lessons are not done yet.</summary>
public sealed class KitchenLessonTests
{
    private static LevelController Level => LevelController.Instance!;

    /// <summary>
    /// Items takes foods and drinks alike, so an order for CheckTutorials can be made without a
    /// customer.
    /// </summary>
    private static CustomerOrder Order(params object[] items)
    {
        var order = new CustomerOrder();
        order.Items.AddRange(items);
        return order;
    }

    private static TeaOrder Drink(TeaType tea, bool milk = false, bool ice = false, Topping topping = Topping.None) =>
        new() { Tea = tea, RequiresMilk = milk, IceAmount = ice, RequiredTopping = topping };

    private static Pello.Platform.Storage.IPreferences Prefs => ServiceRoot.Current.Preferences!;

    /// <summary>The day started with its lessons to come and no customer yet.</summary>
    private static Runtime.RuntimeHost Started(int day)
    {
        var host = KitchenDayFixture.Kitchen(day, lessons: true);
        host.Host.Step(2);
        // The popups are closed first, so that the tap on Start reaches its button.
        KitchenDayFixture.CloseUnlocks(host.Host);
        Assert.True(host.Host.Click("KitchenCraft/Room/PreDay/Start"), host.Host.DumpUi());
        host.Host.Step();
        // The powerup choice and the first-day panel do not come on every day, so each is tapped
        // only if it shows.
        if (host.Host.Find("KitchenCraft/PowerupChoice") is { ActiveSelf: true }) Assert.True(host.Host.Click("KitchenCraft/PowerupChoice/Panel/Start"));
        if (Level._Tutorial is { ActiveSelf: true }) Assert.True(host.Host.Click("KitchenCraft/FirstDay/Panel/Okay"), host.Host.DumpUi());
        host.Host.Step();
        return host;
    }

    /// <summary>
    /// The tray lesson is not in the array and is appended; the pattern passes over nulls and gives
    /// null when no lesson is open.
    /// </summary>
    private static CookingTutorial? Showing() => Level._Tutorials.Append(Level._TrayTutorial).FirstOrDefault(t => t is { inTutorial: true });

    private static bool TapWindow(Runtime.RuntimeHost host) => host.Host.Click(Level._Cutout!.SceneObject.Path);

    [Theory]
    [InlineData(1, true)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(30, false)]
    public void LessonsRunUpToDayTen_WhateverThePreferencesHold(int day, bool shows)
    {
        using var host = Started(day);
        // With all marks gone nothing but the day can hold a lesson back, so the rows for 10 and
        // 11 show exactly where lessons stop.
        Prefs.DeleteAll();
        Level.CheckTutorials(Order(FoodItem.Mochi_Sakura));
        Assert.Equal(shows, Level.inTutorial);
        // Without a lesson the id is null and time keeps running at 1.
        Assert.Equal(shows ? "mochi_sakura" : null, Showing()?.id);
        Assert.Equal(shows ? 0f : 1f, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void AStepThatNeedsIt_Starts_StopsTime_ItsTapDoesTheStationsTap_ThenPlayGoesOn_AndItNeverComesBack()
    {
        using var host = Started(1);
        var mochi = Station<FoodCounter>(ContainerType.Mochi_Sakura);
        // Noted before the lesson, to show later that the tap on the window took one piece from
        // the station.
        int stock = mochi.Stock;
        Customer customer = KitchenDayFixture.NextWaiting(host.Host);
        // The lesson must come from a real order, so the test first makes sure that this customer
        // wants the sakura mochi and nothing else.
        Assert.Equal(FoodItem.Mochi_Sakura, customer.currentOrder!.Items.Single());
        // A customer asks for its lessons half a second after its bubble opens.
        Assert.True(host.Host.StepUntil(() => Level.inTutorial, 2f), host.Host.DumpUi());
        CookingTutorial lesson = Showing()!;
        Assert.Equal("mochi_sakura", lesson.id);
        Assert.Equal(0f, host.Engine.Time.TimeScale);
        Assert.True(Level._Overlay!.ActiveSelf);
        // The window is moved under the taught station's own object, so it sits over that station.
        Assert.Same(mochi.SceneObject, Level._Cutout!.SceneObject.Parent);
        Assert.Equal("kitchen_tutorial_mochi", lesson.description);
        Assert.True(Level._Cutout.GetComponent<TutorialCutout>()!._Hand!.SceneObject.ActiveSelf);
        // The dim stops taps outside the window.
        Assert.True(Tap(host.Host, ContainerType.Cups));
        Assert.True(Level.inTutorial);

        Assert.True(TapWindow(host), host.Host.DumpUi());
        Assert.False(Level.inTutorial);
        Assert.False(Level._Overlay.ActiveSelf);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        // One tap did both jobs: it closed the lesson and worked the counter, which served the
        // customer's first item.
        Assert.Equal(stock - 1, mochi.Stock);
        Assert.True(customer.IsItemAlreadyServed(0));
        Assert.Equal(1, Prefs.GetInt("boba_mochi_sakura"));
        // The same order would start the lesson again if the mark just stored did not prevent it.
        Level.CheckTutorials(Order(FoodItem.Mochi_Sakura));
        Assert.False(Level.inTutorial);
    }

    [Fact]
    public void WhileThePauseMenuShows_NoLessonStarts_SoNoneCanRestartTimeUnderTheMenu()
    {
        using var host = Started(1);
        Level.PauseFromMenu();
        // Both ways in are tried, the check on an order and the direct start by index, and neither
        // may open a lesson.
        Level.CheckTutorials(Order(FoodItem.Mochi_Sakura));
        Level.DoTutorial(0);
        Assert.False(Level.inTutorial);
        Assert.Equal(0f, host.Engine.Time.TimeScale);
        Level.UnPause();
        // The same order now starts the lesson, so the refused attempts above did not mark it as
        // done.
        Level.CheckTutorials(Order(FoodItem.Mochi_Sakura));
        Assert.Equal("mochi_sakura", Showing()?.id);
    }

    [Fact]
    public void AnOvensStep_NeverStartsThroughTheCheck()
    {
        // Day 9 is within the days that have lessons, so the day is not what keeps these two
        // quiet.
        using var host = Started(9);
        Level.CheckTutorials(Order(FoodItem.Waffle));
        Level.CheckTutorials(Order(FoodItem.Taiyaki));
        Assert.False(Level.inTutorial);
        // The waffle step does exist, so the silence above does not come from a missing lesson.
        Assert.Contains(Level._Tutorials, t => t.id == "waffle");
    }

    /// <summary>
    /// Each row gives the cup, the closest drink, the stations expected and the hint for the first
    /// of them. Plain oolong against butterfly pea with milk gives Tea_Thai and then Milk, so the
    /// hint asks about the Thai tea. For ice and toppings the cup's own content is named: apple in
    /// the cup against tapioca asks about apple.
    /// </summary>
    [Theory]
    // Ice in the cup and in the closest drink: the hint asks about the ice.
    [InlineData(TeaType.Oolong, false, true, Topping.None, TeaType.Oolong, false, true, Topping.None, new[] { ContainerType.IceBox }, "Did you add enough Ice?")]
    // No topping in the cup: no topping hint, though the closest drink wants one.
    [InlineData(TeaType.Oolong, false, false, Topping.None, TeaType.Oolong, false, false, Topping.ToppingBox_Tapioca, new ContainerType[0], null)]
    [InlineData(TeaType.Oolong, false, false, Topping.ToppingBox_Apple, TeaType.Oolong, false, false, Topping.ToppingBox_Tapioca, new[] { ContainerType.ToppingBox_Apple }, "Did you add any Apple Toppings?")]
    [InlineData(TeaType.Oolong, false, false, Topping.None, TeaType.ButterflyPea, true, false, Topping.None, new[] { ContainerType.Tea_Thai, ContainerType.Milk }, "Did you add any Thai Tea?")]
    [InlineData(TeaType.None, false, false, Topping.None, TeaType.Matcha, false, false, Topping.None, new[] { ContainerType.Tea_Matcha }, "Did you add any Matcha Tea?")]
    public void TheIngredientHint_AsksAboutTheFirstMissingIngredient(TeaType cupTea, bool cupMilk, bool cupIce, Topping cupTopping,
        TeaType tea, bool milk, bool ice, Topping topping, ContainerType[] missing, string? hint)
    {
        var cup = Drink(cupTea, cupMilk, cupIce, cupTopping);
        var closest = Drink(tea, milk, ice, topping);
        Assert.Equal(missing, CookingTutorialIngredient.Missing(cup, closest));
        // Rows without a hint expect an empty list, so missing[0] below would throw.
        if (hint is null) return;
        var step = new SceneObject("Hint").AddComponent<CookingTutorialIngredient>();
        step.SetTutorialDescription(missing[0]);
        Assert.Equal(hint, step.description);
    }

    [Fact]
    public void TheIngredientHint_OnTheTray_ShowsOncePerIngredient_MarkedAsItShows()
    {
        using var host = Started(4);
        KitchenDayFixture.LessonsDone();
        // Ingredient hints are marked by container type rather than by a step's id. With every
        // other mark set, only the ice hint can show.
        Prefs.DeleteKey("boba_IceBox");
        Customer customer = KitchenDayFixture.NextWaiting(host.Host);
        Wants(customer, Drink(TeaType.Oolong, ice: true));
        // The cup matches the order, ice included, and the hint still comes, as in the first row
        // of the theory above.
        Stations.StationsFixture.Drink(host.Host, ContainerType.Tea_Oolong, ContainerType.IceBox);
        Level.CheckTutorials(customer.currentOrder!);
        var hint = Assert.IsType<CookingTutorialIngredient>(Showing());
        Assert.Equal("Did you add enough Ice?", hint.description);
        // Already stored while the hint is open, unlike the throw-away step, which is marked only
        // when it ends.
        Assert.Equal(1, Prefs.GetInt("boba_IceBox"));
        Assert.True(TapWindow(host));
        Assert.False(Level.inTutorial);
        // Cup and order are unchanged, so only the stored mark keeps the hint away.
        Level.CheckTutorials(customer.currentOrder!);
        Assert.False(Level.inTutorial);
    }

    [Fact]
    public void TheThrowAwayStep_EndsOnlyWhenTheCupIsThrownAway()
    {
        using var host = Started(2);
        KitchenDayFixture.LessonsDone();
        Customer customer = KitchenDayFixture.NextWaiting(host.Host);
        // The order is set to another tea, so the oolong made below fits no order.
        Wants(customer, Drink(TeaType.ButterflyPea));
        KitchenDayFixture.LessonsDone();
        Prefs.DeleteKey("boba_trash");
        Cup cup = Stations.StationsFixture.Drink(host.Host, ContainerType.Tea_Oolong);
        // Nobody wants oolong: two seconds later the lesson shows on the tray.
        Assert.True(host.Host.StepUntil(() => Level.inTutorial, 4f), host.Host.DumpUi());
        Assert.Equal("trash", Showing()!.id);
        Assert.True(TapWindow(host));
        // The first tap leaves everything as it was: the lesson stays open, the cup stays on the
        // tray and no mark is stored. Only the second throws the cup away, and that is what ends
        // the lesson.
        Assert.True(Level.inTutorial);
        Assert.False(cup.movingToBin);
        Assert.False(Prefs.HasKey("boba_trash"));
        Assert.True(TapWindow(host));
        Assert.True(cup.movingToBin);
        Assert.False(Level.inTutorial);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.Equal(1, Prefs.GetInt("boba_trash"));
    }

    [Fact]
    public void AFullScreenTap_EndsAStepThatTakesOne_EvenOutsideTheWindow()
    {
        using var host = Started(1);
        CookingTutorial bin = Level._Tutorials[0];
        Assert.Equal("bin_full", bin.id);
        // Set before the lesson starts, so that a tap anywhere on the screen counts.
        bin._FullscreenClick = true;
        Level.DoTutorial(0);
        Assert.True(Level.inTutorial);
        // The day ribbon lies outside the window, so without the flag this tap would leave the
        // lesson open.
        Assert.True(host.Host.Click("KitchenCraft/DayRibbon"));
        Assert.False(Level.inTutorial);
        Assert.False(Level._Overlay!.ActiveSelf);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.Equal(1, Prefs.GetInt("boba_bin_full"));
    }

    [Fact]
    public void TheFullBinsStep_EmptiesTheBinThroughItsTap()
    {
        using var host = Started(1);
        BinDroppable bin = Bin;
        // The bin is filled by hand and ShakeFull is called directly, which saves throwing away
        // enough cups to fill it.
        bin.trashItems = bin.capacity;
        bin.ShakeFull();
        Assert.Equal("bin_full", Showing()?.id);
        Assert.True(TapWindow(host));
        // The bin empties because the tap on the window is passed on to it.
        Assert.True(bin.isEmptying);
        Assert.False(Level.inTutorial);
    }

    /// <summary>
    /// World-space bounds from the smallest and largest X and Y of the corners, whatever their
    /// order: (0,0), (0,2), (3,2), (3,0) gives (0,0) to (3,2).
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(SceneObject o)
    {
        Vector2[] c = o.GetComponent<Pello.Platform.UI.RectTransform>()!.GetWorldCorners();
        return (c.Aggregate(Vector2.Min), c.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Strict comparisons, so boxes that only touch do not overlap: X from 0 to 2 and from 2 to 4
    /// fails on 2 &lt; 2.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Equal edges count as inside, so a text flush with the room's border passes.
    /// </summary>
    private static bool Inside((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) outer) =>
        a.Min.X >= outer.Min.X && a.Min.Y >= outer.Min.Y && a.Max.X <= outer.Max.X && a.Max.Y <= outer.Max.Y;

    [Fact]
    public void EveryLessonsText_LeavesTheOrderBubblesInView_AndItsTextAndHandStayInTheRoom()
    {
        using var host = Started(9);
        KitchenDayFixture.LessonsDone();
        // Waits until every position has a customer, so the texts are tested against as many
        // bubbles as the room can hold.
        Assert.True(host.Host.StepUntil(() => KitchenDayFixture.Waiting().Count == CustomerManager.Positions.Length, 60f), host.Host.DumpUi());
        // Measured once for all the lessons. The loop does not step the host, so the bubbles stay
        // where they were measured.
        var bubbles = KitchenDayFixture.Waiting().Select(c => Box(c.speechBubble!)).ToList();
        var room = Box(host.Host.Find("KitchenCraft/Room")!);
        var window = Level._Cutout!.GetComponent<TutorialCutout>()!;
        foreach (CookingTutorial step in Level._Tutorials.Append(Level._TrayTutorial!))
        {
            // Started directly, because LessonsDone has marked the steps and a normal check would
            // pass them over. DoneTutorial closes each one before the next opens.
            Level.StartTutorial(step);
            var text = Box(window._Popup!.SceneObject);
            Assert.False(bubbles.Any(b => Overlap(text, b)), $"{step.SceneObject.Name}: the text covers an order");
            Assert.True(Inside(text, room), $"{step.SceneObject.Name}: the text leaves the room");
            Assert.True(Inside(Box(window._Hand!.SceneObject), room), $"{step.SceneObject.Name}: the hand leaves the room");
            Level.DoneTutorial();
        }
    }

    [Fact]
    public void TheTrayLesson_ShowsOnlyWhileTheTrayIsEmpty()
    {
        using var host = Started(1);
        KitchenDayFixture.LessonsDone();
        Prefs.DeleteKey("boba_tray");
        // No ingredients are given, as a cup on the tray is enough to hold this lesson back.
        Taps.Drink(host.Host);
        Level.DoTrayTutorial();
        Assert.Null(Showing()?.id);
        // Two taps throw the cup away, and the second of play after them lets it leave the tray.
        Taps.TapCup(host.Host, Taps.CupOnTray!);
        Taps.TapCup(host.Host, Taps.CupOnTray!);
        host.Host.StepSeconds(1f);
        Assert.True(Taps.Tray.IsEmpty());
        // The same call now works, so the attempt with the cup in place did not use the lesson up.
        Level.DoTrayTutorial();
        Assert.Equal("tray", Showing()?.id);
        // The tray has no tap of its own: the player's tap ends the lesson, else the day would stay stopped.
        Assert.True(TapWindow(host), host.Host.DumpUi());
        host.Host.Step();
        Assert.False(Level.inTutorial);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.Equal(1, Prefs.GetInt("boba_tray"));
    }
}
