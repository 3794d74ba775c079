/*
 * Drives AnimationState over the RigFixture doll and checks when entries start, complete, end and
 * raise events, and what pose they leave. Tests set or queue entries on numbered tracks, push time
 * with Update and, where the pose matters, copy the result onto a Skeleton with Apply. Update
 * alone raises the callbacks, so tests about order need no skeleton. The expected numbers come
 * from the fixture: "wave" turns the arm from 0 to 90 degrees in 1 s, and "hop" lasts 0.5 s with
 * "jump" at 0 and "land" at 0.25.
 */
using Pello.Platform.Skeletal;

namespace Pello.Platform.Tests.Skeletal;

public class AnimationStateTests
{
    private readonly RigData _rig = RigFixture.Load();
    /// <summary>
    /// Callbacks in the order they were raised. xUnit builds a new instance of the class for each
    /// test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _heard = new();

    /// <summary>
    /// Hooks up the handlers before any animation is set, so that the "start" raised for the first
    /// entry is recorded too.
    /// </summary>
    private AnimationState State()
    {
        var state = new AnimationState(_rig);
        state.Start += e => _heard.Add("start " + e.Animation.Name);
        state.End += e => _heard.Add("end " + e.Animation.Name);
        state.Complete += e => _heard.Add("complete " + e.Animation.Name);
        state.Event += (e, ev) => _heard.Add($"{ev.Name} {e.Animation.Name}");
        return state;
    }

    [Fact]
    public void A_queued_animation_starts_when_the_one_before_it_completes_and_plays_the_rest_of_that_frame()
    {
        var state = State();
        state.SetAnimation(0, "hop", loop: false);
        var wave = state.AddAnimation(0, "wave", loop: true)!;

        // 0.4 s is short of hop's 0.5 s, so the queued entry has to wait. The next 0.2 s crosses
        // the end with 0.1 s to spare, and wave must receive that remainder as its track time.
        state.Update(0.4f);
        Assert.Equal("hop", state.GetCurrent(0)!.Animation.Name);
        state.Update(0.2f);

        Assert.Same(wave, state.GetCurrent(0));
        Assert.Equal(0.1f, wave.TrackTime, 4);
        // The order is part of the contract: events of the finishing entry come first, then its
        // completion, then its end, and only then the start of the next one.
        Assert.Equal(new[] { "start hop", "jump hop", "land hop", "complete hop", "end hop", "start wave" }, _heard);
    }

    [Fact]
    public void A_positive_delay_starts_the_queued_entry_that_long_after_the_one_before_started()
    {
        var state = State();
        state.SetAnimation(0, "wave", loop: true);
        // The delay counts from the start of the looping wave, not from its end: at 0.25 s the 0.3
        // s have not passed, at 0.35 s they have, although wave's first loop is still running.
        var hop = state.AddAnimation(0, "hop", loop: false, delay: 0.3f)!;
        state.Update(0.25f);
        Assert.NotSame(hop, state.GetCurrent(0));
        state.Update(0.1f);
        Assert.Same(hop, state.GetCurrent(0));
    }

    [Fact]
    public void A_looping_entry_completes_every_loop_and_a_non_looping_one_once()
    {
        var state = State();
        int loops = 0, once = 0;
        state.SetAnimation(0, "wave", loop: true)!.Complete += _ => loops++;
        state.SetAnimation(1, "hop", loop: false)!.Complete += _ => once++;

        // 0.125 is exact in binary, so forty steps add up to exactly 5 s and the last one lands
        // right on the fifth loop end, which must count.
        for (int i = 0; i < 40; i++) state.Update(0.125f); // 5 s

        Assert.Equal(5, loops);
        Assert.Equal(1, once);
        // One long frame crossing two loop ends completes twice.
        state.Update(2f);
        Assert.Equal(7, loops);
    }

    [Theory]
    [InlineData(1.2f, 1f / 60f)]
    [InlineData(0.7f, 0.1f)]
    [InlineData(0.3f, 1000f)] // one huge frame raises a bounded number of completions
    public void A_looping_animation_whose_length_floats_cannot_hold_exactly_still_completes_once_per_loop(float duration, float step)
    {
        var state = State();
        var odd = new RigAnimation("odd", duration, Array.Empty<BoneTimeline>(), Array.Empty<AttachmentTimeline>(), Array.Empty<RigEvent>());
        int loops = 0;
        state.SetAnimation(0, odd, loop: true).Complete += _ => loops++;
        // Summed from the same steps the state receives, so the expected count follows the time
        // really played, including the overshoot past 100 s.
        double total = 0;
        while (total < 100.0)
        {
            state.Update(step);
            total += step;
        }
        int updates = (int)Math.Ceiling(100.0 / step);
        // The second term caps the expectation at 16 completions per update. A single 1000 s step
        // over a 0.3 s loop crosses about 3333 loop ends, yet only 16 are expected. With 1.2 s and
        // 1/60 s steps the first term decides, giving 83.
        int expected = (int)Math.Min(total / duration, updates * 16.0);
        // One completion either way is allowed, because rounding may put the last loop end just
        // before or just after the final step.
        Assert.InRange(loops, expected - 1, expected + 1);
    }

    [Fact]
    public void Events_of_a_looping_animation_are_raised_again_each_loop()
    {
        var state = State();
        state.SetAnimation(0, "hop", loop: true);
        // Seven steps make 0.875 s, which is 0.375 s into the second loop and so past "land" at
        // 0.25 s.
        for (int i = 0; i < 7; i++) state.Update(0.125f); // into the second loop of 0.5 s, past its "land"
        Assert.Equal(2, _heard.Count(h => h == "land hop"));
        Assert.Equal(2, _heard.Count(h => h == "jump hop"));
    }

    [Fact]
    public void A_completion_handler_may_set_the_next_animation_on_the_same_track()
    {
        var state = State();
        // Replaces the entry from inside its own completion callback, while Update is still
        // working on that track. The log must read as if wave had been queued: "complete hop"
        // before "end hop", and a single start for wave.
        state.SetAnimation(0, "hop", loop: false)!.Complete += _ => state.SetAnimation(0, "wave", loop: true);

        state.Update(0.6f);

        Assert.Equal("wave", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(new[] { "start hop", "jump hop", "land hop", "complete hop", "end hop", "start wave" }, _heard);
    }

    [Fact]
    public void A_replaced_entry_ends_without_completing()
    {
        var state = State();
        bool completed = false;
        state.SetAnimation(0, "hop", loop: false)!.Complete += _ => completed = true;
        state.Update(0.1f);
        state.SetAnimation(0, "wave", loop: false);
        // Runs well past the moment hop would have completed, to show that a replaced entry is not
        // still advancing somewhere.
        state.Update(1f);
        Assert.False(completed);
        Assert.Contains("end hop", _heard);
    }

    [Fact]
    public void A_finished_animation_holds_its_last_frame()
    {
        var state = State();
        var skeleton = new Skeleton(_rig);
        state.SetAnimation(0, "wave", loop: false);
        // Five times wave's length. The pose stays at the 90 degrees of the last key, and the
        // finished entry remains current on the track.
        state.Update(5f);
        state.Apply(skeleton);
        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.True(state.GetCurrent(0)!.IsComplete);
    }

    [Fact]
    public void The_empty_animation_without_mix_keeps_the_pose_and_with_a_mix_eases_it_back_to_setup()
    {
        var state = State();
        var skeleton = new Skeleton(_rig);
        var arm = skeleton.FindBone("arm")!;
        state.SetAnimation(0, "wave", loop: false);
        state.Update(1f);
        state.Apply(skeleton);

        // With a mix of 0 the empty animation poses nothing, so the arm keeps the 90 degrees it
        // was last given.
        state.SetEmptyAnimation(0, 0f);
        state.Update(0.1f);
        state.Apply(skeleton);
        Assert.Equal(90f, arm.Rotation, 3);

        state.SetAnimation(0, "wave", loop: false);
        state.Update(1f);
        // Half of the 0.5 s mix leaves the arm midway between 90 and its setup rotation of 0,
        // hence 45. A further 0.5 s passes the end of the mix and reaches 0.
        state.SetEmptyAnimation(0, 0.5f);
        state.Update(0.25f);
        state.Apply(skeleton);
        Assert.Equal(45f, arm.Rotation, 3);
        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Equal(0f, arm.Rotation, 3);
    }

    [Fact]
    public void Track_zero_poses_from_setup_so_bones_the_new_animation_leaves_alone_go_back()
    {
        var state = State();
        var skeleton = new Skeleton(_rig);
        state.SetAnimation(0, "wave", loop: false);
        state.Update(1f);
        state.Apply(skeleton);
        // hop has keys for the hand but none for the arm, so the arm's 90 degrees must be cleared
        // by posing from setup, not by a key.
        state.SetAnimation(0, "hop", loop: false);
        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation);
        Assert.Equal(10f, skeleton.FindBone("hand")!.Y, 3);
    }

    [Fact]
    public void Unknown_animation_names_give_no_entry_and_leave_the_track_as_it_was()
    {
        var state = State();
        var wave = state.SetAnimation(0, "wave", loop: true);
        // A misspelt name shows up as a null entry, not an exception, and the looping wave set
        // before it must still be current.
        Assert.Null(state.SetAnimation(0, "dance", loop: true));
        Assert.Null(state.AddAnimation(0, "dance", loop: true));
        Assert.Same(wave, state.GetCurrent(0));
    }
}
