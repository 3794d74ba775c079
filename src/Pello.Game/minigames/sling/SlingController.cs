using System.Numerics;
using Games.Sling;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Tweens;

namespace Pello.BonusGame.Sling;

/// <summary>
/// The frog: it hangs by its arms from a flower on a spring, is pulled back and let go, flies up and catches the
/// next flower it enters. The last flower wins the level; saws, bees, bullets, the fall under the camera and 3 s of
/// bouncing without a catch kill it and bring the lose popup.
/// </summary>
/// <remarks>Main thread; on the frog, next to its body, collider and spring joint.</remarks>
public partial class SlingController : Component
{
    public const float TimeScale = 1.5f;
    public const int PreviewSteps = 400;
    public const int PreviewKeptPoints = 51;

    public SceneObject? _Splat;
    public Func<SceneObject>? _SplatParticle;
    public SceneObject? _Victory, _Victory2;
    public LineRenderer? _LineRenderer;
    public Collider2D? _PhysicalCollider;
    public Func<SceneObject>? _TargetPart;
    public SegmentManager? _SegmentManager;
    public SceneObject? _CompleteCanvas;
    public SceneObject? _LoseCanvas;
    public List<SceneObject> _Triggers = new();
    public AudioClip?[] clips = new AudioClip?[4];
    public AudioSource? audioSource;
    public float checkRadius = 1f;
    public int obstacleLayerMask = 1 << SlingLayers.Obstacle;
    public SceneObject? _LeftArm, _RightArm, _VisibleLeftArm, _VisibleRightArm;
    public SceneObject? _LeftTarget, _RightTarget;
    public SpringJoint2D? _LeftJoint;
    public SceneObject? _BestTarget;
    public SceneObject? _LeftTargetPoint;
    public SceneObject? _Sprite;
    public float maxStretch = 4f;
    public float scaleInput = 0.5f;
    public float _MaxMagnitude = 30f;
    public bool jump;
    public bool attached;
    public SceneObject? _Target;
    public bool hasCollidedSinceUnattached;
    public Vector3 initialPosition;
    public float timeUnattached;
    public Rigidbody2D? _Rigidbody;
    public bool started = true;
    public Vector2 velocity;
    public bool showReenable;
    public bool takenScreenshot;
    public bool isDragging;
    public Vector3 dragStartPoint, transformDragPoint;
    public SceneObject? fingerTarget;
    public bool dead;
    public SceneObject? previousTarget;
    public SimpleCamera? _Camera;

    /// <summary>The points of the last preview drawn (also when no line shows them).</summary>
    public IReadOnlyList<Vector2> PreviewPoints => previewPoints;

    private readonly List<Vector2> previewPoints = new();
    private Tween? squashTween;

    protected override void Awake() => _Rigidbody ??= GetComponent<Rigidbody2D>();

    protected override void Start()
    {
        initialPosition = Transform.Position;
        Time.TimeScale = TimeScale;
        if (_SegmentManager is not null) _SegmentManager.OnReset += ResetSlingController;
    }

    protected override void OnDestroy()
    {
        if (_SegmentManager is not null) _SegmentManager.OnReset -= ResetSlingController;
    }

    private static float Volume(float fraction) => fraction * Math.Clamp(App.m_PlayerProfile?._SFXVolume ?? 1f, 0f, 1f);

    private void Play(int clip, float fraction)
    {
        if (audioSource is not null && clip < clips.Length && clips[clip] is { } c) audioSource.PlayOneShot(c, Volume(fraction));
    }

    private Vector3 PointerWorld()
    {
        Camera? camera = Engine.MainCamera;
        Vector2 p = camera is null ? Input.PointerPosition : camera.ScreenToWorld(Input.PointerPosition);
        return new Vector3(p, 0f);
    }

    public float GetMagnitude() => _Target is null ? 0f : Math.Min(Vector2.Distance(Transform.Position2D, _Target.Transform.Position2D), maxStretch);

    public float GetPos() => _Target is null ? 0f : Transform.Position.Y - _Target.Transform.Position.Y;

    /// <summary>The launch for the frog at <paramref name="frog"/> hanging from <paramref name="target"/>: from the frog through the target, growing with the square of the pull.</summary>
    public static Vector2 LaunchImpulse(Vector2 frog, Vector2 target, float maxMagnitude)
    {
        float d = Vector2.Distance(frog, target);
        Vector2 v = (target - frog) * d * 5f;
        return v.Length() > maxMagnitude ? Vector2.Normalize(v) * maxMagnitude : v;
    }

    protected override void Update()
    {
        if (timeUnattached > 3f)
        {
            Die(true);
            return;
        }
        if (Input.PointerPressed && started && !this.IsClickOverButton() && !isDragging)
        {
            isDragging = true;
            transformDragPoint = Transform.Position;
            dragStartPoint = PointerWorld();
            if (_PhysicalCollider is not null) _PhysicalCollider.Enabled = false;
            if (fingerTarget is not null)
            {
                fingerTarget.Transform.Position = dragStartPoint;
                fingerTarget.SetActive(true);
            }
            Play(0, 0.3f);
        }
        if (isDragging && attached && _Target is not null)
        {
            if (!started) { ShowArms(); return; }
            Aim(PointerWorld());
        }
        if (isDragging && Input.PointerReleased && attached && _Target is not null)
        {
            isDragging = false;
            if (!started) { ShowArms(); return; }
            fingerTarget?.SetActive(false);
            if (Vector2.Distance(Transform.Position2D, _Target.Transform.Position2D) > 1f) PrepareLaunch();
        }
        if (!attached)
        {
            if (hasCollidedSinceUnattached) timeUnattached += Time.DeltaTime;
            if (showReenable && Engine.Physics.OverlapCircle(Transform.Position2D, checkRadius, obstacleLayerMask) is null)
            {
                if (_PhysicalCollider is not null) _PhysicalCollider.Enabled = true;
                showReenable = false;
            }
        }
        else if (_Target is not null)
        {
            timeUnattached = 0f;
            if (_Sprite is not null)
            {
                Vector2 to = _Target.Transform.Position2D - Transform.Position2D;
                float goal = MathF.Atan2(to.Y, to.X) * 180f / MathF.PI - 90f;
                float current = _Sprite.Transform.Rotation;
                float delta = ((goal - current) % 360f + 540f) % 360f - 180f;
                _Sprite.Transform.Rotation = current + delta * Math.Clamp(Time.DeltaTime * 15f, 0f, 1f);
            }
        }
        if (attached && _Target is not null && _LeftTargetPoint is not null)
        {
            if (_LeftJoint is not null) _LeftJoint.ConnectedAnchor = _Target.Transform.InverseTransformPoint(_LeftTargetPoint.Transform.Position2D);
            if (_LeftArm is not null && _LeftTarget is not null) Stretch(_LeftArm, _LeftTarget.Transform.Position2D, _LeftTargetPoint.Transform.Position2D, scaleInput);
            if (_RightArm is not null && _RightTarget is not null) Stretch(_RightArm, _RightTarget.Transform.Position2D, _LeftTargetPoint.Transform.Position2D, scaleInput);
        }
        ShowArms();
    }

    // The resting arms show exactly when the stretched ones do not.
    private void ShowArms()
    {
        bool stretched = _LeftArm is { ActiveSelf: true };
        _VisibleLeftArm?.SetActive(!stretched);
        _VisibleRightArm?.SetActive(!stretched);
    }

    /// <summary>One aiming frame with the pointer at <paramref name="pointer"/>: the frog follows it within reach, the impulse and preview follow the frog.</summary>
    public void Aim(Vector3 pointer)
    {
        if (_Target is null) return;
        Vector2 target = _Target.Transform.Position2D;
        Vector2 p = new(transformDragPoint.X + pointer.X - dragStartPoint.X, transformDragPoint.Y + pointer.Y - dragStartPoint.Y);
        if (Vector2.Distance(p, target) > maxStretch) p = target + Vector2.Normalize(p - target) * maxStretch;
        Transform.Position = new Vector3(p, Transform.Position.Z);
        velocity = LaunchImpulse(p, target, _MaxMagnitude);
        Preview(p, velocity, PreviewSteps, previewPoints);
        _LineRenderer?.SetPositions(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(previewPoints));
        if (_Sprite is not null)
        {
            float t = Math.Clamp(GetMagnitude() / maxStretch - 0.46f, 0f, 1f);
            _Sprite.Transform.LocalScale = new Vector2(1f / (1f + 0.1f * t), 1f + 0.5f * t);
        }
    }

    /// <summary>
    /// The flight of a unit-mass body launched from <paramref name="p"/> with <paramref name="v"/>, in sub-steps of the
    /// physics step; the first 51 points always stay, then it ends at the first step that would cross a solid collider.
    /// </summary>
    public void Preview(Vector2 p, Vector2 v, int steps, List<Vector2> points)
    {
        points.Clear();
        PhysicsWorld world = Engine.Physics;
        float dt = world.StepTime / world.VelocityIterations;
        Vector2 g = world.Gravity * (_Rigidbody?.GravityScale ?? 1f) * dt * dt;
        Vector2 s = v * dt;
        for (int i = 0; i < steps; i++)
        {
            s += g;
            if (i >= PreviewKeptPoints && world.Raycast(p, s, s.Length()) is not null) return;
            p += s;
            points.Add(p);
        }
    }

    private void PrepareLaunch()
    {
        if (_LeftJoint is not null) _LeftJoint.Enabled = false;
        showReenable = jump = true;
        attached = false;
        Play(1, 0.5f);
        previewPoints.Clear();
        _LineRenderer?.SetPositions(ReadOnlySpan<Vector2>.Empty);
        squashTween?.Kill();
        if (_Sprite is not null) squashTween = _Sprite.Transform.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutQuad).SetLink(this);
    }

    protected override void FixedUpdate()
    {
        if (!jump || _Rigidbody is null) return;
        hasCollidedSinceUnattached = jump = false;
        _LeftArm?.SetActive(false);
        _RightArm?.SetActive(false);
        if (_LeftJoint is not null) _LeftJoint.Enabled = false;
        _Rigidbody.LinearDamping = _Rigidbody.AngularDamping = 0f;
        if (_Target?.GetComponent<Target>() is { } target) target.Deactivated();
        _Target = null;
        _Rigidbody.Velocity = Vector2.Zero;
        _Rigidbody.AddForce(velocity, ForceMode2D.Impulse);
    }

    /// <summary>Puts <paramref name="sprite"/> between two points, pointing from the first to the second, as long as their distance allows.</summary>
    public static void Stretch(SceneObject sprite, Vector2 from, Vector2 to, float scaleInput)
    {
        sprite.Transform.Position = new Vector3((from + to) / 2f, sprite.Transform.Position.Z);
        Vector2 d = to - from;
        float distance = d.Length();
        Vector2 up = distance < 1e-5f ? Vector2.Zero : d / distance;
        // The up axis is the sprite's rotation plus 90°; straight down mirrors it rather than spinning it round.
        bool down = MathF.Abs(up.Y + 1f) < 1e-6f;
        sprite.Transform.Rotation = up == Vector2.Zero ? 0f : MathF.Atan2(up.Y, up.X) * 180f / MathF.PI - 90f;
        sprite.Transform.LocalScale = new Vector2(down ? -2f : 2f, distance * scaleInput);
    }
}
