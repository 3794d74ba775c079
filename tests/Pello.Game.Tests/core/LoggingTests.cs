using Pello.Platform.Logging;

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
        PPLogger.Error("[LoadingManager] Service {0} failed");
        PPLogger.Log("[App] boom", LogLevel.Error);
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
}
