using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Desktop.Tests;

/// <summary>
/// The reveal screens and the rate-us popup over the hub as a player sees them: a new item, several items, a new
/// song, an album and a new world theme, then the rate-us popup's rating page and, after two stars, its feedback page, and the winning-moment share popup.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RevealWindowTests
{
    private readonly XvfbDisplay _display;

    public RevealWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void The_reveals_and_the_rate_us_popup_show_over_the_hub_at_16_9() => Play(1280, 720, "16x9");

    [WindowFact]
    public void The_reveals_and_the_rate_us_popup_show_over_the_hub_at_4_3() => Play(1024, 768, "4x3");

    private void Play(int width, int height, string shape)
    {
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        Assert.True(play.Host.StepUntil(() => play.Host.Find("PrePromptOk") is not null, 5f), "no notification prompt");
        play.DrawFrames = false;
        play.Returning("Mira"); // no details popup, no first-run moments
        Assert.True(play.Host.Click("PrePromptOk"));
        Assert.True(play.Host.StepUntil(() => play.HubReached, 20f), "the hub was not reached:\n" + play.Host.DumpUi());
        play.Host.StepSeconds(1f);
        ReferenceHolder registry = ReferenceHolder.Instance!;

        Show(play, shape, "item", () => registry.ShowNewItem("head_a_ducky_hat_title", "", "art/rigs/pello/head_item/a_ducky_hat"),
            () => play.Host.Engine.FindObjectByType<GotItemAnimation>() is null);
        Show(play, shape, "items", () => registry.ShowMultiItem(
            [Outfit("outfit", "o_ducky_raincoat"), Outfit("head_item", "a_straw_hat", "head"), Outfit("outfit", "o_striped_sweater")]),
            () => play.Host.Engine.FindObjectByType<GotMultiItem>() is null);
        Show(play, shape, "song", () => registry.ShowNewSong(SongsManager.GetSongByReviewUsPurchaseType()!, false),
            () => play.Host.Engine.FindObjectByType<GotSongAnimation>() is null);
        Assert.True(SongsManager.GetSongByReviewUsPurchaseType()!.ItemIsOwned());
        Show(play, shape, "album", () => registry.ShowNewSong(SongsManager.GetSongSetByEnum(Enums.SongSets.BunnyBliss)!),
            () => play.Host.Engine.FindObjectByType<GotSongAnimation>() is null);
        Show(play, shape, "theme", () => registry.ShowNewTheme([Enums.WorldScene.Greenhouse, Enums.WorldScene.Treehouse]), null);
        Assert.True(play.Host.Click("Visit"));
        Assert.True(play.Host.StepUntil(() => play.Host.Engine.FindObjectByType<GotThemeAnimation>() is null, 5f), "the theme reveal stayed");
        Assert.Equal(Enums.WorldScene.Greenhouse, registry._CurrentWorldScene);
        play.Host.StepSeconds(1.5f);

        Show(play, shape, "rateus", () => registry.OpenRateUs(), null);
        Assert.True(play.Host.Click("Star5"));
        Assert.True(play.Host.Click("Star2"));
        play.DrawFrames = true;
        play.Host.StepSeconds(0.3f);
        Assert.True(play.Screenshot(Shots.Path("reveal", "rateus", "stars", shape)));
        Assert.True(play.Host.Click("Submit"));
        play.Host.StepSeconds(0.4f);
        Assert.True(play.Host.Find("FeedbackPanel") is { ActiveInHierarchy: true }, "no feedback page");
        Assert.True(play.Screenshot(Shots.Path("reveal", "rateus", "feedback", shape)));
        Assert.True(play.Host.Click("Send"));
        play.Host.StepSeconds(0.5f);
        Assert.Contains(play.Links.Opened, m => m.StartsWith("mailto:", StringComparison.Ordinal));
        Assert.True(App.m_PlayerProfile!._HasRated);

        // A picture of the screen as the win's, then its share popup; Share hands it to the local share sheet.
        play.DrawFrames = true;
        play.Host.StepSeconds(3f);
        play.Host.Engine.MainThread.Post(() => ScreenshotManager.Instance!.TakeScreenshotOfScreen(null, "gameplay", false));
        Assert.True(play.Host.StepUntil(() => ScreenshotManager.Instance!.HasScreenshot("gameplay"), 5f), "no gameplay picture");
        Show(play, shape, "share", () => registry.OpenPopupTemplate(registry._ShareWinningMomentPopup), null);
        Assert.True(play.Host.Click("Share"));
        play.Host.StepSeconds(0.5f);
        // This machine's share sheet asks first: its dialog with the picture, text and link.
        ShareSheetDialog sheet = Assert.Single(play.Host.FindAll<ShareSheetDialog>());
        sheet._Share!.Click();
        play.Host.StepSeconds(0.5f);
        Assert.True(App.m_PlayerProfile._didShareWinningMoment);
    }

    // Opens a reveal while nobody looks, draws it once it has settled, saves the frame, then waits for it to go.
    private static void Show(PlayWindow play, string shape, string name, Action open, Func<bool>? gone)
    {
        play.DrawFrames = false;
        play.Host.Engine.MainThread.Post(open);
        play.Host.StepSeconds(0.6f);
        play.DrawFrames = true;
        play.Host.StepSeconds(0.5f);
        Assert.True(play.Screenshot(Shots.Path("reveal", name, shape)));
        play.DrawFrames = false;
        if (gone is not null) Assert.True(play.Host.StepUntil(gone, 8f), name + " did not close by itself");
        play.Host.StepSeconds(0.5f);
    }

    private static Item Outfit(string slot, string skin, string category = "outfit") => new()
    {
        LocalizationNameKey = category + "_" + skin + "_title",
        Icon = new SpriteAsset("art/rigs/pello/" + slot + "/" + skin, "", 1f, 1f, new SvgViewBox(0f, 0f, 1f, 1f)),
    };
}
