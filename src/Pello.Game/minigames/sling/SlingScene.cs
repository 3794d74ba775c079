/*
 * Assembles the whole frog-sling scene in code, with no scene asset: Build makes the camera rig,
 * the walls, the start flower, the segment manager, the frog and then the canvases. Objects are
 * made first and their cross-references filled in afterwards, since camera, manager and frog each
 * point at another. Flower, Sprite and Burst are shared with the segment templates or handed out
 * as factories that build a new object per call. Flowers, the frog and bursts are assembled while
 * inactive, so their components go live only once their fields are set.
 */
using System.Numerics;
using Games;
using Games.Sling;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello.BonusGame.Sling;

/// <summary>
/// The scene "Sling": sky backdrop, the follow camera with the fall boundary and the side walls, the start flower
/// and the frog, the level's parent, and the interface: progress bar with the level header, the hint, the lose popup.
/// </summary>
/// <remarks>Main thread, while the scene builds.</remarks>
public static partial class SlingScene
{
    public const string Key = "Sling";
    public const string Folder = "art/sling/";
    public const float CameraHalfHeight = 14f;
    public static readonly Vector3 StartTargetAt = new(0f, 6f, 0f);
    /// <summary>
    /// The frog starts 1.1 units below the start flower at y 6, which puts its centre inside that
    /// flower's 1.4 catch radius.
    /// </summary>
    public static readonly Vector3 FrogStart = new(0f, 4.9f, 0f);
    /// <summary>
    /// A segment root placed here has its flower 5 units higher, at y 16. That is 10 above the
    /// start flower, the same gap as between the flowers of two stacked segments, so keep it in
    /// step with SlingSegments.Height.
    /// </summary>
    public static readonly Vector3 FirstSegmentAt = new(0f, 11f, 0f);

    public static void Build(Scene scene)
    {
        Camera camera = SceneArt.MainCamera(scene);
        camera.OrthographicSize = CameraHalfHeight;
        camera.Transform.Position = new Vector3(0f, SimpleCamera.MinY, -10f);
        var follow = camera.SceneObject.AddComponent<SimpleCamera>();
        var backdrop = CozyArt.CameraCanvas(scene, "SlingBackdrop", camera, sortingOrder: -1000).SceneObject;
        SceneArt.FullScreen(backdrop, "Sky", Folder + "backdrop");

        SceneObject game = scene.CreateObject("SlingGame");
        var walls = game.AddComponent<Games.Sling.Controller>();
        var holder = game.AddComponent<ObjectHolder>();
        // These are factories, not finished objects: each call builds a separate burst, which
        // comes back inactive.
        holder._BulletParticle = () => Burst("BulletHit", Folder + "sparkle", 6);
        holder._FrogDeathParticle = () => Burst("FrogBurst", Folder + "piece", 8);
        // A child of the camera, so it climbs with the view. Its centre is at -17 and it is 2
        // high, so its top edge lies at -16, two units below the visible bottom at -14.
        Boundary(camera.SceneObject, "UnderCamera", new Vector2(0f, -CameraHalfHeight - 3f), new Vector2(80f, 2f));
        // The walls also ride on the camera, so the frog cannot climb past their ends. With a
        // width of 1.4 their inner faces are at x -10.8 and 10.8, and their height of 32 reaches 2
        // units beyond the view at top and bottom.
        foreach (float x in new[] { -11.5f, 11.5f })
        {
            SceneObject wall = Sprite(camera.SceneObject, "Wall", Folder + "wall", new Vector2(x, 0f), new Vector2(1.4f, 2f * CameraHalfHeight + 4f), 5);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(1.4f, 2f * CameraHalfHeight + 4f);
            walls._Walls.Add(wall.GetComponent<BoxCollider2D>()!);
        }
        // Unlike the boundary under the camera, this one hangs on the game object and stays at y
        // -40 however high the camera goes.
        Boundary(game, "Reset", new Vector2(0f, -40f), new Vector2(200f, 2f));

        SceneObject level = new("Level", game);
        SceneObject start = Flower(game, "StartTarget", StartTargetAt, typeof(Target));

        SegmentManager manager = game.AddComponent<SegmentManager>();
        manager._Camera = camera;
        manager.levelParent = level;
        manager._StartingTaget = start;
        manager.initialSpawnPoint = FirstSegmentAt;
        manager.segmentTemplates = SlingSegments.Templates();
        manager.finishSegment = SlingSegments.Finish;

        // Frog needs the manager as an argument, so the manager is built first and gets its
        // _Player only afterwards; the camera and the frog are linked both ways in between.
        SlingController frog = Frog(game, manager);
        follow._Player = frog;
        frog._Camera = follow;
        manager._Player = frog;

        Canvas hud = Ui.CreateCanvas(scene, "SlingCanvas", 10, match: 1f);
        manager._ProgressSlider = SlingPanels.Header(hud.SceneObject, Enums.MainGames.FrogSling).GetComponent<Slider>();
        manager._tutorial = SlingPanels.Hint(game);
        Canvas lose = Ui.CreateCanvas(scene, "SlingLoseCanvas", 30, match: 1f);
        frog._LoseCanvas = SlingPanels.LosePopup(lose.SceneObject, Enums.MainGames.FrogSling);
        frog._CompleteCanvas = Ui.CreateCanvas(scene, "SlingLevelComplete", 40, match: 1f).SceneObject;
    }

    /// <summary>Puts a new object next to <paramref name="near"/>: under its parent, or among its scene's roots.</summary>
    internal static void PlaceBeside(SceneObject made, SceneObject near)
    {
        if (near.Parent is { } parent) made.SetParent(parent, false);
        else near.Scene?.Add(made);
    }

    /// <summary>
    /// The size goes to the renderer and not to the transform's scale, so children are not
    /// stretched by it, and a caller that wants a collider must size that separately.
    /// </summary>
    internal static SceneObject Sprite(SceneObject parent, string name, string key, Vector2 at, Vector2 size, int order = 0)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = key;
        sprite.Size = size;
        sprite.SortingOrder = order;
        return o;
    }

    private static void Boundary(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name, parent) { Tag = "Boundary" };
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        // A trigger reports the overlap without stopping the body, so things fall through it.
        box.IsTrigger = true;
    }

    /// <summary>A flower: catch area and body on the root; children petals, centre, and the arm holder with "ArmTarget".</summary>
    internal static SceneObject Flower(SceneObject parent, string name, Vector3 at, Type kind, bool active = true)
    {
        var o = new SceneObject(name) { Tag = "Trigger" };
        o.SetActive(false);
        o.SetParent(parent, false);
        o.Transform.LocalPosition = at;
        var body = o.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var area = o.AddComponent<CircleCollider2D>();
        area.IsTrigger = true;
        area.Radius = 1.4f;
        SceneObject petals = Sprite(o, "Petals", Folder + "petals", Vector2.Zero, new Vector2(2.6f, 2.6f), 10);
        SceneObject center = Sprite(o, "Center", Folder + "center", Vector2.Zero, new Vector2(1.1f, 1.1f), 11);
        // This must stay the third child: Target.Awake takes the child at index 2 and looks for
        // "ArmTarget" beneath it. Add further children only after this one.
        var arm = new SceneObject("Arm", o);
        new SceneObject("ArmTarget", arm);
        // The kind must be Target or derive from it, or the cast throws. It is added after the
        // position and children are set because Awake reads them: ConstantMovingTarget, for one,
        // plans its sway from the local height.
        var target = (Target)o.AddComponent(kind);
        target._Center = center.GetComponent<SpriteRenderer>();
        // Target.Activated reaches the petal ring as the parent of the first petal, so without
        // this empty child the ring would not pulse.
        target._Petals.Add(new SceneObject("Petal", petals));
        if (active) o.SetActive(true);
        return o;
    }

    private static SlingController Frog(SceneObject game, SegmentManager manager)
    {
        var o = new SceneObject("Frog") { Tag = "Player" };
        o.SetActive(false);
        o.SetParent(game, false);
        o.Transform.LocalPosition = FrogStart;
        // Doubles all that hangs under the frog: the 1.6 body sprite shows 3.2 wide and the 0.35
        // collider acts as 0.7. Sizes of the frog's children below are given before this scaling.
        o.Transform.LocalScale = new Vector2(2f, 2f);
        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        body.GravityScale = 2f;
        body.FixedRotation = true;
        var circle = o.AddComponent<CircleCollider2D>();
        circle.Radius = 0.35f;
        var joint = o.AddComponent<SpringJoint2D>();
        // Turned off so that the rest length stays at the 0.8 set next, rather than being taken
        // from where the two ends happen to be.
        joint.AutoConfigureDistance = false;
        joint.Distance = 0.8f;
        joint.Frequency = 3f;
        joint.DampingRatio = 0.6f;
        joint.Enabled = false;
        var frog = o.AddComponent<SlingController>();
        // SlingSounds looks up the SlingController on this same object in its Awake and gives up
        // if there is none, so the controller comes first.
        o.AddComponent<SlingSounds>();
        frog._Rigidbody = body;
        frog._PhysicalCollider = circle;
        frog._LeftJoint = joint;
        frog._SegmentManager = manager;
        frog._Sprite = Sprite(o, "Body", Folder + "frog", Vector2.Zero, new Vector2(1.6f, 1.6f), 20);
        frog._LeftTarget = new SceneObject("LeftHand", o);
        frog._LeftTarget.Transform.LocalPosition = new Vector3(-0.3f, 0.25f, 0f);
        frog._RightTarget = new SceneObject("RightHand", o);
        frog._RightTarget.Transform.LocalPosition = new Vector3(0.3f, 0.25f, 0f);
        // The stretching arms belong to the game object, so they take on neither the frog's double
        // scale nor its movement. The resting arms further down are its children and do.
        frog._LeftArm = Sprite(game, "LeftArm", Folder + "arm", Vector2.Zero, new Vector2(0.2f, 1f), 19);
        frog._RightArm = Sprite(game, "RightArm", Folder + "arm", Vector2.Zero, new Vector2(0.2f, 1f), 19);
        frog._LeftArm.SetActive(false);
        frog._RightArm.SetActive(false);
        frog._VisibleLeftArm = Sprite(o, "RestLeftArm", Folder + "arm", new Vector2(-0.35f, -0.1f), new Vector2(0.12f, 0.3f), 19);
        frog._VisibleRightArm = Sprite(o, "RestRightArm", Folder + "arm", new Vector2(0.35f, -0.1f), new Vector2(0.12f, 0.3f), 19);
        frog._Splat = Sprite(o, "Splat", Folder + "splat", Vector2.Zero, new Vector2(1.2f, 1.2f), 25);
        frog._Splat.SetActive(false);
        frog._SplatParticle = () => Burst("BeeSplat", Folder + "honey", 5);
        frog._TargetPart = () => Burst("Sparkle", Folder + "sparkle", 3);
        frog.fingerTarget = Sprite(game, "Finger", Folder + "center", Vector2.Zero, new Vector2(0.6f, 0.6f), 30);
        frog.fingerTarget.SetActive(false);
        var line = new SceneObject("Preview", game).AddComponent<LineRenderer>();
        line.StartWidth = 0.18f;
        line.EndWidth = 0.04f;
        line.Color = new Color(1f, 1f, 1f, 0.85f);
        line.SortingOrder = 18;
        frog._LineRenderer = line;
        frog._Victory = Sprite(game, "Victory", Folder + "finish", new Vector2(-3f, 0f), new Vector2(3f, 3f), 40);
        frog._Victory2 = Sprite(game, "Victory2", Folder + "sparkle", new Vector2(3f, 0f), new Vector2(2f, 2f), 40);
        frog._Victory.SetActive(false);
        frog._Victory2.SetActive(false);
        // Activated last, once the joint, arms, line and factories that the controller uses are
        // assigned.
        o.SetActive(true);
        return frog;
    }

    /// <summary>A short burst of pieces pushed apart from their middle, gone after a second.</summary>
    internal static SceneObject Burst(string name, string key, int pieces)
    {
        var o = new SceneObject(name);
        // Returned inactive and without a parent; the caller has to place and activate it.
        o.SetActive(false);
        var bodies = new Rigidbody2D?[pieces];
        for (int i = 0; i < pieces; i++)
        {
            // Spreads the pieces evenly on a circle of radius 0.3. With 6 pieces the step is 60
            // degrees and the first sits at (0.3, 0), so the explosion at the middle has a
            // direction to push each one.
            float a = i * MathF.Tau / pieces;
            SceneObject piece = Sprite(o, "Piece", key, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.3f, new Vector2(0.5f, 0.5f), 30);
            bodies[i] = piece.AddComponent<Rigidbody2D>();
        }
        var explosion = o.AddComponent<SimpleRigidbodyExplosion>();
        explosion._Rigidbodies = bodies;
        explosion.force = 6f;
        explosion.radius = 3f;
        o.AddComponent<GoneAfter>().seconds = 1.2f;
        return o;
    }
}

/// <summary>Removes its object a while after it first shows.</summary>
public class GoneAfter : Component
{
    public float seconds = 1f;

    /// <summary>
    /// The delay is read once, here, so seconds has to be set before the object first runs;
    /// changing it later has no effect.
    /// </summary>
    protected override void Start() => SceneObject.Destroy(seconds);
}
