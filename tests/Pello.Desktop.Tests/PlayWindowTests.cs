using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>Plays the game in a real window as a new player would.</summary>
[Collection(WindowCollection.Name)]
public sealed class PlayWindowTests
{
    private readonly XvfbDisplay _display;

    public PlayWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void A_new_player_answers_the_notification_prompt_with_a_click_and_reaches_the_hub()
    {
        using var play = new PlayWindow(_display, startUtc: new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)).Boot(); // noon: the garden in its day colours

        Assert.True(play.Host.StepUntil(() => play.Host.Find("PrePromptOk") is not null, 5f), "no notification prompt:\n" + play.Host.DumpUi());
        Assert.True(play.Screenshot(Shots.Path("newplayer", "first-launch")));
        Assert.True(play.Host.Click("PrePromptOk"));
        play.DrawFrames = false; // the fade to the hub is not looked at
        Assert.True(play.Host.StepUntil(() => play.HubReached, 20f), "the hub was not reached:\n" + play.Host.DumpUi());
        // A new player's details popup first: language, then the outfit (the name comes by itself).
        Assert.True(play.Host.StepUntil(() => play.Host.Find("LanguageContinue") is not null, 5f), play.Host.DumpUi());
        play.Host.Step(30);
        Assert.True(play.Host.Click("LanguageContinue"));
        Assert.True(play.Host.StepUntil(() => play.Host.Find("OutfitConfirm") is not null, 2f));
        play.Host.Step(20);
        Assert.True(play.Host.Click("EverydayWear"));
        Assert.True(play.Host.Click("OutfitConfirm"));
        play.DrawFrames = true;
        play.Host.Step(60);
        var hub = Shots.Path("newplayer", "hub");
        Assert.True(play.Screenshot(hub));

        Assert.Null(play.Host.Find("PrePromptOk"));
        Assert.NotNull(play.Host.Find("Background_Garden")); // the world's garden, under the interface
        using var image = SKBitmap.Decode(hub);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // The garden's grass across the lower half.
        var grass = new SKColor(0x9E, 0xD2, 0x7E);
        int green = 0;
        for (int y = 440; y < 600; y += 2)
        for (int x = 0; x < 1280; x += 2)
            if (Nearest(image.GetPixel(x, y), grass) == grass) green++;
        Assert.True(green > 5000, $"only {green} grass pixels");
    }

    // The colour itself when the pixel is within a small distance of it, so antialiasing and blending do not matter.
    private static SKColor Nearest(SKColor pixel, SKColor colour) =>
        Math.Abs(pixel.Red - colour.Red) + Math.Abs(pixel.Green - colour.Green) + Math.Abs(pixel.Blue - colour.Blue) < 30 ? colour : pixel;
}
