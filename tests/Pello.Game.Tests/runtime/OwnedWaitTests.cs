/*
 * Checks that waits started by a component end when its object is destroyed, and that they
 * otherwise resume inside a frame on the main thread. Frames are stepped by hand, so a test can
 * destroy the owner at a chosen moment of a wait. The transition test builds its own two-scene
 * host, while the others use RuntimeHost with a Probe component.
 */
using Pello.Game.Tests.Core;
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Game.Tests.Runtime;

public class OwnedWaitTests
{
    [Theory]
    [InlineData(false, 0.3f)] // fading in
    [InlineData(true, 0.3f)]
    [InlineData(true, 1.2f)]  // in the pause before the load
    public void A_transition_destroyed_before_its_load_loads_nothing_and_logs_nothing(bool destroy, float after)
    {
        using var scope = new CoreScope();
        TransitionController? transition = null;
        var host = new HeadlessHost(new SceneCatalog()
            .Register("Title", s => transition = s.CreateObject("Transition").AddComponent<TransitionController>())
            .Register("Hub", _ => { }));
        host.Boot();
        int callbacks = 0;

        transition!.LoadScene("Hub", force: false, () => callbacks++);
        // Stops at the moment under test, and the five seconds stepped later are enough for a live
        // transition to finish, as the row without destruction proves.
        host.StepSeconds(after);
        if (destroy) transition.SceneObject.Destroy();
        host.StepSeconds(5f);

        Assert.Equal(destroy ? "Title" : "Hub", host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(destroy ? 0 : 1, callbacks);
        Assert.Empty(scope.Logs.Lines);
    }

    [Fact]
    public void Waits_end_with_their_owner_and_a_fire_and_forget_caller_stops_quietly()
    {
        using var rig = new RuntimeHost(s => s.CreateObject("Owner").AddComponent<Probe>());
        var owner = rig.Engine.Find("Owner")!.GetComponent<Probe>()!;
        // This task never completes and two frames are far short of the 10-second limit, so only
        // the owner's end can cancel the bounded wait.
        var never = new TaskCompletionSource();
        var bounded = owner.WaitAtMost(never.Task, 10f);
        owner.Run();

        owner.SceneObject.Destroy();
        rig.Host.Step(2);

        Assert.True(bounded.IsCanceled);
        Assert.False(owner.Reached);
        Assert.Empty(rig.Logs.Lines);
    }

    [Fact]
    public void Game_code_called_between_frames_resumes_inside_a_frame()
    {
        using var rig = new RuntimeHost(s => s.CreateObject("Owner").AddComponent<Probe>());
        var owner = rig.Engine.Find("Owner")!.GetComponent<Probe>()!;
        // Null means the code never resumed and false that it resumed in the wrong place;
        // Assert.True rejects both.
        bool? onFrame = null;

        async Task Resume()
        {
            await owner.DelayRealtime(0.1f);
            onFrame = rig.Engine.IsOnFrameContext && Environment.CurrentManagedThreadId == rig.Engine.MainThreadId;
        }
        var running = Resume();
        rig.Host.StepSeconds(0.2f);

        Assert.True(running.IsCompletedSuccessfully);
        Assert.True(onFrame);
    }

    private sealed class Probe : Component
    {
        public bool Reached { get; private set; }

        // Started the way buttons start async work: nobody awaits it.
        public async void Run()
        {
            await Delay(1f);
            Reached = true;
        }
    }
}
