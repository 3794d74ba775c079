/*
 * Turns the song and album definition files into Song and SongSet objects. Load passes each file
 * to DefinitionLoader with a reader method that builds one item per record; both readers call Fill
 * for the fields songs and albums share, then set their own. Optional fields fall back to
 * defaults, and the errors of both files end up in one list.
 */
using Pello.Platform.Assets;
using Pello.Platform.Rendering;

namespace Pello;

/// <summary>
/// Reads the song catalogue: "definitions/songs/songs" (the songs, in catalogue order) and "definitions/songs/albums"
/// (one record per album, put in the order of their values). A record that cannot be read is left out and logged; a
/// missing or broken file gives an empty list. Nothing throws.
/// </summary>
/// <remarks>Main thread; the store loads synchronously here.</remarks>
public static class SongCatalogueReader
{
    public const string SongsKey = "definitions/songs/songs";
    public const string AlbumsKey = "definitions/songs/albums";

    /// <summary>
    /// Errors can be filled while Songs and Sets still hold the records that were readable.
    /// </summary>
    public sealed record Catalogue(IReadOnlyList<Song> Songs, IReadOnlyList<SongSet> Sets, IReadOnlyList<string> Errors);

    public static Catalogue Load(AssetStore store)
    {
        var songs = DefinitionLoader.Load(store, SongsKey, ReadSong);
        var sets = DefinitionLoader.Load(store, AlbumsKey, ReadSet);
        // The sort is stable, so albums with the same value keep their file order.
        return new Catalogue(songs.Items, [.. sets.Items.OrderBy(s => (int)s._Set)], [.. songs.Errors, .. sets.Errors]);
    }

    private static Song ReadSong(DefinitionReader r)
    {
        string id = r.Text("id");
        var song = Fill(new Song { Id = id }, r);
        song._Set = r.Enum<Enums.SongSets>("set");
        song.SongFeelings = r.Enum<SongsManager.Feelings>("mood");
        // Out-of-range hues are clamped, not wrapped: 400 becomes 359 and -5 becomes 0.
        song._Hue = Math.Clamp(r.Int("hue", 0), 0, 359);
        song._ProducerName = r.OptionalText("producer");
        song._YoutubeURL = r.OptionalText("youtube");
        song._SpotifyURL = r.OptionalText("spotify");
        // A missing or null value means true; anything else but a JSON true, even the text "true",
        // means false.
        song.CanShuffle = r.Record["canShuffle"] is { } shuffle ? shuffle.GetValueKind() == System.Text.Json.JsonValueKind.True : true;
        string clip = r.OptionalText("clip");
        // Without a clip key, the folder and id are joined directly, with no separator added here.
        song._Clip = new AssetReference(clip.Length > 0 ? clip : SongsManager.ClipFolder + id);
        return song;
    }

    private static SongSet ReadSet(DefinitionReader r)
    {
        var set = Fill(new SongSet { Id = r.Text("id") }, r);
        set._Set = r.Enum<Enums.SongSets>("set");
        set.AssetName = r.OptionalText("key") is { Length: > 0 } key ? key : set._Set.ToString();
        set.Category = r.OptionalText("category");
        // The length check lets an album omit the field and get None, without asking the enum
        // reader for a value.
        set.UnlockType = r.OptionalText("unlockType").Length > 0 ? r.Enum<SongsManager.UnlockType>("unlockType") : SongsManager.UnlockType.None;
        set.CategoryColor = Color.FromHex(r.OptionalText("color")) ?? Color.White;
        return set;
    }

    private static T Fill<T>(T item, DefinitionReader r) where T : AtlasItem
    {
        item.ItemName = r.Text("name");
        item.LocalizationNameKey = r.OptionalText("nameKey");
        item.LocalizationDescriptionKey = r.OptionalText("descriptionKey");
        // A negative price becomes 0.
        item.Price = Math.Max(0, r.Int("price", 0));
        item.PurchaseType = r.OptionalText("purchaseType").Length > 0 ? r.Enum<Enums.ItemPurchaseType>("purchaseType") : Enums.ItemPurchaseType.None;
        item.atlasAddress = r.OptionalText("atlas") is { Length: > 0 } atlas ? atlas : SongsManager.CasetteAtlas;
        item.spriteNameInAtlas = r.OptionalText("sprite");
        return item;
    }
}
