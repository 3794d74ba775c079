/*
 * Checks how work reaches the main thread through MainThreadDispatcher and how SingletonComponent
 * finds its instance. Each test builds a small scene through RuntimeHost, whose constructor boots
 * the engine, and then moves time on by calling Host.Step. Both kinds of component are reached
 * through static members, so an instance could outlive the engine that made it, and one test
 * covers that case. Queued actions and destroyed objects are checked only after a step.
 */
using Pello.Platform.Core;

namespace Pello.Game.Tests.Runtime;

public class DispatcherAndSingletonTests
{
    [Fact]
    public void Actions_queued_from_a_worker_thread_run_on_the_main_thread_next_frame_in_order()
    {
        using var h = new RuntimeHost(s => s.CreateObject("Dispatcher").AddComponent<MainThreadDispatcher>());
        var ran = new List<(int Value, int Thread, int Frame)>();
        int frameQueued = h.Engine.Time.FrameCount;

        var worker = new Thread(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                // A for loop has one variable shared by all closures, so without this copy the
                // queued actions would read i when they run and could all record 100.
                int value = i;
                MainThreadDispatcher.RunOnMainThread(() =>
                    ran.Add((value, Environment.CurrentManagedThreadId, h.Engine.Time.FrameCount)));
            }
        });
        worker.Start();
        // Joining first means all 100 actions are queued before the list is checked, so an empty
        // list shows that queuing does not run them on the worker.
        worker.Join();
        Assert.Empty(ran);

        h.Host.Step();

        Assert.Equal(Enumerable.Range(0, 100), ran.Select(r => r.Value));
        Assert.All(ran, r => Assert.Equal(h.Engine.MainThreadId, r.Thread));
        Assert.All(ran, r => Assert.Equal(frameQueued + 1, r.Frame));
    }

    [Fact]
    public void A_second_dispatcher_destroys_itself_and_without_one_nothing_is_queued()
    {
        using var h = new RuntimeHost(s => s.CreateObject("Dispatcher").AddComponent<MainThreadDispatcher>());
        var first = MainThreadDispatcher.Instance;
        var second = h.Engine.Scenes.ActiveScene!.CreateObject("Later").AddComponent<MainThreadDispatcher>();
        h.Host.Step();

        Assert.Same(first, MainThreadDispatcher.Instance);
        Assert.True(second.SceneObject.IsDestroyed);

        // With the surviving dispatcher gone, a caller gets an exception, not an action that is
        // silently dropped.
        first!.SceneObject.Destroy();
        h.Host.Step();
        Assert.Throws<InvalidOperationException>(() => MainThreadDispatcher.RunOnMainThread(() => { }));
    }

    [Fact]
    public void A_dispatcher_left_by_an_earlier_test_engine_is_gone_in_the_next_test()
    {
        var left = new RuntimeHost(s => s.CreateObject("Dispatcher").AddComponent<MainThreadDispatcher>());
        Assert.NotNull(MainThreadDispatcher.Instance);
        // The engine is dropped without its objects being destroyed, as a finished test leaves it.
        using var next = new Pello.Game.Tests.Core.CoreScope();
        Assert.Null(MainThreadDispatcher.Instance);
        Assert.Throws<InvalidOperationException>(() => MainThreadDispatcher.RunOnMainThread(() => { }));
        GC.KeepAlive(left);
    }

    private sealed class Controller : SingletonComponent<Controller> { }

    [Fact]
    public void An_instance_on_an_inactive_object_is_found_and_a_destroyed_one_is_searched_again()
    {
        SceneObject? hidden = null;
        using var h = new RuntimeHost(s =>
        {
            hidden = s.CreateObject("Hidden");
            // The object is switched off before the component is added, so the component is never
            // on an active object and Instance has to find it all the same.
            hidden.SetActive(false);
            hidden.AddComponent<Controller>();
        });

        var found = Controller.Instance;
        Assert.NotNull(found);
        Assert.Same(hidden, found.SceneObject);
        Assert.True(Controller.Exists());

        hidden!.Destroy();
        h.Host.Step();
        Assert.Null(Controller.Instance);
        Assert.Empty(h.Engine.FindObjectsByType<Controller>(includeInactive: true));
    }

    [Fact]
    public void Of_two_instances_the_one_created_last_wins()
    {
        using var h = new RuntimeHost(s => s.CreateObject("First").AddComponent<Controller>());
        // Added after the scene is built, so it is the newer of two live instances, and Instance
        // must move from the first to this one.
        var second = h.Engine.Scenes.ActiveScene!.CreateObject("Second").AddComponent<Controller>();

        Assert.Same(second, Controller.Instance);
    }
}
