using Pello;
using Pello.Platform.Logging;
using Pello.Platform.Timing;

namespace Pello.Game.Tests.Core;

/// <summary>Installs a fake clock, a memory log and empty seams for one test, and puts the previous ones back.</summary>
public sealed class CoreScope : IDisposable
{
    private readonly ILogSink _previousSink = Log.Sink;

    public CoreScope()
    {
        GameClock.Current = Clock;
        Log.Sink = Logs;
        ClearSeams();
    }

    /// <summary>Local time 2026-03-14 10:00:00 (UTC+1).</summary>
    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 14, 9, 0, 0), TimeSpan.FromHours(1));

    public MemoryLogSink Logs { get; } = new();

    public void Dispose()
    {
        GameClock.Current = SystemClock.Instance;
        Log.Sink = _previousSink;
        PPLogger.FilterLevel = LogLevel.Info;
        ClearSeams();
        CoreHooks.UseProfile();
    }

    private static void ClearSeams()
    {
        CoreHooks.CurrentLuckyBox = null;
        CoreHooks.IncrementPlayerCurrency = null;
        CoreHooks.RecordActivityStep = null;
        HubRegistry.Current = null;
        ActivityService.Current = null;
        Services.Analytics.Analytics.Backend = null;
        Services.Analytics.Analytics.ContextProperties = null;
        Services.Analytics.Analytics.ApplicationExists = null;
        LocalSaveFunctions.Configure(null);
        CloudSaveFunctions.Configure(null, null);
    }
}
