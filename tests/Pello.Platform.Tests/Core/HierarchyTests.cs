/*
 * Checks how scene objects hold parent, child and sibling relations, and what a change of parent
 * does to placement and active state. The placement and sibling tests work on bare objects, since
 * those relations need no running engine. The activation test boots a host instead, because
 * lifecycle calls depend on the objects being in a scene.
 */
using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.Tests.Core;

public class HierarchyTests
{
    /// <summary>
    /// Rotating by 90° goes through floating-point maths, so positions are compared by distance and
    /// not for exact equality.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_KeepsWorldPlacementOrLocal(bool worldPositionStays)
    {
        var parent = new SceneObject("P");
        parent.Transform.LocalPosition = new Vector3(10, 0, 1);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector2(2, 2);
        var o = new SceneObject("O");
        o.Transform.LocalPosition = new Vector3(1, 0, 0);

        o.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            // Keeping (1,0) in the world needs a new local position: minus the parent's (10,0) is
            // (-9,0), turned back 90° is (0,9), halved is (0,4.5).
            Near(new Vector2(1, 0), o.Transform.Position2D);
            Assert.Equal(0f, o.Transform.Rotation, 3);
            Near(Vector2.One, o.Transform.LossyScale);
            Assert.Equal(0f, o.Transform.Position.Z, 4);
        }
        else
        {
            Near(new Vector2(10, 2), o.Transform.Position2D); // (1,0) scaled by 2, turned 90° ccw, moved by 10
            Assert.Equal(new Vector3(1, 0, 0), o.Transform.LocalPosition);
        }
        var p = new Vector2(0.3f, -4f);
        // Mapping out and back must give the same point in both cases, whatever rotation and scale
        // the parent adds.
        Near(p, o.Transform.InverseTransformPoint(o.Transform.TransformPoint(p)));
    }

    [Fact]
    public void SiblingOrder_AndRefusedCycles()
    {
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root);
        var b = new SceneObject("B", root);
        var c = new SceneObject("C", root);
        c.SetAsFirstSibling();
        Assert.Equal(new[] { c, a, b }, root.Children);
        c.SetAsLastSibling();
        a.SiblingIndex = 1;
        Assert.Equal(new[] { b, a, c }, root.Children);
        // An index past the end is clamped to the last place, here 2 of three children.
        a.SiblingIndex = 99;
        Assert.Equal(2, a.SiblingIndex);

        root.SetParent(a); // would be its own ancestor
        Assert.Null(root.Parent);
        a.SetParent(null);
        Assert.Null(a.Parent);
        Assert.Equal(2, root.ChildCount);
        root.DetachChildren();
        Assert.Equal(0, root.ChildCount);
    }

    [Fact]
    public void ReparentingUnderAnInactiveParent_Disables_AndBackEnables()
    {
        var host = TestHost.Create();
        var off = host.MainScene().CreateObject("Off");
        off.SetActive(false);
        var o = host.MainScene().CreateObject("O");
        o.AddComponent<Probe>();
        Probe.Reset();
        o.SetParent(off);
        Assert.False(o.ActiveInHierarchy);
        Assert.True(o.ActiveSelf);
        o.SetParent(null);
        // Reset ran after the probe first woke, so only the two changes of parent show here.
        Assert.Equal("O.OnDisable O.OnEnable", Probe.Events());
    }

    [Fact]
    public void UnplacedObjectsDoNotWake()
    {
        var o = new SceneObject("Loose");
        Probe.Reset();
        o.AddComponent<Probe>();
        // Without a scene an object is not active in the hierarchy, so adding the probe triggers
        // no Awake.
        Assert.False(o.ActiveInHierarchy);
        Assert.Empty(Probe.Journal);
        o.Destroy();
        Assert.True(o.IsDestroyed);
    }
}
