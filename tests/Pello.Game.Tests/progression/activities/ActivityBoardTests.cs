/*
 * Drives the hub's activity board through a BoardGame rig and reads the result straight from its
 * widgets. Each board test creates the rig first, because the current profile, the registry and
 * the board come from it, and disposes it at the end. Tabs are tested on the board's own data,
 * while card tests mostly make an activity with Steps and turn it into a panel with Card. A test
 * can then change the activity or the player's stats and compare sizes, texts and sprites. The
 * pause of the progress queue is static, so it outlives a rig unless something resumes it.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Progression.Activities;

/// <summary>The board on the hub: its tabs, its queue pause and its cards' sizes, stars, texts and checklists.</summary>
public class ActivityBoardTests
{
    /// <summary>
    /// The Id depends on the count alone, so two calls with the same count give activities that
    /// share an Id. Step ids run s0, s1 and so on, and the steps share one flag condition; tests
    /// mark steps done by setting isCompleted directly instead of meeting that flag.
    /// </summary>
    private static ActivityData Steps(int count, Reward? reward, bool hidden = false) => new()
    {
        Id = "steps" + count, activityName = "activity_word_wins", activityDescription = "activity_word_wins_desc", IsHidden = hidden,
        activityCategory = [Enums.ActivityCategory.Explorer], reward = reward,
        steps = [.. Enumerable.Range(0, count).Select(i => new ActivityStep
        {
            id = "s" + i, condition = new BooleanCondition { booleanKey = "_hasReviewed", LocalizedDescriptionKey = "cond_rate_game" },
        })],
    };

    // The colours as the design gives them, in bytes: a colour written in bytes where the engine reads fractions is white.
    private static (int, int, int) Bytes(Pello.Platform.Rendering.Color c) =>
        ((int)MathF.Round(c.R * 255f), (int)MathF.Round(c.G * 255f), (int)MathF.Round(c.B * 255f));

    /// <summary>
    /// Needs an opened board, since the panel factory, the container and the hidden sprite are
    /// taken from it. The card is parented to the real container, so it goes inactive in the
    /// hierarchy along with the board.
    /// </summary>
    private static ActivityPanel Card(ActivityCreator board, ActivityData activity)
    {
        ActivityPanel card = board._Panel!(board._Container!);
        card.Initialize(activity, board._HiddenTaskSprite);
        return card;
    }

    [Fact]
    public void TheTabs_InTheirOrderWithTheirTitlesAndColours_APressShowsItsCategoryAndIsLogged()
    {
        using var rig = new BoardGame();
        Assert.False(App.m_PlayerProfile!._OpenActivitiesOnce);
        ActivityCreator board = rig.OpenBoard();
        Assert.True(App.m_PlayerProfile._OpenActivitiesOnce); // the progress popups may show from now on
        Assert.Equal(Enums.GameState.Activities, rig.Registry._GameState);
        Assert.Equal(["Daily Fun", "Explorer", "Collector", "Bookworm", "Foodie", "Wordie", "Survivor", "Completed"],
            board.navObjs.Select(t => t._Title!.Value));
        // The selection is shown by the _SetImage object of one tab, and the board opens on the
        // first, Daily Fun.
        Assert.Equal([true, false, false, false, false, false, false, false], board.navObjs.Select(t => t._SetImage!.SceneObject.ActiveSelf));
        Assert.Equal(ActivityCreator.SelectedTitleColor, board.navObjs[0]._Title!.Color);
        // Bytes multiplies each channel by 255 and rounds, so a red of about 0.655 reads as 167.
        // Comparing whole numbers avoids float noise.
        Assert.Equal((167, 75, 54), Bytes(ActivityCreator.SelectedTitleColor));
        Assert.Equal((208, 130, 83), Bytes(board.navObjs[7]._Title!.Color));

        board.navObjs[1]._Button!.Click();
        Assert.Equal(Enums.ActivityCategory.Explorer, board.Shown);
        // A press has to clear the former tab as well as mark the new one, in both the image and
        // the title colour.
        Assert.Equal([false, true], board.navObjs.Take(2).Select(t => t._SetImage!.SceneObject.ActiveSelf));
        Assert.Equal(ActivityCreator.TitleColor, board.navObjs[0]._Title!.Color);
        var tap = Assert.Single(rig.Events.Events, e => e.Name == "tap_activity_category");
        Assert.Equal("explorer", tap.Parameters["category_name"]);
        Assert.All(board.activityPanels.Where(p => p.Value.SceneObject.ActiveSelf), p => Assert.Contains(Enums.ActivityCategory.Explorer, p.Key.activityCategory));

        // Nothing is done yet: the Completed tab has its empty note.
        board.navObjs[7]._Button!.Click();
        // The note takes the place of the card container, so the two must switch together.
        Assert.True(board._NonAvailable!.ActiveSelf);
        Assert.False(board._Container!.ActiveSelf);
    }

    [Fact]
    public void WhileShown_TheProgressQueueWaits_AndHidingItResumes()
    {
        using var rig = new BoardGame();
        // The pause may be left over from an earlier test. Resuming first makes sure that the
        // pause seen below comes from opening the board.
        ActivityProgressManager.ResumeQueue();
        rig.OpenBoard();
        Assert.True(ActivityProgressManager.IsPaused);
        rig.Board.SetActive(false);
        Assert.False(ActivityProgressManager.IsPaused);
        Assert.Equal(Enums.GameState.DecorationScene, rig.Registry._GameState);
    }

    /// <summary>
    /// One step gives a 304 high card without a checklist. Two steps add a 230 high checklist and
    /// bring the card to 514. Four steps need 345 and 609, and the list then scrolls, with both the
    /// scrollbar and vertical scrolling switched on together.
    /// </summary>
    [Theory]
    [InlineData(1, 304f, false, false)]
    [InlineData(2, 514f, true, false)]
    [InlineData(4, 609f, true, true)]
    public void ACardsHeight_AndItsChecklist_FollowTheSteps(int steps, float height, bool checklist, bool scrolls)
    {
        using var rig = new BoardGame();
        ActivityCreator board = rig.OpenBoard();
        ActivityData activity = Steps(steps, new StarReward());
        // Only the first step is done, so row 0 must take the finished look and row 1 the open
        // one. This is set before the card is built because the rows are read right after
        // Initialize.
        activity.steps[0].isCompleted = true;
        ActivityPanel card = Card(board, activity);
        Assert.Equal(height, card.GetComponent<RectTransform>()!.SizeDelta.Y);
        Assert.Equal(checklist, card._Checklist!.ActiveSelf);
        Assert.Equal(scrolls, card._ChecklistScrollbar!.ActiveSelf);
        Assert.Equal(scrolls, card._ChecklistScroll!.Vertical);
        // A single-step card has its checklist switched off, so there are no rows to compare.
        if (!checklist) return;
        Assert.Equal(steps == 2 ? 230f : 345f, card._Checklist.GetComponent<RectTransform>()!.SizeDelta.Y);
        var rows = card._ChecklistContent!.GetComponentsInChildren<ActivityTask>();
        Assert.Equal(steps, rows.Count);
        Assert.Equal(ActivityPanel.CompletedStepColor, rows[0]._Description!.Color);
        Assert.Equal((199, 184, 112), Bytes(ActivityPanel.CompletedStepColor));
        Assert.Equal((89, 27, 53), Bytes(rows[1]._Description!.Color));
        // The two marks are separate objects, and exactly one of them may be active in a row.
        Assert.Equal((true, false), (rows[0]._Check!.ActiveSelf, rows[0]._NotCheck!.ActiveSelf));
        Assert.Equal((false, true), (rows[1]._Check!.ActiveSelf, rows[1]._NotCheck!.ActiveSelf));
        Assert.Equal("Rate the game", rows[1]._Description!.Value);
    }

    /// <summary>
    /// One star of 20 is a true share of 0.05, which is lifted to 0.117 so the bar stays visible.
    /// Two of 4 is above that floor and keeps its real 0.5, and zero stays empty instead of being
    /// lifted.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0f)]
    [InlineData(1, 20, 0.117f)]
    [InlineData(2, 4, 0.5f)]
    public void TheStarBar_IsEmptyBelowOneStar_ElseShowsAtLeastASliver(int earned, int total, float fill) =>
        Assert.Equal(fill, ActivityPanel.BarFill(earned, total), 3);

    [Fact]
    public void StarTexts_ByReward_AndAHiddenCardKeepsItsSecretUntilDone_RefreshingWhileTheBoardIsAway()
    {
        using var rig = new BoardGame();
        ActivityCreator board = rig.OpenBoard();

        // A reward paid only at completion has no partial sum to show, so the card gives the flat
        // amount and hides the slider's whole parent.
        ActivityPanel completion = Card(board, Steps(1, new CompletionStarReward { starsAmount = 3 }));
        Assert.Equal("+3 <sprite=11>", completion._SingleTask!.Value);
        Assert.True(completion._SingleTask.SceneObject.ActiveSelf);
        Assert.False(completion._Slider!.SceneObject.Parent!.ActiveSelf);

        ActivityData stars = Steps(4, new StarReward { starsAmount = 2 });
        stars.steps[0].isCompleted = true;
        ActivityPanel bar = Card(board, stars);
        // StarReward counts per step: 4 steps of 2 stars make 8, and one finished step makes 2, so
        // the bar stands at 2 / 8 = 0.25.
        Assert.Equal("2 / 8", bar._StarValue!.Value);
        Assert.Equal(0.25f, bar._Slider!.FillAmount, 3);

        ActivityData referrals = ActivityManager.Instance!.GetActivityById("73b893b7-d968-4461-81f3-ccc25e15524f")!;
        // The stat is raised before the card is built, as its text is filled in by Initialize. Two
        // referrals appear as 20 stars received, a running total with no upper limit shown.
        App.m_PlayerProfile!._GameTracker.IncrementStatByValue(StatType.SuccessfulReferrals, 2);
        ActivityPanel continuous = Card(board, referrals);
        Assert.Equal("Stars received: 20 <sprite=11>", continuous._SingleTask!.Value);
        Assert.Equal(34.5f, continuous._SingleTask.FontSize);

        ActivityData secret = Steps(1, new StarReward(), hidden: true);
        ActivityPanel hidden = Card(board, secret);
        // The name stays readable on a hidden card; the description and the icon are what is
        // masked.
        Assert.Equal(("Word Lover", "???"), (hidden._ActivityName!.Value, hidden._Description!.Value));
        Assert.Equal(board._HiddenTaskSprite, hidden._PinboardIcon!.Sprite);
        Assert.Equal("Help", hidden._ButtonText!.Value);

        // The board is hidden before the step changes, so the card must react to the activity's
        // notification even while inactive. Setting isCompleted alone tells nobody;
        // NotifyActivityUpdated is what makes the card redraw.
        rig.Board.SetActive(false);
        secret.steps[0].isCompleted = true;
        secret.NotifyActivityUpdated();
        Assert.NotEqual("???", hidden._Description.Value);
        Assert.True(hidden._CompletePin!.ActiveSelf);
        Assert.False(hidden._Button!.SceneObject.ActiveSelf);
        Assert.NotEqual(board._HiddenTaskSprite, hidden._PinboardIcon.Sprite);
    }
}
