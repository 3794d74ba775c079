/*
 * Builds a scene with two separate physics set-ups, one in front of the main camera and one 100
 * units to the right that is seen only through a texture. Build makes the main camera, the garden,
 * the crates and the spring, then Postcard reuses the same Garden, Crate and Sprite helpers for
 * the distant copy. Layer 8 keeps the two apart for drawing, as the main camera leaves it out and
 * the postcard camera draws nothing else. The distance keeps their bodies from touching.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello.Desktop.Tests;

/// <summary>
/// A garden corner for looking at the physics and off-screen drawing by eye: crates fall into a stack, a berry swings
/// on a spring from a flower with its stem and flight preview drawn as lines, and a second camera films a little
/// scene far away into a 512 × 288 texture shown as a postcard in the corner. Main thread only.
/// </summary>
public static class PhysicsShowcaseScene
{
    public const string Name = "physics-showcase";
    public const int PostcardLayer = 8;
    public static readonly Vector2 PostcardSpot = new(100f, 0f);
    /// <summary>
    /// Shared by the flower picture, the spring's fixed end and the flight preview's anchor, so
    /// moving it moves all three together.
    /// </summary>
    public static readonly Vector2 FlowerAt = new(-1f, 2.6f);

    private static readonly Color Leaf = Color.FromHex("#4E9A4A")!.Value;

    public static SceneCatalog Register(SceneCatalog catalog) => catalog.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        // Clears bit 8 and keeps the rest, so the postcard's objects can't show up in the main
        // view.
        camera.AddComponent<Camera>().CullingMask = ~(1 << PostcardLayer);

        Garden(scene, Vector2.Zero, 0, 18f, 10f);
        // Crates start 1.6 apart, from -2.5 up to 3.9, so they drop onto each other. The
        // alternating 0.04 shift sets them at x -5.46 and -5.54, which makes the stack slightly
        // uneven.
        for (int i = 0; i < 5; i++) Crate(scene, $"Crate {i}", new Vector2(-5.5f + (i % 2 == 0 ? 0.04f : -0.04f), -2.5f + i * 1.6f), 0);
        Crate(scene, "Crate 5", new Vector2(-3.9f, 1f), 0);
        Crate(scene, "Crate 6", new Vector2(-3.6f, 3f), 0);
        Spring(scene);
        Postcard(scene);
    }

    /// <summary>Sky, grass and a ground collider whose top is 3.8 units below the centre.</summary>
    private static void Garden(Scene scene, Vector2 centre, int layer, float width, float height)
    {
        var sky = Sprite(scene, "Sky", centre, "art/title/background", new Vector2(height * 2.4f, height), layer, -100);
        sky.Transform.LocalPosition = new Vector3(centre, 10f);
        // The ground's surface scales with the height: -3.8 for the main garden of height 10, and
        // 1.976 below the centre for the postcard's 5.2.
        float top = centre.Y - height * 0.38f;
        var ground = Sprite(scene, "Ground", new Vector2(centre.X, top - 0.55f), "art/playground/ground", new Vector2(width, 1.35f), layer, -10);
        var box = ground.SceneObject.AddComponent<BoxCollider2D>();
        // The sprite's centre is 0.55 below the surface, half of this 1.1 height, so the
        // collider's upper edge lies exactly at top. The picture is 1.35 high and rises 0.125
        // above it.
        box.Size = new Vector2(width - 0.2f, 1.1f);
    }

    private static Rigidbody2D Crate(Scene scene, string name, Vector2 at, int layer)
    {
        var crate = Sprite(scene, name, at, "art/playground/crate", Vector2.One, layer, 0);
        var rb = crate.SceneObject.AddComponent<Rigidbody2D>();
        crate.SceneObject.AddComponent<BoxCollider2D>();
        return rb;
    }

    private static void Spring(Scene scene)
    {
        var flower = Sprite(scene, "Flower", FlowerAt, "art/playground/flower", new Vector2(0.9f, 0.9f), 0, 5);
        var berry = Sprite(scene, "Berry", FlowerAt + new Vector2(-2.2f, -0.9f), "art/playground/berry", Vector2.One, 0, 2);
        var rb = berry.SceneObject.AddComponent<Rigidbody2D>();
        rb.AngularDamping = 2f;
        berry.SceneObject.AddComponent<CircleCollider2D>().Radius = 0.45f;
        var spring = berry.SceneObject.AddComponent<SpringJoint2D>();
        // Turned off so that the rest length set next is the one used. The berry starts about 2.38
        // from the flower, a little over 2.2, so the spring is stretched from the first step.
        spring.AutoConfigureDistance = false;
        spring.Distance = 2.2f;
        spring.Frequency = 1.6f;
        spring.DampingRatio = 0.15f;
        // The flower has no body, so the spring is tied to this fixed point and only the berry
        // moves.
        spring.ConnectedAnchor = FlowerAt;

        var stem = scene.CreateObject("Stem");
        var stemLine = stem.AddComponent<LineRenderer>();
        stemLine.StartWidth = stemLine.EndWidth = 0.1f;
        stemLine.StartColor = stemLine.EndColor = Leaf;
        // Above the crates at 0, but behind the berry at 2 and the flower at 5, which hide the
        // line's ends.
        stemLine.SortingOrder = 1;
        var s = stem.AddComponent<SpringStem>();
        s.From = flower.Transform;
        s.To = berry.Transform;

        var preview = scene.CreateObject("Flight Preview");
        var line = preview.AddComponent<LineRenderer>();
        line.StartWidth = 0.14f;
        line.EndWidth = 0.03f;
        line.StartColor = Color.White.WithAlpha(0.9f);
        line.EndColor = Color.White.WithAlpha(0f);
        line.SortingOrder = 1; // starts behind the berry
        var flight = preview.AddComponent<FlightPreview>();
        flight.Body = rb;
        flight.Anchor = FlowerAt;
    }

    /// <summary>A little garden far away on its own layer, filmed into a texture and shown in a framed image.</summary>
    private static void Postcard(Scene scene)
    {
        var camObject = scene.CreateObject("Postcard Camera");
        camObject.Transform.Position2D = PostcardSpot;
        var cam = camObject.AddComponent<Camera>();
        // Half of the 5.2 height given to Garden below. At the texture's 16:9 shape the view is
        // about 9.24 wide, just inside the 9.4 wide ground.
        cam.OrthographicSize = 2.6f;
        cam.CullingMask = 1 << PostcardLayer;
        // Must be set before the picture at the end of this method reads the texture's key.
        cam.TargetTexture = scene.Engine.CreateRenderTexture(512, 288, cam);

        Garden(scene, PostcardSpot, PostcardLayer, 9.4f, 5.2f);
        Crate(scene, "Postcard Crate", PostcardSpot + new Vector2(-1.6f, 0.5f), PostcardLayer).SceneObject.Layer = PostcardLayer;
        var ball = Sprite(scene, "Postcard Berry", PostcardSpot + new Vector2(1.4f, 2f), "art/playground/berry", Vector2.One, PostcardLayer, 2);
        ball.SceneObject.AddComponent<Rigidbody2D>();
        ball.SceneObject.AddComponent<CircleCollider2D>().SharedMaterial = new PhysicsMaterial2D { Bounciness = 0.8f };

        var canvas = Ui.CreateCanvas(scene, "Postcard Canvas", match: 0.5f);
        var frame = Ui.CreateChild(canvas.SceneObject, "Postcard Frame", new Vector2(600, 376));
        // Anchored to the top right corner. With a centred pivot, half the size (300 × 188) leaves
        // a margin of 40 on both sides, and the frame shows 44 around the 512 × 288 picture.
        frame.Place(new Vector2(1, 1), new Vector2(-340, -228), new Vector2(600, 376));
        var border = frame.SceneObject.AddComponent<Image>();
        border.Sprite = "art/ui/panel";
        border.Type = ImageType.Sliced;
        var picture = Ui.CreateChild(frame.SceneObject, "Postcard Picture", new Vector2(512, 288));
        // The image refers to the texture by key, which is what links the second camera's output
        // to the canvas.
        picture.SceneObject.AddComponent<Image>().Texture = cam.TargetTexture.Key;
    }

    private static SpriteRenderer Sprite(Scene scene, string name, Vector2 at, string key, Vector2 size, int layer, int order)
    {
        var o = scene.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position2D = at;
        var s = o.AddComponent<SpriteRenderer>();
        s.SpriteKey = key;
        s.Size = size;
        s.SortingOrder = order;
        return s;
    }
}
