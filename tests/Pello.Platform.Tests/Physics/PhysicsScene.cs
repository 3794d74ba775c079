using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Physics;
using Pello.Platform.Tests.Core;

namespace Pello.Platform.Tests.Physics;

/// <summary>A headless scene stepping one physics step per frame, with helpers to place bodies and ground.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        Host = TestHost.Create();
        Host.Engine.Time.FixedDeltaTime = HeadlessHost.FrameSeconds;
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld World => Host.Engine.Physics;

    public SceneObject Object(string name, Vector2 at, int layer = 0)
    {
        var o = Host.MainScene().CreateObject(name);
        o.Layer = layer;
        o.Transform.Position2D = at;
        return o;
    }

    /// <summary>A box of the given size on a body of the given type.</summary>
    public Rigidbody2D Box(string name, Vector2 at, Vector2? size = null, RigidbodyType2D type = RigidbodyType2D.Dynamic, bool trigger = false)
    {
        var o = Object(name, at);
        var rb = o.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size ?? Vector2.One;
        box.IsTrigger = trigger;
        return rb;
    }

    /// <summary>A wide still box whose top is at y = 0.</summary>
    public BoxCollider2D Ground(string name = "Ground")
    {
        var box = Object(name, new Vector2(0f, -0.5f)).AddComponent<BoxCollider2D>();
        box.Size = new Vector2(40f, 1f);
        return box;
    }

    public void Steps(int n) => Host.Step(n);
}
