using System.Diagnostics;
using System.Globalization;
using Pello.Platform.Assets;

namespace Pello.Benchmarks;

/// <summary>
/// Cost of a stat rise with the whole shipped catalogue registered (the tracker re-checks every watching step), and
/// of the start-up hand-over (restore marks, register, sort); each against a bare loop over the same activities.
/// </summary>
public static class ActivitiesBench
{
    private const int Rounds = 7;

    public static int Run()
    {
        string root = AssetRoot.Locate() ?? throw new InvalidOperationException("no assets folder");
        List<ActivityData> catalogue = ActivityCatalogue.Load(new AssetStore(root, loadInBackground: false));
        var profile = new PlayerProfile();
        App.m_PlayerProfile = profile;
        foreach (ActivityData a in catalogue.Take(10)) profile.ActivityStepCompletion[a.Id] = [a.steps[0].id];
        var manager = new ActivityManager(catalogue);
        ActivityService.Current = manager;
        manager.Initialize();
        Console.WriteLine($"activities: {catalogue.Count}");
        int sink = 0;

        // A rise of a watched stat below its next milestone: what every won game costs.
        void Rise() => profile._GameTracker.IncrementStat(StatType.TileMatchCarrots);
        void BareRise() { foreach (ActivityData a in catalogue) sink += a.steps.Count; }
        Report("stat rise", Rise, BareRise, 20000);

        void Startup()
        {
            var fresh = new ActivityManager(catalogue);
            var tracker = profile._GameTracker;
            tracker.ActivityAssociations.Clear();
            fresh.Initialize();
            sink += fresh.allActivities.Count;
        }
        void BareStartup() { sink += catalogue.Select(a => a.steps.Count).ToList().Count; }
        Report("start-up restore + sort", Startup, BareStartup, 2000);
        Console.WriteLine($"  ({sink & 0})");
        return 0;
    }

    /// <summary>Median of seven rounds of each, after a tenth as many warm-up runs; prints both and their ratio.</summary>
    internal static void Report(string what, Action work, Action bare, int iterations)
    {
        for (int i = 0; i < iterations / 10; i++) { work(); bare(); }
        var w = new double[Rounds];
        var b = new double[Rounds];
        for (int r = 0; r < Rounds; r++)
        {
            w[r] = Measure(work, iterations);
            b[r] = Measure(bare, iterations);
        }
        Array.Sort(w);
        Array.Sort(b);
        double mw = w[Rounds / 2], mb = b[Rounds / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what}: {mw:F4} ms; bare loop {mb:F4} ms; ratio {mw / mb:F1}"));
    }

    private static double Measure(Action action, int iterations)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < iterations; i++) action();
        return watch.Elapsed.TotalMilliseconds / iterations;
    }
}
