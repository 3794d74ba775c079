/*
 * Plays the decoration shop with mouse clicks and wheel in a real window, then checks the result
 * in the player profile, the clover balance and the active decoration. Both tests start with
 * ToTheMap, which gives them a named player with 120 clovers on a settled map, and then open the
 * shop through the decorate building. One test previews, buys and closes; the other buys and goes
 * on through the share popup to the share sheet. Shop controls are addressed by paths under Board.
 */
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Desktop.Tests;

/// <summary>A named player past the first run decorates the garden with the mouse: the shop opens from the decorate
/// building, a bench previews and is bought, and after closing it stands on the map.</summary>
[Collection(WindowCollection.Name)]
public sealed class DecorationShopWindowTests
{
    /// <summary>
    /// Scene path of the shop's board; set, item and button clicks append to it, so moving the
    /// board in the hierarchy breaks them all.
    /// </summary>
    internal const string Board = "HubCanvas/DecorateUI/Banner/Board";
    private readonly XvfbDisplay _display;

    public DecorationShopWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_shop_opens_from_the_map_and_a_bought_decoration_stays_on_it(int width, int height)
    {
        string Shot(string moment) => Shots.Path("shop", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        ToTheMap(play);
        Assert.True(host.Find("DecorationBadge")?.ActiveInHierarchy, "the bottom bar's badge is off with 120 clovers");

        Assert.True(host.Click("Building_Decorate"), host.DumpUi());
        var panel = ReferenceHolder.Instance!._DecorateUI!;
        // An active panel may still be opening, so the wait also needs isOpening to be false
        // before anything on the board is clicked.
        Assert.True(host.StepUntil(() => panel.SceneObject.ActiveSelf && !panel.isOpening, 3f), host.DumpUi());
        host.Step(60);
        Assert.True(play.Screenshot(Shot("sets")));

        // The wheel over the panel leaves the map's zoom alone; beside it, it zooms the map.
        var camera = Drovi.Touch.DroviDragCamera.Instance!.GetComponent<Camera>()!;
        // The size before scrolling is the reference for both checks: with the pointer at 15% of
        // the width it must stay exactly equal, and at 75% it must shrink, which for an
        // orthographic camera means zooming in. Each move gets a step of its own so the pointer is
        // in place before the wheel turns.
        float size = camera.OrthographicSize;
        host.Input.PointerMove(new System.Numerics.Vector2(width * 0.15f, height * 0.5f));
        host.Step();
        host.Input.Scroll(1f);
        host.Step(3);
        Assert.Equal(size, camera.OrthographicSize);
        host.Input.PointerMove(new System.Numerics.Vector2(width * 0.75f, height * 0.5f));
        host.Step();
        host.Input.Scroll(1f);
        host.Step(3);
        Assert.True(camera.OrthographicSize < size);

        Assert.True(host.Click(Board + "/Sets/garden_bench"), host.DumpUi());
        host.Step(80); // the camera frames the bench
        Assert.True(play.Screenshot(Shot("variations")));
        // The item's own Buy button puts the option on the active decoration for preview;
        // ownership and the balance are checked only after BigBuy.
        Assert.True(host.Click(Board + "/Items/Content/garden_bench_berry/Buy"), host.DumpUi());
        host.Step(40);
        Assert.Equal("garden_bench_berry", DecorationController.Instance!._ActiveDecoration!.GetActiveOptionGuid());
        Assert.True(play.Screenshot(Shot("preview")));
        Assert.True(host.Click(Board + "/BigBuy"), host.DumpUi());
        host.Step(20);
        Assert.Contains("garden_bench_berry", App.m_PlayerProfile!._ItemsOwned);
        // 120 clovers from ToTheMap less 40 for the bench leaves 80; a change to either number
        // must be made here too.
        Assert.Equal(80, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        Assert.True(play.Screenshot(Shot("bought")));

        Assert.True(host.Click(Board + "/Close"), host.DumpUi());
        Assert.True(host.StepUntil(() => !panel.SceneObject.ActiveSelf && ReferenceHolder.Instance.MainUIShown, 3f));
        host.Step(60);
        // Checked again after closing, because a preview could be dropped when the panel goes away
        // while a bought option must remain.
        Assert.Equal("garden_bench_berry", DecorationController.Instance._ActiveDecoration.GetActiveOptionGuid());
        Assert.True(play.Screenshot(Shot("map")));
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_bought_decoration_is_photographed_and_shared_from_the_shop(int width, int height)
    {
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        ToTheMap(play);
        Assert.True(host.Click("Building_Decorate"), host.DumpUi());
        var panel = ReferenceHolder.Instance!._DecorateUI!;
        Assert.True(host.StepUntil(() => panel.SceneObject.ActiveSelf && !panel.isOpening, 3f), host.DumpUi());
        Assert.True(host.Click(Board + "/Sets/garden_fountain"), host.DumpUi());
        host.Step(80);
        Assert.True(host.Click(Board + "/Items/Content/garden_fountain_tiered/Buy"), host.DumpUi());
        host.Step(10);
        Assert.True(host.Click(Board + "/BigBuy"), host.DumpUi());
        host.Step(60);
        Assert.Contains("garden_fountain_tiered", App.m_PlayerProfile!._ItemsOwned);
        Assert.True(host.Find(Board + "/BigShare")?.ActiveInHierarchy, host.DumpUi());
        Assert.True(play.Screenshot(Shots.Path("decoration-share", $"{width}x{height}", "button")));

        Assert.True(host.Click(Board + "/BigShare"), host.DumpUi());
        // A function rather than a stored object, so each call searches afresh and finds the popup
        // once it is active; it gives null until then.
        var popup = () => host.FindAll<ShareDecorationMomemtPopup>().FirstOrDefault(p => p.SceneObject.ActiveInHierarchy);
        // Waits for the picture's texture and not just the popup, so that the screenshot and the
        // share have an image.
        Assert.True(host.StepUntilReal(() => popup()?._ScreenshotImg?.Texture is not null), host.DumpUi());
        host.Step(60); // the popup's fade and pop
        Assert.True(play.Screenshot(Shots.Path("decoration-share", $"{width}x{height}")));

        Assert.True(host.Click(popup()!._ShareBtn!.SceneObject.Name), host.DumpUi());
        host.Step(70); // this machine's share sheet: the dialog with the picture, text and link
        ShareSheetDialog sheet = Assert.Single(host.FindAll<ShareSheetDialog>());
        Assert.True(play.Screenshot(Shots.Path("decoration-share", $"{width}x{height}", "sheet")));
        // Clicks the button's position on screen instead of its name, which aims at this sheet's
        // own share button.
        host.Click(host.ScreenPositionOf(sheet._Share!.SceneObject)!.Value);
        host.Step(30);
        Assert.True(App.m_PlayerProfile._didShareDecorationMoment);
        // Exactly one entry: a share that never arrived fails, and so does one sent twice.
        Assert.Single(((Pello.Platform.Services.Sharing.LocalShareSheet)ServiceRoot.Current.ShareSheet!).Shared);
        Assert.True(play.Screenshot(Shots.Path("decoration-share", $"{width}x{height}", "shared")));
    }

    // A named player past the first run, with the shop introduced and 120 clovers, back on the drawn map.
    internal static void ToTheMap(PlayWindow play)
    {
        var host = play.Host;
        play.ReturningToHub("Mo");
        PlayerProfile profile = App.m_PlayerProfile!;
        // Both tutorial flags are set before the map is reopened, so its opening already sees them
        // as done.
        profile._CloverTutorial = profile._CloverTutorial2 = true;
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.CLOVER, 120);
        // Back on the map, so its opening runs for the named player.
        SceneObject map = host.Find("HubCanvas/Map")!;
        map.SetActive(false);
        map.SetActive(true);
        host.Step(5);
        // Ready means the main UI is shown, no map tutorial is running and no newly unlocked item
        // is queued; any of these left over could get in the way of the tests' clicks.
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance?.MainUIShown == true
            && MapController.Instance is { InMapTutorial: false, Queues.NewlyUnlocked.Count: 0 }, 8f), "no named player on the map");
        play.DrawFrames = true;
        host.Step(30);
    }
}
