/*
 * Plays one new profile through its first kitchen days in a headless game and checks which lesson,
 * popup and upgrade step each day brings. Player does the playing: PlayTheDay polls the host,
 * Serve turns an order into station taps, and Tap clears lessons before and after its station. The
 * days must run in order on one game, because a lesson shown on one day is expected not to return
 * on a later one, and Lessons gathers the ids over all of them. A second game on the same folder
 * then reads the stored marks.
 */
using Pello.Game.Tests.KitchenCraft.Day;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.UI;
using PP.Games.KitchenCraft;
using Taps = Pello.Game.Tests.KitchenCraft.Stations.StationsFixture;

namespace Pello.Game.Tests.KitchenCraft.Tutorials;

/// <summary>
/// A new player's first kitchen days, played by taps on the real stations with the day counter set for each: the
/// lessons as the orders need them, the powerup choice, the unlock popup and day 6's mochi walkthrough.
/// </summary>
public sealed class KitchenLessonRoadTests
{
    private const Enums.MainGames Game = Enums.MainGames.VodadazOzada_Vire;

    private sealed class Player(HeadlessGame game)
    {
        /// <summary>
        /// Ids in the order shown. Taps on the same lesson in a row add one entry, while a lesson
        /// that returns after another is listed again, which the Distinct count at the end of the
        /// test catches.
        /// </summary>
        public readonly List<string> Lessons = new();
        /// <summary>
        /// The engine's time scale as each window was about to be tapped, to prove that a lesson
        /// stops the day.
        /// </summary>
        public readonly List<float> TimeScales = new();

        private HeadlessHost Host => game.Host;

        private static LevelController Level => LevelController.Instance!;

        /// <summary>
        /// The tray lesson is kept apart from the array, so it is appended. The pattern also passes
        /// over null entries.
        /// </summary>
        private static CookingTutorial? Showing() => Level._Tutorials.Append(Level._TrayTutorial).FirstOrDefault(t => t is { inTutorial: true });

        /// <summary>Every lesson that shows is read and its window tapped (the throw-away one twice) until none shows.</summary>
        public void PlayLessons()
        {
            // The guard allows ten taps, so a lesson that refuses to close fails the assert below
            // instead of looping forever.
            for (int guard = 0; Level.inTutorial && guard < 10; guard++)
            {
                CookingTutorial lesson = Showing() ?? throw new InvalidOperationException("A lesson stops the day but none shows.");
                // The throw-away lesson comes round twice, once for each tap, but is noted once.
                if (Lessons.LastOrDefault() != lesson.id) Lessons.Add(lesson.id);
                TimeScales.Add(Host.Engine.Time.TimeScale);
                // Cutout is the window over the taught station, so this tap also does what the
                // station's own tap does.
                Assert.True(Host.Click(Level._Cutout!.SceneObject.Path), Host.DumpUi());
                Host.Step();
            }
            Assert.False(Level.inTutorial, Host.DumpUi());
        }

        /// <summary>
        /// Taps a station, restocking it first if needed. Lessons are cleared before the tap
        /// because an open one keeps taps from reaching other stations, and after it because the
        /// time stepped here can bring up a new one.
        /// </summary>
        private void Tap(ContainerType station)
        {
            PlayLessons();
            // Counters are found by scene name, which equals the container type. An empty one gets
            // a tap of its own and up to 10 seconds to gain stock, so that the tap below has
            // something to take; tea counters skip this.
            if (Engine.Current!.FindObjectsByType<StationCounter>().FirstOrDefault(c => c.SceneObject.Name == station.ToString()) is { } counter
                && counter is not TeaCounter && counter.Stock == 0)
            {
                Taps.Tap(Host, station);
                Assert.True(Host.StepUntil(() => counter.Stock > 0, 10f), Host.DumpUi());
            }
            Taps.Tap(Host, station);
            // Milk gets 1.4 seconds against 0.35 for the others before the next ingredient is
            // tapped.
            Host.StepSeconds(station == ContainerType.Milk ? 1.4f : 0.35f);
            PlayLessons();
        }

        /// <summary>Makes and hands over what the customer ordered, as a player would.</summary>
        public void Serve(Customer customer)
        {
            // The loop runs over a copy, so a change to the order while it is being served cannot
            // break the enumeration.
            foreach (object? item in customer.currentOrder!.Items.ToList())
            {
                // Each item takes game time, in which the customer may leave or be satisfied, so
                // this is checked again before every item.
                if (customer.GaveUp || customer.IsHappy) return;
                switch (item)
                {
                    case FoodItem food:
                        Tap(CookingSprites.MapFoodItemToContainerType(food));
                        break;
                    case TeaOrder drink:
                        // The new drink needs an empty tray. Two taps clear the old cup and one
                        // second lets it go.
                        if (Taps.CupOnTray is { } old)
                        {
                            // Whatever stands on the tray goes first.
                            Taps.TapCup(Host, old);
                            Taps.TapCup(Host, old);
                            Host.StepSeconds(1f);
                            PlayLessons();
                        }
                        // The cup comes first because the tea, milk, ice and topping go into it;
                        // the optional parts are tapped only if the order asks for them.
                        Tap(ContainerType.Cups);
                        Tap(CookingSprites.MapTeaTypeToContainerType(drink.Tea));
                        if (drink.RequiresMilk) Tap(ContainerType.Milk);
                        if (drink.IceAmount) Tap(ContainerType.IceBox);
                        if (drink.RequiredTopping != Topping.None) Tap(CookingSprites.MapToppingToContainerType(drink.RequiredTopping));
                        PlayLessons();
                        // One tap hands the finished cup over. It is looked up again because the
                        // cup that stands there now is not the one found before.
                        if (Taps.CupOnTray is { } cup)
                        {
                            Taps.TapCup(Host, cup);
                            Host.StepSeconds(1f);
                        }
                        break;
                }
            }
        }

        /// <summary>Plays the day until its customers are all served or gone.</summary>
        public void PlayTheDay()
        {
            // Engine time at which each customer was first seen waiting. One first seen at 12.0 is
            // served from 12.7 on.
            var seenAt = new Dictionary<Customer, float>();
            // The condition itself plays: every poll clears lessons, serves whoever is due and
            // then asks for the end screen. Serve steps the host from inside it, so one poll can
            // cover many seconds of play.
            Assert.True(Host.StepUntil(() =>
            {
                PlayLessons();
                // Read once per poll. Serving one customer moves the clock on, but the others in
                // the same pass are still judged by this earlier time and may have to wait for the
                // next poll.
                float now = Host.Engine.Time.TotalTime;
                // A player reads the order first: its lessons come half a second after the bubble opens.
                foreach (Customer c in KitchenDayFixture.Waiting())
                {
                    // On first sight both times are equal, so the difference is 0 and nobody is
                    // served in the poll that finds them.
                    if (!seenAt.TryGetValue(c, out float at)) seenAt[c] = at = now;
                    if (now - at >= 0.7f) Serve(c);
                }
                PlayLessons();
                return Level._EndGameUI!.ActiveSelf;
            }, 240f), Host.DumpUi());
        }

        /// <summary>A new panel for the day given.</summary>
        public void Open(int day)
        {
            // The day is set before TryAgain, so that the new panel opens on it.
            App.m_PlayerProfile!._MainGameData[Game].Level = day;
            // Kept to tell the panels apart: without the comparison below, the wait could end at
            // once on the old instance.
            var old = LevelController.Instance;
            old!.TryAgain(false);
            Assert.True(game.RunUntil(() => LevelController.Instance is { IsDestroyed: false } l && l != old, 5f), Host.DumpUi());
            Host.StepSeconds(0.3f);
        }

        /// <summary>
        /// Callers note the count before a day starts, so this gives only the lessons that day
        /// added.
        /// </summary>
        public List<string> Since(int count) => Lessons.Skip(count).ToList();
    }

    // Beside the target: within the offset the walkthrough places the arrow at, in the target's own units.
    private static bool Near(RectTransform arrow, RectTransform target)
    {
        // Both positions are in world units while the offsets are in the target's units, so the
        // bounds are multiplied by its world scale: at a scale of 0.5 both halve. Ten units of
        // slack are allowed on either side.
        float distance = System.Numerics.Vector2.Distance(arrow.Transform.Position2D, target.Transform.Position2D);
        float scale = target.Transform.LossyScale.X;
        return distance >= (MochiTutorial.EditOffset.X - 10) * scale && distance <= (MochiTutorial.UpgradeOffset.X + 10) * scale;
    }

    [Fact]
    public void DayOneTeachesMochiCupsAndTeas_DayTwoMilk_DayThreeTapiocaWithTheChoice_DayFourIceAfterItsPopup_DaySixTheWalkthrough_EachLessonOnce()
    {
        // Both games use this folder, which is how the second one finds the marks stored by the
        // first.
        string folder = Directory.CreateTempSubdirectory("pello-lessons-").FullName;
        try
        {
            using (var game = new HeadlessGame(offline: true, folder: folder).Boot())
            {
                Assert.True(game.PlayToHubAs("Baker42"));
                // Put in place before the kitchen opens, so the walkthrough's events on day 6 are
                // caught in memory.
                var analytics = new Services.Analytics.InMemoryAnalyticsBackend();
                Services.Analytics.Analytics.Backend = analytics;
                var player = new Player(game);
                KitchenDayFixture.OpenKitchen(game, lessons: true);

                // Day 1.
                KitchenDayFixture.Start(game.Host);
                player.PlayTheDay();
                // The first set must be contained in the second, so day 1 may show further lessons
                // without failing.
                Assert.Superset(new HashSet<string> { "mochi_sakura", "cups", "tea_oolong", "tea_thai" }, player.Lessons.ToHashSet());
                Assert.All(player.TimeScales, s => Assert.Equal(0f, s));

                // Day 2: the milk and the new customer.
                int seen = player.Lessons.Count;
                // The count is taken before Open, so a lesson that shows early on the new day
                // still counts as that day's.
                player.Open(2);
                Assert.Equal(2, KitchenDayFixture.CloseUnlocks(game.Host));
                KitchenDayFixture.Start(game.Host);
                player.PlayTheDay();
                Assert.Contains("milk", player.Since(seen));

                // Day 3: the tapioca, and all three powerups taken along.
                seen = player.Lessons.Count;
                player.Open(3);
                Assert.Equal(1, KitchenDayFixture.CloseUnlocks(game.Host));
                Assert.True(game.Host.Click("KitchenCraft/Room/PreDay/Start"), game.Host.DumpUi());
                game.Host.Step();
                foreach (var type in PowerupDefinition.GetKitchenCraftPowerupTypes())
                    Assert.True(game.Host.Click("KitchenCraft/PowerupChoice/Panel/Powerups/Powerup_" + type), game.Host.DumpUi());
                Assert.True(game.Host.Click("KitchenCraft/PowerupChoice/Panel/Start"), game.Host.DumpUi());
                game.Host.Step();
                // Read after the choice is confirmed, so this is what remains of each type once
                // one has been taken along.
                Assert.All(PowerupDefinition.GetKitchenCraftPowerupTypes(), t => Assert.Equal(2, PowerupUtility.GetPlayerPowerupQuantity(Game, (int)t)));
                var bar = game.Host.Find("KitchenCraft/PowerupTop/Bar")!.GetComponent<RectTransform>()!;
                Assert.Equal(300f, bar.SizeDelta.X);
                // One active child for each powerup taken; inactive children are not counted.
                Assert.Equal(3, bar.SceneObject.Children.Count(c => c.ActiveSelf));
                player.PlayTheDay();
                Assert.Contains("topping_tapioca", player.Since(seen));

                // Day 4: the ice box is presented before the day, then taught when an order needs it.
                seen = player.Lessons.Count;
                player.Open(4);
                // Day 3 was played with all three powerups, so an empty list proves that none
                // carries over to the next panel.
                Assert.Empty(ActivePowerupsManager.GetActivePowerups(Game));
                // The popup's texts are read before CloseUnlocks taps it away.
                var popup = game.Host.Find("KitchenCraft/ItemUnlocked")!.GetComponent<ItemUnlocked>()!;
                Assert.Equal(("New item unlocked!", "Next"), (popup._Title!.Value, popup._ButtonText!.Value));
                Assert.Equal(2, KitchenDayFixture.CloseUnlocks(game.Host));
                KitchenDayFixture.Start(game.Host);
                player.PlayTheDay();
                Assert.Contains("ice", player.Since(seen));

                // Day 6 with the sakura mochi at level 0: the walkthrough.
                player.Open(6);
                // The walkthrough depends on this level still being 0, which holds because no
                // upgrade was bought on the days before.
                Assert.Equal(0, CookingController.GetContainerUpgrade(ContainerType.Mochi_Sakura));
                var walk = game.Host.Find("KitchenCraft/UpgradeManager/MochiTutorial")!.GetComponent<MochiTutorial>()!;
                var shop = UpgradeManager.Instance!;
                Assert.Same(shop.counterTutorialButton, walk._Edit);
                Assert.True(walk._Arrow!.SceneObject.ActiveSelf);
                Assert.True(Near(walk._Arrow, walk._Edit!), "the arrow is not by the mochi's upgrade button");
                Assert.Equal("Your mochi can get better! Tap here to upgrade it.", walk._Text!.Value);
                // Each walkthrough stage reports a step name: this one as the arrow points at the
                // button, the other after the upgrade is bought.
                Assert.Contains(analytics.Events, e => e.Name == "progress_kitchen_onboarding" && (string?)e.Parameters["step"] == "upgrade_button");
                Assert.True(game.Host.Click("KitchenCraft/Room/Mochi_Sakura/Upgrade"), game.Host.DumpUi());
                // The tap moves the walkthrough from its first stage to index 1, where the arrow
                // leaves the room's button for the one in the shop.
                Assert.True(game.RunUntil(() => walk.index == 1, 2f), game.Host.DumpUi());
                Assert.True(shop._UpgradeUI!.ActiveInHierarchy);
                // Hidden while the walkthrough runs; the checks at the end make sure it is shown
                // again and that all these buttons can be used.
                Assert.False(shop.buttonsForTutorial[0].SceneObject.ActiveSelf);
                Assert.True(walk._Arrow.SceneObject.ActiveSelf);
                Assert.True(Near(walk._Arrow, shop.tutorialButton!), "the arrow is not by the free upgrade");
                Assert.False(walk._Pello!.SceneObject.ActiveSelf);
                Assert.True(game.Host.Click(shop.tutorialButton!.SceneObject.Path), game.Host.DumpUi());
                // Two steps give the purchase and the end of the walkthrough time to take effect
                // before they are checked.
                game.Host.Step(2);
                Assert.Equal(1, CookingController.GetContainerUpgrade(ContainerType.Mochi_Sakura));
                Assert.Contains(analytics.Events, e => e.Name == "progress_kitchen_onboarding" && (string?)e.Parameters["step"] == "did_upgrade_mochi");
                Assert.True(walk.IsDestroyed || walk.SceneObject.IsDestroyed);
                Assert.True(shop.buttonsForTutorial[0].SceneObject.ActiveSelf);
                Assert.All(shop.buttonsForTutorial, b => Assert.True(b.Interactable));

                // Each lesson came once.
                Assert.Equal(player.Lessons.Distinct().Count(), player.Lessons.Count);
                // The first game is quit before the second opens the same folder.
                game.Quit();
            }
            using (var again = new HeadlessGame(offline: true, folder: folder).Boot())
            {
                // The marks are the preferences store's, which a restart keeps.
                var prefs = ServiceRoot.Current.Preferences!;
                // A finished lesson is stored as 1 under "boba_" and its id, for example
                // "boba_cups".
                Assert.All(new[] { "mochi_sakura", "cups", "tea_oolong", "milk", "topping_tapioca", "ice" }, id => Assert.Equal(1, prefs.GetInt("boba_" + id)));
            }
        }
        finally
        {
            HeadlessGame.DeleteFolder(folder);
        }
    }
}
