/*
 * Checks RigReader from both sides: a valid rig becomes the expected data, and a faulty one is
 * refused with a message that says where the problem is. The reader itself throws
 * RigFormatException. The asset store turns the same problems into a failed handle and a log
 * entry, which is tested with a real file in a temporary folder. The last test loads the rigs in
 * the asset folder, so a broken one fails here.
 */
using System.Text.Json.Nodes;
using Pello.Platform.Assets;
using Pello.Platform.Skeletal;
using Pello.Platform.Tests.Core;

namespace Pello.Platform.Tests.Skeletal;

/// <summary>
/// Shares the log capture collection, whose tests xUnit does not run in parallel with each other.
/// </summary>
[Collection(LogCapture.Collection)]
public class RigReaderTests
{
    [Fact]
    public void A_rig_file_reads_into_bones_slots_skins_and_animations()
    {
        var rig = RigFixture.Load();

        Assert.Equal(new[] { "root", "arm", "hand" }, rig.Bones.Select(b => b.Name));
        // The parent is stored as a position in the bone list, where "arm" is 1. The reader
        // insists on parents being listed first, so a parent's index is lower than its child's.
        Assert.Equal(1, rig.FindBone("hand")!.ParentIndex);
        Assert.Equal("hat", rig.FindSlot("hat")!.AttachmentName);
        // The default skin is not part of this list, although it can be found by name.
        Assert.Equal(new[] { "red", "blue", "hat" }, rig.Skins.Select(s => s.Name));
        // Attachments are looked up by slot index and attachment name. Slot 2 is "hat", the third
        // in the fixture.
        var straw = rig.FindSkin("hat")!.GetAttachment(2, "hat")!;
        Assert.Equal("art/rigs/doll/hat/straw", straw.SpriteKey);
        Assert.Equal((0f, 100f), (straw.PivotX, straw.PivotY));
        // Without a duration an animation lasts to its last key; events carry their values.
        Assert.Equal(1f, rig.FindAnimation("wave")!.Duration);
        Assert.Equal(3, rig.FindAnimation("hop")!.Events[1].Int);
    }

    /// <summary>
    /// Each case holds just enough JSON to reach one check, paired with a fragment of the message.
    /// Paths are counted from zero, so "bones[1]" is the second bone, and a fault in the root
    /// itself is reported under "rig".
    /// </summary>
    [Theory]
    [InlineData("""{ "slots": [] }""", "needs \"bones\"")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "b", "parent": "zz" } ] }""", "bones[1]: parent \"zz\" is not a bone listed before it")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "a", "parent": "a" } ] }""", "a second bone named \"a\"")]
    [InlineData("""{ "bones": [ { "name": "a", "x": "far" } ] }""", "bones[0].x: expected a number")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "b" } ] }""", "slots[0]: bone \"b\" does not exist")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "skins": { "x": { "nope": {} } } }""", "skins.x.nope: slot \"nope\" does not exist")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "m": { "bones": { "a": { "rotate": [ { "time": 1 }, { "time": 0.5 } ] } } } } }""",
        "animations.m.bones.a.rotate[1].time: 0.5 comes before the key before it")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "m": { "bones": { "a": { "spin": [ { "time": 0 } ] } } } } }""",
        "animations.m.bones.a.spin: is not one of rotate, translate, scale")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "m": { "bones": { "a": { "rotate": [ { "time": 0, "curve": "bouncy" } ] } } } } }""",
        "\"bouncy\" is not one of linear, stepped, smooth")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "m": { "duration": 0.1, "events": [ { "time": 0.2, "name": "e" } ] } } }""",
        "animations.m.duration: is shorter than its last key")]
    [InlineData("[1, 2]", "rig: expected an object")]
    public void A_malformed_rig_names_the_place_and_the_problem(string json, string message)
    {
        var e = Assert.Throws<RigFormatException>(() => RigFixture.Load(json));
        // Looks for a fragment only, so the wording around it can change without breaking the
        // cases.
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_missing_part_fails_with_its_key()
    {
        // Names neither a part folder nor a part, so the key is built from the defaults: the rig
        // name "doll" for the folder, then the slot "s" and the attachment name "x".
        var json = """{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a" } ], "skins": { "default": { "s": { "x": {} } } } }""";
        // A null size is how the lookup tells the reader that a part does not exist.
        var e = Assert.Throws<RigFormatException>(() => RigReader.Read(JsonNode.Parse(json), "doll", _ => null));
        Assert.Contains("art/rigs/doll/s/x.svg\" is missing", e.Message);
    }

    [Theory]
    [InlineData("{ not json", "not valid JSON")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root" } ], "skins": { "default": { "s": { "gone": {} } } } }""", "is missing")]
    public void The_asset_store_turns_a_bad_rig_file_into_a_failed_handle_and_an_error(string text, string message)
    {
        using var log = new LogCapture();
        // A fresh folder for each case, so cases cannot see each other's bad.json. It holds no art
        // either, which is what makes the part "gone" missing in the second case.
        var root = Directory.CreateTempSubdirectory("pello-rig-");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "rigs"));
            File.WriteAllText(Path.Combine(root.FullName, "rigs", "bad.json"), text);
            // Loading in the foreground means the handle already has its final status when Load
            // returns, so no waiting is needed.
            var store = new AssetStore(root.FullName, loadInBackground: false).AddRigs();

            var handle = store.Load<RigData>("rigs/bad");

            Assert.Equal(AssetStatus.Failed, handle.Status);
            // The handle must name the asset as well as the cause, since a caller may see nothing
            // but this text.
            Assert.Contains("rigs/bad", handle.Error);
            Assert.Contains(message, handle.Error);
            Assert.True(log.Has("rigs/bad"));
        }
        finally
        {
            // In a finally block so the folder goes away even when an assertion fails.
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void Every_shipped_rig_loads_with_all_its_parts()
    {
        var assets = AssetRoot.Locate(quiet: true)!;
        var store = new AssetStore(assets, loadInBackground: false).AddRigs();
        var files = Directory.GetFiles(Path.Combine(assets, "rigs"), "*.json");
        // Without this check an empty folder would pass, because the loop would have nothing to
        // test.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var handle = store.Load<RigData>("rigs/" + Path.GetFileNameWithoutExtension(file));
            // The error is passed as the assertion message, so a failure says which rig is broken
            // and why.
            Assert.True(handle.Status == AssetStatus.Succeeded, handle.Error);
            // As the default skin is not counted here, each rig needs at least one named skin.
            Assert.NotEmpty(handle.Result!.Skins);
        }
    }
}
