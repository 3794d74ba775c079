/*
 * Checks single animations without an AnimationState: sampling a timeline, mapping track time to
 * local time, and applying a pose to a Skeleton at a given time and weight. Most expected values
 * combine the fixture's setup pose, where the arm stands at x 10 with rotation 0 and scale 1, with
 * a key value. The attachment test also needs a skin that fills the "hat" slot.
 */
using Pello.Platform.Skeletal;

namespace Pello.Platform.Tests.Skeletal;

public class KeyframeTests
{
    [Theory]
    [InlineData("wave", -1f, 0f)]     // before the first key: the first key's value
    [InlineData("wave", 0.25f, 22.5f)] // linear
    [InlineData("wave", 2f, 90f)]     // after the last key: held
    [InlineData("tick", 0.99f, 0f)]   // stepped: holds until the next key
    [InlineData("tick", 1f, 4f)]
    [InlineData("ease", 0.25f, 1.3125f)] // smooth: 1 + 2 * smoothstep(0.25)
    [InlineData("ease", 0.5f, 2f)]
    public void Timelines_sample_between_their_keys_by_curve(string animation, float time, float expected)
    {
        // Each animation named in the cases has a single bone timeline, so index 0 is the one
        // under test. Rotation, like the first axis of translation and scale, is read from X.
        var timeline = RigFixture.Load().FindAnimation(animation)!.BoneTimelines[0];
        Assert.Equal(expected, timeline.Sample(time).X, 4);
    }

    [Fact]
    public void Applying_adds_rotation_and_translation_to_the_setup_pose_and_multiplies_scale()
    {
        var rig = RigFixture.Load();
        var skeleton = new Skeleton(rig);
        var arm = skeleton.FindBone("arm")!;

        // At its last key tick holds (4, 8), which is added to the setup position (10, 0). The
        // scale of ease, (3, 2), multiplies a setup scale of 1.
        rig.FindAnimation("tick")!.Apply(skeleton, 1f, loop: false);
        Assert.Equal((14f, 8f), (arm.X, arm.Y));
        rig.FindAnimation("ease")!.Apply(skeleton, 1f, loop: false);
        Assert.Equal((3f, 2f), (arm.ScaleX, arm.ScaleY));

        // Half weight over the setup pose lands halfway from setup, wherever the bone stood.
        arm.Rotation = 500f;
        // Halfway from setup 0 to wave's 90 is 45. The 500 set just before must leave no trace, as
        // it would if the blend began at the current pose.
        rig.FindAnimation("wave")!.Apply(skeleton, 1f, loop: false, alpha: 0.5f, blend: RigBlend.Setup);
        Assert.Equal(45f, arm.Rotation, 3);
        // Half weight over the current pose lands halfway from there.
        rig.FindAnimation("wave")!.Apply(skeleton, 0f, loop: false, alpha: 0.5f, blend: RigBlend.Current);
        Assert.Equal(22.5f, arm.Rotation, 3);
    }

    [Theory]
    [InlineData(1.25f, true, 0.25f)]
    [InlineData(1.25f, false, 1f)]
    [InlineData(-0.25f, true, 0.75f)]
    public void Track_time_wraps_when_looping_and_holds_the_end_otherwise(float time, bool loop, float expected) =>
        Assert.Equal(expected, RigFixture.Load().FindAnimation("wave")!.LocalTime(time, loop), 4);

    [Fact]
    public void Attachment_switches_follow_the_keys_and_hide_the_slot_on_null()
    {
        var rig = RigFixture.Load();
        var skeleton = new Skeleton(rig);
        // The default skin has nothing for this slot, so without the "hat" skin the attachment
        // would be null at both times and the switch could not be seen.
        skeleton.SetSkin("hat");
        var hat = skeleton.FindSlot("hat")!;
        var hop = rig.FindAnimation("hop")!;

        hop.Apply(skeleton, 0.1f, loop: false);
        Assert.Null(hat.Attachment);
        hop.Apply(skeleton, 0.3f, loop: false);
        // The key names the attachment "hat", while the attachment found through the skin carries
        // the name of its part, "straw".
        Assert.Equal("straw", hat.Attachment!.Name);
    }
}
