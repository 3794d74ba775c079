/*
 * Covers the way from the title screen into the hub: the loading bar and its dots, the cover that
 * hides the hub while it is set up, what follows a profile merge, and the services the composed
 * game ends up with. The bar test builds a small two-scene host of its own, while the others boot
 * the full headless game. Time moves only when a test steps the host, so the checks can look just
 * before and just after a moment is due. Pausing the time scale separates real time from game
 * time.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Startup.Game;

public class TitleAndHubTests
{
    [Fact]
    public void TheBar_MovesAtOneUnitPerSecond_NeverBack_AndFillsOnceBeforeTheHubLoads()
    {
        using var core = new Pello.Game.Tests.Core.CoreScope();
        // App's state is static and this test leaves the player logged in, so it is reset both
        // here and at the end.
        App.ResetStateForTests();
        TitleAnimation title = null!;
        // The menu scene is registered empty: the test needs only its name to see that the hub was
        // loaded.
        var catalog = new SceneCatalog()
            .Register("Title", scene =>
            {
                var canvas = Ui.CreateCanvas(scene, "Canvas");
                var bar = Ui.CreateChild(canvas.SceneObject, "Bar", new System.Numerics.Vector2(800, 40)).SceneObject.AddComponent<Image>();
                bar.Type = ImageType.Filled;
                bar.FillMethod = FillMethod.Horizontal;
                bar.FillAmount = 0f;
                title = scene.CreateObject("Title").AddComponent<TitleAnimation>();
                title._Slider = bar;
            })
            .Register(Config.Scenes.menuScene, _ => { });
        var host = new Pello.Platform.Hosting.HeadlessHost(catalog);
        host.Boot();
        Image bar = title._Slider!;

        // Values that arrive faster than the bar moves: each replaces the running fill from where the bar stands.
        title.UpdateLoadingProgress(0.25f);
        title.UpdateLoadingProgress(0.5f);
        // At one unit per second the bar stands near 0.3 after this step. Another 0.3 s would take
        // it to 0.6, but it stops at the last target, 0.5.
        host.StepSeconds(0.3f);
        Assert.InRange(bar.FillAmount, 0.28f, 0.33f);
        host.StepSeconds(0.3f);
        Assert.Equal(0.5f, bar.FillAmount, 0.001f);

        title.SetComplete();
        title.SetComplete();
        title.UpdateLoadingProgress(0.1f); // ignored once the final fill has begun
        // From 0.5 the final fill takes 0.5 s. After 0.3 s the bar is near 0.8 and the hub is not
        // yet requested; the next 0.25 s carries it past the end.
        host.StepSeconds(0.3f);
        Assert.InRange(bar.FillAmount, 0.78f, 0.84f);
        Assert.InRange(bar.FillAmount, 0.78f, 0.84f);
        Assert.False(title.HubRequested);
        host.StepSeconds(0.25f);
        Assert.True(title.HubRequested);
        Assert.True(App.isLoggedIn);
        host.Step(3);
        Assert.Equal(Config.Scenes.menuScene, host.Engine.Scenes.ActiveSceneName);
        App.ResetStateForTests();
    }

    [Fact]
    public void LoadingDots_CycleEveryFifthOfASecond_AndPickUpWhereTheyStopped()
    {
        using var game = new HeadlessGame(offline: true).Boot();
        var dots = game.Host.FindAll<LoadingDots>().Single();
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            seen.Add(dots.loadingText!.Value);
            // The text is sampled before each wait, so five samples span four changes and the last
            // one shows the wrap back to the empty text.
            game.RunUntil(() => false, LoadingDots.FrameSeconds);
        }
        Assert.Equal(["", ".", "..", "...", ""], seen);

        dots.Enabled = false;
        game.RunUntil(() => false, 1f);
        string before = dots.loadingText!.Value;
        dots.Enabled = true;
        game.Host.Step();
        // A single step after enabling is enough to show the next entry. The modulo wraps the last
        // of the four to the first: index 3 gives (3 + 1) % 4 = 0.
        Assert.Equal(dots.dots[(dots.dots.IndexOf(before) + 1) % 4], dots.loadingText.Value);
    }

    [Fact]
    public void AFailingHubSetUp_IsLogged_AndTheCoverStillFadesOutAndGoes()
    {
        using var game = new HeadlessGame(offline: true).Boot();
        // The holder can be found only once the hub scene is loaded, so the exception is planted
        // from this event, ahead of the set-up that has to run into it.
        game.Host.Engine.Scenes.SceneLoaded += (scene, _) =>
        {
            if (scene.Name == Config.Scenes.menuScene)
                game.Host.FindAll<BackgroundHolder>(includeInactive: true).Single().FailWith = new IOException("background missing");
        };
        Assert.True(game.PlayToHub(), "the cover stayed over the hub");

        Assert.Contains("[LoadLanguageInitially] Setting up the hub failed: background missing", game.Logs.Lines);
        // Inactive objects are searched too, so a cover that was merely hidden would still be
        // found and fail the test.
        Assert.Null(game.Host.Find("HubCover", includeInactive: true));
        Assert.Empty(game.Host.FindAll<LoadLanguageInitially>(includeInactive: true));
    }

    [Fact]
    public void AfterAMerge_ANamedPlayerGetsTheHubAtOnce_ANewPlayerTheMapTutorialFourRealSecondsLater()
    {
        using var game = new HeadlessGame(offline: true).Boot();
        Assert.True(game.PlayToHub());
        ReferenceHolder registry = ReferenceHolder.Instance!;
        MapController map = game.Host.FindAll<MapController>().Single();
        // The first login hides the interface as it starts; the map wakes once the cover has the background and shows it.
        Assert.True(registry.MainUIShown);
        // Hidden by hand, so that finding it shown at the end proves the named player's merge
        // brought it back.
        registry.CloseMainUI(true);

        // A player without a name: the tutorial follows 4 s of real time, even with the game paused.
        game.Host.Engine.Time.TimeScale = 0f;
        _ = AccountConflictManager.CompareProfileAsync(new PlayerProfile().Serialize().ToJsonString(), null);
        game.Host.Engine.Time.TimeScale = 1f;
        Assert.True(game.RunUntil(() => game.Reloads == 1, 3f));
        // Paused again after the reload, so only real time can start the tutorial: none after 3.9
        // s, one by 4.1 s.
        game.Host.Engine.Time.TimeScale = 0f;
        game.RunUntil(() => false, 3.9f);
        Assert.Equal(0, map.TutorialStarts);
        game.RunUntil(() => false, 0.2f);
        Assert.Equal(1, map.TutorialStarts);
        game.Host.Engine.Time.TimeScale = 1f;

        // The profile in memory and the incoming one both carry the name, so the player counts as
        // named whichever side the merge keeps.
        App.m_PlayerProfile!._User.Username = "Mo";
        var named = new PlayerProfile();
        named._User.Username = "Mo";
        _ = AccountConflictManager.CompareProfileAsync(named.Serialize().ToJsonString(), null);
        Assert.True(game.RunUntil(() => game.Reloads == 2, 3f));
        // Far shorter than the tutorial's 4 s delay, so an interface shown by now did not wait for
        // it.
        game.RunUntil(() => false, 0.2f);
        Assert.True(registry.MainUIShown);
        Assert.True(game.Host.FindAll<PelloDecorationManager>().Single().IsPlaced);
    }

    [Fact]
    public void TheComposedGame_HasItsLevelController_AndAnActivityServiceWhoseStepsComplete()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHub());

        Assert.NotNull(GameLevelController.Instance);
        var activities = Assert.IsType<ActivityManager>(ActivityService.Current);
        var activity = new ActivityData { Id = "visit" };
        activity.steps.Add(new ActivityStep { id = "first" });
        activities.allActivities.Add(activity);
        // The activity was added straight to the running manager, so no shipped activity data is
        // needed. Completion must show both on the step itself and in the profile, under the
        // activity's id.
        activities.CompleteStep("visit", "first", 1);

        Assert.True(activity.steps[0].isCompleted);
        Assert.Equal(["first"], App.m_PlayerProfile!.ActivityStepCompletion["visit"]);
    }
}
