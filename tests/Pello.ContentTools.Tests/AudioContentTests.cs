/*
 * Measures the generated sounds as raw samples and compares them with the shipped files by key.
 * The tests over real sounds share one lazy render, and the repeat test renders afresh to compare
 * against it; the last test tries the measuring code on a synthetic signal.
 */
using Pello.ContentTools.Audio;

namespace Pello.ContentTools.Tests;

public sealed class AudioContentTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<(string Key, float[] Samples)>> Rendered = new(() => AudioGenerator.RenderAll().ToList());

    [Fact]
    public void EveryRenderedSoundHasRoomToSpareAndNoHushWhereSoundIsDue()
    {
        foreach (var (key, samples) in Rendered.Value)
        {
            var stats = AudioStats.Of(samples, Voice.Rate);
            bool song = key.StartsWith(AudioGenerator.SongsFolder + "/", StringComparison.Ordinal);
            if (song) Assert.InRange(stats.Seconds, 60, 120);
            else Assert.InRange(stats.Seconds, 0.05, 0.999);
            Assert.True(stats.Peak is > 0.5f and < 0.9f, $"{key}: {stats}");
            Assert.True(stats.Rms > 0.05f, $"{key} is too quiet: {stats}");
            Assert.True(stats.LongestGap <= (song ? 1.0 : 0.25), $"{key} falls silent: {stats}");
        }
    }

    [Fact]
    public void TheRenderIsTheSameEveryTimeAndEveryKeyIsShipped()
    {
        var again = AudioGenerator.RenderAll().ToList();
        Assert.Equal(Rendered.Value.Select(r => r.Key), again.Select(r => r.Key));
        // The key comparison above has shown both lists to be equally long, so the index fits
        // both.
        for (int i = 0; i < again.Count; i++) Assert.True(Rendered.Value[i].Samples.AsSpan().SequenceEqual(again[i].Samples), again[i].Key);

        string assets = Path.Combine(ContentPaths.FindRepoRoot(), "assets");
        // Turns a path into a key: audio\sfx\Pop.ogg becomes audio/sfx/Pop, with the last four
        // characters cut.
        var shipped = Directory.GetFiles(Path.Combine(assets, "audio"), "*.ogg", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(assets, p).Replace('\\', '/')[..^4]).Order();
        Assert.Equal(again.Select(r => r.Key).Order(), shipped);
    }

    [Fact]
    public void TheStatsCatchAGapAndAClippedPeak()
    {
        var samples = new float[Voice.Rate];
        // One second of sine with its middle half silenced, so the longest gap is about 0.5 s. The
        // 1.2 set below lies in the sounding first quarter and leaves that gap alone.
        for (int i = 0; i < samples.Length; i++) samples[i] = i < Voice.Rate / 4 || i > Voice.Rate * 3 / 4 ? (float)Math.Sin(i * 0.1) : 0f;
        samples[10] = 1.2f;
        var stats = AudioStats.Of(samples, Voice.Rate);
        Assert.InRange(stats.LongestGap, 0.48, 0.51);
        Assert.Equal(1.2f, stats.Peak);
    }
}
