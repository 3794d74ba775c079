using Pello;

/// <summary>
/// The song catalogue until the music studio arrives: the six starter songs, found by id. The profile says which are
/// owned and which is selected.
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

    /// <summary>Every song of the catalogue, in catalogue order.</summary>
    public static List<Song> Songs { get; private set; } = Starter();

    public static Song? GetSongById(string? id) =>
        string.IsNullOrEmpty(id) ? null : Songs.Find(s => s.Id == id);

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

    internal static void ResetForTests(List<Song>? songs = null) => Songs = songs ?? Starter();

    private static List<Song> Starter() => StarterTitles.Select(t => new Song
    {
        Id = t.Id,
        ItemName = t.Name,
        _ProducerName = "Pello Studio",
        _Clip = new AssetReference(ClipFolder + t.Id),
    }).ToList();
}
