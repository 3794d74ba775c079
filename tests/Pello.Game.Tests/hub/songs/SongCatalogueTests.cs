/*
 * Tests the song catalogue: first the shipped data, then the queries, credits, ordering and mood
 * colours. Most tests replace the static catalogue through SongsManager.ResetForTests with small
 * songs made by S, and ownership is read from the current profile that ProfileScope creates.
 * Called without arguments, the reset brings back the shipped songs, which the first test checks
 * down to loading each sprite and clip.
 */
using Pello.Game.Tests.Profile;
using Pello.Platform.Assets;

namespace Pello.Game.Tests.Hub.Songs;

public class SongCatalogueTests
{
    /// <summary>
    /// The defaults put a free song in MelodiesOfLife, so a test names just what matters to it. The
    /// ID doubles as the name, and no clip is set, so these songs cannot be used to test loading.
    /// </summary>
    private static Song S(string id, Enums.ItemPurchaseType way = Enums.ItemPurchaseType.Free, Enums.SongSets set = Enums.SongSets.MelodiesOfLife,
        string producer = "P", string video = "", string streaming = "") =>
        new() { Id = id, ItemName = id, PurchaseType = way, _Set = set, _ProducerName = producer, _YoutubeURL = video, _SpotifyURL = streaming };

    [Fact]
    public void TheShippedCatalogue_KeepsItsIds_AlbumsInOrder_SoldAlbumsAtTwoThousand_AndEveryClipLoadsAtSixtyToOneHundredTwentySeconds()
    {
        using var scope = new ProfileScope();
        SongsManager.ResetForTests();
        List<Song> songs = SongsManager.Songs;
        Assert.True(songs.Count >= 20);
        Assert.Equal(songs.Count, songs.Select(s => s.Id).Distinct().Count());
        // Profiles record owned songs by ID, so an ID that vanished from the catalogue would cost
        // players the song. The list joins the starter songs, the review song, four fixed IDs and
        // the ID behind each Enums.Songs value.
        string[] kept = [.. PlayerProfile.StarterSongs, SongsManager.ReviewSongId, "3500a990-3f29-47c6-a3a7-56b980f92925",
            "d405ca88-df06-4300-9a9c-db6535058938", "b8e3a59c-2c61-4f5a-89d2-70ef79bf5ba3", "16b092cf-e2ba-4fc6-bf22-f5fc8b15db57",
            .. Enum.GetValues<Enums.Songs>().Select(Enums.GetGuidFromSong)];
        Assert.All(kept, id => Assert.NotNull(SongsManager.GetSongById(id)));
        Assert.Equal(Enums.ItemPurchaseType.DailyGift, SongsManager.GetSongById("16b092cf-e2ba-4fc6-bf22-f5fc8b15db57")!.PurchaseType);

        // Albums must stand in the order of the enum's values, so a new SongSets value needs its
        // album at the matching place, and its unlock type in the list below.
        Assert.Equal(Enum.GetValues<Enums.SongSets>(), SongsManager.Sets.Select(s => s._Set));
        Assert.All(SongsManager.Sets, a => Assert.Equal(SongsManager.GetGuidFromSongSet(a._Set), a.Id));
        Assert.All(SongsManager.Sets.Where(a => a.UnlockType == SongsManager.UnlockType.Buy), a => Assert.Equal(StudioManager.AlbumPrice, a.Price));
        Assert.Equal([SongsManager.UnlockType.None, SongsManager.UnlockType.Buy, SongsManager.UnlockType.Buy, SongsManager.UnlockType.None,
            SongsManager.UnlockType.Streak], SongsManager.Sets.Select(a => a.UnlockType));
        Assert.All(SongsManager.Sets, a => Assert.True(SongsManager.GetSongsInSet(a._Set).Count >= 2));
        // No shipped song comes from the lucky box, so the lucky box query counts all of its songs
        // as owned, as the next test shows with a small catalogue.
        Assert.DoesNotContain(songs, s => s.PurchaseType == Enums.ItemPurchaseType.LuckyBox);

        // Loading in the foreground lets the loop read each result straight away.
        var store = new AssetStore(AssetRoot.Locate(quiet: true)!, loadInBackground: false);
        foreach (Song song in songs)
        {
            Assert.Equal(SongsManager.CasetteAtlas, song.atlasAddress);
            Assert.NotNull(store.LoadSprite(SongsManager.CasetteAtlas + "/" + song.spriteNameInAtlas).Result);
            Assert.NotEqual("", song.LocalizationNameKey);
            var clip = store.LoadAudioClip(song._Clip!.RuntimeKey);
            Assert.Equal(AssetStatus.Succeeded, clip.Status);
            Assert.InRange(clip.Result!.Length, 60f, 120f);
            // Each clip is released before the next is loaded, so the whole catalogue is not held
            // at once.
            clip.Release();
        }
    }

    [Fact]
    public void TheQueries_AnswerFirstsAndNones_EmptyAlbumsCountAsOwned_AndNoGachaponSongsMeansAllOfThemOwned()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();
        // A new profile may already own songs; clearing them makes the ownership answers below
        // depend on this test alone.
        profile._SongsOwned.Clear();
        SongsManager.ResetForTests([S("a"), S("r1", Enums.ItemPurchaseType.ReviewUs), S("r2", Enums.ItemPurchaseType.ReviewUs),
            S("sh", Enums.ItemPurchaseType.ShareGame), S("c", Enums.ItemPurchaseType.None, Enums.SongSets.CelestialCadence)]);

        Assert.Equal("a", SongsManager.GetFirstSongInSet(Enums.SongSets.MelodiesOfLife)!.Id);
        Assert.Null(SongsManager.GetFirstSongInSet(Enums.SongSets.BunnyBliss));
        // Two songs match, and the first in catalogue order wins.
        Assert.Equal("r1", SongsManager.GetSongByReviewUsPurchaseType()!.Id);
        Assert.Equal("sh", SongsManager.GetSongByShareUsPurchaseType()!.Id);
        Assert.Null(SongsManager.GetSongById("missing"));
        Assert.Equal(Enums.SongSets.BunnyBliss, SongsManager.GetSongSetById(SongsManager.GetGuidFromSongSet(Enums.SongSets.BunnyBliss))!._Set);
        Assert.Null(SongsManager.GetSongSetById("missing"));
        // An album without songs has nothing unowned and counts as owned, while CelestialCadence
        // holds the unowned song c and does not.
        Assert.True(SongsManager.AllSongsInSetOwned(Enums.SongSets.BunnyBliss));
        Assert.False(SongsManager.AllSongsInSetOwned(Enums.SongSets.CelestialCadence));
        // The same rule applies here: no song in this catalogue is a lucky box song, so the answer
        // is true although no song is owned.
        Assert.True(SongsManager.AreAllSongsOwnedInLuckyBox());
        Assert.False(SongsManager.AreAllSongsOwned());
        Assert.False(SongsManager.ItemIsOwnedById("a"));

        // Owned beforehand with the value 1, to show that adding the album keeps an existing entry
        // and does not write over it. The other album's songs are then added in catalogue order
        // after c.
        profile._SongsOwned["c"] = 1;
        SongsManager.AddAllSongsFromSetToInventory(Enums.SongSets.CelestialCadence);
        SongsManager.AddAllSongsFromSetToInventory(Enums.SongSets.MelodiesOfLife);
        Assert.Equal(1, profile._SongsOwned["c"]);
        Assert.Equal(["c", "a", "r1", "r2", "sh"], profile._SongsOwned.Keys);
        Assert.True(SongsManager.AreAllSongsOwned());
        Assert.True(SongsManager.ItemIsOwnedById("a"));

        // One unowned lucky box song is enough to turn the answer to false.
        SongsManager.ResetForTests([S("g", Enums.ItemPurchaseType.LuckyBox)]);
        Assert.False(SongsManager.AreAllSongsOwnedInLuckyBox());
        // With neither songs nor albums, everything counts as owned.
        SongsManager.ResetForTests([], []);
        Assert.True(SongsManager.AreAllSongsOwned());
    }

    [Fact]
    public void TheFirstUnownedPrizeSong_SkipsIdsTheCatalogueLacks_AndOwnedOnes()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();
        string iceCafe = Enums.GetGuidFromSong(Enums.Songs.IceCafe), sweetHeart = Enums.GetGuidFromSong(Enums.Songs.SweetHeart);
        // SweetHeart comes first in this catalogue but IceCafe is returned first, so the search
        // follows the enum and passes over its values that have no song here.
        SongsManager.ResetForTests([S(sweetHeart), S(iceCafe)]);
        Assert.Equal(iceCafe, SongsManager.GetFirstUnownedSongFromEnum()!.Id);
        // The value is 0 and the song still counts as owned: what matters is that the key is
        // present.
        profile._SongsOwned[iceCafe] = 0;
        Assert.Equal(sweetHeart, SongsManager.GetFirstUnownedSongFromEnum()!.Id);
        profile._SongsOwned[sweetHeart] = 0;
        Assert.Null(SongsManager.GetFirstUnownedSongFromEnum());
    }

    [Fact]
    public void ProducerCredits_OnePerEqualTriple_InFirstSeenOrder()
    {
        using var scope = new ProfileScope();
        // Songs 1 and 2 agree in producer, video and streaming link and give one credit. Song 3
        // differs only in its streaming link, so it gets its own, and song 4 keeps its empty
        // links.
        SongsManager.ResetForTests([S("1", producer: "A", video: "v"), S("2", producer: "A", video: "v"), S("3", producer: "A", video: "v", streaming: "s"),
            S("4", producer: "B")]);
        Assert.Equal([("A", "v", ""), ("A", "v", "s"), ("B", "", "")], SongsManager.GetUniqueFeaturedArtistSongsInfo());
    }

    [Fact]
    public void TheUnlockWayOrder_IsReviewShareAdDailyGiftGachaponThenTheRestByValue_StableWithinARank()
    {
        using var scope = new ProfileScope();
        // The songs are deliberately out of order. Within a rank the input order must hold, so rv1
        // stays before rv2 and free1 before free2, while the kinds without a rank of their own
        // follow by enum value: None, BuyGoldNote, Free.
        Song[] songs =
        [
            S("free1"), S("gold", Enums.ItemPurchaseType.BuyGoldNote), S("gacha", Enums.ItemPurchaseType.LuckyBox), S("rv1", Enums.ItemPurchaseType.RV),
            S("none", Enums.ItemPurchaseType.None), S("daily", Enums.ItemPurchaseType.DailyGift), S("rv2", Enums.ItemPurchaseType.RV),
            S("share", Enums.ItemPurchaseType.ShareGame), S("free2"), S("review", Enums.ItemPurchaseType.ReviewUs),
        ];
        Assert.Equal(["review", "share", "rv1", "rv2", "daily", "gacha", "none", "gold", "free1", "free2"],
            SongsManager.OrderByUnlockWay(songs, s => s).Select(s => s.Id));

        // Eleven songs go in and ten remain after organizing; the eleventh is the one set apart by
        // its album, BunnyBliss. The first place shows that the unlock order was applied to the
        // catalogue itself.
        SongsManager.ResetForTests([.. songs, S("other", set: Enums.SongSets.BunnyBliss)]);
        SongsManager.OrganizeUnlockedSongs();
        Assert.Equal(10, SongsManager.Songs.Count);
        Assert.Equal("review", SongsManager.Songs[0].Id);
    }

    [Fact]
    public void EveryMoodHasItsColour()
    {
        // Adding a mood means changing this count as well as giving the mood a colour, since the
        // next check looks up each value in the map.
        Assert.Equal(32, Enum.GetValues<SongsManager.Feelings>().Length);
        Assert.All(Enum.GetValues<SongsManager.Feelings>(), m => Assert.True(SongsManager.FeelingsColor.feelingsToColors.ContainsKey(m)));
        Assert.Equal(SongsManager.FeelingsColor.five, SongsManager.FeelingsColor.feelingsToColors[SongsManager.Feelings.Soothing]);
        Assert.Equal(SongsManager.FeelingsColor.one, SongsManager.FeelingsColor.feelingsToColors[SongsManager.Feelings.Warm]);
    }
}
