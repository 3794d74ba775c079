using System.Numerics;
using Games.Lilypad;
using Pello.BonusGame.Sling;
using Pello.Platform.Core;
using Pello.Platform.Physics;

namespace Pello.BonusGame.Lilypad;

/// <summary>
/// The templates the generator draws from: three regular pads, the single-use and the flipping pad, the sliding
/// pad, two segments (a staircase, and a wide pad with a walking ladybug), the goose and the eagle, and the finish
/// with its barrel. Each is made inactive; the generator places and activates it.
/// </summary>
public static class LilypadPieces
{
    public static readonly Vector2 PadSize = new(6f, 2.25f);
    public static readonly Vector2 PadArea = new(5.4f, 0.9f);
    public const float StepUp = 4.3f;

    private static string Art(string name) => LilypadScene.Folder + name;

    /// <summary>A plain pad; one that is a continue point switches itself off once it has dropped below the view.</summary>
    public static Func<SceneObject> Pad(string art, string name = "Pad", bool continuePoint = true) => () => PadObject(name, art, PadSize, continuePoint);

    private static SceneObject PadObject(string name, string art, Vector2 size, bool continuePoint, float scale = 1f)
    {
        var o = new SceneObject(name) { Tag = "Platform" };
        o.SetActive(false);
        o.Transform.LocalScale = new Vector2(scale, scale);
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = art;
        sprite.Size = size / scale;
        sprite.SortingOrder = 5;
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var area = o.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = new Vector2(size.X * 0.9f, PadArea.Y) / scale;
        area.Offset = new Vector2(0f, 0.15f) / scale;
        if (continuePoint)
        {
            var below = o.AddComponent<BelowScreenEvent>();
            below._Offset = size.Y;
            below._Action.AddListener(() => o.SetActive(false));
        }
        return o;
    }

    /// <summary>A pad the frog bounces off once: its own top stomps it away.</summary>
    public static SceneObject SinglePad()
    {
        SceneObject o = PadObject("SinglePad", Art("single"), PadSize, continuePoint: false);
        var pad = o.AddComponent<LilypadSinglePlatform>();
        var top = o.AddComponent<LilypadEnemyTopper>();
        top.parent = pad;
        top._DestroyEffect = () => SlingScene.Burst("PadBurst", Art("single"), 5);
        return o;
    }

    public static SceneObject FlipperPad()
    {
        SceneObject o = PadObject("FlipperPad", Art("flipper"), PadSize, continuePoint: false);
        o.AddComponent<PlatformFlipper>();
        return o;
    }

    /// <summary>A sliding pad: its scale is its width, so the slide keeps the whole pad in view.</summary>
    public static SceneObject MovingPad()
    {
        SceneObject o = PadObject("MovingPad", Art("moving"), PadSize, continuePoint: false, scale: PadSize.X);
        o.AddComponent<PlatformMover>();
        return o;
    }

    private static (SceneObject Root, Segment Segment) SegmentRoot(string name)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        return (root, root.AddComponent<Segment>());
    }

    private static SceneObject Child(SceneObject root, SceneObject pad, Vector2 at)
    {
        pad.SetParent(root, false);
        pad.Transform.LocalPosition = new Vector3(at, 0f);
        pad.SetActive(true);
        return pad;
    }

    /// <summary>Three pads climbing to one side and back.</summary>
    public static SceneObject Steps()
    {
        (SceneObject root, Segment segment) = SegmentRoot("Steps");
        SceneObject first = Child(root, PadObject("Pad", Art("pad1"), PadSize, true), Vector2.Zero);
        SceneObject middle = Child(root, PadObject("Pad", Art("pad3"), PadSize, true), new Vector2(7f, StepUp));
        SceneObject final = Child(root, PadObject("Pad", Art("pad2"), PadSize, true), new Vector2(-1f, 2f * StepUp));
        (segment._FirstPlatform, segment._FinalPlatform, segment._RegularPlatforms) = (first, final, [first, middle, final]);
        return root;
    }

    /// <summary>A wide pad with a ladybug walking across it: touching the bug kills, landing on its back knocks it off with a higher bounce.</summary>
    public static SceneObject LadybugWalk()
    {
        (SceneObject root, Segment segment) = SegmentRoot("LadybugWalk");
        SceneObject first = Child(root, PadObject("Pad", Art("pad1"), PadSize, true), Vector2.Zero);
        SceneObject wide = Child(root, PadObject("WidePad", Art("pad2"), new Vector2(11f, 3f), true), new Vector2(-4f, StepUp));
        SceneObject final = Child(root, PadObject("Pad", Art("pad3"), PadSize, true), new Vector2(3f, 2f * StepUp));
        Ladybug(wide);
        (segment._FirstPlatform, segment._FinalPlatform, segment._RegularPlatforms) = (first, final, [first, wide, final]);
        return root;
    }

    private static void Ladybug(SceneObject pad)
    {
        var bug = new SceneObject("Ladybug", pad) { Tag = "Obstacle" };
        bug.Transform.LocalPosition = new Vector3(-3.5f, 1.4f, 0f);
        bug.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var body = bug.AddComponent<CircleCollider2D>();
        body.IsTrigger = true;
        body.Radius = 0.7f;
        var sprite = bug.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = Art("ladybug");
        sprite.Size = new Vector2(2.4f, 1.8f);
        sprite.SortingOrder = 8;
        var walker = bug.AddComponent<LadybugController>();
        walker.spriteRenderer = sprite;
        walker.endPosition = new Vector3(3.5f, 0f, 0f);
        var top = new SceneObject("Top", bug) { Tag = "Trigger" };
        top.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var area = top.AddComponent<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = new Vector2(2.2f, 0.6f);
        var topper = top.AddComponent<LilypadEnemyTopper>();
        topper.parent = walker;
        topper.extraBounce = 6f;
        topper._DestroyEffect = () => SlingScene.Burst("BugBurst", LilypadScene.Folder + "splash", 5);
    }

    /// <summary>A goose or an eagle: a killing area that crosses the view once.</summary>
    public static SceneObject Bird(string name, string art)
    {
        var o = new SceneObject(name) { Tag = "Obstacle" };
        o.SetActive(false);
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = art;
        sprite.Size = new Vector2(4.2f, 2.8f);
        sprite.SortingOrder = 30;
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var area = o.AddComponent<CircleCollider2D>();
        area.IsTrigger = true;
        area.Radius = 1.1f;
        o.AddComponent<GooseMovement>();
        return o;
    }

    /// <summary>The finish: a last wide pad 5 above the level's last target, and over it the barrel that catches the frog.</summary>
    public static SceneObject Finish()
    {
        var root = new SceneObject("FinishSegment");
        root.SetActive(false);
        Child(root, PadObject("FinishPad", Art("pad2"), new Vector2(10f, 3f), false), new Vector2(0f, -15f));
        var barrel = new SceneObject("Finish", root) { Tag = "Finish" };
        barrel.Transform.LocalPosition = new Vector3(0f, -10.2f, 0f);
        barrel.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var area = barrel.AddComponent<CircleCollider2D>();
        area.IsTrigger = true;
        area.Radius = 1.6f;
        var sprite = barrel.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = Art("barrel");
        sprite.Size = new Vector2(3.4f, 4.1f);
        sprite.SortingOrder = 25;
        barrel.AddComponent<BarrelAnimation>();
        return root;
    }
}
