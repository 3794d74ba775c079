namespace Pello.ContentTools.Audio;

/// <summary>
/// Renders every sound effect and song and writes them as Ogg Vorbis under the assets folder
/// ("audio/sfx/NAME.ogg", "audio/songs/ID.ogg"), then decodes each file again and reports its numbers.
/// </summary>
public static class AudioGenerator
{
    public const ulong Seed = 0x5EEDA0D10UL;

    public const string EffectsFolder = "audio/sfx";

    public const string SongsFolder = "audio/songs";

    /// <summary>Every sound the game ships, rendered but not encoded: (asset key, samples).</summary>
    public static IEnumerable<(string Key, float[] Samples)> RenderAll()
    {
        int index = 0;
        foreach (var (name, make) in SoundEffectRecipes.All)
        {
            var track = make(ContentRandom.For(Seed, "sfx", index++)).TrimTail().Normalize(SoundEffectRecipes.Peak);
            yield return ($"{EffectsFolder}/{name}", track.Samples);
        }
        foreach (var plan in SongPlan.Starters.Concat(SongPlan.Unlockables).Concat(SongPlan.RadiantHorizons).Concat(SongPlan.Catalogue)) yield return ($"{SongsFolder}/{plan.Id}", SongComposer.Render(plan).Samples);
    }

    /// <summary>Writes everything; returns one report line per file (stats as decoded back from the file).</summary>
    public static IReadOnlyList<string> GenerateAll(string assetsDir)
    {
        var report = new List<string>();
        int serial = 1;
        foreach (var (key, samples) in RenderAll())
        {
            string path = Path.Combine(assetsDir, key.Replace('/', Path.DirectorySeparatorChar) + ".ogg");
            bool song = key.StartsWith(SongsFolder, StringComparison.Ordinal);
            OggEncoder.Encode(samples, Voice.Rate, song ? 1 : 3, serial++, path);
            var decoded = OggEncoder.Decode(path, out int rate);
            var stats = AudioStats.Of(decoded, rate);
            string warn = stats.Peak >= 0.99f ? "  CLIPS" : stats.LongestGap > (song ? 1.0 : 0.25) ? "  GAP" : "";
            report.Add($"{key,-52} {new FileInfo(path).Length / 1024,5} KB {stats}{warn}");
        }
        return report;
    }
}
