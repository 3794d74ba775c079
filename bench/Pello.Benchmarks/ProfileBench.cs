/*
 * Builds one full profile, then times turning it into compact JSON text and reading that text
 * back. Both directions go through the same measuring method, which warms the code up and returns
 * a median in milliseconds; the report multiplies by 1,000 to show microseconds.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace Pello.Benchmarks;

/// <summary>Cost of writing and reading a late-game profile (every collection and stat filled).</summary>
public static class ProfileBench
{
    private const int Warmup = 500;
    private const int Iterations = 5000;

    public static int Run()
    {
        PlayerProfile profile = Pello.Game.Tests.Profile.LateGameProfile.Build(GameClock.Now);
        App.m_PlayerProfile = profile;
        string text = profile.Serialize().ToCompactString();
        Console.WriteLine($"late-game profile: {text.Length:N0} characters");

        double write = Measure(() => profile.Serialize().ToCompactString());
        // Parses the text again and fills a new profile on each call, so nothing read earlier is
        // reused.
        double read = Measure(() =>
        {
            var copy = new PlayerProfile();
            copy.Deserialize(JsonNode.Parse(text));
        });
        Console.WriteLine($"serialize (document + compact text): {write * 1000:F1} us per profile");
        Console.WriteLine($"parse (text + new profile + read):   {read * 1000:F1} us per profile");
        return 0;
    }

    // Milliseconds per call, the median of five rounds.
    private static double Measure(Action action)
    {
        for (int i = 0; i < Warmup; i++) action();
        var rounds = new double[5];
        for (int r = 0; r < rounds.Length; r++)
        {
            var watch = Stopwatch.StartNew();
            // Each of the five rounds makes 5,000 / 5 = 1,000 calls.
            for (int i = 0; i < Iterations / rounds.Length; i++) action();
            rounds[r] = watch.Elapsed.TotalMilliseconds / (Iterations / rounds.Length);
        }
        // After sorting, index 5 / 2 = 2 is the middle round, so a single round upset by other
        // work on the machine does not move the result.
        Array.Sort(rounds);
        return rounds[rounds.Length / 2];
    }
}
