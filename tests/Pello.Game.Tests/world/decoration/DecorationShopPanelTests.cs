using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello.Game.Tests.World;

/// <summary>The decoration shop panel on the hub: opened from the decorate building, previews, purchases, closing and the badge.</summary>
public class DecorationShopPanelTests
{
    private const string Board = "HubCanvas/DecorateUI/Banner/Board";

    [Fact]
    public void The_decorate_building_opens_the_panel_whose_preview_back_and_close_leave_only_owned_choices_saved()
    {
        using var game = Named(clovers: 100);
        Assert.True(game.Host.Click("Building_Decorate"), game.Host.DumpUi());
        var panel = ReferenceHolder.Instance!._DecorateUI!;
        Assert.True(game.RunUntil(() => !panel.isOpening, 2f));
        Assert.False(ReferenceHolder.Instance.MainUIShown);
        SetupDecoration shop = panel._Shop!;

        // Three sets, each with only its default owned; each still has something to get, so each has its badge.
        Assert.Equal(3, shop.items.Count);
        Assert.All(shop.items, e => Assert.Equal("1/3", e._ItemCounter!.Value));
        Assert.Equal("Bench", shop.items[0]._Name!.Value);
        game.Host.Step(60);
        Assert.All(shop.items, e => Assert.True(e._Badge!.ActiveSelf));
        Assert.Equal(3, game.Host.FindAll<DecorationEditor>().Count(m => m.SceneObject.ActiveInHierarchy));

        // The bench: its shown option's toggle is on; the berry bench previews through its buy button.
        global::Decoration bench = shop.Model!.Sets.First();
        Assert.True(game.Host.Click(Board + "/Sets/garden_bench"));
        Assert.Equal(3, shop.options.Count);
        Assert.True(shop.options[0]._Select!.IsOn);
        Assert.Equal("40", shop.options[2]._Price!.Value);
        Assert.DoesNotContain(game.Host.FindAll<DecorationEditor>(), m => m.SceneObject.ActiveInHierarchy);
        shop.options[2]._Buy!.OnClick.Invoke();
        Assert.Equal("garden_bench_berry", bench.GetActiveOptionGuid());
        Assert.True(shop._BigBuy!.SceneObject.ActiveSelf);
        Assert.Equal("Buy <sprite=2> 40", shop._BigBuy.Caption().Value);
        Assert.False(shop.options[0]._Select!.IsOn);

        // Back shows the wooden bench again and the set page.
        Assert.True(game.Host.Click(Board + "/Back"));
        Assert.Equal("garden_bench_wood", bench.GetActiveOptionGuid());
        Assert.True(shop._Sets!.ActiveSelf);
        Assert.False(shop._BigBuy.SceneObject.ActiveSelf);

        // A preview left open when the panel closes is undone before the save; two close taps slide out once.
        Assert.True(game.Host.Click(Board + "/Sets/garden_bench"));
        shop.options[1]._Buy!.OnClick.Invoke();
        panel.UIClose();
        Assert.True(panel.isClosing);
        panel.UIClose();
        Assert.False(DecorationShopAnimation.OpenShop()); // the decorate building's way in does nothing while it slides
        Assert.True(game.RunUntil(() => !panel.SceneObject.ActiveSelf, 2f));
        Assert.True(ReferenceHolder.Instance.MainUIShown);
        Assert.Equal("garden_bench_wood", bench.GetActiveOptionGuid());
        PlayerDecoration saved = App.m_PlayerProfile!._PlayerDecorationData[DecorationController.Instance!.SaveKey];
        Assert.Equal("garden_bench_wood", saved._Decorations[bench.persistentID]);
    }

    [Fact]
    public void Buying_in_the_discount_charges_the_discounted_price_and_a_shortfall_names_the_clovers_missing()
    {
        using var game = Named(clovers: 35);
        App.m_PlayerProfile!._DiscountDecorationTimer = GameClock.Now.AddHours(1);
        SetupDecoration shop = OpenBench(game);

        Assert.Equal("<color=#ff5500>30", shop.options[2]._Price!.Value);
        shop.options[2]._Buy!.OnClick.Invoke();
        Assert.Equal("Buy <sprite=2> <color=#ffd000>30", shop._BigBuy!.Caption().Value);
        shop._BigBuy!.OnClick.Invoke();

        PlayerProfile profile = App.m_PlayerProfile!;
        Assert.Equal(5, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        Assert.Contains("garden_bench_berry", profile._ItemsOwned);
        Assert.Equal(1, profile._TotalDecorationsUnlocked);
        Assert.True(shop.options[2]._SelectRoot!.ActiveSelf);
        Assert.True(shop.options[2]._Select!.IsOn);
        Assert.False(shop._BigBuy.SceneObject.ActiveSelf);
        Assert.Equal("2/3", shop.items[0]._ItemCounter!.Value);
        Assert.Equal(2f / 3f, shop.items[0]._ProgressSlider!.FillAmount, 3);

        // 5 clovers against the sky bench's 22: the preview stays and the shortfall popup says 17.
        shop.options[1]._Buy!.OnClick.Invoke();
        shop._BigBuy!.OnClick.Invoke();
        Assert.Equal("garden_bench_sky", shop.Model!.Sets.First().GetActiveOptionGuid());
        Assert.DoesNotContain("garden_bench_sky", profile._ItemsOwned);
        Assert.True(game.RunUntil(() => game.Host.FindAll<NotEnoughNotes>().Any(p => p.SceneObject.ActiveInHierarchy), 3f));
        Assert.Equal("You need 17 more clovers!", game.Host.FindAll<NotEnoughNotes>()[0]._TitleText!.Value);
    }

    [Fact]
    public void Switching_to_an_owned_variation_shows_it_and_a_complete_set_shows_its_mark()
    {
        using var game = Named(clovers: 0);
        App.m_PlayerProfile!._ItemsOwned.AddRange(["garden_bench_sky", "garden_bench_berry"]);
        SetupDecoration shop = OpenBench(game);
        global::Decoration bench = shop.Model!.Sets.First();

        Assert.True(shop.options[2]._Select!.SceneObject.ActiveSelf);
        shop.options[2]._Select!.IsOn = true;
        Assert.Equal("garden_bench_berry", bench.GetActiveOptionGuid());
        Assert.False(shop.options[0]._Select!.IsOn);

        shop.CloseOptions();
        Assert.True(shop.items[0]._ItemComplete!.ActiveSelf);
        Assert.False(shop.items[0]._ItemCounter!.SceneObject.ActiveSelf);
        Assert.False(shop.items[0]._Badge!.ActiveSelf);
        Assert.Equal("garden_bench_berry", bench.GetActiveOptionGuid()); // owned choices stay
    }

    [Fact]
    public void QuickClose_skips_the_slide_but_hides_the_panel_shows_the_interface_and_saves()
    {
        using var game = Named(clovers: 0);
        App.m_PlayerProfile!._ItemsOwned.Add("garden_bench_sky");
        SetupDecoration shop = OpenBench(game);
        shop.options[1]._Select!.IsOn = true;
        var panel = ReferenceHolder.Instance!._DecorateUI!;

        panel.QuickClose();

        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.True(ReferenceHolder.Instance.MainUIShown);
        string spot = shop.Model!.Sets.First().persistentID;
        Assert.Equal("garden_bench_sky", App.m_PlayerProfile._PlayerDecorationData[DecorationController.Instance!.SaveKey]._Decorations[spot]);
    }

    [Fact]
    public void The_bottom_bar_badge_follows_the_clovers_against_the_undiscounted_cheapest_price()
    {
        // The garden's cheapest locked clover decoration costs 10.
        using var game = Named(clovers: 9);
        App.m_PlayerProfile!._DiscountDecorationTimer = GameClock.Now.AddHours(1);
        SceneObject badge = game.Host.Find("DecorationBadge", includeInactive: true)!;
        badge.GetComponentInParent<DecorationButton>()!.Refresh();
        Assert.False(badge.ActiveSelf);

        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.CLOVER, 1, true);
        Assert.True(badge.ActiveSelf);

        // Once every clover decoration is owned only ad, gift and free ones are left: no badge.
        App.m_PlayerProfile._ItemsOwned.AddRange(["garden_bench_sky", "garden_bench_berry", "garden_flowers_daisies", "garden_fountain_tiered"]);
        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.CLOVER, 500, true);
        Assert.False(badge.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_share_button_follows_a_purchase_and_a_chosen_owned_variation_but_never_a_preview(bool introduced)
    {
        using var game = Named(clovers: 100);
        App.m_PlayerProfile!._ItemsOwned.Add("garden_bench_sky");
        App.m_PlayerProfile._CloverTutorial2 = introduced;
        SetupDecoration shop = OpenBench(game);
        SceneObject share = shop._BigShare!.SceneObject;
        Assert.False(share.ActiveSelf);

        // Choosing an owned bench offers the photo only once the shop has been introduced.
        shop.options[1]._Select!.IsOn = true;
        Assert.Equal(introduced, share.ActiveSelf);
        shop.options[2]._Buy!.OnClick.Invoke();
        Assert.False(share.ActiveSelf);
        Assert.True(shop._BigBuy!.SceneObject.ActiveSelf);

        // A purchase always offers it, in the big buy button's place.
        shop._BigBuy.OnClick.Invoke();
        Assert.True(share.ActiveSelf);
        Assert.False(shop._BigBuy.SceneObject.ActiveSelf);
        Assert.True(game.Host.Click(Board + "/Back"));
        Assert.False(share.ActiveSelf);
    }

    [Fact]
    public void Share_photographs_the_bought_spot_and_its_popup_hands_that_picture_to_the_share_sheet_paying_the_stars_once()
    {
        using var game = Named(clovers: 100);
        SetupDecoration shop = OpenBench(game);
        Assert.Equal("Share +10", shop._ShareText!.Value);
        shop.options[2]._Buy!.OnClick.Invoke();
        shop._BigBuy!.OnClick.Invoke();
        global::Decoration bench = shop.Model!.Sets.First();
        Assert.Equal(3f, bench.orthoSizeScreenshot); // the garden's photos come closer than its editing view
        Camera main = game.Host.Engine.MainCamera!;
        System.Numerics.Vector3 view = main.Transform.Position;

        // A camera of its own frames the bench's shown option at the spot's screenshot size; the map's view stays.
        shop._BigShare!.OnClick.Invoke();
        Camera shot = game.Host.Find("Screenshot Camera")!.GetComponent<Camera>()!;
        var framing = Drovi.Touch.DroviDragCamera.Instance!.GetPositionNoOffset(bench.activeOption!.Transform.Position, bench.zoom, 3f);
        Assert.Equal(framing.Position, shot.Transform.Position);
        Assert.Equal(3f, shot.OrthographicSize);
        Assert.NotEqual(main.Transform.Position2D, shot.Transform.Position2D);
        Assert.Equal(view, main.Transform.Position);

        // The popup opens once the picture is written, and shows it.
        Assert.True(game.Host.StepUntilReal(() => game.Host.FindAll<ShareDecorationMomemtPopup>().Any(p => p.SceneObject.ActiveInHierarchy)), game.Host.DumpUi());
        game.Host.Step(2);
        Assert.Null(game.Host.Find("Screenshot Camera"));
        ShareDecorationMomemtPopup popup = game.Host.FindAll<ShareDecorationMomemtPopup>().Single();
        Assert.Equal(ScreenshotManager.Instance!.RetrieveScreenshot("deco"), popup.screenshotPath);
        Assert.NotNull(popup._ScreenshotImg!.Texture);
        CapturedImage picture = ScreenshotManager.Instance.RetrieveScreenshotAsTexture("deco")!;
        Assert.Equal(new System.Numerics.Vector2(picture.Width, picture.Height), popup._ScreenshotImg.NativeSizeOverride); // its own proportions
        Assert.Equal("Share +10", popup._ButtonText!.Value);
        Assert.Equal("Share your decorated world with a friend and earn 10 stars!", popup._Description!.Value);

        var sheet = (Pello.Platform.Services.Sharing.LocalShareSheet)ServiceRoot.Current.ShareSheet!;
        // Flags already set settle first, so only the share's own stars are counted below.
        ActivityService.Current!.CheckBooleanConditionActivitiesAsync().Forget(this);
        game.Host.Step(60);
        int stars = EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS);
        popup.Share();
        Assert.True(game.AnswerShare(true));
        game.Host.Step(60); // the catch-up walks one activity a frame
        string copy = Assert.Single(sheet.Shared);
        Assert.Equal(File.ReadAllBytes(popup.screenshotPath), File.ReadAllBytes(copy));
        Assert.StartsWith("Look how I decorated my world in Pello!", File.ReadAllText(Path.ChangeExtension(copy, ".txt")));
        Assert.True(App.m_PlayerProfile!._didShareDecorationMoment);
        Assert.Equal(stars + 10, EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS));
        Assert.False(popup.SceneObject.ActiveSelf);
        // The open shop stops promising stars at once, and a second share pays nothing.
        Assert.Equal("Share", shop._ShareText.Value);
        popup.Share();
        Assert.True(game.AnswerShare(true));
        Assert.Equal(2, sheet.Shared.Count);
        Assert.Equal(stars + 10, EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS));
    }

    /// <summary>Opens the shop panel on the map and its first set, the garden bench.</summary>
    internal static SetupDecoration OpenBench(HeadlessGame game)
    {
        Assert.True(DecorationShopAnimation.OpenShop());
        var panel = ReferenceHolder.Instance!._DecorateUI!;
        Assert.True(game.RunUntil(() => !panel.isOpening, 2f));
        SetupDecoration shop = panel._Shop!;
        shop.OpenSet(shop.Model!.Sets.First(), shop.items[0]);
        return shop;
    }

    // A named player past the first run, on the garden, with the given clovers.
    internal static HeadlessGame Named(int clovers)
    {
        var game = new HeadlessGame(offline: true).Boot();
        Assert.True(game.PlayToHubAs("Mo"));
        PlayerProfile profile = App.m_PlayerProfile!;
        profile._CloverTutorial = profile._CloverTutorial2 = true;
        profile._PlayerEconomy[Enums.Currency.CLOVER] = clovers;
        SceneObject map = game.Host.Find("HubCanvas/Map")!;
        map.SetActive(false);
        map.SetActive(true);
        game.Host.Step(5);
        Assert.True(game.RunUntil(() => MapController.Instance is { InMapTutorial: false, Queues.NewlyUnlocked.Count: 0 }, 5f));
        game.Host.Step(5);
        return game;
    }
}
