/*
 * Drives the map's gift box through two setups. The first is a whole headless game: Garden boots
 * it, writes the profile flags and has Reenter restart the map, because the box decides whether to
 * show when its scene starts. Tests then fetch the live box with Box, judge its visibility with
 * Drawn, and compare profile counters and currencies before and after a tap. The second is a bare
 * WorldRig, used where only the drawing or the logging matters. The ad source, analytics backend
 * and connection check are static, so the ad test replaces them before its first tap.
 */
using System.Numerics;
using Pello.Game.Tests.GameServices.Ads;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.Skeletal;
using Rig = Pello.Platform.Skeletal.WorldRig;
using Services.Ads;
using Services.Analytics;

namespace Pello.Game.Tests.World;

/// <summary>The daily gift box standing in a world scene: when it shows, what a tap and its ad pay, and its look.</summary>
public class DecorationGiftboxTests
{
    /// <summary>
    /// The two mixed rows rule out a box that looks at one flag alone.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)] // a new player's box is ready, but ads have not been explained yet
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void The_scene_shows_its_box_only_when_the_days_box_is_ready_and_ads_were_explained(bool available, bool adInformed, bool shown)
    {
        using var game = Garden(available, adInformed);
        Assert.Equal(shown, Box(game).SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_box_steps_aside_while_the_interface_is_hidden_or_the_navigation_open()
    {
        using var game = Garden();
        DecorationGiftbox box = Box(game);
        ReferenceHolder registry = ReferenceHolder.Instance!;
        Assert.True(Drawn(box));

        registry.Status(false);
        Assert.False(Drawn(box));
        registry.Status(true);
        Assert.True(Drawn(box));
        // The argument runs opposite to the method's name: false takes the box away and true
        // brings it back.
        registry.RaiseNavigationOpen(false);
        Assert.False(Drawn(box));
        registry.RaiseNavigationOpen(true);
        Assert.True(Drawn(box));

        // The shop hides the interface; closing it brings the box back.
        Assert.True(DecorationShopAnimation.OpenShop());
        Assert.False(Drawn(box));
        var panel = registry._DecorateUI!;
        // Opening and closing both take game time, so each slide is run to its end before the next
        // step. The box is checked again only once the panel's object is inactive.
        Assert.True(game.RunUntil(() => !panel.isOpening, 2f));
        panel.UIClose();
        Assert.True(game.RunUntil(() => !panel.SceneObject.ActiveSelf, 2f));
        Assert.True(Drawn(box));
    }

    [Fact]
    public void A_watched_ad_opens_an_ordinary_box_and_the_box_is_gone_a_dismissed_one_changes_nothing()
    {
        using var game = Garden();
        var analytics = new InMemoryAnalyticsBackend();
        Analytics.Backend = analytics;
        var ads = new ScriptedAdSource();
        AdManager.Source = ads;
        // The game was booted offline, so the connection check is made to answer true for the ad
        // to be offered.
        AppServices.HasVerifiedConnection = () => true;
        DecorationGiftbox box = Box(game);
        PlayerProfile profile = App.m_PlayerProfile!;
        // Baselines taken before any tap; the later checks compare differences, so whatever the
        // profile already held does not matter.
        int opened = profile._OrdinaryBox.Opened, balloons = Balloons();
        int gold = EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES), clovers = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);

        // A tap while the pointer is over the interface asks for nothing.
        Assert.True(game.Host.PointerMove("Settings"));
        game.Host.Step();
        Assert.True(UIBlocker.IsPointerOverUIElement());
        // Calling the handler directly bypasses the host's click routing, so zero loads shows that
        // the box itself declines the tap.
        box.OnPointerClick(null!);
        Assert.Equal(0, ads.Loads);

        // Dismissed: nothing paid, the box stays for another try.
        Assert.True(game.Host.Click("Giftbox"), game.Host.DumpUi());
        ads.FinishLoad();
        game.Host.Step(3);
        // Close without a preceding Pay is what makes this a dismissal. The paid try below calls
        // Pay first, then Close.
        ScriptedAdSource.Close();
        game.Host.StepSeconds(1f);
        Assert.True(box.SceneObject.ActiveSelf);
        Assert.True(profile._OrdinaryBox.Available);
        Assert.Equal(balloons, Balloons());

        Assert.True(game.Host.Click("Giftbox"));
        ads.FinishLoad();
        game.Host.Step(3);
        ScriptedAdSource.Pay();
        ScriptedAdSource.Close();
        game.Host.Step(3);
        Assert.Equal(["REWARDED_DECO_GIFTBOX", "REWARDED_DECO_GIFTBOX"], ads.Shown);
        Assert.False(box.SceneObject.ActiveSelf);
        Assert.Equal(balloons + 1, Balloons());
        Assert.False(profile._OrdinaryBox.Available);
        Assert.Equal(opened + 1, profile._OrdinaryBox.Opened);
        // Three taps were made, one blocked, one dismissed and one paid, yet a single event is
        // expected: a tap that pays nothing is not reported.
        var tap = Assert.Single(analytics.Events, e => e.Name == "tap_map_item");
        Assert.Equal("ad_giftbox_decoration", tap.Parameters["item"]);
        Assert.False(tap.Parameters.ContainsKey("state"));
        var box1 = Assert.Single(analytics.Events, e => e.Name == "ordinary_box_opened");
        Assert.Equal(false, box1.Parameters["free"]);

        // The reveal grants the bundle once it is opened.
        Assert.True(game.RunUntil(() =>
        {
            // A grant is at least 10 clovers, so a changed balance is a reliable sign that it
            // arrived. Until then each pass clicks whatever reveal is present, since it may take
            // several clicks or frames to open.
            if (EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER) != clovers) return true;
            foreach (var reveal in game.Host.FindAll<GotItemGiftbox>()) game.Host.Click(reveal.SceneObject.Name);
            return false;
        }, 10f));
        // Both bounds are inclusive. Gold is read as soon as the clovers change, so the two must
        // be granted together.
        Assert.InRange(EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES) - gold, 15, 25);
        Assert.InRange(EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER) - clovers, 10, 25);

        // Coming back to the scene the same day: still gone.
        Reenter(game);
        Assert.False(Box(game).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Each_scene_start_draws_a_skin_and_an_idle_from_the_lists()
    {
        using var rig = new WorldRig();
        var looks = new HashSet<(string?, string?)>();
        var store = WorldRig.ShippedAssets().AddRigs();
        for (int seed = 0; seed < 12; seed++)
        {
            SceneObject root = WorldBackgroundBuilder.Create(store, Enums.WorldScene.Garden, null, rig.Toolkit.Scene)!;
            SceneObject obj = root.GetComponent<DecorationTemplate>()!._Giftbox!;
            // The seeded random has to be in place before the box is activated and stepped,
            // because the skin and idle are drawn at that start.
            obj.GetComponent<DecorationGiftbox>()!.random = new GameRandom(seed);
            obj.SetActive(true);
            rig.Toolkit.Host.Step(2);
            Rig drawing = obj.GetComponent<Rig>()!;
            string? skin = drawing.Skeleton?.Skin?.Name, idle = drawing.AnimationName;
            // A fresh, unattached box serves only to read the default lists.
            Assert.Contains(skin, new DecorationGiftbox().skins);
            Assert.Contains(idle, new DecorationGiftbox().animations);
            Assert.True(drawing.AnimationState!.GetCurrent(0)!.Loop);
            looks.Add((skin, idle));
            root.Destroy();
        }
        // The set holds distinct pairs of skin and idle, so a draw that ignored the random would
        // leave 1 entry from the 12 seeds. At least 4 are required, and the message lists the
        // pairs found.
        Assert.True(looks.Count > 3, string.Join(", ", looks));
    }

    [Fact]
    public void Without_its_rig_the_box_logs_and_still_works_and_a_throw_while_switching_is_logged()
    {
        using var rig = new WorldRig();
        var obj = new SceneObject("Giftbox");
        // Kept inactive while the child and components are added, so the box starts only when
        // everything it looks up is there.
        obj.SetActive(false);
        rig.Toolkit.Scene.Add(obj);
        var child = new SceneObject("Ribbon", obj);
        ClickArea area = obj.AddComponent<ClickArea>();
        DecorationGiftbox box = obj.AddComponent<DecorationGiftbox>();
        obj.SetActive(true);
        rig.Toolkit.Host.Step(2);
        Assert.Contains(rig.Toolkit.Logs.Lines, l => l.Contains("no skeletal animation component", StringComparison.Ordinal));

        // With no rig to switch, hiding must still reach the child objects and the click area.
        box.Visible(false);
        Assert.False(child.ActiveSelf);
        Assert.False(area.Enabled);
        box.Visible(true);
        Assert.True(child.ActiveSelf);
        Assert.True(area.Enabled);

        box.skeletonAnimation = new Rig(); // on no object: switching it throws
        // An exception escaping Visible would fail the test here, so the log line below also
        // proves that it was caught.
        box.Visible(false);
        Assert.Contains(rig.Toolkit.Logs.Lines, l => l.StartsWith("Giftbox error: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// True needs all three conditions, while any one being off counts as hidden. A box without a
    /// rig would throw here, so this suits only boxes built with their drawing.
    /// </summary>
    private static bool Drawn(DecorationGiftbox box) =>
        box.SceneObject.ActiveInHierarchy && box.skeletonAnimation!.Enabled && box.GetComponent<ClickArea>()!.Enabled;

    /// <summary>
    /// Goes through the static current template, so the map scene must already have started.
    /// </summary>
    private static DecorationGiftbox Box(HeadlessGame game) =>
        DecorationTemplate.inst!._Giftbox!.GetComponent<DecorationGiftbox>()!;

    private static int Balloons() => App.m_PlayerProfile!._GameTracker.GetStatValue(StatType.MapBalloonsOpened);

    // A named player on the garden, whose scene starts with the day's box and the ads explained as given.
    internal static HeadlessGame Garden(bool available = true, bool adInformed = true)
    {
        var game = new HeadlessGame(offline: true).Boot();
        Assert.True(game.PlayToHubAs("Mo"));
        PlayerProfile profile = App.m_PlayerProfile!;
        // Both tutorials are marked done before the map restarts, since Reenter waits for a map
        // that is not in a tutorial.
        profile._CloverTutorial = profile._CloverTutorial2 = true;
        profile._OrdinaryBox.Available = available;
        profile._AdInformed = adInformed;
        Reenter(game);
        return game;
    }

    /// <summary>
    /// Switches the map off and on so that its scene starts again with the current profile. The
    /// wait lasts until a MapController exists, no tutorial runs and no newly unlocked entry is
    /// queued; a missing controller fails the pattern and simply keeps it waiting. The steps on
    /// either side give the scene frames to start and settle.
    /// </summary>
    internal static void Reenter(HeadlessGame game)
    {
        SceneObject map = game.Host.Find("HubCanvas/Map")!;
        map.SetActive(false);
        map.SetActive(true);
        game.Host.Step(5);
        Assert.True(game.RunUntil(() => MapController.Instance is { InMapTutorial: false, Queues.NewlyUnlocked.Count: 0 }, 5f));
        game.Host.Step(5);
    }
}
