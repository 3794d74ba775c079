/*
 * Follows a message from PPLogger to the places it can end up: the log sink, a LogCapture buffer
 * and the clipboard. A CoreScope puts a memory sink in place and resets the logger's static
 * settings, so tests can raise the filter without affecting each other. Captures receive messages
 * between attaching and detaching, and the Logs component ties that to being enabled.
 */
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Logging;
using Pello.Platform.Services;

namespace Pello.Game.Tests.Core;

public class LoggingTests
{
    [Fact]
    public void OnlyErrorsAreWrittenExactlyAsGiven()
    {
        using var scope = new CoreScope();
        PPLogger.Debug("[LoadingManager] starting");
        PPLogger.Warning("[LoadingManager] slow");
        PPLogger.Log("[LoadingManager] plain");
        // The braces must come out untouched: the message is plain text, not a format string.
        PPLogger.Error("[LoadingManager] Service {0} failed");
        PPLogger.Log("[App] boom", LogLevel.Error);
        // A null message is written as an empty line and does not throw.
        PPLogger.Error(null);

        Assert.Equal(["[LoadingManager] Service {0} failed", "[App] boom", ""], scope.Logs.Lines);
        Assert.Empty(scope.Logs.Warnings);
    }

    [Fact]
    public void RaisedFilterDropsLowerLevels()
    {
        using var scope = new CoreScope();
        PPLogger.FilterLevel = LogLevel.Error;
        PPLogger.Log("w", LogLevel.Warning);
        PPLogger.Error("e");
        Assert.Equal(["e"], scope.Logs.Lines);
    }

    [Fact]
    public void CaptureAppendsTypeMessageAndStackTrace()
    {
        var capture = new LogCapture();
        // The entry is built from type, message and trace, and ends in a blank line that separates
        // it from the next.
        capture.Append(LogType.Warning, "m", "t");
        Assert.Equal("[Warning] m\nStack Trace:\nt\n\n", capture.logOutput);
    }

    [Fact]
    public void CaptureListensOnlyWhileAttached()
    {
        using var scope = new CoreScope();
        var capture = new LogCapture();
        capture.Attach();
        PPLogger.Error("[Test] one");
        capture.Detach();
        PPLogger.Error("[Test] two");

        Assert.StartsWith("[Error] [Test] one\nStack Trace:\n", capture.logOutput);
        Assert.DoesNotContain("two", capture.logOutput);
    }

    [Fact]
    public void LogsComponentCapturesWhileEnabledAndCopiesToTheClipboard()
    {
        using var scope = new CoreScope();
        var host = new HeadlessHost(new SceneCatalog().Register("Debug", s => s.CreateObject("Logs").AddComponent<Logs>()));
        host.Boot();
        // Boot and one step bring up the scene with its Logs component before it is looked up.
        host.Step();
        var logs = host.FindAll<Logs>()[0];
        PPLogger.Error("[Test] seen");
        // Deactivating the object ends the capture, but what was gathered stays available for
        // copying.
        logs.SceneObject.SetActive(false);
        PPLogger.Error("[Test] unseen");

        var clipboard = new MemoryClipboard();
        // The clipboard is static, so the earlier one is kept and put back in the finally block,
        // even if copying throws.
        var before = Clipboard.Current;
        Clipboard.Current = clipboard;
        try { logs.CopyToClipboard(); }
        finally { Clipboard.Current = before; }
        Assert.Contains("[Error] [Test] seen\n", clipboard.Text);
        Assert.DoesNotContain("unseen", clipboard.Text);
    }
}
