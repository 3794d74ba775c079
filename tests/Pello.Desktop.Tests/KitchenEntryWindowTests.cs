/*
 * Opens the kitchen on days 1, 3, 4 and 6 within one window session, at three window shapes, and
 * captures what appears before and around play. Each visit sets the level in the player's profile,
 * opens the kitchen, clicks through its panels and, except for the last, calls Leave to get back
 * to the selector. Besides the screenshots it checks that a lesson's text covers no order and that
 * the powerup bar has its expected width.
 */
using PP.Games.KitchenCraft;

namespace Pello.Desktop.Tests;

/// <summary>The kitchen before and around play: the unlock popup, the day-3 powerup choice and its bar, a lesson's
/// window over a station, and day 6's mochi arrow.</summary>
[Collection(WindowCollection.Name)]
public sealed class KitchenEntryWindowTests
{
    /// <summary>
    /// A fixed start time, so each run and each window shape begins at the same moment of the day.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    private const Enums.MainGames Game = Enums.MainGames.VodadazOzada_Vire;
    private readonly XvfbDisplay _display;

    public KitchenEntryWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(960, 720, "4x3")]
    [InlineData(1280, 533, "12x5")]
    public void The_first_lesson_the_day_3_choice_an_unlock_and_the_mochi_arrow(int width, int height, string shape)
    {
        string Shot(string moment) => Shots.Path("kitchen-entry", moment, shape);
        using var play = new PlayWindow(_display, width: width, height: height, startUtc: Noon).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Baker42");
        KitchenWindowPlay.ToTheSelector(host);

        // Day 1: the first customer's mochi lesson.
        KitchenWindowPlay.OpenKitchen(host, 0.6f);
        KitchenWindowPlay.StartDay(host);
        Assert.True(host.Click("KitchenCraft/FirstDay/Panel/Okay"), host.DumpUi());
        Assert.True(host.StepUntil(() => LevelController.Instance!.inTutorial, 15f), host.DumpUi());
        host.StepSeconds(0.3f);
        Assert.True(play.Screenshot(Shot("lesson")));
        // Clicks the object the cutout component sits on, found by its own path, so the test need
        // not know which station the lesson points at.
        Assert.True(host.Click(LevelController.Instance!._Cutout!.SceneObject.Path), host.DumpUi());
        // The next drink's lessons: the cups, then the tea on the shelf, whose text leaves the orders in view.
        for (int i = 0; i < 4; i++)
        {
            Assert.True(host.StepUntil(() => LevelController.Instance!.inTutorial, 30f), host.DumpUi());
            var level = LevelController.Instance!;
            // The cutout's parent tells which station the lesson is about. A tea on the shelf is
            // captured and ends the loop with its lesson still open; another station is clicked,
            // which leads on to the next lesson.
            if (level._Cutout!.SceneObject.Parent!.Name.StartsWith("Tea_", StringComparison.Ordinal))
            {
                host.StepSeconds(0.3f);
                Assert.True(play.Screenshot(Shot("lesson-shelf")));
                var text = ScreenBox.Of(level._Cutout.GetComponent<TutorialCutout>()!._Popup!.SceneObject);
                // Compares the screen box of each speech bubble found with the box of the lesson's
                // text; a single overlap fails the test.
                Assert.All(Pello.Platform.Core.Engine.Current!.FindObjectsByType<CustomerSpeechBubble>(),
                    b => Assert.False(ScreenBox.Of(b.SceneObject).Overlaps(text), "the lesson's text covers an order"));
                break;
            }
            Assert.True(host.Click(level._Cutout.SceneObject.Path), host.DumpUi());
        }
        Leave();

        // Day 3: the tapioca presented, then the choice with one chosen and one used up.
        var profile = App.m_PlayerProfile!;
        profile._MainGameData[Game].Level = 3;
        // With none left, clicking this powerup further down opens the offer, which the test
        // captures and closes. The quantity has to be set before the kitchen opens.
        profile._PlayerPowerupQuantities[Game][(int)Enums.KitchenCraftPowerupType.CalmingMusic] = 0;
        KitchenWindowPlay.OpenKitchen(host, 0.6f);
        Assert.True(play.Screenshot(Shot("unlock")));
        KitchenWindowPlay.CloseUnlocks(host);
        Assert.True(host.Click("KitchenCraft/Room/PreDay/Start"), host.DumpUi());
        host.StepSeconds(0.3f);
        Assert.True(host.Click("KitchenCraft/PowerupChoice/Panel/Powerups/Powerup_LifeSaver"), host.DumpUi());
        host.StepSeconds(0.6f);
        Assert.True(play.Screenshot(Shot("choice")));
        Assert.True(host.Click("KitchenCraft/PowerupChoice/Panel/Powerups/Powerup_CalmingMusic"), host.DumpUi());
        host.StepSeconds(0.3f);
        Assert.True(play.Screenshot(Shot("offer")));
        Assert.True(host.Click("KitchenCraft/PowerupChoice/Offer/Panel/Close"), host.DumpUi());
        Assert.True(host.Click("KitchenCraft/PowerupChoice/Panel/Info"), host.DumpUi());
        host.StepSeconds(0.3f);
        Assert.True(play.Screenshot(Shot("info")));
        Assert.True(host.Click("KitchenCraft/PowerupChoice/PowerupInfo/Panel/Close"), host.DumpUi());
        // A second pick beside LifeSaver, made after the offer and the info panel are closed, so
        // the day starts with both clicked.
        Assert.True(host.Click("KitchenCraft/PowerupChoice/Panel/Powerups/Powerup_IngredientHelper"), host.DumpUi());
        Assert.True(host.Click("KitchenCraft/PowerupChoice/Panel/Start"), host.DumpUi());
        host.StepSeconds(0.5f);
        Assert.True(play.Screenshot(Shot("bar")));
        // SizeDelta is in layout units, not window pixels, which is why the same 215 is expected
        // at all three window shapes.
        Assert.Equal(215f, host.Find("KitchenCraft/PowerupTop/Bar")!.GetComponent<Pello.Platform.UI.RectTransform>()!.SizeDelta.X);
        Leave();

        // Day 4: the ice box, then the fox.
        profile._MainGameData[Game].Level = 4;
        KitchenWindowPlay.OpenKitchen(host, 0.6f);
        // Next moves from the first unlocked item to the second, so the shot below shows the
        // customer and not the ice box.
        Assert.True(host.Click("KitchenCraft/ItemUnlocked/Panel/Next"), host.DumpUi());
        host.StepSeconds(0.6f);
        Assert.True(play.Screenshot(Shot("unlock-customer")));
        KitchenWindowPlay.CloseUnlocks(host);
        Leave();

        // Day 6: the arrow with Pello on the mochi's upgrade button, then on the free upgrade.
        profile._MainGameData[Game].Level = 6;
        KitchenWindowPlay.OpenKitchen(host, 0.6f);
        Assert.True(play.Screenshot(Shot("mochi-arrow")));
        Assert.True(host.Click("KitchenCraft/Room/Mochi_Sakura/Upgrade"), host.DumpUi());
        host.StepSeconds(0.8f);
        Assert.True(play.Screenshot(Shot("mochi-upgrade")));


        void Leave()
        {
            // A level that is under way is left through GoBack, which also works with a lesson
            // still open; otherwise the kitchen's own Back button is clicked. Either way the wait
            // below holds until the selector is active and the kitchen and fade are gone, so the
            // next level can be set and opened.
            if (LevelController.Instance is { go: true } level) level.GoBack();
            else Assert.True(host.Click("KitchenCraft/Back"), host.DumpUi());
            Assert.True(host.StepUntil(() => Shown("KitchenPlay") && host.Find("KitchenCraft") is null && host.Find("FadeCanvas") is null, 10f), host.DumpUi());
            host.StepSeconds(0.5f);
        }

        // False both when the object does not exist and when it or a parent is inactive.
        bool Shown(string name) => host.Find(name) is { ActiveInHierarchy: true };
    }
}
