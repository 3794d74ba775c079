/*
 * Checks both outcomes of LaunchOptions.Parse: good arguments give options and a null error, wrong
 * ones give null options and a message.
 */
namespace Pello.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        var options = LaunchOptions.Parse(
            ["--frames", "30", "--screenshot", "/tmp/a b.png", "--data-dir", "/tmp/pello", "--offline"], out var error);

        Assert.Null(error);
        // The comparison is by value, and the path with a space must survive as one argument.
        Assert.Equal(new LaunchOptions { Frames = 30, ScreenshotPath = "/tmp/a b.png", DataDir = "/tmp/pello", Offline = true }, options);
    }

    [Fact]
    public void No_options_run_until_closed()
    {
        Assert.Equal(new LaunchOptions(), LaunchOptions.Parse([], out _));
    }

    /// <summary>
    /// A frame count must be a whole number above zero, and "--frames --offline" shows that a
    /// following option does not count as its value.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "--offline")]
    [InlineData("--screenshot")]
    [InlineData("--data-dir")]
    [InlineData("--fullscreen")]
    public void Wrong_options_are_refused_with_a_message(params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
