/*
 * Plays the decoration shop's first-visit tutorial on the hub, from the opening slide to the press
 * that ends it, and through the ways it can break off. Newcomer prepares a player for whom the
 * tutorial is still due, and OpenToFirstStep opens the shop and waits for step 1. The tutorial's
 * index tells the step: 1 points at the clover counter, 2 at the first set and 3 shows the
 * preview. The order matters, since each step's checks rest on the state and the clock time left
 * by the one before.
 */
using System.Numerics;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello.Game.Tests.World;

/// <summary>The decoration shop's first-visit tutorial, pressed through on the hub with the headless clock.</summary>
public class CloverTutorialTests
{
    private const string Board = "HubCanvas/DecorateUI/Banner/Board";

    /// <summary>
    /// The two cases differ in the older flag, _CloverTutorial. While it is false, step 3 shows
    /// garden_bench_sky with the buy button; once it is set, the bench stays garden_bench_wood and
    /// the button is hidden.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tutorial_points_at_the_clovers_then_the_first_set_previews_its_decoration_and_ends_with_a_press(bool previewRegistered)
    {
        using var game = Newcomer(offline: false);
        App.m_PlayerProfile!._CloverTutorial = !previewRegistered;
        var analytics = new InMemoryAnalyticsBackend();
        // The backend is swapped in before the shop opens, so index 0 among the onboarding events
        // is the tutorial's first step.
        Analytics.Backend = analytics;
        var panel = ReferenceHolder.Instance!._DecorateUI!;
        SceneObject holder = panel._CloverTutorial!;
        CloverTutorial tutorial = holder.GetComponent<CloverTutorial>()!;
        SetupDecoration shop = panel._Shop!;
        SceneObject plus = tutorial.decorationPlus!.SceneObject;
        RectTransform counter = tutorial._CloverCurrency!;
        // Taken before the shop opens, so the comparison at the end covers the whole tutorial.
        int cloudSaves = game.Services.Cloud.SaveCalls;

        // Shown once the slide has ended: loading hides the plus button and the map stops moving.
        Assert.True(DecorationShopAnimation.OpenShop());
        // The holder must still be hidden while the panel slides in, as the tutorial starts only
        // when isOpening has ended.
        Assert.False(holder.ActiveSelf);
        Assert.True(game.RunUntil(() => !panel.isOpening, 2f));
        Assert.True(holder.ActiveSelf);
        Assert.False(plus.ActiveSelf);
        game.Host.Step(2);
        Assert.False(Drovi.Touch.DroviDragCamera.Instance!.Enabled);

        // Step 1: the counter above the dimming, the arrow beside it, the hint after 4 s.
        Assert.True(game.RunUntil(() => tutorial.index == 1, 1f));
        CloverTutorialAssets assets = tutorial.assets!;
        Canvas lifted = counter.GetComponent<Canvas>()!;
        // The counter gets its own sorting order to rise above the dimming, and its button is
        // switched off so that it can be seen but not pressed.
        Assert.True(lifted.OverrideSorting);
        Assert.Equal(100, lifted.SortingOrder);
        Assert.False(counter.GetComponent<Button>()!.Interactable);
        RectTransform arrow = assets._Arrow!, pello = tutorial._Pello!;
        Assert.Same(assets._Tutorial!.SceneObject, arrow.SceneObject.Parent);
        Assert.Same(assets._Tutorial.SceneObject, pello.SceneObject.Parent);
        AssertNear(counter.Transform.TransformPoint(CloverTutorial.CounterArrow), arrow.Transform.Position2D);
        AssertNear(ArrowPoint(arrow, CloverTutorial.CounterPicture), pello.Transform.Position2D);
        // Positive means that the arrow first moves towards larger x. In step 2 the same swing is
        // expected with the opposite sign.
        Assert.Equal(5f, Bob(game, arrow), 0.3f);
        Assert.Equal(Text("clover_tutorial_2"), assets._Text!.Value);
        Assert.Equal("currency", Step(analytics, 0));
        // Bob has already run 71 frames, about 1.2 seconds, so 2.6 more make 3.8. The next 0.3
        // seconds cross the four-second mark at which the hint appears.
        game.Host.StepSeconds(2.6f); // 3.8 s into the step
        Assert.False(assets._Tap!.ActiveSelf);
        game.Host.StepSeconds(0.3f);
        Assert.True(assets._Tap.ActiveSelf);

        // Step 2 by a press anywhere; the scroll view stops and the first set alone takes presses above the dimming.
        game.Host.Click(new Vector2(1400, 500));
        Assert.Equal(2, tutorial.index);
        Assert.False(assets._Tap.ActiveSelf);
        RectTransform first = shop._SetHolder!.SceneObject.Children[0].GetComponent<RectTransform>()!;
        AssertNear(first.Transform.TransformPoint(CloverTutorial.SetArrow), arrow.Transform.Position2D);
        AssertNear(ArrowPoint(arrow, CloverTutorial.SetPicture), pello.Transform.Position2D);
        Assert.Equal(-5f, Bob(game, arrow), 0.3f);
        Assert.Equal(Text("clover_tutorial_3"), assets._Text.Value);
        Assert.False(shop._ItemScroll!.Enabled);
        Assert.Equal("select_supplies", Step(analytics, 1));
        Canvas setLayer = first.GetComponent<Canvas>()!;
        Assert.Equal(("Foreground", 2001, true), (setLayer.SortingLayer, setLayer.SortingOrder, setLayer.OverrideSorting));
        Assert.NotNull(first.GetComponent<GraphicRaycaster>());
        // Three presses that must change nothing while the first set is pointed at: the close
        // button, another entry and a bare point of the screen. The step, the open spot and the
        // panel are then checked to be as they were.
        Assert.True(game.Host.Click(Board + "/Close"));
        Assert.True(game.Host.Click(Board + "/Sets/" + shop.items[1].SceneObject.Name));
        game.Host.Click(new Vector2(1400, 500));
        Assert.Equal(2, tutorial.index);
        Assert.Null(shop.OpenSpot);
        Assert.True(panel.SceneObject.ActiveSelf);

        // Tapping the set opens it, and a second later, even with the game paused, the preview.
        game.Host.Engine.Time.TimeScale = 0f;
        // With the time scale at 0, the wait before the preview can only pass if it runs on
        // unscaled time.
        Assert.True(game.Host.Click(Board + "/Sets/" + first.SceneObject.Name));
        Assert.Same(shop.Model!.Sets.First(), shop.OpenSpot);
        // The set's own canvas is only on loan for step 2 and must be gone once the set has been
        // tapped.
        Assert.Null(first.GetComponent<Canvas>());
        Assert.False(arrow.SceneObject.ActiveSelf);
        // After 0.8 seconds the step must not have changed; at 1.1 seconds the one-second wait is
        // over.
        game.Host.StepSeconds(0.8f);
        Assert.Equal(2, tutorial.index);
        game.Host.StepSeconds(0.3f);
        Assert.Equal(3, tutorial.index);
        game.Host.Engine.Time.TimeScale = 1f;

        // Step 3: Pello in the middle, the second bench on show when the set registered it.
        global::Decoration bench = shop.Model.Sets.First();
        Assert.Same(assets._Tutorial.SceneObject, pello.SceneObject.Parent);
        Assert.Equal(Vector2.Zero, pello.AnchoredPosition);
        Assert.True(pello.SceneObject.ActiveInHierarchy);
        Assert.True(assets._Tap.ActiveSelf);
        Assert.Equal(Text("clover_tutorial_4"), assets._Text.Value);
        Assert.Equal(previewRegistered ? "garden_bench_sky" : "garden_bench_wood", bench.GetActiveOptionGuid());
        Assert.Equal(previewRegistered, shop._BigBuy!.SceneObject.ActiveSelf);
        // The counter drops back to its normal layer by step 3, but its button is checked for use
        // only after the last press.
        Assert.Null(counter.GetComponent<Canvas>());

        // The press that finishes: marked, saved here only, everything back on, the part released, the holder gone.
        game.Host.Click(new Vector2(1400, 500));
        game.Host.Step();
        PlayerProfile profile = App.m_PlayerProfile!;
        Assert.True(profile._CloverTutorial2);
        // The stored text is read back, as the flag on the profile in memory would not prove that
        // a save took place.
        Assert.Contains("\"_CloverTutorial2\":true", game.Services.SaveStore.Load([App.ProfileKey])[App.ProfileKey]);
        Assert.Equal(cloudSaves, game.Services.Cloud.SaveCalls);
        Assert.Equal("tutorial_finished", Step(analytics, 2));
        Assert.True(Drovi.Touch.DroviDragCamera.Instance.Enabled);
        Assert.True(shop._ItemScroll.Enabled);
        Assert.True(plus.ActiveSelf);
        Assert.True(counter.GetComponent<Button>()!.Interactable);
        // No instance left and an invalid reference together show that the loaded part was
        // released and not merely hidden.
        Assert.Equal(0, tutorial._TutorialPart.InstanceCount);
        Assert.False(tutorial._TutorialPart.IsValid());
        // Matching on both the name and the tutorial id keeps other tutorials' completions out,
        // and Assert.Single also rules out a second report.
        var completion = Assert.Single(game.Services.Attribution.Events,
            e => e.Name == "af_tutorial_completion" && e.Parameters["af_tutorial_id"] == "clover_tutorial");
        Assert.Equal(("true", "clover_tutorial", "decoration"),
            (completion.Parameters["af_success"], completion.Parameters["af_tutorial_id"], completion.Parameters["af_content"]));
        Assert.True(holder.IsDestroyed);
        Assert.Empty(game.Host.FindAll<CloverTutorialAssets>(includeInactive: true));

        // The shop opened again shows no tutorial.
        panel.UIClose();
        Assert.True(game.RunUntil(() => !panel.SceneObject.ActiveSelf, 2f));
        Assert.True(DecorationShopAnimation.OpenShop());
        Assert.True(game.RunUntil(() => !panel.isOpening, 2f));
        game.Host.Step(5);
        // Inactive objects are searched too, so a tutorial that was only hidden would make this
        // fail.
        Assert.Empty(game.Host.FindAll<CloverTutorial>(includeInactive: true));
        Assert.True(plus.ActiveSelf);
    }

    [Fact]
    public void A_press_before_the_hint_moves_on_at_once_and_the_hint_never_shows()
    {
        using var game = Newcomer();
        CloverTutorial tutorial = OpenToFirstStep(game);
        game.Host.StepSeconds(1f);
        game.Host.Click(new Vector2(1400, 500));
        Assert.Equal(2, tutorial.index);
        // One second before the press and five after it pass the four-second mark, so a hint left
        // pending by step 1 would have shown by now.
        game.Host.StepSeconds(5f);
        Assert.False(tutorial.assets!._Tap!.ActiveSelf);
    }

    [Fact]
    public void A_part_that_cannot_load_gives_the_plus_button_back_and_leaves_the_tutorial_to_the_next_visit()
    {
        using var game = Newcomer();
        var panel = ReferenceHolder.Instance!._DecorateUI!;
        CloverTutorial tutorial = panel._CloverTutorial!.GetComponent<CloverTutorial>()!;
        // The reference must be replaced before the shop opens, because opening it starts the
        // load.
        tutorial._TutorialPart = new AssetReference("world/no_such_tutorial");

        Assert.True(DecorationShopAnimation.OpenShop());
        Assert.True(game.RunUntil(() => !panel.isOpening, 2f));
        game.Host.Step(3);

        Assert.True(tutorial.decorationPlus!.SceneObject.ActiveSelf);
        Assert.True(panel._CloverTutorial.IsDestroyed);
        // The finished flag stays false, so the tutorial is still due when the shop is next
        // visited. The map's dragging must be on again as well, or the player would be stuck on a
        // still map.
        Assert.False(App.m_PlayerProfile!._CloverTutorial2);
        Assert.True(Drovi.Touch.DroviDragCamera.Instance!.Enabled);
        Assert.Contains(game.Logs.Lines, l => l.Contains("Failed to load the clover tutorial", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shop_without_sets_ends_the_tutorial_as_a_failed_load_does()
    {
        using var game = Newcomer();
        CloverTutorial tutorial = OpenToFirstStep(game);
        SetupDecoration shop = ReferenceHolder.Instance!._DecorateUI!._Shop!;
        // The entries go only after step 1 is reached, so it is the move to step 2 that finds
        // nothing to point at. The loop uses a copy because destroying entries may change the list
        // of children.
        foreach (SceneObject entry in shop._SetHolder!.SceneObject.Children.ToList()) entry.Destroy();
        game.Host.Step();

        game.Host.Click(new Vector2(1400, 500));
        game.Host.Step();

        // The end is the same as after a failed load: the plus button and the map's dragging are
        // back and the finished flag is not set.
        Assert.True(tutorial.IsDestroyed);
        Assert.True(tutorial.decorationPlus!.SceneObject.ActiveSelf);
        Assert.True(Drovi.Touch.DroviDragCamera.Instance!.Enabled);
        Assert.False(App.m_PlayerProfile!._CloverTutorial2);
    }

    /// <summary>
    /// Reads the shipped content instead of hand-made sets, so a scene whose layout and decoration
    /// data no longer fit together is caught here.
    /// </summary>
    [Fact]
    public void Every_world_scene_shop_has_a_first_set_for_the_tutorial_to_point_at()
    {
        var store = WorldRig.ShippedAssets();
        foreach (Enums.WorldScene scene in WorldBackgrounds.WithBackground)
        {
            BackgroundLayout layout = BackgroundLayout.Load(store, scene, out string? error)!;
            Assert.Null(error);
            var sets = WorldDefinitions.LoadDecorations(store, layout.Scene).Items;
            // A spot counts only if its item names an existing set with at least two variations,
            // as the preview needs a second one to show.
            Assert.Contains(layout.Spots, spot => sets.Any(s => s.Id == spot.Item && s.variations.Count > 1));
        }
    }

    // Where a point under the arrow lands (the arrow is turned about its upright axis, so x goes the other way).
    private static Vector2 ArrowPoint(RectTransform arrow, Vector2 local) => arrow.Transform.TransformPoint(local);

    // How far the arrow swings over a second, in the direction it first moves: a half-second bob there and back.
    private static float Bob(HeadlessGame game, RectTransform arrow)
    {
        // The first frame gives the sign and the 70 frames after it the size. From a start of 100,
        // a swing up to 105 and back gives 5, and one down to 95 and back gives -5. An arrow that
        // stays still in the first frame counts as moving down. The call moves the game clock on,
        // which later timings must take into account.
        float start = arrow.AnchoredPosition.X, min = start, max = start;
        game.Host.Step();
        bool outward = arrow.AnchoredPosition.X > start;
        for (int i = 0; i < 70; i++)
        {
            game.Host.Step();
            (min, max) = (MathF.Min(min, arrow.AnchoredPosition.X), MathF.Max(max, arrow.AnchoredPosition.X));
        }
        return outward ? max - min : min - max;
    }

    /// <summary>
    /// The tolerance of 8 leaves room for the arrow's bob of about 5, which an exact comparison
    /// would not.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 8f, $"expected {expected}, was {actual}");

    /// <summary>
    /// Expected texts come from the localization table by key, so a reworded text does not break
    /// the tests.
    /// </summary>
    private static string Text(string key) => LocalizationManager.Instance.GetLocalizedValue(key);

    /// <summary>
    /// The index counts only progress_shop_onboarding events, in the order they were sent. Too few
    /// of them make ElementAt throw, which fails the test.
    /// </summary>
    private static string? Step(InMemoryAnalyticsBackend analytics, int index) =>
        analytics.Events.Where(e => e.Name == "progress_shop_onboarding").ElementAt(index).Parameters["step"]?.ToString();

    /// <summary>
    /// Needs a game from Newcomer, whose tutorial is still due. The three seconds cover both the
    /// slide and the loading of the part, and the tutorial is returned with step 1 showing.
    /// </summary>
    internal static CloverTutorial OpenToFirstStep(HeadlessGame game)
    {
        Assert.True(DecorationShopAnimation.OpenShop());
        var panel = ReferenceHolder.Instance!._DecorateUI!;
        CloverTutorial tutorial = panel._CloverTutorial!.GetComponent<CloverTutorial>()!;
        Assert.True(game.RunUntil(() => tutorial.index == 1, 3f));
        return tutorial;
    }

    // A named player past the first run on the garden, with clovers, who has not been in the shop yet.
    internal static HeadlessGame Newcomer(bool offline = true)
    {
        var game = new HeadlessGame(offline).Boot();
        Assert.True(game.PlayToHubAs("Mo"));
        PlayerProfile profile = App.m_PlayerProfile!;
        // The two flags differ on purpose: the older one is set and _CloverTutorial2 is not, and
        // the latter is the one that finishing the tutorial sets.
        profile._CloverTutorial = true;
        profile._CloverTutorial2 = false;
        profile._PlayerEconomy[Enums.Currency.CLOVER] = 100;
        // The hub is entered again only after the profile has been changed, so that it opens with
        // these flags and the 100 clovers.
        DecorationGiftboxTests.Reenter(game);
        return game;
    }
}
