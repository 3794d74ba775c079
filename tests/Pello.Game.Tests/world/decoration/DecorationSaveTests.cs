/*
 * Follows decoration choices between the profile and the live garden spots in both directions.
 * Loading fills the profile from JSON, building a background restores each spot from it, and
 * SaveAll writes the shown options back. The profile must therefore be filled before the
 * background is built, except in the merge test, which changes it afterwards and raises the reload
 * delegate. The remaining tests cover the search for the cheapest locked decoration and a spot
 * whose set is not in the catalogue.
 */
using System.Text.Json.Nodes;
using Pello.Platform.Logging;
using static Enums.ItemPurchaseType;

namespace Pello.Game.Tests.World;

public class DecorationSaveTests
{
    /// <summary>
    /// Each tuple is an option's id, price and way of buying. The free first option is the default
    /// that the tests expect, and the saved key is the set's name after "spot_".
    /// </summary>
    private static readonly DecorationItem Bench = WorldRig.Set("bench", ("wood", 0, Free), ("sky", 30, BuyClover), ("berry", 40, BuyClover));
    private static readonly DecorationItem Pond = WorldRig.Set("pond", ("plain", 0, Free), ("lilies", 40, BuyClover));

    // The profile document as the save stores it, read back into the current profile.
    private static void Load(WorldRig rig, string decorations)
    {
        // The rows pass bare members without outer braces, so an empty string becomes an empty
        // document.
        var doc = JsonNode.Parse("{" + decorations + "}")!.AsObject();
        rig.Profile.Deserialize(doc);
    }

    /// <summary>
    /// Gives null when the key is absent, which is what the rows expecting null check for.
    /// </summary>
    private static JsonNode? Written(WorldRig rig) => rig.Profile.Serialize()["_PlayerDecorationData"];

    [Theory]
    // No key at all: an empty map, every spot keeps its default, nothing is written back.
    [InlineData("", "wood", "plain", null)]
    // A scene entry with an empty "_Decorations": an empty entry that is not written again.
    [InlineData("\"_PlayerDecorationData\": {\"GardenDecorations\": {\"_Decorations\": {}}}", "wood", "plain", null)]
    // A saved choice restores it; a spot without an entry keeps its default.
    [InlineData("\"_PlayerDecorationData\": {\"GardenDecorations\": {\"_Decorations\": {\"spot_bench\": \"berry\"}}}", "berry", "plain",
        "{\"GardenDecorations\":{\"_Decorations\":{\"spot_bench\":\"berry\"}}}")]
    // A null option and an option the spot does not have both show the default option (not an empty spot).
    [InlineData("\"_PlayerDecorationData\": {\"GardenDecorations\": {\"_Decorations\": {\"spot_bench\": null, \"spot_pond\": \"gone\"}}}",
        "wood", "plain", "{\"GardenDecorations\":{\"_Decorations\":{\"spot_bench\":\"\",\"spot_pond\":\"gone\"}}}")]
    public void The_saved_choices_load_restore_and_write_back(string data, string bench, string pond, string? written)
    {
        using var rig = new WorldRig();
        Load(rig, data);
        // Checked before a background exists, so it shows what loading alone keeps. In the last
        // row a null comes back as an empty string and "gone" stays as it was, although both spots
        // show their defaults.
        Assert.Equal(written, Written(rig)?.ToJsonString());

        var controller = rig.Background(Bench, Pond);
        Assert.Equal(bench, WorldRig.Shown(controller._Decorations[0]));
        Assert.Equal(pond, WorldRig.Shown(controller._Decorations[1]));
    }

    [Fact]
    public void Saving_writes_every_sold_spot_and_survives_the_profile_round_trip()
    {
        using var rig = new WorldRig();
        // Another scene's entry, which saving the garden must leave untouched.
        rig.Profile._PlayerDecorationData["TreehouseDecorations"] = new PlayerDecoration { _Decorations = { ["swing"] = "tire" } };
        var controller = rig.Background(Bench, Pond);
        controller._Decorations[0].SetOption("sky");
        controller._Decorations[1].SetOption("nothing"); // every option hidden: the save falls back to the first

        controller.SaveAll();
        // The second save meets an entry that already exists and must leave the same two choices.
        controller.SaveAll();

        var entry = rig.Profile._PlayerDecorationData["GardenDecorations"]._Decorations;
        Assert.Equal(new Dictionary<string, string> { ["spot_bench"] = "sky", ["spot_pond"] = "plain" }, entry);
        var reread = new PlayerProfile();
        reread.Deserialize(rig.Profile.Serialize());
        Assert.Equal(entry, reread._PlayerDecorationData["GardenDecorations"]._Decorations);
        Assert.Equal("tire", reread._PlayerDecorationData["TreehouseDecorations"]._Decorations["swing"]);
    }

    [Fact]
    public void A_merge_that_replaces_the_choices_restores_them_on_the_live_scene()
    {
        using var rig = new WorldRig();
        var controller = rig.Background(Bench);
        // Replaces the whole entry after the scene was built, so the bench keeps showing its
        // default until the delegate is raised.
        rig.Profile._PlayerDecorationData["GardenDecorations"] = new PlayerDecoration { _Decorations = { ["spot_bench"] = "berry" } };

        AccountConflictManagerRaise();

        Assert.Equal("berry", WorldRig.Shown(controller._Decorations[0]));
    }

    private static void AccountConflictManagerRaise()
    {
        // The delegate field is found by its name as text, so renaming it breaks this lookup at
        // run time and not at compile time. With no subscriber nothing is invoked, and the
        // caller's check for "berry" then fails.
        var field = typeof(AccountConflictManager).GetField("reloadAllItems",
            System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public)!;
        ((AccountConflictManager.LoadSaveDelegate?)field.GetValue(null))?.Invoke();
    }

    [Theory]
    // Ties keep the spot and variation reached first; owned, free, ad and gift variations never count.
    [InlineData("", "lilies", 40)]
    [InlineData("lilies", "berry", 40)]
    [InlineData("lilies,berry", "sky", 45)]
    [InlineData("lilies,berry,sky", "", 0)]
    public void The_cheapest_locked_clover_decoration_is_found_by_catalogue_price(string owned, string expected, int price)
    {
        using var rig = new WorldRig();
        // Dropping empty parts makes the first row own nothing, where a plain split would add one
        // empty id.
        rig.Profile._ItemsOwned.AddRange(owned.Split(',', StringSplitOptions.RemoveEmptyEntries));
        // The ad and gift options cost 1, so they would win if they counted. Option "b" stays
        // locked in every row, yet once lilies, berry and sky are owned the expected answer is
        // nothing at price 0: a price of 10,000,000 is not offered as the cheapest.
        var pricey = WorldRig.Set("pricey", ("a", 0, Free), ("b", 10_000_000, BuyClover), ("ad", 1, RV), ("gift", 1, Enums.ItemPurchaseType.DailyGift));
        var bench = WorldRig.Set("bench", ("wood", 0, Free), ("sky", 45, BuyClover), ("berry", 40, BuyClover));
        // The order decides the tie at 40: the pond comes before the bench, so lilies beats berry
        // until it is owned.
        var controller = rig.Background(pricey, Pond, bench);

        var cheapest = controller.GetLowestCostNotUnlocked();

        Assert.Equal(expected, cheapest.guid ?? "");
        Assert.Equal(price, cheapest.price);
    }

    [Fact]
    public void A_spot_selling_an_unknown_set_is_reported_shows_its_default_and_is_not_saved()
    {
        using var rig = new WorldRig();
        // Supplies only the option ids for the spot. The catalogue handed to Build holds just the
        // bench, so "missing" cannot be resolved.
        var unknown = WorldRig.Set("missing", ("a", 0, Free), ("b", 5, BuyClover));
        var layout = new BackgroundLayout
        {
            Scene = Enums.WorldScene.Garden, Sprite = "art/x", Size = System.Numerics.Vector2.One, Controller = "GardenDecorations", StartWaypoint = "wp",
        };
        layout.Spots.Add(new BackgroundLayout.Spot("spot_x", "missing", default, System.Numerics.Vector2.One, -1f, default,
            Enums.DecorationAppearEffect.None, unknown.variations.Select(v => new BackgroundLayout.Option(v.guid, "art/x")).ToList()));
        layout.Waypoints.Add(new BackgroundLayout.Node("wp", default, Waypoint.DirectionToFace.None, new List<string>()));

        var controller = WorldBackgroundBuilder.Build(layout, [Bench], null, rig.Toolkit.Scene).GetComponentInChildren<DecorationController>(true)!;
        controller.SaveAll();

        Assert.Contains(rig.Toolkit.Logs.Lines, l => l.Contains("spot_x") && l.Contains("missing"));
        Assert.Equal("a", WorldRig.Shown(controller._Decorations[0]));
        // The scene's entry exists but is empty: the default is shown without being recorded as a
        // choice.
        Assert.Empty(rig.Profile._PlayerDecorationData["GardenDecorations"]._Decorations);
    }
}
