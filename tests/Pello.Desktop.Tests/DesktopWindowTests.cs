/*
 * Runs the desktop program as its own process with command-line options, then judges it by exit
 * code, by the text in Errors and by the pixels of the screenshot it leaves. The tests expect code
 * 0 from a good run, 1 from a bad option or an unwritable screenshot, and 2 when no display can be
 * reached. Load opens a picture and vouches for its size, and Count and AssertNotBlank then look
 * for expected colours in it. xUnit builds a new instance per test, so each gets its own temporary
 * folder, which Dispose removes.
 */
using SkiaSharp;

namespace Pello.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class DesktopWindowTests : IDisposable
{
    private readonly XvfbDisplay _display;
    private readonly string _dir = Directory.CreateTempSubdirectory("pello-window-").FullName;

    public DesktopWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void The_first_launch_draws_the_title_screen_with_the_notification_pre_prompt()
    {
        // Nothing here creates the "shots" folder, so the test also needs it to be made during the
        // run.
        var shot = Path.Combine(_dir, "shots", "frame.png");

        var run = DesktopProcess.Run(_display.Display, "--frames", "30", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        using var image = Load(shot, run);
        AssertNotBlank(image);
        // The title is drawn in the outline brown near the top.
        Assert.True(Count(image, 0, 200, 400, 880, new SKColor(0x5B, 0x3A, 0x29), 30) > 1000, "no title ink at the top");
        // The pre-prompt's paper panel covers the middle of the screen.
        Assert.True(Count(image, 300, 420, 400, 880, new SKColor(0xFF, 0xF6, 0xE5), 20) > 20000, "no panel in the middle");
    }

    [WindowFact]
    public void The_first_frame_on_screen_already_shows_the_title()
    {
        var shot = Path.Combine(_dir, "shots", "first.png");

        var run = DesktopProcess.Run(_display.Display, "--frames", "1", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("[Boot] First frame on screen", run.Errors);
        using var image = Load(shot, run);
        Assert.True(Count(image, 0, 200, 400, 880, new SKColor(0x5B, 0x3A, 0x29), 30) > 1000, "no title ink on the first frame");
    }

    [WindowFact]
    public void A_second_launch_goes_on_to_the_hub_and_says_when_it_can_be_played()
    {
        // Both runs name this folder, which is what makes the second one a returning player's
        // launch.
        var data = Path.Combine(_dir, "data");
        var shot = Path.Combine(_dir, "shots", "hub.png");
        Assert.Equal(0, DesktopProcess.Run(_display.Display, "--frames", "5", "--data-dir", data).ExitCode);

        var run = DesktopProcess.Run(_display.Display, "--frames", "420", "--screenshot", shot, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("[Boot] Hub interactive", run.Errors);
        using var image = Load(shot, run);
        AssertNotBlank(image);
        // The player never finished the first launch's onboarding, so the hub greets them with its language panel:
        // the paper panel across the middle of the (dimmed) garden.
        Assert.True(Count(image, 200, 520, 300, 980, new SKColor(0xFF, 0xF6, 0xE5), 30) > 20000, "no language panel over the hub");
    }

    /// <summary>
    /// The size check matters to the callers: their Count rectangles are fixed pixel positions in a
    /// 1280x720 picture. The caller owns the returned bitmap and disposes it.
    /// </summary>
    private static SKBitmap Load(string shot, DesktopProcess.Outcome run)
    {
        Assert.True(File.Exists(shot), run.ToString());
        var image = SKBitmap.Decode(shot);
        Assert.NotNull(image);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        return image;
    }

    /// <summary>
    /// Looks at every second pixel both ways, 640 x 360 = 230,400 samples at 1280x720. A flat fill
    /// gives one colour, and a frame needs at least 201 to pass.
    /// </summary>
    private static void AssertNotBlank(SKBitmap image)
    {
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < image.Height; y += 2)
        for (var x = 0; x < image.Width; x += 2)
            colours.Add(image.GetPixel(x, y));
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame looks blank");
    }

    /// <summary>
    /// Top and left are included, bottom and right are not, and the rectangle must lie inside the
    /// image. The title area, rows 0-199 by columns 400-879, holds 96,000 pixels, so its threshold
    /// of 1000 asks for just over one percent.
    /// </summary>
    private static int Count(SKBitmap image, int top, int bottom, int left, int right, SKColor colour, int tolerance)
    {
        var n = 0;
        for (var y = top; y < bottom; y++)
        for (var x = left; x < right; x++)
            if (Distance(image.GetPixel(x, y), colour) < tolerance) n++;
        return n;
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_is_an_error()
    {
        // A regular file stands where the path needs a folder, so the screenshot can't be created
        // beneath it.
        var blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "not a folder");

        var run = DesktopProcess.Run(_display.Display, "--frames", "2", "--screenshot", Path.Combine(blocker, "shot.png"));

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("screenshot", run.Errors, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Without_a_display_it_says_so_and_exits_with_code_2()
    {
        var run = DesktopProcess.Run(null, "--frames", "1");

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("display", run.Errors, StringComparison.OrdinalIgnoreCase);
    }

    [WindowFact]
    public void On_a_small_screen_the_first_window_opens_smaller_with_the_same_shape()
    {
        using var small = XvfbDisplay.StartPrivate("1024x768x24");
        var shot = Path.Combine(_dir, "shots", "small.png");

        var run = DesktopProcess.Run(small.Display, "--frames", "5", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Load would reject this picture, since it insists on 1280x720. At 16:9 a window 1024 wide
        // is 576 high, so width is the tight limit here.
        using var image = SKBitmap.Decode(shot);
        Assert.NotNull(image);
        Assert.True(image.Width <= 1024 && image.Height <= 768, $"{image.Width}x{image.Height} does not fit 1024x768");
        Assert.InRange(image.Width / (double)image.Height, 16 / 9.0 - 0.01, 16 / 9.0 + 0.01);
        Assert.True(image.Width >= 900, $"{image.Width} px wide: smaller than it needs to be");
        AssertNotBlank(image);
    }

    /// <summary>
    /// The number is the first from 4100 to 4199 without an X socket file, and First throws if all
    /// hundred exist. The message must quote the display that was tried.
    /// </summary>
    [Fact]
    public void With_a_display_that_no_server_answers_it_says_so_and_exits_with_code_2()
    {
        // A display number nothing listens on here.
        string display = ":" + Enumerable.Range(4100, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));

        var run = DesktopProcess.Run(display, "--frames", "1");

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains($"\"{display}\" named by DISPLAY could not be reached", run.Errors);
    }

    [Fact]
    public void Bad_options_print_the_usage_and_exit_with_code_1()
    {
        // There is no display either, so getting code 1 rather than 2 shows that the options are
        // judged first.
        var run = DesktopProcess.Run(null, "--frames", "many");

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("usage:", run.Errors);
    }

    /// <summary>
    /// Sums the channel differences and ignores alpha, giving 0 to 765. A colour off by 10 in each
    /// channel is 30 away, which Count with tolerance 30 leaves out because it compares with
    /// less-than.
    /// </summary>
    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    public void Dispose() => Directory.Delete(_dir, true);
}
