/*
 * Describes the pieces a sling level is built from, as templates that pair a difficulty and a type
 * with a factory. Nothing is built until a factory is called, and each call gives a new, inactive
 * root. Root makes the object and its end marker, Segment adds the flower, and the content
 * callback then adds the hazard through a helper such as Solid or Spinning. Those helpers set the
 * layer and, where it matters, the "Obstacle" tag. SlingScene.Build hands the templates and the
 * finish to the segment manager.
 */
using System.Numerics;
using Games.Sling;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using D = Games.Sling.SegmentManager.SegmentDifficulty;
using T = Games.Sling.SegmentManager.SegmentType;

namespace Pello.BonusGame.Sling;

/// <summary>
/// The segment templates: each 10 units tall with its end point on top, one flower in it. The Easy ones keep their
/// flower in the middle, so straight full pulls climb them.
/// </summary>
public static class SlingSegments
{
    public const float Height = 10f;

    public static List<SegmentTemplate> Templates() =>
    [
        new("JustTarget", D.Easy, T.JustTarget, () => Segment("JustTarget", root => { })),
        new("Bounce", D.Easy, T.Bounce, () => Segment("Bounce", root => Mushroom(root, new Vector2(6f, 1.5f), 20f))),
        new("Rock", D.Medium, T.Rock, () => Segment("Rock", root => Solid(root, "Rock", "rock", new Vector2(-5f, 4f), new Vector2(4f, 3f)), 1.5f)),
        new("MoveWhenLanded", D.Medium, T.MoveWhenLanded, () => Segment("MoveWhenLanded", root => { }, 0f, typeof(MovingTarget))),
        new("Wheel", D.Hard, T.Wheel, () => Segment("Wheel", root => Spinning(root, "Wheel", "wheel", new Vector2(5f, 4f), new Vector2(3.4f, 3.4f), 40f), -1.5f)),
        new("Bee", D.Hard, T.Bee, () => Segment("Bee", root => Bee(root, new Vector2(-4f, 8f)), 1f, typeof(ConstantMovingTarget))),
        new("ShootingFlower", D.VeryHard, T.ShootingFlower, () => Segment("ShootingFlower", root => Shooter(root, new Vector2(-8f, 3f)), 1.5f)),
        new("Trunk", D.VeryHard, T.Trunk, () => Segment("Trunk", root => Solid(root, "Trunk", "log", new Vector2(-6f, 3f), new Vector2(6f, 1.5f)), 2f)),
        new("Saw", D.Expert, T.Saw, () => Segment("Saw", root => Spinning(root, "Saw", "saw", new Vector2(-4f, 4.5f), new Vector2(2.6f, 2.6f), 180f, "Obstacle"), 2f)),
        new("Spinner", D.Expert, T.Spinner, () => Segment("Spinner", root => Spinning(root, "Spinner", "spinner", new Vector2(0f, 2.5f), new Vector2(6f, 1.2f), 60f), 0f)),
    ];

    /// <summary>The finish: its flower is named "Finish", the level's last target.</summary>
    public static readonly SegmentTemplate Finish = new("Finish", D.Easy, T.JustTarget, () =>
    {
        SceneObject root = Root("Finish");
        // Built from Root directly because Segment would name the flower "Target".
        SlingScene.Flower(root, "Finish", new Vector3(0f, Height / 2f, 0f), typeof(Target));
        SlingScene.Sprite(root, "Flag", SlingScene.Folder + "finish", new Vector2(2.6f, Height / 2f + 1f), new Vector2(3f, 3f), 5);
        return root;
    });

    private static SceneObject Root(string name)
    {
        var root = new SceneObject(name);
        // Kept inactive so that Awake on the parts waits until the segment is shown. SoundOf
        // depends on this: its effect is assigned after the component is added, but Awake reads
        // it.
        root.SetActive(false);
        var end = new SceneObject("End", root);
        // Marks the top of the segment, Height units above its root, and is handed to the Segment
        // component as its end.
        end.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        root.AddComponent<Segment>().endTransform = end;
        return root;
    }

    private static SceneObject Segment(string name, Action<SceneObject> content, float flowerX = 0f, Type? flower = null)
    {
        SceneObject root = Root(name);
        // The flower sits at half height, shifted sideways by flowerX: Rock moves it to x 1.5,
        // away from the rock at x -5. With no flower type given, a plain Target is used.
        SlingScene.Flower(root, "Target", new Vector3(flowerX, Height / 2f, 0f), flower ?? typeof(Target));
        content(root);
        return root;
    }

    private static SceneObject Solid(SceneObject root, string name, string art, Vector2 at, Vector2 size)
    {
        SceneObject o = SlingScene.Sprite(root, name, SlingScene.Folder + art, at, size, 5);
        o.Layer = SlingLayers.Obstacle;
        // The collider is 85 percent of the art, so the frog can graze the drawn edge without a
        // hit. The 4 by 3 rock gets a 3.4 by 2.55 box.
        o.AddComponent<BoxCollider2D>().Size = size * 0.85f;
        return o;
    }

    /// <summary>
    /// The tag separates hazards from plain moving solids: Saw passes "Obstacle", while Wheel and
    /// Spinner stay untagged and share only the layer.
    /// </summary>
    private static void Spinning(SceneObject root, string name, string art, Vector2 at, Vector2 size, float speed, string tag = "Untagged")
    {
        SceneObject o = SlingScene.Sprite(root, name, SlingScene.Folder + art, at, size, 5);
        o.Tag = tag;
        o.Layer = SlingLayers.Obstacle;
        var body = o.AddComponent<Rigidbody2D>();
        // A kinematic body keeps turning at the set speed and is not moved by gravity or by the
        // frog's weight.
        body.BodyType = RigidbodyType2D.Kinematic;
        body.AngularVelocity = speed;
        // Only art more than twice as wide as it is high gets a box. The 6 by 1.2 spinner gets 5.4
        // by 1.08, while the square 3.4 wheel gets a circle of radius about 1.43.
        if (size.X > size.Y * 2f) o.AddComponent<BoxCollider2D>().Size = size * 0.9f;
        else o.AddComponent<CircleCollider2D>().Radius = size.X * 0.42f;
    }

    private static void Mushroom(SceneObject root, Vector2 at, float tilt)
    {
        SceneObject cap = SlingScene.Sprite(root, "MushroomArt", SlingScene.Folder + "mushroom", at, new Vector2(2.6f, 2.1f), 5);
        cap.Transform.Rotation = tilt;
        // The pad is a child of the tilted cap, so its collider takes on the tilt and the 0.3
        // offset runs along the cap's own up direction.
        var pad = new SceneObject("Mushroom", cap) { Layer = SlingLayers.Obstacle };
        pad.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        pad.AddComponent<BoxCollider2D>().Size = new Vector2(2.3f, 0.9f);
        pad.AddComponent<Pello.Platform.Audio.AudioSource>();
        pad.AddComponent<Games.Sling.Mushroom>();
        pad.AddComponent<SoundOf>().effect = SlingSounds.MushroomClip;
    }

    private static void Bee(SceneObject root, Vector2 at)
    {
        var bee = new SceneObject("Bee", root) { Tag = "Obstacle", Layer = SlingLayers.Obstacle };
        bee.Transform.LocalPosition = new Vector3(at, 0f);
        // The collider is on the root and the art on children, so the look and the honey can
        // change without altering the hit area.
        bee.AddComponent<CircleCollider2D>().Radius = 0.6f;
        SceneObject look = SlingScene.Sprite(bee, "ActualBee", SlingScene.Folder + "bee", Vector2.Zero, new Vector2(1.6f, 1.3f), 12);
        SceneObject honey = SlingScene.Sprite(bee, "Honey", SlingScene.Folder + "honey", new Vector2(0f, -0.8f), new Vector2(0.5f, 0.6f), 11);
        var b = bee.AddComponent<SlingBee>();
        b.mainSprite = look.GetComponent<SpriteRenderer>();
        b._ActualBee = look;
        b._Honey = honey;
        b.dir = Enums.Direction.Right;
    }

    private static void Shooter(SceneObject root, Vector2 at)
    {
        var o = new SceneObject("ShootingFlower", root);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        SceneObject head = SlingScene.Sprite(o, "Head", SlingScene.Folder + "shooter", Vector2.Zero, new Vector2(2.2f, 2.2f), 6);
        // Hangs under the head, so the muzzle follows when the head turns.
        var point = new SceneObject("ShootPoint", head);
        point.Transform.LocalPosition = new Vector3(0.5f, 0.1f, 0f);
        o.AddComponent<Pello.Platform.Audio.AudioSource>();
        o.AddComponent<SoundOf>().effect = SlingSounds.FlowerClip;
        var shoot = o.AddComponent<FlowerShoot>();
        shoot.headTransform = head;
        shoot.shootPoint = point;
        shoot.shootingType = FlowerShoot.ShootingType.TripleShot;
        shoot.startingDelay = 1f;
        // Each call makes a new inactive bullet with no parent, so whoever calls it must place and
        // activate it. Gravity is off so the shot flies straight, and GoneAfter removes it 4
        // seconds after it starts.
        shoot.bulletTemplate = () =>
        {
            var bullet = new SceneObject("Bullet");
            bullet.SetActive(false);
            SlingScene.Sprite(bullet, "Art", SlingScene.Folder + "bullet", Vector2.Zero, new Vector2(0.6f, 0.6f), 14);
            var body = bullet.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            bullet.AddComponent<CircleCollider2D>().Radius = 0.25f;
            bullet.AddComponent<Bullet>();
            bullet.AddComponent<GoneAfter>().seconds = 4f;
            return bullet;
        };
    }
}

/// <summary>Gives its object's audio source one of the game's sound effects, from the frog's clip store.</summary>
public class SoundOf : Component
{
    public string effect = "";

    /// <summary>
    /// Goes through the frog's SlingSounds so that each effect is loaded once and then shared from
    /// its cache. Without an audio source here or a SlingSounds in the scene, the clip is left as
    /// it was.
    /// </summary>
    protected override void Awake()
    {
        if (GetComponent<Pello.Platform.Audio.AudioSource>() is { } source
            && Engine.FindObjectByType<SlingSounds>(includeInactive: true) is { } sounds) source.Clip = sounds.Clip(effect);
    }
}
