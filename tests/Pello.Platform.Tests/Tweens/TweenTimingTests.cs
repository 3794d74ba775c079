/*
 * Checks when tweens start, move, loop, finish and die, on a clock that the test steps by hand.
 * Each test makes its TweenKit first, since the static Tween.To is handed no kit, then tweens
 * local variables through a getter and a setter and steps the kit by seconds. Results are read
 * from those locals, from the tween's flags and from counters raised in callbacks. Tests that
 * expect an exact part-way value set Ease.Linear so it can be worked out by hand, except the
 * first, which pins the default ease.
 */
using Pello.Platform.Tweens;

namespace Pello.Platform.Tests.Tweens;

public class TweenTimingTests
{
    [Fact]
    public void StartsOnTheNextTick_UsesTheDefaultEase_AndEndsExactly()
    {
        var kit = new TweenKit();
        float x = 0f;
        var t = Tween.To(() => x, v => x = v, 10f, 1f);
        // Creating a tween must not write the value; the first write belongs to a step.
        Assert.Equal(0f, x);
        kit.Step(0.5f);
        Assert.Equal(7.5f, x, 4); // OutQuad(0.5) = 0.75
        kit.Step(0.5f);
        // Compared without a tolerance: the last write has to be the end value itself, not a
        // rounded sum of frames.
        Assert.Equal(10f, x);
        Assert.True(t.IsComplete);
        Assert.False(t.IsActive); // auto-killed
        Assert.Equal(0, kit.Engine.ActiveCount);
    }

    [Fact]
    public void StartCallbackWaitsForTheDelay_AndTheValueIsReadThen()
    {
        var kit = new TweenKit();
        float x = 0f;
        float startedAt = -1f;
        Tween.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => startedAt = kit.Time);
        kit.Step(0.25f);
        x = 2f; // changed during the delay: the tween starts from here
        // Stops one frame short of the 0.5 s delay, so the next step of a single frame is the one
        // that crosses it.
        kit.Step(0.25f - TweenKit.Frame);
        Assert.Equal(-1f, startedAt);
        kit.Step(TweenKit.Frame);
        Assert.Equal(0.5f - TweenKit.Frame, startedAt, 5); // raised inside the frame that crosses 0.5 s
        kit.Step(0.5f);
        // Half of the 1 s run from the changed start: 2 + (10 - 2) * 0.5 = 6. A start value read
        // at creation would give 5.
        Assert.Equal(6f, x, 4);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void LoopCountsZeroAndOnePlayOnce(int loops, int expectedCycles)
    {
        var kit = new TweenKit();
        float x = 0f;
        int steps = 0;
        var t = Tween.To(() => x, v => x = v, 1f, 0.5f).SetLoops(loops).OnStepComplete(() => steps++);
        // Far longer than three cycles of 0.5 s, so a loop count that is read too high shows up as
        // extra steps.
        kit.Step(5f);
        Assert.Equal(expectedCycles, steps);
        Assert.True(t.IsComplete);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 5f)]  // second cycle, half way: 0 -> 10 again
    [InlineData(LoopType.Yoyo, 0.25f, 5f)]     // coming back: 10 -> 0, half way
    [InlineData(LoopType.Incremental, 0.25f, 15f)]
    [InlineData(LoopType.Restart, 0.5f, 10f)]
    [InlineData(LoopType.Yoyo, 0.5f, 0f)]
    [InlineData(LoopType.Incremental, 0.5f, 20f)]
    public void LoopTypesShapeTheSecondCycle(LoopType type, float intoSecond, float expected)
    {
        var kit = new TweenKit();
        float x = 0f;
        Tween.To(() => x, v => x = v, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(2, type);
        // The first 0.5 s uses up cycle one. With 0.25 s more the second cycle is half done:
        // Incremental runs it from 10 to 20 and gives 15, while Restart and Yoyo both pass 5. The
        // rows with 0.5 s tell those two apart by their end values, 10 and 0.
        kit.Step(0.5f + intoSecond);
        Assert.Equal(expected, x, 4);
    }

    [Fact]
    public void NegativeLoopsRunUntilKilled()
    {
        var kit = new TweenKit();
        float x = 0f;
        // Uses -5 rather than -1 to show that the size of a negative count does not matter.
        var t = Tween.To(() => x, v => x = v, 1f, 0.25f).SetLoops(-5, LoopType.Yoyo);
        kit.Step(30f);
        Assert.True(t.IsPlaying);
        // 30 s / 0.25 s per cycle = 120 cycles, with the tween still playing.
        Assert.Equal(120, t.CompletedLoops);
        t.Kill();
        kit.Step(1f);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void RelativeAddsToTheStart_FromJumpsAtOnceAndRunsBack()
    {
        var kit = new TweenKit();
        float a = 5f, b = 5f, c = 5f;
        // Three ways to set the ends: a treats 3 as an offset and ends at 5 + 3 = 8; b jumps to 20
        // and returns to its old value 5; c drops its old value, starts at 1 and runs to 9.
        Tween.To(() => a, v => a = v, 3f, 1f).SetRelative();
        Tween.To(() => b, v => b = v, 20f, 1f).From();
        Tween.To(() => c, v => c = v, 9f, 1f).From(1f);
        Assert.Equal(20f, b); // applied at once
        Assert.Equal(1f, c);
        kit.Step(1f);
        Assert.Equal(8f, a);
        Assert.Equal(5f, b);
        Assert.Equal(9f, c);
    }

    [Fact]
    public void SpeedBasedDurationIsDistanceOverSpeed()
    {
        var kit = new TweenKit();
        float x = 2f;
        // With SetSpeedBased the last argument of To is units per second, not seconds: the
        // distance 12 - 2 = 10 at speed 4 takes 2.5 s, so 1.25 s is half way, at 7.
        var t = Tween.To(() => x, v => x = v, 12f, 4f).SetSpeedBased().SetEase(Ease.Linear);
        kit.Step(1.25f);
        Assert.Equal(2.5f, t.Duration);
        Assert.Equal(7f, x, 4);
        kit.Step(1.25f);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void IgnoringTheTimeScaleKeepsRunningWhenGameTimeStops()
    {
        var kit = new TweenKit();
        float real = 0f, game = 0f;
        // SetUpdate(true) puts this tween on unscaled time; its twin below follows the scaled
        // time, which a scale of 0 holds still.
        Tween.To(() => real, v => real = v, 1f, 0.5f).SetUpdate(true);
        Tween.To(() => game, v => game = v, 1f, 0.5f);
        kit.Step(1f, timeScale: 0f);
        Assert.Equal(1f, real);
        Assert.Equal(0f, game);
    }

    [Fact]
    public void KillWithoutCompletingKeepsTheValueAndSkipsComplete_KillWithCompleteEndsIt()
    {
        var kit = new TweenKit();
        float a = 0f, b = 0f;
        int completeA = 0, completeB = 0, killA = 0;
        var ta = Tween.To(() => a, v => a = v, 10f, 1f).OnComplete(() => completeA++).OnKill(() => killA++);
        var tb = Tween.To(() => b, v => b = v, 10f, 1f).OnComplete(() => completeB++);
        kit.Step(0.5f);
        // The value reached so far is kept for comparison, so the test does not depend on the
        // default ease.
        float held = a;
        ta.Kill();
        tb.Kill(complete: true);
        // A further step shows that neither killed tween moves again or raises its callbacks a
        // second time.
        kit.Step(1f);
        Assert.Equal(held, a);
        Assert.Equal((0, 1), (completeA, killA));
        Assert.Equal(10f, b);
        Assert.Equal(1, completeB);
    }

    [Fact]
    public void KillByTargetAndIdFindsOnlyThoseTweens_IncludingOnesNotYetTicked()
    {
        var kit = new TweenKit();
        var target = new object();
        float a = 0f, b = 0f, c = 0f;
        Tween.To(() => a, v => a = v, 1f, 1f).SetTarget(target);
        Tween.To(() => b, v => b = v, 1f, 1f).SetId("fade");
        Tween.To(() => c, v => c = v, 1f, 1f);
        // No step has run yet, so the searches below must also see tweens that are still waiting
        // for their first tick.
        Assert.True(Tween.IsTweening(target));
        Assert.Equal(1, Tween.KillTweensOf(target));
        Assert.Equal(1, Tween.KillById("fade", complete: true));
        Assert.False(Tween.IsTweening(target));
        kit.Step(0.5f);
        // The plain kill leaves a at its start, while the kill with complete writes the end value
        // to b at once. The third tween has neither target nor id and must live on.
        Assert.Equal((0f, 1f), (a, b));
        Assert.True(c > 0f);
    }

    [Fact]
    public void CallbacksMayKillAndCreateTweensMidTick()
    {
        var kit = new TweenKit();
        float a = 0f, b = 0f, c = 0f;
        Tween? victim = null, spawned = null;
        Tween.To(() => a, v => a = v, 1f, 0.25f).OnComplete(() =>
        {
            // victim is assigned only after this lambda is written, which works because the
            // callback first runs inside a later step.
            victim!.Kill();
            Tween.KillAll(); // also the tween raising this callback: harmless
            spawned = Tween.To(() => c, v => c = v, 1f, 0.25f);
        });
        victim = Tween.To(() => b, v => b = v, 1f, 1f);
        kit.Step(0.25f);
        // Read after the step, so the test does not care whether the victim still moved in the
        // frame that killed it.
        float heldB = b;
        Assert.Equal(0f, c); // the new tween waits for the next tick
        kit.Step(0.25f);
        Assert.Equal(heldB, b);
        Assert.Equal(1f, c);
        Assert.False(spawned!.IsActive);
    }

    [Fact]
    public void DeadLinkKillsSilently()
    {
        var kit = new TweenKit();
        var owner = new FakeTarget();
        int killed = 0, completed = 0;
        var t = owner.TweenLocalMove(new(5, 0, 0), 1f).OnKill(() => killed++).OnComplete(() => completed++);
        kit.Step(0.25f);
        owner.IsAlive = false;
        var before = owner.LocalPosition;
        kit.Step(1f);
        Assert.Equal(before, owner.LocalPosition);
        Assert.False(t.IsActive);
        // The death of the owner differs from Kill(): even OnKill stays silent, so no callback
        // runs against a dead object.
        Assert.Equal((0, 0), (killed, completed));
    }

    [Fact]
    public void PauseHoldsRestartReplays_AndAwaitersFinishOnCompletion()
    {
        var kit = new TweenKit();
        float x = 0f;
        // Without auto-kill the finished tween stays usable, which the Restart below relies on.
        var t = Tween.To(() => x, v => x = v, 1f, 0.5f).SetEase(Ease.Linear).SetAutoKill(false);
        var done = t.WaitForCompletionAsync();
        var routine = t.WaitForCompletion();
        kit.Step(0.25f);
        t.Pause();
        kit.Step(1f);
        Assert.Equal(0.5f, x, 4);
        // The coroutine form reports true while the tween is unfinished, and a pause does not
        // count as an end.
        Assert.True(routine.MoveNext());
        t.Play();
        kit.Step(0.25f);
        Assert.True(done.IsCompleted);
        Assert.False(routine.MoveNext());
        t.Restart();
        // Restart writes the start value at once, before any step.
        Assert.Equal(0f, x);
        kit.Step(0.25f);
        Assert.Equal(0.5f, x, 4);
    }

    [Fact]
    public void CompleteOnAnEndlessLoopEndsTheCurrentCycle_StopAfterCycleLetsItFinish()
    {
        var kit = new TweenKit();
        float x = 0f, y = 0f;
        var a = Tween.To(() => x, v => x = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        var b = Tween.To(() => y, v => y = v, 1f, 0.5f).SetLoops(-1, LoopType.Restart).SetEase(Ease.Linear);
        // Both tweens are now half way through their second cycle, with 0.25 s of it left.
        kit.Step(0.75f);
        a.Complete();
        b.StopAfterCurrentCycle();
        Assert.Equal(0f, x); // second cycle runs backward, so its end is the start
        kit.Step(0.125f);
        // At 0.875 s the cycle is still running, so the stop request must not cut it short; it
        // ends at 1.0 s.
        Assert.True(b.IsActive);
        kit.Step(0.125f);
        Assert.True(b.IsComplete);
        Assert.Equal(1f, y);
    }

    [Fact]
    public void NonsenseTimesCountAsZero()
    {
        var kit = new TweenKit();
        float x = 0f, y = 0f;
        var a = Tween.To(() => x, v => x = v, 1f, float.NaN).SetDelay(float.PositiveInfinity);
        var b = Tween.To(() => y, v => y = v, 1f, -3f);
        // Broken frame times must not spoil the tween's clock: the one normal frame that follows
        // has to finish both tweens, whose delay and durations count as zero.
        kit.Tick(float.NaN, -1f);
        kit.Tick(TweenKit.Frame);
        Assert.Equal((1f, 1f), (x, y));
        Assert.True(a.IsComplete && b.IsComplete);
    }
}
