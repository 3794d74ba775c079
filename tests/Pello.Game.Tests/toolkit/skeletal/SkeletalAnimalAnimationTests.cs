/*
 * Checks the component that plays an animal's idle animations in random-looking turns. Animal
 * builds the host, component and world rig from the holders it is given, and each test steps
 * frames and watches the rig's AnimationName. The caller owns the returned host and has to dispose
 * of it.
 */
using Pello.Platform.Skeletal;
using H = SkeletalAnimalAnimation.AnimationHolder;

namespace Pello.Game.Tests.Toolkit.Skeletal;

public class SkeletalAnimalAnimationTests
{
    private static (ToolkitHost Host, SkeletalAnimalAnimation Animal, WorldRig Rig) Animal(params H[] animations)
    {
        var host = new ToolkitHost();
        WorldRig rig = null!;
        var animal = host.Add<SkeletalAnimalAnimation>("Cat", a =>
        {
            rig = a.SceneObject.AddComponent<WorldRig>();
            rig.Data = TestRig.Data;
            a._Skeleton = rig;
            a._Animations = animations;
        });
        return (host, animal, rig);
    }

    [Fact]
    public void Idles_never_repeat_twice_in_a_row_and_each_is_held_between_three_and_five_seconds()
    {
        // A hold of 4 with a spread of 1 gives the range from 3 to 5 seconds.
        var (host, animal, rig) = Animal(new H("idle", 4f, 1f), new H("idle_2", 4f, 1f), new H("idle_3", 4f, 1f));
        using var _ = host;
        var changes = new List<(string Name, double At)>();
        string? last = null;
        for (int frame = 0; frame < 60 * 120; frame++)
        {
            // The name is sampled once a frame, so a change is seen up to a frame late; the upper
            // bound below allows one and a half frames for this.
            if (rig.AnimationName != last)
            {
                last = rig.AnimationName;
                changes.Add((last!, host.Engine.Time.TotalTimeAsDouble));
            }
            host.Host.Step();
        }

        // 7200 frames are about 120 seconds, and with at most 5 seconds per idle that makes more
        // than 20 changes.
        Assert.True(changes.Count > 20);
        for (int i = 1; i < changes.Count; i++)
        {
            Assert.NotEqual(changes[i - 1].Name, changes[i].Name);
            double held = changes[i].At - changes[i - 1].At;
            Assert.InRange(held, 3.0 - 1e-6, 5.0 + 1.5 / 60);
        }
        Assert.Equal(animal.animationIndex, animal.prevAnimationIndex);
    }

    [Fact]
    public void The_last_choice_is_remembered_across_disable_and_enable()
    {
        // With two idles, avoiding the last one leaves a single choice, so the result does not
        // depend on chance.
        var (host, animal, rig) = Animal(new H("idle", 4f, 1f), new H("idle_2", 4f, 1f));
        using var _ = host;
        host.Host.Step();
        string first = rig.AnimationName!;
        animal.Enabled = false;
        animal.Enabled = true;
        host.Host.Step();
        Assert.NotEqual(first, rig.AnimationName);
    }

    /// <summary>
    /// A lone idle has to repeat itself, and a hold of zero or less must not trap the component in
    /// an endless loop within one frame.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_single_idle_with_no_hold_time_replays_once_a_frame_without_failing(float hold)
    {
        var (host, animal, rig) = Animal(new H("idle_2", hold, 0f));
        using var _ = host;
        host.Host.Step(5);
        Assert.Equal("idle_2", rig.AnimationName);
        Assert.Equal(0, animal.animationIndex);
    }

    [Fact]
    public void No_idles_does_nothing()
    {
        // No arguments makes an empty array, not null, so this covers an empty list of idles.
        var (host, _, rig) = Animal();
        using var __ = host;
        host.Host.Step(5);
        Assert.Null(rig.AnimationName);
    }
}
