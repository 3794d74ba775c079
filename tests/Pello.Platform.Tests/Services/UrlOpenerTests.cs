/*
 * Checks which addresses UrlOpener passes to the system's open command and which it refuses with a
 * log line. RecordingLauncher stands in for the process launcher: it notes the program and
 * arguments and starts nothing, so the exact call can be inspected. Web links are accepted, and so
 * is mail to the one support address given to the constructor.
 */
using Pello.Platform.Services;

namespace Pello.Platform.Tests.Services;

[Collection(LogCollection.Name)]
public sealed class UrlOpenerTests
{
    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<(string Program, string[] Args)> Calls { get; } = new();

        public bool Start(string program, IReadOnlyList<string> arguments)
        {
            // The arguments are copied, so the record can't change if the caller reuses its list.
            Calls.Add((program, arguments.ToArray()));
            return true;
        }
    }

    [Theory]
    [InlineData("https://example.org/pello", "https://example.org/pello")]
    [InlineData("http://example.org/a?b=c&d=e#f", "http://example.org/a?b=c&d=e#f")]
    [InlineData("HTTPS://Example.org", "https://example.org/")]
    [InlineData("https://example.org/$(reboot);`id`", "https://example.org/$(reboot);%60id%60")]
    [InlineData("mailto:support@pello.example", "mailto:support@pello.example")]
    [InlineData("mailto:Support@Pello.Example?subject=Support&body=Please%20type", "mailto:Support@Pello.Example?subject=Support&body=Please%20type")]
    public void WebLinksAndSupportMailAreOpenedAsOneArgument(string url, string passed)
    {
        var launcher = new RecordingLauncher();
        Assert.True(new UrlOpener(launcher, "support@pello.example").Open(url));
        var call = Assert.Single(launcher.Calls);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", call.Program);
        // The whole address is a single argument, so characters such as & and ; can't split it.
        Assert.Equal(new[] { passed }, call.Args);
    }

    /// <summary>
    /// Mail to the support address is still refused when a second recipient is added after a comma
    /// or through bcc, or when the address is given only as a "to" field.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("example.org")]
    [InlineData("/etc/passwd")]
    [InlineData("../index.html")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/x")]
    [InlineData("steam://run/1")]
    [InlineData("https://")]
    [InlineData("https://exa mple.org")]
    [InlineData("https://example.org/\n--new-window")]
    [InlineData("-https://example.org")]
    [InlineData("mailto:someone@else.example")]
    [InlineData("mailto:support@pello.example,someone@else.example")]
    [InlineData("mailto:support@pello.example?bcc=someone@else.example")]
    [InlineData("mailto:?to=support@pello.example")]
    public void AnythingElseIsLoggedAndRefused(string url)
    {
        using var log = new LogCapture();
        var launcher = new RecordingLauncher();
        Assert.False(new UrlOpener(launcher, "support@pello.example").Open(url));
        Assert.Empty(launcher.Calls);
        Assert.Contains(log.Lines, l => l.StartsWith("[UrlOpener] Refused"));
    }
}
