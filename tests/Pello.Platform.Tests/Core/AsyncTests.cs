/*
 * Checks that async code started from a component resumes on the main thread and in step with
 * engine frames. Run creates a host with one AsyncUser, whose Start launches the given body, so
 * nothing in the body runs until the test calls Step. The tests then step a chosen number of
 * frames, 60 to a second, and look at the values the body left in captured variables. Work that
 * leaves the main thread also needs real time, so the first test paces its loop for that.
 */
using Pello.Platform.Core;

namespace Pello.Platform.Tests.Core;

public class AsyncTests
{
    private sealed class AsyncUser : Component
    {
        public Func<AsyncUser, Task>? Body;
        /// <summary>
        /// Kept so that a test can see whether the body finished or failed, as nothing awaits this
        /// task.
        /// </summary>
        public Task? Running;

        protected override void Start() => Running = Body!(this);
    }

    private static (Pello.Platform.Hosting.HeadlessHost Host, AsyncUser User) Run(Func<AsyncUser, Task> body)
    {
        var host = TestHost.Create();
        var user = host.MainScene().CreateObject("Async").AddComponent<AsyncUser>();
        // Set after AddComponent but before the first Step, because Start calls Body without a
        // null check.
        user.Body = body;
        return (host, user);
    }

    [Fact]
    public void AwaitContinuesOnTheMainThread_AtTheFrameTheDelayRanOut()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<(int Thread, int Frame, double Clock)>();
        double t0 = 0;
        var (host, user) = Run(async u =>
        {
            // Taken inside Start, so the delay is measured from the moment it was asked for.
            t0 = u.Time.TotalTimeAsDouble;
            await u.Engine.Delay(0.5f);
            seen.Add((Environment.CurrentManagedThreadId, u.Time.FrameCount, u.Time.TotalTimeAsDouble));
            await Task.Run(() => Thread.Yield()); // work elsewhere, then back
            seen.Add((Environment.CurrentManagedThreadId, u.Time.FrameCount, u.Time.TotalTimeAsDouble));
            await FrameDelay.Frames(2);
            seen.Add((Environment.CurrentManagedThreadId, u.Time.FrameCount, u.Time.TotalTimeAsDouble));
        });
        // Start runs in the next frame, and the delay is counted from there.
        int start = host.Engine.Time.FrameCount + 1;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        // The wall clock limit turns a continuation that never comes back into a failed assertion
        // instead of an endless loop.
        while (seen.Count < 3 && wall.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Step();
            if (seen.Count == 1) Thread.Sleep(1); // the pool thread needs real time to finish
        }

        Assert.Equal(3, seen.Count);
        Assert.All(seen, s => Assert.Equal(mainThread, s.Thread));
        Assert.Equal(start + 30, seen[0].Frame); // 0.5 s at 60 fps, nothing earlier
        Assert.InRange(seen[0].Clock - t0, 0.5, 0.5 + 1 / 60.0);
        // At least two frames, not exactly two.
        Assert.True(seen[2].Frame >= seen[1].Frame + 2);
        Assert.True(user.Running!.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(false, false)] // game seconds stop at time scale 0
    [InlineData(true, true)]
    public void Delays_FollowTheirClock_UnderTimeScaleZero(bool realtime, bool expectDone)
    {
        var (host, _) = Run(_ => Task.CompletedTask);
        host.Engine.Time.TimeScale = 0f;
        var delay = realtime ? host.Engine.DelayRealtime(1f) : host.Engine.Delay(1f);
        // 61 frames are just over one second, enough for the realtime delay, while the game clock
        // has not moved.
        host.Step(61);
        Assert.Equal(expectDone, delay.IsCompleted);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(2f, false)]
    public void WaitAtMost_ReportsWhetherTheTaskFinishedInTime(float finishAfter, bool expected)
    {
        bool? result = null;
        var (host, user) = Run(async u =>
        {
            var work = u.Engine.Delay(finishAfter);
            result = await u.Engine.WaitAtMost(work, 1f);
        });
        // 150 frames are 2.5 s, so even the 2 s task is done by the end. The false result must
        // therefore come from the 1 s limit.
        host.Step(150);
        Assert.True(user.Running!.IsCompleted, user.Running.Exception?.ToString());
        Assert.Equal(expected, result);
    }

    [Fact]
    public void CancelledDelay_EndsTheAwaitWithCancellation()
    {
        Exception? caught = null;
        var (host, user) = Run(async u =>
        {
            try { await u.Engine.Delay(5f, u.DestroyCancellationToken); }
            catch (OperationCanceledException e) { caught = e; }
        });
        // These frames let Start run and the wait begin, so the destruction cancels a pending
        // delay that is far from its 5 s.
        host.Step(2);
        user.SceneObject.Destroy();
        host.Step(2);
        // Accepts subclasses such as TaskCanceledException.
        Assert.IsAssignableFrom<OperationCanceledException>(caught);
    }

    [Fact]
    public void WorkPostedFromAnotherThread_RunsOnTheMainThreadInTheNextFrame()
    {
        var host = TestHost.Create();
        int mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 100; i++) host.Engine.MainThread.Post(() => ranOn.Add(Environment.CurrentManagedThreadId));
        });
        worker.Start();
        // After Join every post has been made, so an empty list shows that Post only queues. The
        // plain List needs no lock because the actions run on the main thread.
        worker.Join();
        Assert.Empty(ranOn);
        host.Step();
        Assert.Equal(100, ranOn.Count);
        Assert.All(ranOn, t => Assert.Equal(mainThread, t));
    }
}
