/*
 * Checks how a Skeleton finds the part shown in each slot and how bones combine into world
 * positions. A slot's attachment name is looked up first in the worn skin and then in the rig's
 * default skin, and the tests observe the outcome through the part's sprite key. World positions
 * are read only after UpdateWorldTransform, which has to follow any change to a bone or to the
 * skeleton's scale.
 */
using System.Numerics;
using Pello.Platform.Skeletal;

namespace Pello.Platform.Tests.Skeletal;

public class SkinAndPoseTests
{
    /// <summary>
    /// Sprite key of the part the slot shows now, or null when it shows nothing. The slot itself
    /// must exist.
    /// </summary>
    private static string? Part(Skeleton s, string slot) => s.FindSlot(slot)!.Attachment?.SpriteKey;

    [Fact]
    public void A_skin_assembled_from_skins_takes_the_last_one_added_and_falls_back_to_the_default_skin()
    {
        var rig = RigFixture.Load();
        var skeleton = new Skeleton(rig);
        // Only the default skin: its own parts, and a slot it does not fill shows nothing.
        Assert.Equal("art/rigs/doll/arm/plain", Part(skeleton, "arm"));
        Assert.Null(Part(skeleton, "hat"));

        var look = new Skin("look");
        look.AddSkin(rig.FindSkin("red")!);
        look.AddSkin(rig.FindSkin("hat")!);
        // Red and blue both fill "arm", so the later blue wins. Neither touches the "hat" slot, so
        // the straw hat added between them stays, and "back" comes from the default skin.
        look.AddSkin(rig.FindSkin("blue")!);
        skeleton.SetSkin(look);

        Assert.Equal("art/rigs/doll/arm/blue", Part(skeleton, "arm"));
        Assert.Equal("art/rigs/doll/hat/straw", Part(skeleton, "hat"));
        Assert.Equal("art/rigs/doll/back/back", Part(skeleton, "back"));

        // Changing the worn skin shows at once.
        look.AddSkin(rig.FindSkin("red")!);
        // No second SetSkin call is made: the skeleton must pick up the change from the skin
        // object it already wears.
        Assert.Equal("art/rigs/doll/arm/red", Part(skeleton, "arm"));
    }

    [Fact]
    public void Skins_and_slots_are_found_by_name_and_unknown_names_change_nothing()
    {
        var rig = RigFixture.Load();
        var skeleton = new Skeleton(rig);
        Assert.True(skeleton.SetSkin("red"));
        // A failed switch returns false and leaves "red" on, so a wrong name does not strip the
        // skeleton.
        Assert.False(skeleton.SetSkin("green"));
        Assert.Equal("red", skeleton.Skin!.Name);
        Assert.Same(rig.DefaultSkin, rig.FindSkin("default"));
        Assert.Null(skeleton.FindSlot("tail"));
        Assert.False(skeleton.SetAttachment("tail", "x"));
        // The rig's own skins are templates: assembling happens in a new skin.
        Assert.Throws<InvalidOperationException>(() => rig.FindSkin("red")!.AddSkin(rig.FindSkin("blue")!));
    }

    [Fact]
    public void Hiding_a_slot_and_resetting_the_slots_brings_the_setup_attachment_back()
    {
        var skeleton = new Skeleton(RigFixture.Load());
        skeleton.SetSkin("hat");
        Assert.True(skeleton.SetAttachment("hat", null));
        Assert.Null(Part(skeleton, "hat"));

        // Restores the attachment name given in the rig, which is then looked up in the skin still
        // worn. That is why the straw hat returns and not an empty slot.
        skeleton.SetSlotsToSetupPose();

        Assert.Equal("art/rigs/doll/hat/straw", Part(skeleton, "hat"));
    }

    [Fact]
    public void World_transforms_chain_parent_to_child_and_a_flip_mirrors_them()
    {
        var skeleton = new Skeleton(RigFixture.Load());
        // The hand lies 20 units along the arm's own x axis. Turning the arm by 90 degrees points
        // that axis up, so the hand moves from (30, 0) to (10, 20).
        skeleton.FindBone("arm")!.Rotation = 90f;
        skeleton.UpdateWorldTransform();
        var hand = skeleton.FindBone("hand")!.WorldPosition;
        Assert.Equal(10f, hand.X, 3);
        Assert.Equal(20f, hand.Y, 3);

        // The flip applies to the whole skeleton, so it negates the x of the final position and
        // leaves y alone.
        skeleton.ScaleX = -1f;
        skeleton.UpdateWorldTransform();
        Assert.Equal(new Vector2(-10f, 20f), Round(skeleton.FindBone("hand")!.WorldPosition));
    }

    /// <summary>
    /// Vector2 equality is exact, and the sine and cosine of a quarter turn leave tiny errors, so
    /// positions are rounded to three decimals before comparing.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
