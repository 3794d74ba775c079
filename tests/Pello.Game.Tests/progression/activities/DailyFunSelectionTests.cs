/*
 * Checks which activities the Daily Fun tab picks and which ones a category tab shows. Player sets
 * up the state both depend on, the stars and unlocked scenes of the current profile, and has to
 * run before Pick or IsVisible. Pick draws from the shared random generator, so tests either seed
 * it and repeat the draw, or assert what must hold whatever is drawn. The activities are plain
 * objects not tied to a profile, so one list can be tried against several players in turn.
 */
using Pello.Game.Tests.Profile;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Progression.Activities;

/// <summary>The Daily Fun selection and the category tabs' filter, over made-up activities and the shipped catalogue.</summary>
public class DailyFunSelectionTests
{
    /// <summary>
    /// The category given first leads the list and those in more follow it, which matters because
    /// the mix allows one activity per main category. With a single step, done completes the whole
    /// activity.
    /// </summary>
    private static ActivityData Activity(string id, Enums.ActivityCategory category, bool started = false, bool done = false, bool hidden = false,
        Enums.WorldScene scene = Enums.WorldScene.None, params Enums.ActivityCategory[] more) => new()
    {
        Id = id, activityName = "activity_" + id, activityCategory = [category, .. more], IsGettingStarted = started, IsHidden = hidden,
        _RelevantScene = scene, steps = [new ActivityStep { id = "s", isCompleted = done }],
    };

    /// <summary>
    /// Makes a new profile current and then changes it through functions that take no profile, so
    /// the order matters. The scenes are cleared first, which leaves exactly the ones passed in
    /// unlocked; passing none leaves even the garden locked.
    /// </summary>
    private static PlayerProfile Player(ProfileScope scope, int stars, params Enums.WorldScene[] unlocked)
    {
        PlayerProfile profile = scope.NewCurrentProfile();
        profile._UnlockedWorldScenes.Clear();
        foreach (Enums.WorldScene scene in unlocked) ProfileFunctions.UnlockWorldScene(scene, false);
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.STARS, stars);
        return profile;
    }

    private static string[] Ids(IEnumerable<ActivityData> activities) => activities.Select(a => a.Id).ToArray();

    [Fact]
    public void EarlyOn_TheStarterListInItsOrder_From16StarsOrTheGreenhouse_TheRandomMix()
    {
        using var scope = new ProfileScope();
        List<ActivityData> shipped = ActivityRig.Shipped().GetAllActivities();
        // This also makes the later comparisons with the starter list firm: the random mix leaves
        // out completed activities, so it cannot equal a list that holds this one, whatever the
        // seed.
        shipped.Find(a => a.Id == DailyFunSelection.Starters[0])!.steps.ForEach(s => s.isCompleted = true); // completed ones stay listed

        Player(scope, 15, Enums.WorldScene.Garden);
        Assert.Equal(DailyFunSelection.Starters, Ids(DailyFunSelection.Pick(shipped)));

        Player(scope, 16, Enums.WorldScene.Garden);
        GameRandom.Shared.InitState(3);
        List<ActivityData> mix = DailyFunSelection.Pick(shipped);
        // Going back to the same seed must give the same picks in the same order. A draw from any
        // other random source inside Pick would break this.
        GameRandom.Shared.InitState(3);
        Assert.Equal(Ids(mix), Ids(DailyFunSelection.Pick(shipped)));
        Assert.NotEqual(DailyFunSelection.Starters, Ids(mix));
        Assert.All(mix, a => Assert.False(a.IsCompleted()));
        // Four of other main categories, one each, then the daily pick; the open rate-us card goes in as the fourth.
        Assert.InRange(mix.Count, 5, 6);
        Assert.Single(mix, a => a.Id == DailyFunSelection.FourthCardId);
        Assert.Equal(DailyFunSelection.FourthCardId, mix[3].Id);
        var others = mix.Where(a => !a.activityCategory.Contains(Enums.ActivityCategory.DailyFun)).ToList();
        Assert.Equal(others.Count, others.Select(a => a.MainCategory).Distinct().Count());

        // Zero stars with the greenhouse unlocked shows that either condition alone ends the
        // starter list.
        Player(scope, 0, Enums.WorldScene.Garden, Enums.WorldScene.Greenhouse);
        Assert.NotEqual(DailyFunSelection.Starters, Ids(DailyFunSelection.Pick(shipped)));
    }

    /// <summary>
    /// The one DailyFun activity is completed, so no daily pick exists and a fifth other activity
    /// takes its place. Explorer, Collector, Foodie, Wordie and Survivor each have an eligible
    /// entry, so five different main categories can be reached with every draw.
    /// </summary>
    [Fact]
    public void WithoutADailyCandidate_UpToFiveOthers_OnePerMainCategory_NeitherHiddenNorDoneNorInALockedScene()
    {
        using var scope = new ProfileScope();
        Player(scope, 40, Enums.WorldScene.Garden);
        List<ActivityData> list =
        [
            Activity("e1", Enums.ActivityCategory.Explorer), Activity("e2", Enums.ActivityCategory.Explorer),
            Activity("c1", Enums.ActivityCategory.Collector), Activity("f1", Enums.ActivityCategory.Foodie),
            Activity("w1", Enums.ActivityCategory.Wordie), Activity("s1", Enums.ActivityCategory.Survivor),
            Activity("x1", Enums.ActivityCategory.All), Activity("done", Enums.ActivityCategory.Foodie, done: true),
            Activity("secret", Enums.ActivityCategory.Collector, hidden: true),
            Activity("treehouse", Enums.ActivityCategory.Explorer, scene: Enums.WorldScene.Treehouse),
            Activity("dailydone", Enums.ActivityCategory.DailyFun, done: true),
        ];
        // One seed could miss a barred activity by luck, so the same rules are checked over twenty
        // different draws.
        for (int seed = 0; seed < 20; seed++)
        {
            GameRandom.Shared.InitState(seed);
            List<ActivityData> mix = DailyFunSelection.Pick(list);
            Assert.Equal(5, mix.Count);
            Assert.Equal(5, mix.Select(a => a.MainCategory).Distinct().Count());
            Assert.DoesNotContain(mix, a => a.Id is "done" or "secret" or "treehouse" or "dailydone");
        }
    }

    /// <summary>
    /// The index counts from zero, so the fourth card is index 3. Three others give 4 cards with
    /// this one last; five others give 6, with two cards after it.
    /// </summary>
    [Theory]
    [InlineData(3, 3)] // appended as the fourth of three
    [InlineData(5, 3)] // inserted fourth of five, the others move down
    public void TheRateUsCard_IsTheFourthCard(int others, int expectedIndex)
    {
        using var scope = new ProfileScope();
        Player(scope, 40, Enums.WorldScene.Garden);
        Enums.ActivityCategory[] categories = [Enums.ActivityCategory.Explorer, Enums.ActivityCategory.Collector, Enums.ActivityCategory.Foodie,
            Enums.ActivityCategory.Wordie, Enums.ActivityCategory.Survivor];
        // Each activity gets its own category, so the one-per-category rule drops none of them and
        // the count is known in advance. The rate-us card shares Explorer with the first and still
        // comes in.
        List<ActivityData> list = [.. categories.Take(others).Select((c, i) => Activity("o" + i, c))];
        // The rate-us activity is hidden, so only its fixed place brings it in, and it is no daily candidate here.
        list.Add(Activity(DailyFunSelection.FourthCardId, Enums.ActivityCategory.Explorer, hidden: true));
        GameRandom.Shared.InitState(1);
        List<ActivityData> mix = DailyFunSelection.Pick(list);
        Assert.Equal(Math.Min(others, 5) + 1, mix.Count);
        Assert.Equal(DailyFunSelection.FourthCardId, mix[expectedIndex].Id);
    }

    /// <summary>
    /// Bookworm in any position counts, so the daily activity goes too, although its main category
    /// is DailyFun. Of the Bookworm activities, the first is completed, so book1 is the first open
    /// one and is put at the end, behind f1. The result does not depend on the seed.
    /// </summary>
    [Fact]
    public void AnyBookwormPick_GivesWayToTheFirstOpenBookwormActivity_AtTheEnd()
    {
        using var scope = new ProfileScope();
        Player(scope, 40, Enums.WorldScene.Garden);
        List<ActivityData> list =
        [
            Activity("bookdone", Enums.ActivityCategory.Bookworm, done: true),
            Activity("book1", Enums.ActivityCategory.Bookworm, more: Enums.ActivityCategory.Collector),
            Activity("daily", Enums.ActivityCategory.DailyFun, more: Enums.ActivityCategory.Bookworm),
            Activity("f1", Enums.ActivityCategory.Foodie),
        ];
        GameRandom.Shared.InitState(5);
        string[] mix = Ids(DailyFunSelection.Pick(list));
        Assert.Equal(["f1", "book1"], mix);
    }

    /// <summary>
    /// A tab matches any of an activity's categories, so a Wordie activity also shows under Foodie.
    /// An activity in a locked scene stays out of its tab.
    /// </summary>
    [Fact]
    public void CategoryTabs_ShowCompletedOnlyOnCompleted_AndWhileTheGardenIsLocked_OnlyGettingStarted()
    {
        using var scope = new ProfileScope();
        ActivityData open = Activity("open", Enums.ActivityCategory.Wordie, more: Enums.ActivityCategory.Foodie);
        ActivityData starter = Activity("starter", Enums.ActivityCategory.Wordie, started: true);
        ActivityData done = Activity("done", Enums.ActivityCategory.Wordie, done: true);
        ActivityData locked = Activity("greenhouse", Enums.ActivityCategory.Wordie, scene: Enums.WorldScene.Greenhouse);

        Player(scope, 0, Enums.WorldScene.Garden);
        Assert.True(DailyFunSelection.IsVisible(open, Enums.ActivityCategory.Foodie));
        Assert.True(DailyFunSelection.IsVisible(starter, Enums.ActivityCategory.Wordie));
        Assert.False(DailyFunSelection.IsVisible(done, Enums.ActivityCategory.Wordie));
        Assert.True(DailyFunSelection.IsVisible(done, Enums.ActivityCategory.Completed));
        Assert.False(DailyFunSelection.IsVisible(open, Enums.ActivityCategory.Completed));
        Assert.False(DailyFunSelection.IsVisible(locked, Enums.ActivityCategory.Wordie));

        // The new player has no scene unlocked. The same open activity that showed before now
        // disappears, while the Completed tab still lists a finished one that is not marked as
        // getting started.
        Player(scope, 0);
        Assert.False(DailyFunSelection.IsVisible(open, Enums.ActivityCategory.Wordie));
        Assert.True(DailyFunSelection.IsVisible(starter, Enums.ActivityCategory.Wordie));
        Assert.True(DailyFunSelection.IsVisible(done, Enums.ActivityCategory.Completed));
    }
}
