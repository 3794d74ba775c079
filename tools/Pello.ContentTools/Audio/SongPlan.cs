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

    /// <summary>The rest of the catalogue: the first album's share, ad and daily-gift songs, the two albums sold whole and the winter album.</summary>
    public static IReadOnlyList<SongPlan> Catalogue { get; } =
    [
        new("a7c4e2d1-5b3f-4e8a-9c6d-2f1b0e7a8c45", "Pass It On", 96, 64, [0, 4, 5, 3], Instrument.Marimba, Instrument.Pluck, 109),
        new("e2b7f0c9-4d1a-4b6e-8f3c-7a9d5e2c1b08", "Honey Breeze", 86, 65, [0, 3, 4, 4], Instrument.Flute, Instrument.Pluck, 113),
        new("5c9e1a7b-2f4d-4c8e-b1a6-9d3f7e0b2c64", "Sleepy Acorns", 64, 60, [0, 5, 3, 4], Instrument.MusicBox, Instrument.Marimba, 127),
        new("16b092cf-e2ba-4fc6-bf22-f5fc8b15db57", "Ribbon Morning", 90, 67, [0, 3, 0, 4], Instrument.Pluck, Instrument.MusicBox, 131),
        new("8f0f32cd-1b07-43f7-b8fe-bc84b29b4462", "Ice Cafe", 78, 63, [0, 5, 1, 4], Instrument.MusicBox, Instrument.Pluck, 137),
        new("36374b25-c555-46f8-bc94-2997dbbecaa6", "Sweet Dance", 100, 65, [0, 4, 5, 4], Instrument.Marimba, Instrument.MusicBox, 139),
        new("1274ba1c-3ca1-4141-bb10-f76a0e2dfe64", "Sweet Heart", 72, 62, [0, 5, 3, 4], Instrument.Flute, Instrument.MusicBox, 149),
        new("14a5e034-9ba8-4a5f-8d81-5c91e75dfd9d", "Special Gift", 84, 64, [3, 4, 0, 5], Instrument.MusicBox, Instrument.Marimba, 151),
        new("87149487-4bd3-4e8d-be4c-f84a13656bf9", "Ocean Breeze", 70, 61, [0, 3, 5, 4], Instrument.Flute, Instrument.Pluck, 157),
        new("73adf41b-1425-4655-81c2-8e04f4019590", "First Snow", 66, 62, [0, 5, 3, 4], Instrument.MusicBox, Instrument.Pluck, 163),
        new("d33fb502-278d-40af-9d19-790ffff47701", "Reindeer Smile", 94, 65, [0, 4, 0, 5], Instrument.Marimba, Instrument.MusicBox, 167),
        new("3d1602eb-6877-4ec8-b15c-8fd7621d462b", "Merry Christmas", 88, 64, [0, 3, 4, 0], Instrument.Pluck, Instrument.MusicBox, 173),
        new("6ff41b14-ae0f-4445-b020-ac911dde72cb", "Snow Queen's Kiss", 68, 60, [5, 3, 0, 4], Instrument.Flute, Instrument.MusicBox, 179),
    ];

    /// <summary>Seconds per 4/4 bar.</summary>
    public double BarSeconds => 240.0 / Bpm;
}
