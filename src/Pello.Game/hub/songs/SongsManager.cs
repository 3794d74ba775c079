using Pello;
using Pello.Platform.Assets;

/// <summary>
/// The song catalogue: the songs and the five albums read from "definitions/songs/", ownership and selection over the
/// player profile, the unlock-way order the studio shows, and the shuffle flags with their file (SongsManager.Shuffle).
/// The catalogue is read on first use from the game's asset store and the shuffle flags restored once with it.
/// </summary>
/// <remarks>Main thread.</remarks>
public static partial class SongsManager
{
    public const string ClipFolder = "audio/songs/";

    /// <summary>The atlas of the cassette icons, for a record that names none.</summary>
    public const string CasetteAtlas = "art/studio/casettes";

    /// <summary>How an album is unlocked as a whole.</summary>
    public enum UnlockType
    {
        /// <summary>Not sold as a whole: its songs unlock one by one.</summary>
        None = 0,
        /// <summary>Bought for gold notes in the studio.</summary>
        Buy = 1,
        /// <summary>Won through win streaks.</summary>
        Streak = 2,
    }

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

    private static List<Song>? _songs;
    private static List<SongSet>? _sets;

    /// <summary>Every song of the catalogue, in catalogue order.</summary>
    public static List<Song> Songs
    {
        get
        {
            EnsureLoaded();
            return _songs!;
        }
    }

    /// <summary>The albums, in the order of their values.</summary>
    public static List<SongSet> Sets
    {
        get
        {
            EnsureLoaded();
            return _sets!;
        }
    }

    public static Song? GetSongById(string? id) =>
        string.IsNullOrEmpty(id) ? null : Songs.Find(s => s.Id == id);

    public static string GetGuidFromSongSet(Enums.SongSets set) => SongSetToID[set];

    public static SongSet? GetSongSetById(string? id) => string.IsNullOrEmpty(id) ? null : Sets.Find(s => s.Id == id);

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

    public static bool AreAllSongsOwned() => Songs.TrueForAll(s => s.ItemIsOwned());

    /// <summary>True when every gachapon song is owned (also when there is none).</summary>
    public static bool AreAllSongsOwnedInLuckyBox() =>
        Songs.TrueForAll(s => s.PurchaseType != Enums.ItemPurchaseType.LuckyBox || s.ItemIsOwned());

    public static bool ItemIsOwnedById(string? id) => GetSongById(id)?.ItemIsOwned() ?? false;

    /// <summary>The first song a rating unlocks, or null.</summary>
    public static Song? GetSongByReviewUsPurchaseType() => Songs.Find(s => s.PurchaseType == Enums.ItemPurchaseType.ReviewUs);

    /// <summary>The first song sharing the game unlocks, or null.</summary>
    public static Song? GetSongByShareUsPurchaseType() => Songs.Find(s => s.PurchaseType == Enums.ItemPurchaseType.ShareGame);

    /// <summary>The catalogue song the profile has selected, or null.</summary>
    public static Song? GetSelectedSong() => GetSongById(App.m_PlayerProfile?._SelectedSong);

    /// <summary>The first prize song, in prize order, that is in the catalogue and not owned yet; null when there is none.</summary>
    public static Song? GetFirstUnownedSongFromEnum()
    {
        foreach (Enums.Songs value in Enum.GetValues<Enums.Songs>().Order())
            if (GetSongById(Enums.GetGuidFromSong(value)) is { } song && !song.ItemIsOwned()) return song;
        return null;
    }

    /// <summary>One entry per distinct producer name and pair of links, in catalogue order.</summary>
    public static List<(string Producer, string Video, string Streaming)> GetUniqueFeaturedArtistSongsInfo() =>
        Songs.Select(s => (s._ProducerName, s._YoutubeURL, s._SpotifyURL)).Distinct().ToList();

    /// <summary>
    /// Where a not-owned song's unlock way puts it: review, share, ad, daily gift, gachapon, then every other way.
    /// </summary>
    public static int UnlockRank(Enums.ItemPurchaseType way) => way switch
    {
        Enums.ItemPurchaseType.ReviewUs => 0,
        Enums.ItemPurchaseType.ShareGame => 1,
        Enums.ItemPurchaseType.RV => 2,
        Enums.ItemPurchaseType.DailyGift => 3,
        Enums.ItemPurchaseType.LuckyBox => 4,
        _ => 5,
    };

    /// <summary>The items by unlock rank, then by unlock-way value; equal ones keep their order.</summary>
    public static List<T> OrderByUnlockWay<T>(IEnumerable<T> items, Func<T, Song?> song) =>
        items.OrderBy(i => UnlockRank(Way(song(i)))).ThenBy(i => (int)Way(song(i))).ToList();

    /// <summary>Keeps the first album's songs alone, in unlock-way order (nothing calls it; the studio orders its own cassettes).</summary>
    public static void OrganizeUnlockedSongs() =>
        _songs = OrderByUnlockWay(GetSongsInSet(Enums.SongSets.MelodiesOfLife), s => s);

    /// <summary>Replaces the catalogue (tests, benches); null reads the shipped one again on next use.</summary>
    internal static void ResetForTests(List<Song>? songs = null, List<SongSet>? sets = null)
    {
        ShuffleFilePath = null;
        _songs = songs;
        _sets = sets ?? (songs is null ? null : [.. ReadShipped().Sets]);
        if (_songs is not null) _songs.ForEach(s => s.atlasAddress = s.atlasAddress.Length > 0 ? s.atlasAddress : CasetteAtlas);
    }

    private static Enums.ItemPurchaseType Way(Song? song) => song?.PurchaseType ?? Enums.ItemPurchaseType.None;

    private static void EnsureLoaded()
    {
        if (_songs is not null && _sets is not null) return;
        SongCatalogueReader.Catalogue shipped = ReadShipped();
        _songs ??= [.. shipped.Songs];
        _sets ??= [.. shipped.Sets];
        LoadAllItemsFromFile();
    }

    // The game's store; a store without the catalogue files (a test's own folder) gives way to the shipped assets.
    private static SongCatalogueReader.Catalogue ReadShipped()
    {
        AssetStore? store = new[] { ServiceRoot.Current.Assets, HubAssets.Store }.FirstOrDefault(HoldsCatalogue);
        if (store is null && AssetRoot.Locate(quiet: true) is { } root) store = new AssetStore(root, loadInBackground: false);
        if (store is null)
        {
            PPLogger.Error("[Songs] No asset store to read the song catalogue from.");
            return new SongCatalogueReader.Catalogue([], [], []);
        }
        return SongCatalogueReader.Load(store);
    }

    private static bool HoldsCatalogue(AssetStore? store) =>
        store is not null && File.Exists(Path.Combine(store.RootPath, SongCatalogueReader.SongsKey.Replace('/', Path.DirectorySeparatorChar) + ".json"));
}
