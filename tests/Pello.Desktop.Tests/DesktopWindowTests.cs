using SkiaSharp;

namespace Pello.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class DesktopWindowTests : IDisposable
{
    private readonly XvfbDisplay _display;
    private readonly string _dir = Directory.CreateTempSubdirectory("pello-window-").FullName;

    public DesktopWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void Draws_the_placeholder_scene_into_a_1280_by_720_window()
    {
        var shot = Path.Combine(_dir, "shots", "frame.png");

        var run = DesktopProcess.Run(_display.Display, "--frames", "30", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), run.ToString());
        using var image = SKBitmap.Decode(shot);
        Assert.NotNull(image);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        var colours = new HashSet<SKColor>();
        for (var y = 0; y < image.Height; y += 2)
        for (var x = 0; x < image.Width; x += 2)
            colours.Add(image.GetPixel(x, y));
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame looks blank");

        // Pello stands in the middle: most of the centre differs from the sky at the edge at the same height.
        var background = image.GetPixel(4, 330);
        var differing = 0;
        for (var y = 280; y < 380; y++)
        for (var x = 590; x < 690; x++)
            if (Distance(image.GetPixel(x, y), background) > 40) differing++;
        Assert.True(differing > 5000, $"only {differing} of 10000 centre pixels differ from the background");

        // The title is drawn in the outline brown near the top.
        var brown = new SKColor(0x5B, 0x3A, 0x29);
        var titleInk = 0;
        for (var y = 0; y < 200; y++)
        for (var x = 400; x < 880; x++)
            if (Distance(image.GetPixel(x, y), brown) < 30) titleInk++;
        Assert.True(titleInk > 1000, $"only {titleInk} brown pixels where the title is");
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_is_an_error()
    {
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

    [Fact]
    public void Bad_options_print_the_usage_and_exit_with_code_1()
    {
        var run = DesktopProcess.Run(null, "--frames", "many");

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("usage:", run.Errors);
    }

    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    public void Dispose() => Directory.Delete(_dir, true);
}
