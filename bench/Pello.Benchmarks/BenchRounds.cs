using System.Diagnostics;

namespace Pello.Benchmarks;

/// <summary>
/// The timing every "against a bare loop" bench shares: rounds of calls per case, the cases taken in turn inside each
/// round so a drift of the machine hits all of them alike, and the median round per case.
/// </summary>
internal static class BenchRounds
{
    /// <summary>Median milliseconds per call of each case, in the order given.</summary>
    public static double[] Medians(int rounds, int perRound, params Action[] cases)
    {
        var times = new double[cases.Length][];
        for (int c = 0; c < cases.Length; c++) times[c] = new double[rounds];
        for (int r = 0; r < rounds; r++)
            for (int c = 0; c < cases.Length; c++) times[c][r] = PerCall(cases[c], perRound);
        var medians = new double[cases.Length];
        for (int c = 0; c < cases.Length; c++)
        {
            Array.Sort(times[c]);
            medians[c] = times[c][rounds / 2];
        }
        return medians;
    }

    /// <summary>Milliseconds per call over one round of <paramref name="perRound"/> calls.</summary>
    public static double PerCall(Action action, int perRound)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < perRound; i++) action();
        return watch.Elapsed.TotalMilliseconds / perRound;
    }
}
