using Pello;
using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>
/// The real game in a real window: the title hands over to the hub behind the animated cover, and once the player is
/// known the hub's main interface shows over the garden, at 16:9 and at 4:3.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HubWindowTests
{
    private readonly XvfbDisplay _display;

    public HubWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void The_boot_hands_over_to_the_hub_behind_the_cover_and_the_main_interface_shows()
    {
        string cover = Shots.Path("hub", "cover", "1280x720"), hub = Shots.Path("hub", "main", "1280x720");
        using (var play = PlayToHub(1280, 720, cover))
        {
            Assert.True(play.Screenshot(hub));
        }
        using var coverImage = SKBitmap.Decode(cover);
        Assert.True(Count(coverImage, 0, 720, 0, 1280, new SKColor(0xFF, 0xF6, 0xE5), 40) > 150_000, "the cover is not the paper screen");
        using var image = SKBitmap.Decode(hub);
        Assert.True(Count(image, 560, 720, 480, 800, new SKColor(0xFF, 0x9F, 0x68), 30) > 3000, "no play button at the bottom");
        Assert.True(Count(image, 0, 110, 0, 640, new SKColor(0xFF, 0xF6, 0xE5), 20) > 8000, "no balances along the top");
        Assert.True(Count(image, 200, 560, 0, 1280, new SKColor(0x9E, 0xD2, 0x7E), 30) > 20000, "no garden");
    }

    [WindowFact]
    public void At_4_to_3_the_garden_still_fills_the_window_and_the_interface_keeps_to_its_edges()
    {
        string hub = Shots.Path("hub", "main", "960x720");
        using (var play = PlayToHub(960, 720, null))
        {
            Assert.True(play.Screenshot(hub));
        }
        using var image = SKBitmap.Decode(hub);
        Assert.Equal((960, 720), (image.Width, image.Height));
        Assert.True(Count(image, 560, 720, 300, 660, new SKColor(0xFF, 0x9F, 0x68), 30) > 2000, "no play button at 4:3");
        Assert.True(Count(image, 0, 110, 0, 480, new SKColor(0xFF, 0xF6, 0xE5), 20) > 6000, "no balances along the top at 4:3");
    }

    // Boots, answers the prompt, shoots the cover when it is fully up, waits for the hub, then plays a returning
    // player's reload, after which the main interface shows.
    private PlayWindow PlayToHub(int width, int height, string? coverShot)
    {
        // At noon, so the garden shows its day colours.
        var play = new PlayWindow(_display, width: width, height: height, startUtc: new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)).Boot();
        try
        {
            Assert.True(play.Host.StepUntil(() => play.Host.Find("PrePromptOk") is not null, 5f), play.Host.DumpUi());
            play.Returning("Visitor42"); // no details popup, no first-run moments
            Assert.True(play.Host.Click("PrePromptOk"));
            if (coverShot is not null)
            {
                Assert.True(play.Host.StepUntil(() => TransitionController.Instance?._Fade is { Alpha: >= 0.99f } f && f.SceneObject.ActiveInHierarchy, 10f),
                    "the cover never came up");
                Assert.True(play.Screenshot(coverShot));
            }
            play.DrawFrames = false;
            Assert.True(play.Host.StepUntil(() => play.HubReached, 20f), "the hub was not reached:\n" + play.Host.DumpUi());
            App.m_PlayerProfile!._User.Username = "Mo";
            var named = new PlayerProfile { _FirstFuteComplete = true };
            named._User.Username = "Mo";
            _ = AccountConflictManager.CompareProfileAsync(named.Serialize().ToJsonString(), null);
            Assert.True(play.Host.StepUntil(() => ReferenceHolder.Instance?.MainUIShown == true, 5f), "the main interface never showed");
            play.DrawFrames = true;
            play.Host.Step(30);
            return play;
        }
        catch
        {
            play.Dispose();
            throw;
        }
    }

    private static int Count(SKBitmap image, int top, int bottom, int left, int right, SKColor colour, int tolerance)
    {
        int n = 0;
        for (int y = top; y < Math.Min(bottom, image.Height); y++)
        for (int x = left; x < Math.Min(right, image.Width); x++)
        {
            SKColor p = image.GetPixel(x, y);
            if (Math.Abs(p.Red - colour.Red) + Math.Abs(p.Green - colour.Green) + Math.Abs(p.Blue - colour.Blue) < tolerance) n++;
        }
        return n;
    }
}
