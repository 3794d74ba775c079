namespace Pello.ContentTools.Audio;

/// <summary>One song as written: its id (the catalogue's), title, tempo, key, chords and instruments.</summary>
/// <param name="Tonic">MIDI note of the key's tonic, around middle C.</param>
/// <param name="Chords">Scale degrees (0 = tonic) of the chord of each bar, repeated through the song.</param>
public sealed record SongPlan(string Id, string Title, int Bpm, int Tonic, int[] Chords, Instrument Lead, Instrument Backing, ulong Seed)
{
    /// <summary>The six songs every new player owns, in the order they are granted.</summary>
    public static IReadOnlyList<SongPlan> Starters { get; } =
    [
        new("8d98a1e1-60cf-4ca8-af84-b2188f3f22aa", "Morning Tea", 80, 65, [0, 5, 3, 4], Instrument.MusicBox, Instrument.Pluck, 11),
        new("db87ec6e-2ae9-4acc-ab35-759e752ea8ca", "Lily Pond", 72, 62, [0, 3, 0, 4], Instrument.Flute, Instrument.Marimba, 23),
        new("8135eba8-3ccc-4f60-a232-e98039cc4933", "Garden Path", 92, 67, [0, 4, 5, 3], Instrument.Marimba, Instrument.Pluck, 37),
        new("c6aaf7aa-2028-438d-86a6-cdffd8eae1d9", "Cloud Nap", 66, 60, [3, 0, 1, 4], Instrument.MusicBox, Instrument.Marimba, 41),
        new("74ff99c5-e3a6-4077-bad6-3b4916e46d8e", "Rainy Window", 76, 64, [5, 3, 0, 4], Instrument.Flute, Instrument.Pluck, 53),
        new("c1baed4d-c3e7-4a7e-a894-f3eeff4df3f5", "Little Lanterns", 88, 63, [0, 2, 3, 4], Instrument.Pluck, Instrument.MusicBox, 67),
    ];

    /// <summary>Songs a player unlocks later: the thank-you song for rating the game.</summary>
    public static IReadOnlyList<SongPlan> Unlockables { get; } =
    [
        new("3f6b2a8e-95d4-4c1e-b7a0-5e2d9c8f41a6", "Thank You Bloom", 84, 62, [0, 3, 4, 0], Instrument.MusicBox, Instrument.Marimba, 79),
    ];

    /// <summary>The "Radiant Horizons" album, the win-target reward: sunrise, midday and dusk.</summary>
    public static IReadOnlyList<SongPlan> RadiantHorizons { get; } =
    [
        new("3500a990-3f29-47c6-a3a7-56b980f92925", "First Light", 74, 62, [0, 3, 5, 4], Instrument.Flute, Instrument.MusicBox, 89),
        new("d405ca88-df06-4300-9a9c-db6535058938", "Golden Fields", 90, 66, [0, 5, 1, 4], Instrument.Marimba, Instrument.MusicBox, 97),
        new("b8e3a59c-2c61-4f5a-89d2-70ef79bf5ba3", "Evening Glow", 68, 61, [0, 2, 3, 4], Instrument.Pluck, Instrument.Marimba, 103),
    ];

    /// <summary>Seconds per 4/4 bar.</summary>
    public double BarSeconds => 240.0 / Bpm;
}
