/*
 * Checks the shipped world definitions and the way the loader treats broken ones. The shipped
 * cases load the decoration sets and layout of each background, build it, and confirm that
 * sprites, placement and waypoints fit together; the scene catalogue is checked as well. The
 * broken cases write a small garden file into a temporary assets folder and expect one clear error
 * while the good records still load. Two helpers at the end produce the JSON for those cases.
 */
using Pello.Platform.Assets;
using static Enums.WorldScene;

namespace Pello.Game.Tests.World;

public class WorldContentTests
{
    [Theory]
    [InlineData(Garden)]
    [InlineData(Greenhouse)]
    [InlineData(Treehouse)]
    public void Each_shipped_background_builds_with_its_sets_buildings_spots_and_a_connected_walk(Enums.WorldScene scene)
    {
        using var rig = new WorldRig();
        var store = WorldRig.ShippedAssets();

        var sets = WorldDefinitions.LoadDecorations(store, scene);
        var layout = BackgroundLayout.Load(store, scene, out string? error);
        // The collected errors are passed as the failure message, so a bad shipped record is named
        // in the test output.
        Assert.True(sets.Ok, string.Join("\n", sets.Errors));
        Assert.Null(error);
        var root = WorldBackgroundBuilder.Build(layout!, sets.Items, null, rig.Toolkit.Scene);

        Assert.Empty(rig.Toolkit.Logs.Lines);
        var controller = root.GetComponentInChildren<DecorationController>(true)!;
        Assert.Equal(scene + "Decorations", controller.SaveKey);
        Assert.All(controller._Decorations, d => Assert.NotNull(d.decorationItem));
        Assert.Equal(sets.Items.Count, controller._Decorations.Length);
        Assert.Contains(layout!.Buildings, b => b.Location == Enums.MapLocations.GameSelector);
        Assert.Contains(layout.Buildings, b => b.Name == "Building_School");
        // Gathers the sprite keys of the buildings, the background and every spot option; a key
        // has no extension and must match an .svg file below the assets root.
        foreach (string key in layout.Buildings.Select(b => b.Sprite).Append(layout.Sprite)
                     .Concat(layout.Spots.SelectMany(s => s.Options.Select(o => o.Sprite))))
            Assert.True(File.Exists(Path.Combine(store.RootPath, key + ".svg")), key);
        // Every spot and building stays inside the picture.
        foreach (var (position, size) in layout.Buildings.Select(b => (b.Position, b.Size)).Concat(layout.Spots.Select(s => (s.Position, s.Size))))
            Assert.True(MathF.Abs(position.X) + size.X / 2 <= layout.Size.X / 2 && MathF.Abs(position.Y) + size.Y / 2 <= layout.Size.Y / 2);

        var start = root.GetComponent<DecorationTemplate>()!.GetWaypoint()!;
        var reached = new HashSet<Waypoint> { start };
        var frontier = new Queue<Waypoint>(reached);
        // A breadth-first walk over the neighbours. HashSet.Add returns true only for a waypoint
        // not seen before, so each is queued once and loops in the paths still end.
        while (frontier.TryDequeue(out var w))
            foreach (var n in w.neighbours.Where(reached.Add)) frontier.Enqueue(n);
        // Equal counts mean that every waypoint in the layout can be reached from the start; an
        // isolated one would make the walk fall short.
        Assert.Equal(layout.Waypoints.Count, reached.Count);
    }

    [Fact]
    public void The_world_scene_catalogue_ships_every_lockable_theme_with_a_positive_cost_and_its_icons()
    {
        using var rig = new WorldRig();
        var catalogue = rig.Toolkit.Add<DecorationSceneManager>("Catalogue");
        catalogue.LoadDefinitions(WorldRig.ShippedAssets());

        Assert.Empty(rig.Toolkit.Logs.Lines);
        Assert.Equal([Garden, Greenhouse, Treehouse], catalogue.decorationScenes.Select(s => s.scene));
        // The first entry is Garden, which is left out because only the themes after it need a
        // price.
        Assert.All(catalogue.decorationScenes.Skip(1), s => Assert.True(s.starCost > 0));
        Assert.All(catalogue.decorationScenes, s => Assert.NotNull(s.icon));
        Assert.Equal(9, catalogue.UUIDs.Count);
        // One owned variation belongs to the garden and one to the treehouse, so a Garden count of
        // 1 shows that items are grouped by scene.
        rig.Profile._ItemsOwned.AddRange(["garden_bench_sky", "treehouse_swing_tire"]);
        Assert.Equal(1, catalogue.CountOwnedVariationsPerWorldScene()[Garden]);
    }

    /// <summary>
    /// Each row holds a label, the file's JSON, how many records must survive and a part of the
    /// expected error. The first two rows break the file as a whole and keep nothing; the others
    /// spoil one record of two and keep one.
    /// </summary>
    public static TheoryData<string, string, int, string> Broken => new()
    {
        { "not JSON", "{ records: [", 0, "does not load" },
        { "no list", "{ \"records\": 4 }", 0, "\"records\" must be a list" },
        { "a missing name", Records(Set("a", name: ""), Set("b")), 1, "record 0 (a): \"setName\" must be a non-empty text" },
        { "a negative price", Records(Set("a", price: -5), Set("b")), 1, "negative price" },
        { "an unknown purchase type", Records(Set("a", type: "Barter"), Set("b")), 1, "ItemPurchaseType" },
        { "an icon that is not there", Records(Set("a", "\"setIcon\": \"art/none/here\","), Set("b")), 1, "does not load" },
        { "an icon key leaving the assets", Records(Set("a", "\"setIcon\": \"../secret\","), Set("b")), 1, "not a usable key" },
        { "the same id twice", Records(Set("a"), Set("a")), 1, "used twice" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_malformed_definition_is_reported_by_file_and_record_and_the_rest_still_loads(string _, string json, int kept, string message)
    {
        using var rig = new WorldRig();
        // A fresh GUID gives each case a folder of its own, so one case cannot read or delete
        // another's file.
        string root = Path.Combine(Path.GetTempPath(), "pello-defs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "definitions", "decorations"));
        try
        {
            File.WriteAllText(Path.Combine(root, "definitions", "decorations", "garden.json"), json);
            var list = WorldDefinitions.LoadDecorations(new AssetStore(root, loadInBackground: false), Garden);

            Assert.Equal(kept, list.Items.Count);
            // Exactly one error is allowed, so a spoiled record may not set off follow-up errors
            // for itself or for its neighbour.
            string error = Assert.Single(list.Errors);
            Assert.Contains("definitions/decorations/garden", error);
            Assert.Contains(message, error);
            Assert.Contains(rig.Toolkit.Logs.Lines, l => l.Contains(message));
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void A_missing_definitions_file_loads_nothing_and_says_so()
    {
        using var rig = new WorldRig();
        // The temporary folder only serves as an assets root that has no definitions/world_scenes
        // file in it.
        var list = WorldDefinitions.LoadScenes(new AssetStore(Path.GetTempPath(), loadInBackground: false));
        Assert.Empty(list.Items);
        Assert.Contains("definitions/world_scenes", Assert.Single(list.Errors));
    }

    private static string Records(params string[] records) => "{ \"records\": [" + string.Join(",", records) + "] }";

    /// <summary>
    /// The extra text goes in before "setName" and must therefore end with its own comma. A null
    /// name becomes "set_" plus the id, while an empty one stays empty, which the missing-name case
    /// relies on.
    /// </summary>
    private static string Set(string id, string extra = "", string? name = null, int price = 0, string type = "Free") =>
        $"{{ \"id\": \"{id}\", \"scene\": \"Garden\", {extra} \"setName\": \"{name ?? "set_" + id}\", \"variations\": [ " +
        $"{{ \"variationName\": \"v\", \"guid\": \"{id}_0\", \"price\": {price}, \"purchaseType\": \"{type}\" }} ] }}";
}
