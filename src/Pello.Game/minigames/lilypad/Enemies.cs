using System.Numerics;
using Games.Lilypad;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Tweens;

/// <summary>Whatever a stomp on its topper can end: a single-use pad, a ladybug.</summary>
public class LilypadEnemyParent : Component
{
    public virtual void Die() { }
}

/// <summary>A ladybug walking back and forth on its pad; a stomp knocks it over and it drops away.</summary>
/// <remarks>Main thread; its walk stops when it is switched off.</remarks>
public class LadybugController : LilypadEnemyParent
{
    public float duration = 2f;
    public Vector3 startPosition, endPosition;
    public SpriteRenderer? spriteRenderer;
    public Tween? movementTween;
    public bool dead;

    protected override void Start()
    {
        startPosition = Transform.LocalPosition;
        endPosition = endPosition with { Y = startPosition.Y };
        Face(endPosition);
        StartWalking();
    }

    // The art looks left; it is mirrored exactly when it walks toward the right.
    private void Face(Vector3 goal)
    {
        if (spriteRenderer is not null) spriteRenderer.FlipX = goal.X > Transform.LocalPosition.X;
    }

    public void StartWalking()
    {
        movementTween?.Kill();
        movementTween = Tween.Sequence()
            .Append(Transform.TweenLocalMove(endPosition, duration).SetEase(Ease.Linear))
            .AppendCallback(() => Face(startPosition))
            .Append(Transform.TweenLocalMove(startPosition, duration).SetEase(Ease.Linear))
            .AppendCallback(() => Face(endPosition))
            .OnComplete(StartWalking)
            .SetLink(this);
    }

    public override void Die()
    {
        if (dead) return;
        dead = true;
        movementTween?.Kill();
        if (GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
        if (spriteRenderer is not null) spriteRenderer.FlipY = true;
        // Its walking body, if it has one, becomes a falling one.
        var body = SceneObject.GetOrAddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Dynamic;
        body.GravityScale = 10f;
        SceneObject.Destroy(5f);
    }

    protected override void OnDisable() => movementTween?.Kill();
}

/// <summary>A goose or an eagle: placed at the view's left edge, it flies once in a straight line toward where the frog was.</summary>
/// <remarks>Main thread.</remarks>
public class GooseMovement : Component
{
    public const string NoPlayer = "Player object not found! Ensure your player has the correct tag.";

    public float speed = 25f;
    public SceneObject? player;
    public Vector2 directionToPlayer;
    public bool activated;

    protected override void OnEnable()
    {
        player = Engine.FindWithTag("Player");
        if (player is null)
        {
            PPLogger.Error(NoPlayer);
            return;
        }
        (Vector2 low, Vector2 high) = ScreenBounds.Corners(Engine, Engine.MainCamera);
        Transform.Position = new Vector3(low.X - 8f, GameRandom.Shared.Range(low.Y, high.Y), 0f);
        Vector2 to = player.Transform.Position2D - Transform.Position2D;
        directionToPlayer = to.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(to);
        Transform.Rotation = MathF.Atan2(directionToPlayer.Y, directionToPlayer.X) * 180f / MathF.PI;
    }

    // The template's own wiring: a bird sets off on its first frame, once it has placed itself.
    protected override void Start() => Activate();

    public void Activate() => activated = true;

    protected override void Update()
    {
        if (!activated) return;
        Transform.Position += new Vector3(directionToPlayer * speed * Time.DeltaTime, 0f);
    }
}

/// <summary>A pad that fades and shrinks to 0.6 (passable), waits, grows back (solid), waits, and so on.</summary>
/// <remarks>Main thread; its tweens stop when it is switched off.</remarks>
public class PlatformFlipper : Component
{
    public const float actionDuration = 1f, waitDuration = 2f;

    public Collider2D? effector;
    public SpriteRenderer? spriteRenderer;
    public Tween? t1, t2, t3;

    protected override void Start()
    {
        effector ??= GetComponent<Collider2D>();
        spriteRenderer ??= SceneObject.GetComponentInChildren<SpriteRenderer>();
        ScaleAndFade();
    }

    public void ScaleAndFade()
    {
        float target = Transform.LocalScale.X < 1f ? 1f : 0.6f;
        t1 = Transform.TweenScale(target, actionDuration).SetEase(Ease.InOutQuad).SetLink(this);
        if (spriteRenderer is null)
        {
            t1.OnComplete(() => Settle(target));
            return;
        }
        t2 = spriteRenderer.TweenFade(target < 1f ? 0.6f : 1f, actionDuration).SetEase(Ease.InOutQuad).SetLink(this)
            .OnComplete(() => Settle(target));
    }

    private void Settle(float target)
    {
        if (effector is not null) effector.Enabled = target >= 1f;
        t3 = Tween.DelayedCall(waitDuration, ScaleAndFade).SetLink(this);
    }

    protected override void OnDisable()
    {
        t1?.Kill();
        t2?.Kill();
        t3?.Kill();
    }
}

namespace Games.Lilypad
{
    /// <summary>A pad the frog can bounce off once: the stomp removes it.</summary>
    public class LilypadSinglePlatform : LilypadEnemyParent
    {
        public override void Die()
        {
            base.Die();
            SceneObject.Destroy();
        }
    }

    /// <summary>
    /// The stompable top of an enemy or pad: a frog coming down on it (a contact from above while falling relative to
    /// it, or a falling frog entering it) ends its parent; <see cref="extraBounce"/> adds to the frog's jump.
    /// </summary>
    /// <remarks>Main thread.</remarks>
    public class LilypadEnemyTopper : Component
    {
        public float extraBounce;
        public LilypadEnemyParent? parent;
        public Func<SceneObject>? _DestroyEffect;

        protected override void OnCollisionEnter2D(Collision2D collision)
        {
            if (collision.SceneObject.Tag != "Player" || collision.ContactCount == 0) return;
            if (collision.GetContact(0).Normal.Y < -0.5f && collision.RelativeVelocity.Y < 0f) Stomp();
        }

        protected override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.SceneObject.Tag == "Player" && other.SceneObject.GetComponent<Player>() is { } frog && frog.IsFalling()) Stomp();
        }

        public void Stomp()
        {
            if (parent is { IsAlive: true } owner)
            {
                if (_DestroyEffect is not null)
                {
                    SceneObject effect = _DestroyEffect();
                    SceneObject.Scene?.Add(effect);
                    effect.Transform.Position = Transform.Position;
                    effect.Transform.Rotation = 0f;
                    effect.SetActive(true);
                    effect.Destroy(5f);
                }
                owner.Die();
                return;
            }
            if (parent is not null) return;
            if (SceneObject.GetComponentInParent<LilypadEnemyParent>() is not { } nearest) return;
            GetComponent<Collider2D>()?.DestroyComponent();
            nearest.Die();
            SceneObject.Destroy(0.1f);
        }
    }

    /// <summary>A pad sliding from side to side by about <see cref="moveDistance"/>, never past the view's edges.</summary>
    /// <remarks>Main thread; its move stops when it is switched off.</remarks>
    public class PlatformMover : Component
    {
        public float moveDistance = 3f;
        public float moveDuration = 2f;
        public bool moveRightFirst = true;
        public Vector3 initialPosition;
        public bool movingRight;
        public Tween? moveTween;

        protected override void Start()
        {
            moveDistance += GameRandom.Shared.Range(-1f, 1f);
            moveDuration += GameRandom.Shared.Range(-0.2f, 0.2f);
            initialPosition = Transform.Position;
            movingRight = moveRightFirst;
            MovePlatform();
        }

        /// <summary>Where the next leg ends: the distance from the start, held inside the edges inset by half the pad's scale.</summary>
        public float Goal()
        {
            (Vector2 low, Vector2 high) = ScreenBounds.Corners(Engine, Engine.MainCamera);
            float half = Transform.LocalScale.X / 2f;
            return movingRight ? Math.Min(initialPosition.X + moveDistance, high.X - half) : Math.Max(initialPosition.X - moveDistance, low.X + half);
        }

        public void MovePlatform()
        {
            moveTween = Transform.TweenMoveX(Goal(), moveDuration).SetEase(Ease.InOutSine).SetLink(this).OnComplete(() =>
            {
                movingRight = !movingRight;
                MovePlatform();
            });
        }

        protected override void OnDisable() => moveTween?.Kill();
    }

    /// <summary>A spawned segment: its first pad is put halfway toward the previous target, its last is where the next builds on.</summary>
    public class Segment : Component
    {
        public SceneObject? _FirstPlatform, _FinalPlatform;
        public SceneObject[] _RegularPlatforms = [];

        public void Init(float x)
        {
            if (_FirstPlatform is null) return;
            Vector3 p = _FirstPlatform.Transform.Position;
            _FirstPlatform.Transform.Position = p with { X = x / 2f };
        }
    }
}
