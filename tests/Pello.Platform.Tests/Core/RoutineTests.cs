/*
 * Checks routines and delayed invokes: when each kind of wait resumes, how routines nest, and what
 * stops them. Setup gives a booted host and a Runner component; routine bodies write to the
 * Runner's log, and the tests step frames and compare it. Timing assertions count on 60 steps
 * making one second of unscaled time.
 */
using System.Collections;
using Pello.Platform.Core;

namespace Pello.Platform.Tests.Core;

/// <summary>
/// LogCapture replaces the process-wide sink, so these tests must not run beside others that log.
/// </summary>
[Collection(LogCapture.Collection)]
public class RoutineTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> Log = new();
    }

    private static (Pello.Platform.Hosting.HeadlessHost Host, Runner Runner) Setup()
    {
        var host = TestHost.Create();
        var runner = host.MainScene().CreateObject("Runner").AddComponent<Runner>();
        return (host, runner);
    }

    /// <summary>
    /// Yields whatever it is given, so one body serves for every kind of wait.
    /// </summary>
    private static IEnumerator WaitThen(object wait, List<string> log)
    {
        log.Add("begin");
        yield return wait;
        log.Add("end");
    }

    /// <summary>
    /// At half speed one real second is only 0.5 s of game time, so a game-time wait of 1 s needs
    /// 120 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(1f, true, true)]
    [InlineData(0f, false, false)] // game time frozen
    [InlineData(0f, true, true)]   // real time runs on
    [InlineData(0.5f, false, false)]
    public void SecondsWaits_UnderTimeScale(float timeScale, bool realtime, bool resumedAfterOneSecond)
    {
        var (host, r) = Setup();
        host.Engine.Time.TimeScale = timeScale;
        object wait = realtime ? new WaitForSecondsRealtime(1f) : new WaitForSeconds(1f);
        r.StartRoutine(WaitThen(wait, r.Log));
        Assert.Equal(new[] { "begin" }, r.Log); // runs to its first yield at once

        // 59 frames are about 0.983 s, just short of the wait; the 60th completes it.
        host.Step(59);
        Assert.DoesNotContain("end", r.Log);
        host.Step(1);
        Assert.Equal(resumedAfterOneSecond, r.Log.Contains("end"));
        if (timeScale == 0.5f) { host.Step(60); Assert.Contains("end", r.Log); }
    }

    [Fact]
    public void NullWaitsOneFrame_EndOfFrameResumesAfterRender_BeforeDestroys()
    {
        var (host, r) = Setup();
        // Starting at -1 makes the assertions fail if the body never gets past its end-of-frame
        // wait.
        int frameAtEnd = -1, renderedAtEnd = -1;
        IEnumerator Body()
        {
            yield return null;
            r.Log.Add($"frame {host.Engine.Time.FrameCount}");
            yield return WaitForEndOfFrame.Instance;
            frameAtEnd = host.Engine.Time.FrameCount;
            renderedAtEnd = host.Renderer.FramesRendered;
        }
        int startFrame = host.Engine.Time.FrameCount;
        r.StartRoutine(Body());
        host.Step();
        Assert.Equal($"frame {startFrame + 1}", Assert.Single(r.Log));
        // Both waits end within the single step: null at the next frame, then the end of that same
        // frame.
        Assert.Equal(startFrame + 1, frameAtEnd);
        Assert.Equal(startFrame + 1, renderedAtEnd); // that frame had already been rendered (boot rendered one each)
    }

    [Fact]
    public void NestedRoutinesAndPredicates()
    {
        var (host, r) = Setup();
        bool open = false;
        IEnumerator Inner()
        {
            r.Log.Add("inner");
            // The predicate reads the captured variable, so the test releases the wait by setting
            // open between steps.
            yield return new WaitUntil(() => open);
            r.Log.Add("opened");
        }
        IEnumerator Outer()
        {
            // Yielding an enumerator runs it to its end before this body goes on.
            yield return Inner();
            r.Log.Add("outer after inner");
            // Started as a routine of its own and waited for through its handle. Its 0.1 s are
            // about 6 frames, well within the 20 stepped below.
            var other = r.StartRoutine(WaitThen(new WaitForSeconds(0.1f), r.Log));
            yield return other;
            r.Log.Add("outer after handle");
            yield return new WaitWhile(() => open);
            r.Log.Add("closed");
        }
        r.StartRoutine(Outer());
        host.Step(5);
        Assert.Equal(new[] { "inner" }, r.Log);
        open = true;
        host.Step(20);
        Assert.Equal(new[] { "inner", "opened", "outer after inner", "begin", "end", "outer after handle" }, r.Log);
        open = false;
        host.Step();
        Assert.Equal("closed", r.Log[^1]);
    }

    [Fact]
    public void Routines_StopWithTheObject_NotWithTheComponentFlag_AndOneByOne()
    {
        var (host, r) = Setup();
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var a = r.StartRoutine(Forever());
        host.Step(3);
        r.Enabled = false;
        host.Step(3);
        // One tick on starting, then one for each of the 3 + 3 frames, makes 7.
        Assert.Equal(7, ticks); // still running while only the component is disabled

        r.SceneObject.SetActive(false);
        Assert.True(a.IsDone);
        // Activating again does not revive the stopped routine, so the count stays at 7.
        r.SceneObject.SetActive(true);
        host.Step(3);
        Assert.Equal(7, ticks);

        var b = r.StartRoutine(Forever());
        var c = r.StartRoutine(Forever());
        r.StopRoutine(b);
        host.Step();
        Assert.True(b.IsDone);
        Assert.False(c.IsDone);
        r.StopAllRoutines();
        Assert.True(c.IsDone);

        var d = r.StartRoutine(Forever());
        r.SceneObject.Destroy();
        // Destroy completes during a frame, so the handle is checked after a step.
        host.Step();
        Assert.True(d.IsDone);
    }

    [Fact]
    public void StartingOnAnInactiveObject_LogsAndReturnsAFinishedHandle()
    {
        var (host, r) = Setup();
        using var log = new LogCapture();
        // A distinctive name lets the log search find this object's message.
        r.SceneObject.Name = "InactiveRunner";
        r.SceneObject.SetActive(false);
        // The null wait is never reached: the body does not even write "begin".
        var h = r.StartRoutine(WaitThen(null!, r.Log));
        Assert.True(h.IsDone);
        Assert.Empty(r.Log);
        Assert.True(log.Has("'InactiveRunner'"));
    }

    /// <summary>
    /// The two private methods are reached only through the name strings given to Invoke and
    /// InvokeRepeating, so renaming one means changing those strings too.
    /// </summary>
    private sealed class Invoker : Component
    {
        public int Pings;
        public int Beats;

        private void Ping() => Pings++;

        private void Beat() => Beats++;
    }

    [Fact]
    public void InvokeAndInvokeRepeating_OnGameTime_Cancellable()
    {
        var host = TestHost.Create();
        using var log = new LogCapture();
        var inv = host.MainScene().CreateObject("InvokerObject").AddComponent<Invoker>();
        inv.Invoke("Ping", 0.5f);
        inv.InvokeRepeating("Beat", 0f, 0.25f);
        Assert.True(inv.IsInvoking("Ping"));
        host.Step(60); // 1 s: beats at 0, .25, .5, .75, 1.0
        Assert.Equal(1, inv.Pings);
        // The beat due at 1.0 s falls on the edge of the last frame, where rounding decides
        // whether it is counted.
        Assert.InRange(inv.Beats, 4, 5);
        Assert.False(inv.IsInvoking("Ping"));

        host.Engine.Time.TimeScale = 0f;
        int beats = inv.Beats;
        host.Step(60);
        Assert.Equal(beats, inv.Beats);

        host.Engine.Time.TimeScale = 1f;
        inv.CancelInvoke("Beat");
        host.Step(60);
        Assert.Equal(beats, inv.Beats);
        Assert.False(inv.IsInvoking());

        // An unknown name is logged and schedules nothing; it does not throw.
        inv.Invoke("NoSuchMethod", 0f);
        Assert.False(inv.IsInvoking());
        Assert.True(log.Has("NoSuchMethod"));

        inv.InvokeRepeating("Beat", 0f, 0.1f);
        // The destroy is still pending when the next frame begins, so the beat with zero delay
        // gets one run before its owner goes.
        inv.SceneObject.Destroy();
        host.Step(30);
        Assert.Equal(beats + 1, inv.Beats); // ran once in its frame, then died with its owner
    }
}
