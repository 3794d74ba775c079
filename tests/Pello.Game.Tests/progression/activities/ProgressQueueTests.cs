/*
 * Checks the queue of progress popups and the popup that counts up the stars. The queue lives in
 * static members of ActivityProgressManager, so each test opens its own scope before touching it.
 * Payments enter through Pay, wait in Pending, go to the ShowPopup callback one at a time and
 * leave when PopupClosed is called. The queue tests replace that callback with a recorder, while
 * the popup tests build the real popup and step the host's clock through its animation.
 */
using Pello.Game.Tests.Profile;
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Progression.Activities;

public class ProgressQueueTests
{
    /// <summary>
    /// Creating it replaces the static ShowPopup callback, so it has to exist before the queue is
    /// resumed or paid into. Returning true tells the manager that the popup is up, which holds
    /// back the next entry until PopupClosed.
    /// </summary>
    private sealed class Shown
    {
        public readonly List<ActivityProgressManager.Entry> Entries = new();

        public Shown() => ActivityProgressManager.ShowPopup = e =>
        {
            Entries.Add(e);
            return true;
        };
    }

    private static (ActivityData, ActivityStep) Activity(string id)
    {
        var step = new ActivityStep { id = "s" };
        return (new ActivityData { Id = id, activityName = id, steps = [step] }, step);
    }

    /// <summary>
    /// The star amount doubles as a label: the tests pay different amounts and read them back to
    /// tell which payment is where in the queue.
    /// </summary>
    private static void Pay(ActivityData a, ActivityStep s, int stars) =>
        ActivityProgressManager.ActivityProgress(a, s, new StarReward { starsAmount = stars }, false, 0);

    /// <summary>
    /// Each row meets one of the two requirements and misses the other, so both are needed.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 4)]
    public void NothingQueuesBeforeTheBoardWasOpenedOrUnderFiveWins(bool opened, int wins)
    {
        using var scope = new ProfileScope();
        PlayerProfile p = scope.NewCurrentProfile();
        p._OpenActivitiesOnce = opened;
        p._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, wins);
        var shown = new Shown();
        (ActivityData a, ActivityStep s) = Activity("a");
        ActivityProgressManager.ResumeQueue();
        Pay(a, s, 1);
        // A shown entry stays in Pending until its popup closes, so an empty list proves that the
        // payment was refused and not merely shown already.
        Assert.Empty(ActivityProgressManager.Pending);
        Assert.Empty(shown.Entries);
    }

    [Fact]
    public void TwoPaymentsOfOneActivityWhilePausedLeaveTheLater_AndAnEmptyResumeShowsNothing()
    {
        using var scope = new ProfileScope();
        ActivityPopups.Allow(scope.NewCurrentProfile());
        var shown = new Shown();
        ActivityProgressManager.ResumeQueue();
        Assert.False(ActivityProgressManager.IsPopupActive);
        Assert.Empty(shown.Entries);

        ActivityProgressManager.PauseQueue();
        (ActivityData a, ActivityStep s) = Activity("a");
        (ActivityData b, ActivityStep t) = Activity("b");
        Pay(a, s, 1);
        Pay(b, t, 7);
        // The second payment for a removes its waiting entry and joins at the end, so 1, 7 becomes
        // 7, 2 and not 2, 7.
        Pay(a, s, 2);
        Assert.Equal([7, 2], ActivityProgressManager.Pending.Select(e => e.Reward.starsAmount));
        ActivityProgressManager.ResumeQueue();
        // Resuming shows the first entry alone. The 2 would follow after PopupClosed.
        Assert.Equal(7, Assert.Single(shown.Entries).Reward.starsAmount);
    }

    [Fact]
    public void ThePopupOnScreenKeepsItsEntry_SoBothActivitiesAreShown()
    {
        using var scope = new ProfileScope();
        ActivityPopups.Allow(scope.NewCurrentProfile());
        var shown = new Shown();
        ActivityProgressManager.ResumeQueue();
        (ActivityData a, ActivityStep s) = Activity("a");
        (ActivityData b, ActivityStep t) = Activity("b");
        Pay(a, s, 1); // on screen
        Pay(b, t, 2);
        Pay(a, s, 3); // replaces nothing on screen, waits behind b
        Assert.Equal([1, 2, 3], ActivityProgressManager.Pending.Select(e => e.Reward.starsAmount));
        // Closing removes the entry on screen and shows the next: the first call brings up b, the
        // second brings up a again with 3 stars, and the third finds the queue empty and leaves no
        // popup active.
        ActivityProgressManager.PopupClosed();
        ActivityProgressManager.PopupClosed();
        ActivityProgressManager.PopupClosed();
        Assert.Equal(["a", "b", "a"], shown.Entries.Select(e => e.Activity.Id));
        Assert.False(ActivityProgressManager.IsPopupActive);
    }

    /// <summary>
    /// No recorder is set up here, so nothing takes the entry. It must stay in the queue without a
    /// popup being marked as active, or the next resume would wait for a close that does not come.
    /// </summary>
    [Fact]
    public void WithoutAHubTheEntryWaitsForTheNextResume()
    {
        using var scope = new ProfileScope();
        ActivityPopups.Allow(scope.NewCurrentProfile());
        ActivityProgressManager.ResumeQueue();
        (ActivityData a, ActivityStep s) = Activity("a");
        Pay(a, s, 1);
        Assert.False(ActivityProgressManager.IsPopupActive);
        Assert.Single(ActivityProgressManager.Pending);
    }

    /// <summary>
    /// Builds the real popup for a player whose next scene costs the given stars. The balance comes
    /// from pre alone, as the profile's own stars are not set. Profile and scenes are prepared
    /// before Setup, because the counter text is already checked right after it. A cost of 0
    /// unlocks every scene, so there is no next one to save for. The first done steps are
    /// completed, and the entry counts as completing the activity when that is all of them.
    /// </summary>
    private static ActivityProgressPopup Popup(ToolkitHost host, int cost, int pre, int stars, bool hidden = false, int steps = 2, int done = 1)
    {
        PlayerProfile p = host.Scope.NewCurrentProfile();
        p._UnlockedWorldScenes[Enums.WorldScene.Garden] = true;
        if (cost == 0) foreach (Enums.WorldScene scene in DecorationSceneManager.UnlockOrder) p._UnlockedWorldScenes[scene] = true;
        host.Add<DecorationSceneManager>("Scenes", m => m.decorationScenes = [new DecorationScene { scene = Enums.WorldScene.Greenhouse, starCost = cost }]);
        var activity = new ActivityData
        {
            Id = "a", activityName = "activity_word_wins", activityDescription = "activity_word_wins_desc", IsHidden = hidden,
            steps = [.. Enumerable.Range(0, steps).Select(i => new ActivityStep { id = "s" + i, isCompleted = i < done })],
        };
        SceneObject root = ActivityProgressTemplate.Build();
        host.Scene.Add(root);
        var popup = root.GetComponent<ActivityProgressPopup>()!;
        popup.Setup(new ActivityProgressManager.Entry(activity, activity.steps[0], new StarReward { starsAmount = stars }, done == steps, pre));
        return popup;
    }

    /// <summary>
    /// A time scale of 0 must give the same result, so the animation may not depend on scaled time.
    /// The star bar starts at 18 / 20 = 0.9, and the step bar runs from 0 to one of two steps, 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheCounterRunsFromTheBalanceToTheCost_WithTheRainbow_AlsoAtTimeScaleZero(float timeScale)
    {
        using var host = new ToolkitHost();
        host.Engine.Time.TimeScale = timeScale;
        ActivityProgressPopup popup = Popup(host, cost: 20, pre: 18, stars: 5);
        Assert.Equal("18 / 20", popup._MainStarText!.Value);
        Assert.Equal(0.9f, popup._StarSlider!.FillAmount, 3);
        Assert.Equal(0.5f * 0f, popup._ProgressSlider!.FillAmount, 3);
        // One second of delay, 0.1 until the second particle, its flight and a small margin. Two
        // stars have then landed, 18 + 2 = 20, and the rainbow is still off.
        host.Host.StepSeconds(1f + 0.1f + ActivityProgressPopup.FlightSeconds + 0.05f); // the second particle lands
        Assert.Equal("20 / 20", popup._MainStarText.Value);
        Assert.False(popup._Rainbow!.ActiveSelf);
        host.Host.StepSeconds(2.5f);
        // The counter goes on to 18 + 5 = 23, while the text and the bar stop at the cost of 20.
        Assert.Equal(23, popup.Counter);
        Assert.Equal("20 / 20", popup._MainStarText.Value);
        Assert.Equal(1f, popup._StarSlider.FillAmount, 3);
        Assert.Equal(0.5f, popup._ProgressSlider.FillAmount, 3);
        Assert.True(popup._Rainbow.ActiveSelf);
        Assert.True(popup._NextSceneIcon!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// With no scene left there is no cost to show or divide by: the text goes from 40 to 43, and
    /// the bar stays empty, with no rainbow and no scene icon.
    /// </summary>
    [Fact]
    public void WithEverySceneUnlockedTheCounterIsTheBalanceAlone()
    {
        using var host = new ToolkitHost();
        ActivityProgressPopup popup = Popup(host, cost: 0, pre: 40, stars: 3);
        Assert.Equal("40", popup._MainStarText!.Value);
        Assert.False(popup._NextSceneIcon!.SceneObject.ActiveSelf);
        host.Host.StepSeconds(3f);
        Assert.Equal("43", popup._MainStarText.Value);
        Assert.Equal(0f, popup._StarSlider!.FillAmount);
        Assert.False(popup._Rainbow!.ActiveSelf);
    }

    [Fact]
    public void ASecretTitleIsTypedAfterASecondOverHalfASecond()
    {
        using var host = new ToolkitHost();
        ActivityProgressPopup popup = Popup(host, cost: 20, pre: 0, stars: 1, hidden: true, steps: 1, done: 1);
        string title = LocalizationManager.Instance.GetLocalizedValue("activity_word_wins");
        Assert.Equal("???", popup._ActivityTitle!.Value);
        // The checks fall at 0.95, 1.25 and 1.55 seconds: just before typing starts at 1, midway
        // through it, and just after it ends at 1.5. The middle one accepts any partial text, so
        // it does not depend on the title's length.
        host.Host.StepSeconds(0.95f);
        Assert.Equal("???", popup._ActivityTitle.Value);
        host.Host.StepSeconds(0.3f);
        Assert.NotEqual("???", popup._ActivityTitle.Value);
        Assert.NotEqual(title, popup._ActivityTitle.Value);
        host.Host.StepSeconds(0.3f);
        Assert.Equal(title, popup._ActivityTitle.Value);
    }
}
