/*
 * Covers the end of an object's life and the ways to look one up. Destruction is only a request
 * that takes effect at the end of a frame, so the tests look at objects both before and after a
 * Step. The lookup test spreads markers over active, inactive, persistent and additively loaded
 * objects, then counts which searches see them. Lifecycle order is read from the static journal
 * shared by the Probe components.
 */
using Pello.Platform.Core;

namespace Pello.Platform.Tests.Core;

/// <summary>
/// Shares its collection with CallbackTests, which captures the log too.
/// </summary>
[Collection(LogCapture.Collection)]
public class DestroyAndFindTests
{
    private sealed class SelfDestroyer : Component
    {
        public bool StillThereAfterRequest;

        protected override void Update()
        {
            SceneObject.Destroy();
            // Read in the same Update as the request, when the object and its components must
            // still be usable.
            StillThereAfterRequest = !SceneObject.IsDestroyed && GetComponent<SelfDestroyer>() == this;
        }
    }

    [Fact]
    public void Destroy_IsDeferredToTheEndOfTheFrame()
    {
        var host = TestHost.Create();
        var o = host.MainScene().CreateObject("Doomed");
        var d = o.AddComponent<SelfDestroyer>();
        o.AddComponent<Probe>();
        host.Step();
        Assert.True(d.StillThereAfterRequest);
        Assert.True(o.IsDestroyed);
        Assert.True(d.IsDestroyed);
        Assert.Null(host.Find("Doomed"));
        Assert.DoesNotContain(o, host.MainScene().RootObjects);
    }

    [Fact]
    public void DelayedDestroy_UsesGameSeconds_AndComponentDestroyLeavesTheObject()
    {
        var host = TestHost.Create();
        var o = host.MainScene().CreateObject("Later");
        var p = o.AddComponent<Probe>();
        o.Destroy(0.5f);
        host.Engine.Time.TimeScale = 0f;
        // 60 frames at time scale 0 add no game time, so the 0.5 s delay has not started to run
        // down.
        host.Step(60);
        Assert.False(o.IsDestroyed);
        host.Engine.Time.TimeScale = 1f;
        // 29 frames are about 0.483 s, just short of the delay. Two more make about 0.517 s, just
        // past it.
        host.Step(29);
        Assert.False(o.IsDestroyed);
        host.Step(2);
        Assert.True(o.IsDestroyed);

        var keep = host.MainScene().CreateObject("Keep");
        var probe = keep.AddComponent<Probe>();
        // The result is true at once although the component stays until the frame ends.
        Assert.True(keep.RemoveComponent<Probe>());
        Assert.Same(probe, keep.GetComponent<Probe>()); // still there this frame
        host.Step();
        Assert.Null(keep.GetComponent<Probe>());
        Assert.True(probe.IsDestroyed);
        Assert.False(keep.IsDestroyed);
        // Only the end is compared because the journal also holds earlier events. It shows
        // OnDisable coming before OnDestroy.
        Assert.EndsWith("Keep.OnDisable Keep.OnDestroy", Probe.Events());
    }

    [Fact]
    public void DestroyChildren_KeepsTheParent()
    {
        var host = TestHost.Create();
        var parent = host.MainScene().CreateObject("Parent");
        var kids = Enumerable.Range(0, 3).Select(i => new SceneObject("Kid" + i, parent)).ToList();
        parent.DestroyChildren();
        // The children still count until the frame is over.
        Assert.Equal(3, parent.ChildCount);
        host.Step();
        Assert.Equal(0, parent.ChildCount);
        Assert.All(kids, k => Assert.True(k.IsDestroyed));
        Assert.False(parent.IsDestroyed);
    }

    private sealed class Marker : Component { }

    [Fact]
    public void Find_ByTypeTagNameAndPath_IncludingInactiveWhenAsked()
    {
        var host = TestHost.Create(more: c => c.Register("Extra", s => s.CreateObject("ExtraRoot").AddComponent<Marker>()));
        var scene = host.MainScene();
        var root = scene.CreateObject("Root");
        var hidden = new SceneObject("Hidden", root) { Tag = "Secret" };
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var shown = new SceneObject("Shown", root) { Tag = "Secret" };
        shown.AddComponent<Marker>();
        var persistent = scene.CreateObject("Keeper");
        persistent.AddComponent<Marker>();
        persistent.DontDestroyOnLoad();
        host.LoadScene("Extra", LoadSceneMode.Additive);

        // Shown, ExtraRoot and Keeper: the search covers both loaded scenes and the persistent
        // object, and skips Hidden.
        Assert.Equal(3, host.FindAll<Marker>().Count);
        Assert.Equal(new[] { "Shown", "Hidden", "ExtraRoot", "Keeper" }.OrderBy(n => n),
            host.FindAll<Marker>(includeInactive: true).Select(m => m.Name).OrderBy(n => n));
        // Hidden has the same tag and was created first, but tag searches pass over inactive
        // objects.
        Assert.Same(shown, host.Engine.FindWithTag("Secret"));
        Assert.Single(host.Engine.FindAllWithTag("Secret"));
        Assert.Null(host.Find("Hidden"));
        Assert.Same(hidden, host.Find("Hidden", includeInactive: true));
        Assert.Same(shown, host.Find("Root/Shown"));
        // A path does not reach an inactive object by default either, even when it names it
        // exactly.
        Assert.Null(host.Find("Root/Hidden"));
        // Hidden is the first child, so it wins once inactive objects count; without the flag the
        // answer is Shown.
        Assert.Same(hidden, root.GetComponentInChildren<Marker>(includeInactive: true)!.SceneObject);
        Assert.Same(shown, root.GetComponentInChildren<Marker>()!.SceneObject);
        Assert.Equal(2, root.GetComponentsInChildren<Marker>(includeInactive: true).Count);
        Assert.Null(shown.GetComponentInParent<Probe>());
        // The same upward search that gave null now finds the probe on the parent.
        root.AddComponent<Probe>();
        Assert.Same(root, shown.GetComponentInParent<Probe>()!.SceneObject);
    }

    [Fact]
    public void Templates_BuildInactive_MissingKeyLogsAndGivesNull()
    {
        var host = TestHost.Create();
        using var log = new LogCapture();
        host.Engine.Templates.Register("Widget", () =>
        {
            var w = new SceneObject("Widget");
            w.AddComponent<Probe>();
            new SceneObject("Knob", w).AddComponent<Probe>();
            return w;
        });
        var built = host.Engine.Templates.Build("Widget")!;
        // An inactive object gets no Awake, which is why the journal is still empty after Build.
        Assert.False(built.ActiveSelf);
        Assert.Empty(Probe.Journal);

        var placed = host.Engine.Templates.Instantiate("Widget")!;
        Assert.True(placed.ActiveInHierarchy);
        // Instantiate activates the copy, and the parent finishes Awake and OnEnable before its
        // child begins.
        Assert.Equal("Widget.Awake Widget.OnEnable Knob.Awake Knob.OnEnable", Probe.Events());

        // An unknown key is logged by name and gives null; it does not throw.
        Assert.Null(host.Engine.Templates.Instantiate("NoSuchTemplateKey"));
        Assert.True(log.Has("NoSuchTemplateKey"));
    }
}
