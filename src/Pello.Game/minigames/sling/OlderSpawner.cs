/*
 * Builds a simple random level and tracks the climb through it, and also holds a touch hint, a
 * spring-joint sling and a panel's data. LevelSpawner does its work in the Spawn routine, and its
 * Update leaves the slider alone until spawning turns false. SlingTutorial loops a tween sequence
 * until a touch destroys it. SlingSpringTest goes from hanging to dragging to flying, and
 * OnTriggerEnter2D hangs it up again. The four classes do not call one another.
 */
using System.Collections;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello.BonusGame.Sling;

/// <summary>
/// The older level spawner: 8 or 9 flowers straight up at random sideways offsets and 25 flies, no segments. Only a
/// test scene places it; the game's levels come from the segment generator.
/// </summary>
public class LevelSpawner : Component
{
    public static LevelSpawner? inst;

    public Slider? _Slider;
    public SceneObject? _Player;
    public Func<SceneObject>? _Target;
    public SceneObject? _StartingTaget;
    public Vector3 _TargetOffset = new(3f, 6f, 0f);
    public Func<SceneObject>? _Fly;
    public SceneObject? _Level;
    public SceneObject? lastTarget;
    public Vector3 startPoint, endPoint;
    public bool spawning = true;
    public readonly List<SceneObject> targets = new(), flies = new();

    protected override void Awake()
    {
        inst = this;
        if (_Slider is not null) _Slider.Value = 0f;
    }

    protected override void OnDestroy()
    {
        // Cleared only if it still points here, so destroying an older spawner cannot wipe out the
        // reference to a newer one.
        if (inst == this) inst = null;
    }

    protected override void Start() => StartRoutine(Spawn());

    private IEnumerator Spawn()
    {
        if (TransitionController.Instance is { } transitions)
            while (transitions.LoadedScene() != Config.Scenes.slingScene) yield return null;
        lastTarget = _StartingTaget;
        if (lastTarget is not null) startPoint = lastTarget.Transform.Position;
        for (int i = 0; _Target is not null && lastTarget is not null; i++)
        {
            // The limit is drawn anew on each pass, and the upper bound is exclusive. Passes 0 to
            // 7 always go on, pass 8 stops if the draw is 8, and pass 9 always stops, which gives
            // 8 or 9 flowers.
            if (i >= GameRandom.Shared.Range(8, 10)) break;
            SceneObject t = _Target();
            t.SetParent(_Level, false);
            t.Transform.Position = new Vector3(GameRandom.Shared.Range(-_TargetOffset.X, _TargetOffset.X), lastTarget.Transform.Position.Y + _TargetOffset.Y, 0f);
            t.Transform.Rotation = 0f;
            t.SetActive(true);
            targets.Add(t);
            // The next flower is measured from this one's End child when it has one, so the
            // spacing is 6 units above that point, not above the flower's origin.
            lastTarget = t.FindChild("End") ?? t;
        }
        // The loop leaves lastTarget on an End child. Stepping back to its owner makes
        // IsLastTarget match the flower itself and puts endPoint at the flower's position.
        if (lastTarget is { Name: "End", Parent: { } owner }) lastTarget = owner;
        if (lastTarget is not null) endPoint = lastTarget.Transform.Position;
        float y = 10f;
        for (int i = 0; i < 25 && _Fly is not null; i++)
        {
            float x = GameRandom.Shared.Range(-25f, 25f);
            SceneObject fly = _Fly();
            fly.SetParent(_Level, false);
            fly.Transform.Position = new Vector3(x, y, 0f);
            fly.SetActive(true);
            flies.Add(fly);
            // Each fly is 5 to 10 units above the one before. Starting from 10, the 25th lies
            // somewhere between 130 and 250.
            y += GameRandom.Shared.Range(5f, 10f);
        }
        spawning = false;
    }

    public float GetSliderValue() => _Slider?.Value ?? 0f;

    public bool IsLastTarget(SceneObject? target) => target is not null && lastTarget is not null && ReferenceEquals(target, lastTarget);

    protected override void Update()
    {
        if (spawning || _Player is null || _Slider is null) return;
        float d = Vector2.Distance(new Vector2(startPoint.X, startPoint.Y), new Vector2(endPoint.X, endPoint.Y));
        // Height still to climb, as a share of the straight distance from start to end. With the
        // start at height 0, the end at 50 directly above and the player at 25, the slider shows
        // 0.5. A zero distance leaves it unchanged instead of dividing by zero.
        if (d > 0f) _Slider.Value = 1f - (endPoint.Y - _Player.Transform.Position.Y) / d;
    }
}

/// <summary>The first level's hand: it fades in, slides, fades out, over and over, until the first touch anywhere.</summary>
public class SlingTutorial : Component
{
    public SpriteRenderer? spriteRenderer;
    public Sequence? mySequence;

    protected override void Start()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>() ?? SceneObject.GetComponentInChildren<SpriteRenderer>();
        if (spriteRenderer is null) return;
        // Starts invisible, so the first fade-in has something to fade from.
        spriteRenderer.Color = spriteRenderer.Color with { A = 0f };
        float offset = Transform.Position.Y - 3f;
        mySequence = Tween.Sequence()
            .Append(spriteRenderer.TweenFade(1f, 0.25f))
            .Append(Transform.TweenMoveY(Transform.Position.Y + offset, 1.5f))
            .Append(spriteRenderer.TweenFade(0f, 0.25f))
            .SetLoops(-1, LoopType.Restart).SetLink(this);
    }

    protected override void Update()
    {
        if (!Input.PointerPressed) return;
        // The sequence loops without end, so it is stopped before the objects it moves are
        // destroyed. It is null when no sprite was found, and a touch still removes the hint.
        mySequence?.Kill();
        SceneObject.Destroy();
    }
}

/// <summary>A prototype sling on a spring joint: drag within reach, let go to fly at the body it hung from, catch the next.</summary>
public class SlingSpringTest : Component
{
    public float distance = 0.5f, damping = 0.1f, frequency = 3f, maxDragDistance = 2f, launchForceMultiplier = 10f, reattachDelay = 1f;
    public SpringJoint2D? springJoint;
    public Camera? mainCamera;
    public bool isDragging;
    public Rigidbody2D? rb;
    public Rigidbody2D? lastAttachedObject;
    /// <summary>
    /// Negative infinity makes the time since the last release infinite, so the reattach delay
    /// cannot block the first catch.
    /// </summary>
    public float lastDetachTime = float.NegativeInfinity;

    protected override void Start()
    {
        mainCamera = Engine.MainCamera;
        rb = GetComponent<Rigidbody2D>();
    }

    /// <summary>
    /// Without a camera the raw screen position is used as if it were a world position.
    /// </summary>
    private Vector2 Pointer() => mainCamera?.ScreenToWorld(Input.PointerPosition) ?? Input.PointerPosition;

    protected override void Update()
    {
        if (Input.PointerPressed && springJoint is { Enabled: true } && Vector2.Distance(Pointer(), Transform.Position2D) < 0.5f) isDragging = true;
        if (isDragging && springJoint?.ConnectedBody is { } anchor)
        {
            Vector2 pull = Pointer() - anchor.Position;
            // Beyond reach only the direction of the pull is kept: with a reach of 2, a pull of
            // (6, 8) becomes (1.2, 1.6).
            if (pull.Length() > maxDragDistance) pull = Vector2.Normalize(pull) * maxDragDistance;
            Transform.Position = new Vector3(anchor.Position + pull, 0f);
        }
        if (isDragging && Input.PointerReleased)
        {
            isDragging = false;
            if (springJoint?.ConnectedBody is { } body && rb is not null)
            {
                Vector2 to = body.Position - Transform.Position2D;
                // The pull is normalized, so its length does not change the launch; the impulse is
                // launchForceMultiplier each time. Released exactly on the anchor, the body gets
                // no push but is still detached.
                if (to.LengthSquared() > 0f) rb.AddForce(Vector2.Normalize(to) * launchForceMultiplier, ForceMode2D.Impulse);
                lastAttachedObject = body;
                springJoint.Enabled = false;
                lastDetachTime = Time.TotalTime;
            }
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag != "Trigger") return;
        Rigidbody2D? body = other.AttachedRigidbody;
        // Just after a launch the body flies back through the anchor it left, which would catch it
        // again at once. That anchor is ignored for reattachDelay seconds; another one can catch
        // it immediately.
        if (body == lastAttachedObject && Time.TotalTime - lastDetachTime < reattachDelay) return;
        // The joint is made on the first catch and then reused. The settings are copied only here,
        // so changing the fields later does not affect an existing joint.
        if (springJoint is null)
        {
            springJoint = SceneObject.AddComponent<SpringJoint2D>();
            springJoint.AutoConfigureDistance = false;
            springJoint.Distance = distance;
            springJoint.DampingRatio = damping;
            springJoint.Frequency = frequency;
        }
        springJoint.ConnectedBody = body;
        springJoint.Enabled = true;
    }
}

/// <summary>A completion panel's parts: gold and clover texts, their layouts and icons. Data only.</summary>
public class SlingComplete : Component
{
    public Text? goldText, cloverText;
    public List<HorizontalLayoutGroup> _Layouts = new();
    public RectTransform? goldIcon, cloverIcon;
}
