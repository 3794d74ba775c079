/*
 * Pins down when and in which order components receive their lifecycle calls. Probe components
 * write each call to a journal, and the tests compare that journal before and after stepping a
 * headless host. Calls made directly by SetActive or Enabled appear at once, while Start, the
 * update calls and destruction wait for a frame.
 */
using Pello.Platform.Core;

namespace Pello.Platform.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The expected text has the calls made during the action left of the bar and those of the
    /// following frame right of it. "destroy while active" is empty on the left because Destroy
    /// waits: both objects still get Update before OnDisable and OnDestroy.
    /// </summary>
    [Theory]
    [InlineData("activate template",
        "P.Awake P.OnEnable C.Awake C.OnEnable | P.Start C.Start P.Update C.Update")]
    [InlineData("deactivate parent", "P.OnDisable C.OnDisable | ")]
    [InlineData("reactivate parent", "P.OnEnable C.OnEnable | P.Update C.Update")]
    [InlineData("destroy while active", " | P.Update C.Update P.OnDisable C.OnDisable P.OnDestroy C.OnDestroy")]
    [InlineData("disable and re-enable component", "C.OnDisable C.OnEnable | P.Update C.Update")]
    [InlineData("destroy never-activated template", " | ")]
    public void LifecycleOrder(string scenario, string expected)
    {
        var host = TestHost.Create();
        var parent = new SceneObject("P");
        // Inactive before any probe is added, so nothing wakes until a scenario activates the
        // parent.
        parent.SetActive(false);
        parent.AddComponent<Probe>();
        var child = new SceneObject("C", parent);
        var childProbe = child.AddComponent<Probe>();
        host.MainScene().Add(parent);
        // The two template scenarios must begin with objects that never woke. The others get one
        // frame first, so that Awake and Start are already spent and stay out of the expected
        // text.
        if (scenario != "activate template" && scenario != "destroy never-activated template")
        {
            parent.SetActive(true);
            host.Step();
        }
        if (scenario == "reactivate parent") { parent.SetActive(false); host.Step(); }
        Probe.Reset();

        switch (scenario)
        {
            case "activate template": parent.SetActive(true); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "reactivate parent": parent.SetActive(true); break;
            case "destroy while active": parent.Destroy(); break;
            case "disable and re-enable component": childProbe.Enabled = false; childProbe.Enabled = true; break;
            case "destroy never-activated template": parent.Destroy(); break;
        }
        string immediate = Probe.Events();
        Probe.Reset();
        host.Step();
        Assert.Equal(expected, $"{immediate} | {Probe.Events(withUpdates: true)}");
        // Read after the step, since destruction completes in the frame; the child goes with its
        // parent.
        Assert.Equal(scenario.StartsWith("destroy"), parent.IsDestroyed && child.IsDestroyed);
    }

    [Fact]
    public void AwakeRunsInHierarchyOrder_SynchronouslyOnFirstActivation()
    {
        var host = TestHost.Create();
        var root = new SceneObject("R");
        root.SetActive(false);
        var a = new SceneObject("A", root);
        var a1 = new SceneObject("A1", a);
        var b = new SceneObject("B", root);
        // Waking in the order of adding would give B, A1, A, R. The expected order is depth-first
        // instead: a parent, then its children by sibling order.
        foreach (var o in new[] { b, a1, a, root }) o.AddComponent<Probe>(); // added bottom-up on purpose
        new SceneObject("A2", a).AddComponent<Probe>();
        host.MainScene().Add(root);
        Assert.Empty(Probe.Journal);

        root.SetActive(true);

        Assert.Equal(new[] { "R", "A", "A1", "A2", "B" },
            Probe.Journal.Where(e => e.EndsWith(".Awake")).Select(e => e.Split('.')[0]));
        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal(5, Probe.Journal.Count(e => e.EndsWith(".Awake"))); // once only
    }

    [Fact]
    public void DisabledComponentIsAwokenButNotEnabled_AndStartsOnlyOnceEnabled()
    {
        var host = TestHost.Create();
        var o = new SceneObject("O");
        o.SetActive(false);
        var p = o.AddComponent<Probe>();
        p.Enabled = false;
        host.MainScene().Add(o);
        o.SetActive(true);
        host.Step(2);
        // Compares the raw journal, so a stray LateUpdate or FixedUpdate in the two frames would
        // fail it as well.
        Assert.Equal("O.Awake", string.Join(" ", Probe.Journal));

        p.Enabled = true;
        host.Step();
        // The journal was not reset, so the early Awake still leads. Enabling adds OnEnable at
        // once, and Start waits for the frame.
        Assert.Equal("O.Awake O.OnEnable O.Start O.Update", Probe.Events(withUpdates: true));
    }

    /// <summary>
    /// Creates one probed child from inside its own Update; the null check keeps later frames from
    /// creating more.
    /// </summary>
    private sealed class Spawner : Component
    {
        public Probe? Spawned;

        protected override void Update()
        {
            if (Spawned is null) Spawned = new SceneObject("S", SceneObject).AddComponent<Probe>();
        }
    }

    [Fact]
    public void ComponentAddedDuringUpdate_WakesAtOnce_StartsAndUpdatesNextFrame()
    {
        var host = TestHost.Create();
        host.MainScene().CreateObject("Host").AddComponent<Spawner>();
        host.Step();
        // The parent is active, so the child wakes inside AddComponent, but the update pass under
        // way does not reach it.
        Assert.Equal("S.Awake S.OnEnable", Probe.Events(withUpdates: true));
        Probe.Reset();
        host.Step();
        Assert.Equal("S.Start S.Update", Probe.Events(withUpdates: true));
    }

    [Fact]
    public void FixedStepsFollowGameTime()
    {
        var host = TestHost.Create();
        host.Engine.Time.FixedDeltaTime = 0.02f;
        host.MainScene().CreateObject("F").AddComponent<Probe>();
        host.Step(60); // one second
        // One second of game time at 0.02 s per fixed step gives 1 / 0.02 = 50 calls.
        Assert.Equal(50, Probe.Journal.Count(e => e == "F.FixedUpdate"));
        host.Engine.Time.TimeScale = 0f;
        Probe.Reset();
        host.Step(60);
        // Frozen game time builds up no fixed steps, yet Update still runs once per frame, 60
        // times here.
        Assert.Equal(0, Probe.Journal.Count(e => e == "F.FixedUpdate"));
        Assert.Equal(60, Probe.Journal.Count(e => e == "F.Update"));
    }
}
