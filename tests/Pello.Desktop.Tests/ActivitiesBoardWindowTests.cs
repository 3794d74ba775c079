/*
 * Drives the activities board through a real window with simulated clicks and frame steps, saving
 * a screenshot at each stage. Both tests boot a window at a fixed time, bring a named player to
 * the main interface and mark the activities lesson as done before opening the board. One walks
 * the tabs and adds a four-step activity by hand; the other changes the language while the board
 * is hidden. Screen positions depend on the window, so layout checks compare boxes with the given
 * width and height.
 */
namespace Pello.Desktop.Tests;

/// <summary>A named player past the first run opens the activities board by the map's sign: the Daily Fun cards, a
/// category tab, and a card of four steps with its scrolling checklist.</summary>
[Collection(WindowCollection.Name)]
public sealed class ActivitiesBoardWindowTests
{
    /// <summary>
    /// A fixed UTC start keeps whatever depends on the clock the same from run to run.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Handed in by xUnit through the window collection, so this class does not create or dispose
    /// it.
    /// </summary>
    private readonly XvfbDisplay _display;

    public ActivitiesBoardWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]  // 16:9
    [InlineData(960, 720)]   // 4:3
    [InlineData(1200, 500)]  // 12:5
    public void The_board_on_daily_fun_on_a_category_tab_and_a_four_step_card(int width, int height)
    {
        string Shot(string moment) => Shots.Path("activitiesboard", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height, startUtc: Noon).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Quester");
        PlayerProfile profile = App.m_PlayerProfile!;
        profile._OpenActivitiesOnce = true; // the lesson is over
        // Adds the difference rather than setting a value, so the total ends at 8 whatever the
        // profile began with: from 3 wins it adds 5.
        profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, 8 - profile._GameTracker.GetStatValue(StatType.GamesWonTotal)); // short of a milestone: no popup
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.STARS, 8);
        ReferenceHolder registry = ReferenceHolder.Instance!;
        // Switching the map off for a frame and on again makes it come up with the profile values
        // set above, which it could not have seen when it first appeared.
        registry._Map!.SetActive(false);
        host.Step();
        registry._Map.SetActive(true);
        // Both conditions are needed: the sign can be active in the scene before the main
        // interface around it is shown.
        Assert.True(host.StepUntil(() => MapController.Instance!._ActivitySign!.SceneObject.ActiveInHierarchy && registry.MainUIShown, 5f), host.DumpUi());
        host.StepSeconds(1f);
        Assert.True(play.Screenshot(Shot("sign")));

        Assert.True(host.Click("HubCanvas/MainGroup/MainUI/ActivitySign"), host.DumpUi());
        ActivityCreator board = registry._Activities!.GetComponent<ActivityCreator>()!;
        host.StepSeconds(0.5f);
        // Tabs 0 and 7 are checked against the window size, since a narrow shape such as 4:3 or a
        // low one such as 12:5 can push tabs off the screen.
        Assert.True(ScreenBox.Of(board.navObjs[0].SceneObject).OnScreenOf(new System.Numerics.Vector2(width, height)));
        Assert.True(ScreenBox.Of(board.navObjs[7].SceneObject).OnScreenOf(new System.Numerics.Vector2(width, height)));
        Assert.True(play.Screenshot(Shot("dailyfun")));

        board.navObjs[2]._Button!.Click(); // Collector
        host.StepSeconds(0.3f);
        Assert.True(play.Screenshot(Shot("collector")));

        board.navObjs[7]._Button!.Click(); // Completed: nothing yet, the empty note
        host.StepSeconds(0.3f);
        Assert.True(board._NonAvailable!.ActiveInHierarchy);
        Assert.True(play.Screenshot(Shot("empty")));

        // A card of four steps, two done, with its checklist scrolled a little.
        var activity = new ActivityData
        {
            Id = "four-steps", activityName = "activity_early_bird", activityDescription = "activity_early_bird_desc", IsGettingStarted = true,
            activityIcon = ActivityManager.Instance!.GetAllActivities().First(a => a.activityName == "activity_early_bird").activityIcon, activityCategory = [Enums.ActivityCategory.Explorer],
            reward = new StarReward { starsAmount = 3 },
            steps = [.. new[] { "cond_morning_visit", "cond_teatime_visit", "cond_rate_game", "cond_share_game" }.Select((key, i) => new ActivityStep
            {
                id = "s" + i, isCompleted = i < 2, condition = new BooleanCondition { booleanKey = "_hasReviewed", LocalizedDescriptionKey = key },
            })],
        };
        // Has to happen before the Explorer tab is clicked, as the cards for a category are looked
        // up right after that click. Steps s0 and s1 are complete, s2 and s3 are not.
        ActivityManager.Instance!.allActivities.Insert(0, activity);
        board.navObjs[1]._Button!.Click(); // Explorer: the new activity's card is made first
        host.StepSeconds(0.3f);
        // The panels are keyed by the activity object, so the instance inserted above finds its
        // own card; a missing card throws here.
        ActivityPanel card = board.activityPanels[activity];
        Assert.True(card.SceneObject.ActiveSelf);
        // The height and the scrollbar belong together: the card keeps this fixed height and the
        // four steps scroll inside it.
        Assert.Equal(609f, card.GetComponent<Pello.Platform.UI.RectTransform>()!.SizeDelta.Y);
        Assert.True(card._ChecklistScrollbar!.ActiveSelf);
        // Cards keep the order they were made in: the new one is last in the column.
        board._Scroll!.VerticalNormalizedPosition = 0f;
        // 1 is the top of a scroll view and 0 the bottom, so 0.4 leaves the checklist a little
        // below its middle.
        card._ChecklistScroll!.VerticalNormalizedPosition = 0.4f;
        host.StepSeconds(0.3f);
        Assert.True(ScreenBox.Of(card.SceneObject).OnScreenOf(new System.Numerics.Vector2(width, height)), host.DumpUi());
        Assert.True(play.Screenshot(Shot("foursteps")));

        // The sketch book without pencils: the materials note comes up over the board.
        board.navObjs[2]._Button!.Click(); // Collector
        host.StepSeconds(0.3f);
        ActivityPanel sketch = board.activityPanels.Values.First(p => p.Activity!.activityName == "activity_first_sketch");
        Assert.True(sketch.SceneObject.ActiveSelf);
        sketch._Button!.Click();
        // The pattern also covers a popup that does not exist yet, so the wait runs on until one
        // is both found and visible.
        Assert.True(host.StepUntil(() => host.Engine.FindObjectByType<GenericPopup>() is { SceneObject.ActiveInHierarchy: true }, 3f), host.DumpUi());
        host.StepSeconds(0.5f);
        // The note must lie over the board, not replace it.
        Assert.True(registry._Activities.ActiveSelf);
        Assert.True(play.Screenshot(Shot("materials")));
    }

    [WindowTheory]
    [InlineData(960, 720, Language.de)]
    [InlineData(1280, 720, Language.ja)]
    public void The_board_in_another_language_follows_a_change_while_it_is_away(int width, int height, Language language)
    {
        string Shot(string moment) => Shots.Path("activitiesboard", language.ToString(), $"{width}x{height}", moment);
        using var play = new PlayWindow(_display, width: width, height: height, startUtc: Noon).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Quester");
        App.m_PlayerProfile!._OpenActivitiesOnce = true;
        ReferenceHolder registry = ReferenceHolder.Instance!;
        // Opens the board directly instead of through the map's sign, which the other test covers.
        registry._Activities!.SetActive(true);
        ActivityCreator board = registry._Activities.GetComponent<ActivityCreator>()!;
        board.navObjs[4]._Button!.Click(); // Foodie
        host.Step();
        // The board is hidden before the language changes, so its texts can only be right later if
        // it catches up when shown again.
        registry._Activities.SetActive(false);

        var change = LocalizationManager.Instance.ChangeLanguageAsync(language, false, null);
        // The change runs as a task while the host steps frames, so the test waits for the task
        // and for the loading screen to close before it touches the board.
        Assert.True(host.StepUntil(() => change.IsCompleted && !LoadingUIManager.IsOpen, 5f), host.DumpUi());
        registry._Activities.SetActive(true);
        board.navObjs[4]._Button!.Click();
        host.StepSeconds(0.5f);
        // The expected text is looked up after the change, so the test holds no translations of
        // its own.
        string foodie = LocalizationManager.Instance.GetLocalizedValue("activity_foodie");
        Assert.Equal(foodie, board.navObjs[4]._Title!.Value);
        // Cards of other tabs may stay in the dictionary while inactive, so the first active one
        // is taken.
        ActivityPanel card = board.activityPanels.Values.First(p => p.SceneObject.ActiveSelf);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue(card.Activity!.activityName), card._ActivityName!.Value);
        Assert.True(play.Screenshot(Shot("foodie")));
    }
}
