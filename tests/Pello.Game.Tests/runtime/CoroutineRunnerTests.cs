/*
 * Checks the order and timing of CoroutineRunner, which plays queued routines one after another.
 * Test routines write their name with a plus on starting and a minus on ending into a shared log,
 * and the tests step the host by frames or seconds and compare that log. NewHost must come first,
 * because it creates the runner that CoroutineRunner.Instance then returns. The cases cover
 * insertion at the front, time-outs, routines that throw, and plain actions.
 */
using System.Collections;
using Pello.Platform.Core;
using Pello.Platform.Logging;

namespace Pello.Game.Tests.Runtime;

public class CoroutineRunnerTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the log starts empty every time.
    /// </summary>
    private readonly List<string> _log = new();

    private RuntimeHost NewHost() => new(s => s.CreateObject("Runner").AddComponent<CoroutineRunner>());

    // Records its start and end, lasting the given number of frames.
    private IEnumerator Step(string name, int frames = 2)
    {
        // With frames at 0 both entries are written in the same frame, which suits a task used
        // only to show that the queue moved on.
        _log.Add(name + "+");
        for (int i = 0; i < frames; i++) yield return null;
        _log.Add(name + "-");
    }

    /// <summary>
    /// A front insertion never interrupts the running task. While C runs, D and then E are put in
    /// front of A and B, so the rest plays as E, D, A, B.
    /// </summary>
    [Fact]
    public void Front_inserts_run_next_and_each_task_starts_only_when_the_one_before_ended()
    {
        using var h = NewHost();
        var runner = CoroutineRunner.Instance!;
        runner.AddQueue(Step("A"));
        runner.AddQueue(Step("B"));
        runner.AddQueue(Step("C"), end: false);

        h.Host.Step(); // C starts
        runner.AddQueue(Step("D"), end: false);
        runner.AddQueue(Step("E"), end: false); // a later front insertion goes first
        h.Host.Step(20);

        Assert.Equal(["C+", "C-", "E+", "E-", "D+", "D-", "A+", "A-", "B+", "B-"], _log);
        // The runner has to outlive scene changes, or queued work would be lost with the scene.
        Assert.True(runner.SceneObject.IsPersistent);
    }

    /// <summary>
    /// The limit is 3 s of game time: 10 s at time scale 0 add nothing, 2.9 s are still too few,
    /// and at 3.1 s the next task starts.
    /// </summary>
    [Fact]
    public void A_time_out_counts_game_time_so_it_waits_while_the_game_is_paused()
    {
        using var h = NewHost();
        var runner = CoroutineRunner.Instance!;
        runner.AddQueue(Slow(), timeout: 3f);
        runner.AddQueue(Step("next", 0));
        h.Host.Step();
        h.Engine.Time.TimeScale = 0f;

        h.Host.StepSeconds(10f);
        Assert.Equal(["slow+"], _log);

        h.Engine.Time.TimeScale = 1f;
        h.Host.StepSeconds(2.9f);
        Assert.Equal(["slow+"], _log);
        h.Host.StepSeconds(0.2f);
        Assert.Equal(["slow+", "next+", "next-"], _log);

        // The slow routine goes on beside the queue until it ends on its own.
        h.Host.StepSeconds(2.5f);
        Assert.Equal("slow-", _log[^1]);
    }

    private IEnumerator Slow()
    {
        _log.Add("slow+");
        yield return new WaitForSeconds(5f);
        _log.Add("slow-");
    }

    /// <summary>
    /// The 400-frame routine is still running after 6 s and has ended by 7 s; read as a real limit,
    /// 0 or -1 would have let the next task start at once.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_time_out_of_zero_or_less_means_none(float timeout)
    {
        using var h = NewHost();
        var runner = CoroutineRunner.Instance!;
        runner.AddQueue(Step("long", 400), timeout: timeout);
        runner.AddQueue(Step("next", 0));

        h.Host.StepSeconds(6f);
        Assert.Equal(["long+"], _log);
        h.Host.StepSeconds(1f);
        Assert.Equal(["long+", "long-", "next+", "next-"], _log);
    }

    /// <summary>
    /// Run with and without a time-out. Five frames are far less than the 5 s limit, so it is the
    /// exception that frees the queue.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void A_routine_that_throws_counts_as_ended_is_logged_and_the_queue_goes_on(float timeout)
    {
        using var h = NewHost();
        var runner = CoroutineRunner.Instance!;
        runner.AddQueue(Throws(), timeout: timeout);
        runner.AddQueue(Step("next", 0));

        h.Host.Step(5);

        Assert.Equal(["boom+", "next+", "next-"], _log);
        Assert.Contains(h.Logs.Lines, l => l.Contains("routine broke"));
    }

    /// <summary>
    /// The exception comes from a nested routine on a later frame, so it has to be caught through
    /// the nesting and not just at the first step.
    /// </summary>
    private IEnumerator Throws()
    {
        _log.Add("boom+");
        yield return null;
        yield return Nested();
    }

    private static IEnumerator Nested()
    {
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    /// <summary>
    /// Here the condition polled by the wait throws, not the routine's own body. The routine is
    /// dropped, so its closing entry is never written.
    /// </summary>
    [Fact]
    public void A_wait_condition_that_throws_ends_its_task_only()
    {
        using var h = NewHost();
        var runner = CoroutineRunner.Instance!;
        runner.AddQueue(BadWait());
        runner.AddQueue(Step("next", 0));

        h.Host.Step(5);

        Assert.Equal(["wait+", "next+", "next-"], _log);
        Assert.Contains(h.Logs.Lines, l => l.Contains("bad condition"));
    }

    private IEnumerator BadWait()
    {
        _log.Add("wait+");
        yield return new WaitUntil(() => throw new InvalidOperationException("bad condition"));
        _log.Add("wait-");
    }

    /// <summary>
    /// Each task takes one frame, so the three steps run the first action, the empty task and the
    /// last action in turn.
    /// </summary>
    [Fact]
    public void An_action_runs_at_once_and_its_task_ends_a_frame_later_even_without_an_action()
    {
        using var h = NewHost();
        var runner = CoroutineRunner.Instance!;
        runner.AddQueue(() => _log.Add("action"));
        // The cast picks the overload that takes an action, since a bare null would not say which
        // one is meant.
        runner.AddQueue((Action?)null);
        runner.AddQueue(() => _log.Add("after"));

        h.Host.Step();
        Assert.Equal(["action"], _log);
        h.Host.Step();
        Assert.Equal(["action"], _log); // the empty task takes its frame
        h.Host.Step();
        Assert.Equal(["action", "after"], _log);
    }
}
