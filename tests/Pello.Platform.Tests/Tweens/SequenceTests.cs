/*
 * Checks how a sequence places tweens, callbacks and pauses on one timeline and plays them through
 * loops, pauses, kills and restarts. Each test creates its TweenKit first, because that installs
 * the engine the static Tween calls use. It then builds a sequence over local variables, steps the
 * kit and compares the values with the timeline. Most durations are whole numbers of 1/64 s
 * frames, so positions can be worked out exactly.
 */
using Pello.Platform.Tweens;

namespace Pello.Platform.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void InsertedStepsFireInTimeOrderAtTheirTimes()
    {
        var kit = new TweenKit();
        var log = new List<(string What, float At)>();
        float scale = 1f, fade = 1f;
        // Callbacks run inside a tick, before the kit adds the frame to Time, so Frame is added
        // here to get the moment the tick reaches.
        void Mark(string what) => log.Add((what, kit.Time + TweenKit.Frame));
        var s = Tween.Sequence();
        // Added out of order on purpose: the timeline sorts them.
        s.InsertCallback(2.0f, () => Mark("end"));
        // 0.95 s is 60.8 frames, so this fires in frame 61, at 0.953 s. That is why the check
        // below allows one frame.
        s.InsertCallback(0.95f, () => Mark("sound"));
        s.Insert(0f, Tween.To(() => scale, v => scale = v, 1.2f, 0.5f).OnStart(() => Mark("attention")));
        // The punch takes its start value when it begins, not when it is created: by then scale is
        // 1.2, and that is where it must return.
        s.Insert(0.5f, Tween.Punch(() => scale, v => scale = v, 0.5f, 0.5f, vibrato: 0).OnStart(() => Mark("punch")));
        s.InsertCallback(1.0f, () => Mark("unlock"));
        // The child's delay runs inside the sequence: inserted at 1.0 with 0.5 of delay, it starts
        // at 1.5 and ends at 2.0.
        s.Insert(1.0f, Tween.To(() => fade, v => fade = v, 0f, 0.5f).SetDelay(0.5f).OnStart(() => Mark("fade")));
        s.OnComplete(() => Mark("complete"));
        kit.Step(2.5f);

        Assert.Equal(["attention", "punch", "sound", "unlock", "fade", "end", "complete"], log.Select(l => l.What));
        float[] expected = [0f, 0.5f, 0.95f, 1.0f, 1.5f, 2.0f, 2.0f];
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(log[i].At, expected[i], expected[i] + TweenKit.Frame); // fired in the frame that reaches it
        Assert.Equal(2f, s.Duration);
        Assert.Equal(0f, fade);
        Assert.Equal(1.2f, scale, 4); // the punch came back to where it began
    }

    [Fact]
    public void AppendJoinIntervalsAndCallbacksLayOutTheTimeline()
    {
        var kit = new TweenKit();
        float a = 0f, b = 0f, c = 0f;
        var hits = new List<float>();
        // Join starts b together with a, and the appended items follow the longer of the two. So a
        // fills 0 to 0.5, the pause runs to 0.75, the callback sits there and c runs to 1.25.
        // PrependInterval then shifts it all by 0.5, which makes 1.75 in total and puts the
        // callback at 1.25.
        var s = Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 0.5f))
            .Join(Tween.To(() => b, v => b = v, 1f, 0.25f))
            .AppendInterval(0.25f)
            .AppendCallback(() => hits.Add(kit.Time + TweenKit.Frame))
            .Append(Tween.To(() => c, v => c = v, 1f, 0.5f).SetEase(Ease.Linear))
            .PrependInterval(0.5f);
        Assert.Equal(1.75f, s.Duration);
        kit.Step(0.5f);
        Assert.Equal((0f, 0f), (a, b));
        kit.Step(0.25f);
        Assert.Equal(1f, b);
        kit.Step(0.5f);
        Assert.Equal(1f, a);
        Assert.Equal([1.25f], hits);
        Assert.Equal(0f, c);
        // Now at 1.5 s, c is 0.25 s into its 0.5 s.
        kit.Step(0.25f);
        Assert.Equal(0.5f, c, 4);
    }

    [Fact]
    public void ChildrenBelongToTheSequence()
    {
        var kit = new TweenKit();
        float a = 0f;
        var child = Tween.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear);
        var s = Tween.Sequence().AppendInterval(0.5f).Append(child);
        kit.Step(0.25f);
        Assert.Equal(0f, a); // not ticked on its own
        // Only the sequence counts as active; the child is driven through it.
        Assert.Equal(1, kit.Engine.ActiveCount);
        child.Kill(); // ignored: the sequence controls it
        s.Pause();
        kit.Step(1f);
        Assert.Equal(0f, a);
        s.Play();
        // The paused second does not count, so the sequence stands at 0.75 and the child, which
        // starts at 0.5, is 0.25 s in.
        kit.Step(0.5f);
        Assert.Equal(0.25f, a, 4);
        s.Kill();
        // Killing the sequence ends its children with it, though the child's own Kill had no
        // effect.
        Assert.False(child.IsActive);
    }

    [Fact]
    public void RestartLoopsReplayFromTheStart_YoyoLoopsReverse()
    {
        var kit = new TweenKit();
        float r = 0f, y = 0f;
        int rCallbacks = 0, yCallbacks = 0;
        Tween.Sequence().Append(Tween.To(() => r, v => r = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.To(() => r, v => r = v, 3f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0f, () => rCallbacks++)
            .SetLoops(3, LoopType.Restart);
        Tween.Sequence().Append(Tween.To(() => y, v => y = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.To(() => y, v => y = v, 3f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.75f, () => yCallbacks++)
            .SetLoops(2, LoopType.Yoyo);
        // Both cycles last 1 s. At 1.25 the restarting one is 0.25 into its first step again, 0 to
        // 1, so 0.5. The yoyo has turned back to position 0.75, half way through the step from 1
        // to 3, so 2.
        kit.Step(1.25f);
        Assert.Equal(0.5f, r, 4); // second cycle, first step again from 0
        Assert.Equal(2f, y, 4);   // second cycle backward: in the second step, half way back
        // At 1.75 the restarting one is at position 0.75 and the yoyo is back at 0.25.
        kit.Step(0.5f);
        Assert.Equal(2f, r, 4);
        Assert.Equal(0.5f, y, 4);
        // Past the end of both: three restart cycles finish on 3, while an even number of yoyo
        // cycles finishes where it began.
        kit.Step(2f);
        Assert.Equal(3f, r);
        Assert.Equal(0f, y);
        Assert.Equal(3, rCallbacks);
        Assert.Equal(2, yCallbacks); // passed forward, then again backward
    }

    [Fact]
    public void NestedLoopsAndNestedSequencesCountTheirWholeLength()
    {
        var kit = new TweenKit();
        float x = 0f, z = 0f;
        int innerSteps = 0;
        var inner = Tween.Sequence()
            .Append(Tween.To(() => x, v => x = v, 1f, 0.25f).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => innerSteps++));
        // The inner tween takes 2 × 0.25 s and its sequence loops twice, making 1 s; z adds 0.5.
        // The outer sequence's own delay is not part of Duration, though the steps below must
        // allow for it.
        var outer = Tween.Sequence().SetDelay(0.5f)
            .Append(inner.SetLoops(2))
            .Append(Tween.To(() => z, v => z = v, 1f, 0.5f));
        Assert.Equal(1.5f, outer.Duration);
        kit.Step(0.5f + 0.25f);
        Assert.Equal(1f, x);
        kit.Step(0.25f);
        Assert.Equal(0f, x);
        kit.Step(1f);
        // Two yoyo cycles in each of the two inner loops.
        Assert.Equal(4, innerSteps);
        Assert.Equal(1f, z);
        Assert.True(outer.IsComplete);
    }

    [Fact]
    public void CompletingTheSequenceCompletesEveryChild_KillingLeavesThemWhereTheyAre()
    {
        var kit = new TweenKit();
        float a = 0f, b = 0f;
        int callbacks = 0;
        var s1 = Tween.Sequence().Append(Tween.To(() => a, v => a = v, 5f, 1f)).AppendCallback(() => callbacks++);
        var s2 = Tween.Sequence().Append(Tween.To(() => b, v => b = v, 5f, 1f));
        kit.Step(0.25f);
        // Complete jumps to the end and still runs the callback that had not been reached. The
        // later step must not run it again.
        s1.Complete();
        float heldB = b;
        s2.Kill();
        kit.Step(1f);
        Assert.Equal(5f, a);
        Assert.Equal(1, callbacks);
        Assert.Equal(heldB, b);
    }

    [Fact]
    public void DelayedCallRunsOnceInGameOrRealTime_AndCanBeKilled()
    {
        var kit = new TweenKit();
        int game = 0, real = 0, killed = 0;
        Tween.DelayedCall(0.5f, () => game++);
        Tween.DelayedCall(0.5f, () => real++, ignoreTimeScale: true);
        var k = Tween.DelayedCall(0.25f, () => killed++);
        k.Kill();
        // With a time scale of 0 game time stands still while real time moves on, so only the call
        // that ignores the scale runs.
        kit.Step(1f, timeScale: 0f);
        Assert.Equal((0, 1, 0), (game, real, killed));
        kit.Step(1f);
        Assert.Equal((1, 1, 0), (game, real, killed));
    }

    [Fact]
    public void RestartRewindsEveryItemSilently()
    {
        var kit = new TweenKit();
        float a = 0f, b = 0f;
        int callbacks = 0, completes = 0;
        var s = Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 0.25f).OnComplete(() => completes++))
            .AppendCallback(() => callbacks++)
            .Append(Tween.To(() => b, v => b = v, 1f, 0.25f))
            .SetLoops(2)
            .SetAutoKill(false);
        // One cycle is 0.5 s. By 0.75 s the first tween and the callback after it have each come
        // round twice.
        kit.Step(0.75f);
        Assert.Equal((2, 2), (callbacks, completes));
        s.Restart();
        Assert.Equal((0f, 0f), (a, b));
        // Going back over the callbacks and completed tweens must not fire them; only the full
        // replay below adds two more of each.
        Assert.Equal((2, 2), (callbacks, completes));
        kit.Step(1f);
        Assert.Equal((4, 4), (callbacks, completes));
        Assert.Equal((1f, 1f), (a, b));
    }

    [Fact]
    public void ItemWhoseOwnerDiedIsSkippedWhileTheRestPlays()
    {
        var kit = new TweenKit();
        var dead = new FakeTarget();
        var alive = new FakeTarget();
        Tween.Sequence()
            .Append(dead.TweenLocalMoveX(5f, 0.5f))
            .Join(alive.TweenLocalMoveX(5f, 0.5f));
        kit.Step(0.25f);
        // The dead target must not be written to again, nor may it stop the sequence: the joined
        // tween still reaches 5.
        dead.IsAlive = false;
        float held = dead.LocalPosition.X;
        kit.Step(0.25f);
        Assert.Equal(held, dead.LocalPosition.X);
        Assert.Equal(5f, alive.LocalPosition.X);
    }
}
