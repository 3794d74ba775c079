using Pello;

/// <summary>
/// The song catalogue until the music studio arrives: the six starter songs and the thank-you song for rating the
/// game, all on the first album, the three songs of the win-target album, and the five album records. The profile
/// says which are owned and which is selected.
/// </summary>
/// <remarks>Main thread.</remarks>
public static partial class SongsManager
{
    public const string ClipFolder = "audio/songs/";

    private static readonly (string Id, string Name)[] StarterTitles =
    [
        ("8d98a1e1-60cf-4ca8-af84-b2188f3f22aa", "Morning Tea"),
        ("db87ec6e-2ae9-4acc-ab35-759e752ea8ca", "Lily Pond"),
        ("8135eba8-3ccc-4f60-a232-e98039cc4933", "Garden Path"),
        ("c6aaf7aa-2028-438d-86a6-cdffd8eae1d9", "Cloud Nap"),
        ("74ff99c5-e3a6-4077-bad6-3b4916e46d8e", "Rainy Window"),
        ("c1baed4d-c3e7-4a7e-a894-f3eeff4df3f5", "Little Lanterns"),
    ];

    /// <summary>The win-target reward album, in album order.</summary>
    private static readonly (string Id, string Name)[] RadiantHorizonsTitles =
    [
        ("3500a990-3f29-47c6-a3a7-56b980f92925", "First Light"),
        ("d405ca88-df06-4300-9a9c-db6535058938", "Golden Fields"),
        ("b8e3a59c-2c61-4f5a-89d2-70ef79bf5ba3", "Evening Glow"),
    ];

    /// <summary>The song a rating unlocks.</summary>
    public const string ReviewSongId = "3f6b2a8e-95d4-4c1e-b7a0-5e2d9c8f41a6";

    /// <summary>The album ids, by album value.</summary>
    public static readonly IReadOnlyDictionary<Enums.SongSets, string> SongSetToID = new Dictionary<Enums.SongSets, string>
    {
        [Enums.SongSets.MelodiesOfLife] = "50c36b9e-8307-40ca-85d7-a800999a3064",
        [Enums.SongSets.CelestialCadence] = "5e474101-cce7-4926-8223-a98ab248b7eb",
        [Enums.SongSets.BunnyBliss] = "12af83de-8c40-4f29-93e1-bce8eba4ecf6",
        [Enums.SongSets.MerryMoments] = "06661d25-311b-494d-8c5c-f7af93f4c7c2",
        [Enums.SongSets.RadiantHorizons] = "c81a5140-8a8f-4b33-a5d9-b20d0b4fcefc",
    };

    // Only the album a player can get so far has its name in the language tables.
    private static readonly (Enums.SongSets Set, string Title, string NameKey)[] AlbumTitles =
    [
        (Enums.SongSets.MelodiesOfLife, "Melodies of Life", ""),
        (Enums.SongSets.CelestialCadence, "Celestial Cadence", ""),
        (Enums.SongSets.BunnyBliss, "Bunny Bliss", ""),
        (Enums.SongSets.MerryMoments, "Merry Moments", ""),
        (Enums.SongSets.RadiantHorizons, "Radiant Horizons", "album_radiant_horizons"),
    ];

    /// <summary>Every song of the catalogue, in catalogue order.</summary>
    public static List<Song> Songs { get; private set; } = Catalogue();

    /// <summary>The albums, in the order of their values.</summary>
    public static List<SongSet> Sets { get; private set; } = Albums();

    public static Song? GetSongById(string? id) =>
        string.IsNullOrEmpty(id) ? null : Songs.Find(s => s.Id == id);

    public static string GetGuidFromSongSet(Enums.SongSets set) => SongSetToID[set];

    public static SongSet? GetSongSetByEnum(Enums.SongSets set) => Sets.Find(s => s._Set == set);

    public static Song? GetFirstSongInSet(Enums.SongSets set) => Songs.Find(s => s._Set == set);

    /// <summary>The songs of an album, in catalogue order.</summary>
    public static List<Song> GetSongsInSet(Enums.SongSets set) => Songs.FindAll(s => s._Set == set);

    /// <summary>Adds every song of the album the profile does not own yet, not yet heard; nothing without a profile.</summary>
    public static void AddAllSongsFromSetToInventory(Enums.SongSets set)
    {
        if (App.m_PlayerProfile is not { } profile) return;
        foreach (Song song in GetSongsInSet(set)) profile._SongsOwned.TryAdd(song.Id, 0);
    }

    /// <summary>True when the album has no songs or the profile owns all of them.</summary>
    public static bool AllSongsInSetOwned(Enums.SongSets set) => GetSongsInSet(set).TrueForAll(s => s.ItemIsOwned());

    /// <summary>The first song a rating unlocks, or null.</summary>
    public static Song? GetSongByReviewUsPurchaseType() => Songs.Find(s => s.PurchaseType == Enums.ItemPurchaseType.ReviewUs);

    /// <summary>The catalogue song the profile has selected, or null.</summary>
    public static Song? GetSelectedSong() => GetSongById(App.m_PlayerProfile?._SelectedSong);

    /// <summary>Whether shuffle play may pick the selected song.</summary>
    public static bool IsSongInShuffle() => GetSelectedSong()?.CanShuffle ?? false;

    /// <summary>Flips whether shuffle play may pick the selected song; nothing when the selection names no song.</summary>
    public static void SetSongInShuffle()
    {
        if (GetSelectedSong() is { } song) song.CanShuffle = !song.CanShuffle;
    }

    /// <summary>One entry per distinct producer name and pair of links, in catalogue order.</summary>
    public static List<(string Producer, string Video, string Streaming)> GetUniqueFeaturedArtistSongsInfo() =>
        Songs.Select(s => (s._ProducerName, s._YoutubeURL, s._SpotifyURL)).Distinct().ToList();

    internal static void ResetForTests(List<Song>? songs = null)
    {
        Songs = songs ?? Catalogue();
        Sets = Albums();
    }

    private static List<Song> Catalogue()
    {
        List<Song> songs = StarterTitles.Select(t => Make(t.Id, t.Name, Enums.ItemPurchaseType.Free)).ToList();
        songs.Add(Make(ReviewSongId, "Thank You Bloom", Enums.ItemPurchaseType.ReviewUs));
        // Not bought: the win target grants the album whole.
        songs.AddRange(RadiantHorizonsTitles.Select(t => Make(t.Id, t.Name, Enums.ItemPurchaseType.None, Enums.SongSets.RadiantHorizons)));
        return songs;
    }

    private static Song Make(string id, string name, Enums.ItemPurchaseType unlock, Enums.SongSets set = Enums.SongSets.MelodiesOfLife) => new()
    {
        Id = id,
        ItemName = name,
        PurchaseType = unlock,
        _Set = set,
        _ProducerName = "Pello Studio",
        _Clip = new AssetReference(ClipFolder + id),
    };

    private static List<SongSet> Albums() => AlbumTitles.Select(a => new SongSet
    {
        Id = SongSetToID[a.Set],
        ItemName = a.Title,
        LocalizationNameKey = a.NameKey,
        _Set = a.Set,
        LocalizationDescriptionKey = "got_song_pack_desc",
    }).ToList();
}
