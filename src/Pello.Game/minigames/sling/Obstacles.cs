/*
 * Holds the side walls, effect templates, bounce pads, bees and branches of a sling level.
 * Controller and ObjectHolder are reached through their singleton instances, by bullets among
 * others, while Mushroom, SlingBee and Branch each run on their own callbacks. Those three read
 * their surroundings once in Awake, such as scale, rotation or wall side, and then work from the
 * stored values in Update or on collision. Mushroom and Branch react only to objects tagged
 * Player.
 */
using System.Numerics;
using Pello;
using Pello.BonusGame.Sling;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Tweens;

namespace Games.Sling;

/// <summary>The scene's side walls, which bullets fly through.</summary>
public class Controller : SingletonComponent<Controller>
{
    public List<Collider2D> _Walls = new();

    public void IgnoreWalls(Collider2D collider)
    {
        // Covers the walls listed at the time of the call; a wall added later still stops this
        // collider.
        foreach (Collider2D wall in _Walls) Engine.Physics.IgnoreCollision(wall, collider);
    }
}

/// <summary>The scene's effect templates: a bullet's hit and the frog's burst.</summary>
public class ObjectHolder : SingletonComponent<ObjectHolder>
{
    public Func<SceneObject>? _BulletParticle;
    public Func<SceneObject>? _FrogDeathParticle;
}

/// <summary>A bounce pad: whatever comes in, the player leaves along the mushroom's up direction with the same impulse.</summary>
public class Mushroom : Component
{
    public float force = 30f;
    public float scaleAmount = 0.4f;
    public float initY;
    public Pello.Platform.Audio.AudioSource? source;

    protected override void Awake()
    {
        // The resting height each squash returns to, read once before any tween has changed it.
        initY = SceneObject.Parent?.Transform.LocalScale.Y ?? 1f;
        source = GetComponent<Pello.Platform.Audio.AudioSource>() ?? SceneObject.GetComponentInParent<Pello.Platform.Audio.AudioSource>();
        if (source is not null) source.Volume *= Math.Clamp(App.m_PlayerProfile?._SFXVolume ?? 1f, 0f, 1f);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.SceneObject.Tag != "Player") return;
        if (SceneObject.Parent is { } parent)
        {
            // A second bounce can come in the middle of a squash. Killing the running tween and
            // restoring the size first makes each squash start from rest: with initY 1 it goes to
            // 0.6 and back to 1, 0.2 s each way.
            Tween.KillTweensOf(parent.Transform);
            parent.Transform.LocalScale = new Vector2(initY, initY);
            parent.Transform.TweenScaleY(initY - scaleAmount, 0.2f).SetLink(this)
                .OnComplete(() => parent.Transform.TweenScaleY(initY, 0.2f).SetLink(this));
        }
        if (collision.SceneObject.GetComponent<Lilypad.Player>() is { } lilypad && collision.ContactCount > 0)
            lilypad.CreateJumpEffect(collision.GetContact(0).Point);
        if (collision.Rigidbody is { } body)
        {
            // Clearing the incoming velocity makes the bounce equally strong after a short drop or
            // a long fall; otherwise the impulse would only add to it.
            body.Velocity = Vector2.Zero;
            body.AddForce(Up() * force, ForceMode2D.Impulse);
        }
        HapticController.Instance?.SoftImpact();
        source?.Play();
    }

    /// <summary>The mushroom's up direction in the world.</summary>
    public Vector2 Up()
    {
        float r = Transform.Rotation * MathF.PI / 180f;
        // This is the up vector (0, 1) turned by the rotation: 0 degrees gives (0, 1), and 90
        // degrees gives (-1, 0), a push to the left.
        return new Vector2(-MathF.Sin(r), MathF.Cos(r));
    }
}

/// <summary>A flying bee: straight, slanted or still, wrapping round the screen edges; hitting it knocks it down and drops the frog.</summary>
public class SlingBee : Component
{
    public Enums.Direction dir = Enums.Direction.Right;
    public Vector2 _SpeedMinMax = new(2f, 4f);
    public Vector2 direction;
    public float spriteOffset;
    public Pello.Platform.Core.SpriteRenderer? mainSprite;
    public bool _ScreenWrap = true;
    public SceneObject? _ActualBee;
    public SceneObject? _Honey;
    public float speed;

    protected override void Awake()
    {
        spriteOffset = mainSprite?.Size.X ?? 1f;
        speed = GameRandom.Shared.Range(_SpeedMinMax.X, _SpeedMinMax.Y);
        float r = Transform.Rotation * MathF.PI / 180f;
        var right = new Vector2(MathF.Cos(r), MathF.Sin(r));
        // The random cases add a vertical part between -1 and 1 to a sideways unit vector, so an
        // unrotated bee slants by at most 45 degrees. Unit brings the sum back to length 1, and a
        // direction not listed leaves the bee still.
        direction = dir switch
        {
            Enums.Direction.Left => -right,
            Enums.Direction.Right => right,
            Enums.Direction.RandomLeft => Unit(new Vector2(0f, GameRandom.Shared.Range(-1f, 1f)) - right),
            Enums.Direction.RandomRight => Unit(right + new Vector2(0f, GameRandom.Shared.Range(-1f, 1f))),
            _ => Vector2.Zero,
        };
        // A parent mirrored with scale -1 reverses the course; MovingRight must apply the same
        // flip, or the bee would be checked against the wrong edge.
        if (SceneObject.Parent is { } parent) direction *= parent.Transform.LossyScale.X;
        if (dir is Enums.Direction.Left or Enums.Direction.RandomLeft && _ActualBee is not null)
            _ActualBee.Transform.LocalScale = _ActualBee.Transform.LocalScale with { X = -2.25f };
    }

    /// <summary>
    /// A zero vector has no direction and normalizing it would give NaN, so it stays zero.
    /// </summary>
    private static Vector2 Unit(Vector2 v) => v.LengthSquared() > 0f ? Vector2.Normalize(v) : Vector2.Zero;

    /// <summary>Whether the bee's course runs to the right on screen, its segment's mirroring included.</summary>
    public bool MovingRight
    {
        get
        {
            float parentX = SceneObject.Parent?.Transform.LossyScale.X ?? 1f;
            bool right = dir is Enums.Direction.Right or Enums.Direction.RandomRight;
            bool left = dir is Enums.Direction.Left or Enums.Direction.RandomLeft;
            // A Left bee under a parent of scale -1 flies right, so it counts as moving right. A
            // still bee gives false.
            return right && (SceneObject.Parent is null || parentX > 0f) || left && parentX < 0f;
        }
    }

    protected override void Update()
    {
        Vector2 p = Transform.Position2D;
        float step = speed * Time.DeltaTime;
        float length = direction.Length();
        // The move is capped at the length of direction, and a still bee, whose length is 0, takes
        // the first case and avoids a division by zero.
        Vector2 moved = length <= step ? p + direction : p + direction / length * step;
        Transform.Position = new Vector3(moved, 0f);
        if (!_ScreenWrap) return;
        if (MovingRight)
        {
            // The bee must be a full spriteOffset past the edge before it jumps, and it reappears
            // just as far outside the other edge, so the jump happens out of view. Its height is
            // kept.
            if (moved.X > Config.Screen.worldXRight + spriteOffset) Transform.Position = new Vector3(Config.Screen.worldXLeft - spriteOffset, moved.Y, 0f);
        }
        else if (moved.X < Config.Screen.worldXLeft - spriteOffset)
            Transform.Position = new Vector3(Config.Screen.worldXRight + spriteOffset, moved.Y, 0f);
    }
}

/// <summary>A swinging branch snapped to a screen edge; once the frog is above it the frog passes through it.</summary>
public class Branch : Component
{
    public WallSnap? _WallSnap;
    public SceneObject? _Player;
    public Collider2D? _Collider;
    public List<Pello.Platform.Particles.ParticleEmitter2D> _Leaves = new();
    public float timeDelay;
    /// <summary>
    /// Set once and not cleared here, so the frog still passes through the branch after falling
    /// back below it.
    /// </summary>
    private bool passed;

    protected override void Awake()
    {
        _Leaves = SceneObject.GetComponentsInChildren<Pello.Platform.Particles.ParticleEmitter2D>(true);
        _Player ??= Engine.FindObjectByType<SlingController>()?.SceneObject;
        _Collider ??= GetComponent<Collider2D>();
        _WallSnap ??= GetComponent<WallSnap>();
        // A branch on the right wall is the mirror image of one on the left, so both its hinge
        // limits and its drawing are changed.
        if (_WallSnap is { _Side: WallSnap.Side.Right })
        {
            if (GetComponent<HingeJoint2D>() is { } hinge) hinge.Limits = new JointAngleLimits2D(10f, 0f);
            Transform.LocalScale = new Vector2(-1f, 1f);
        }
    }

    protected override void Update()
    {
        if (!passed && _Player is not null && _Collider is not null && _Player.Transform.Position.Y > Transform.Position.Y
            && _Player.GetComponent<Collider2D>() is { } frog)
        {
            Engine.Physics.IgnoreCollision(_Collider, frog);
            passed = true;
        }
        if (timeDelay > 0f) timeDelay -= Time.DeltaTime;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.SceneObject.Tag != "Player" || timeDelay >= 0.01f) return;
        // The leaves play at most about once a second: timeDelay is set to 1 here, counted down in
        // Update, and hits are ignored until it falls below 0.01.
        foreach (var leaf in _Leaves) leaf.Play();
        timeDelay = 1f;
    }
}
