/*
 * Moves one property from a start to an end value, a step per frame. Play finds the component it
 * must write to, optionally reads the start value from it, and sets the clock to zero. Update
 * advances the clock, takes off the delay and passes the progress to Apply, which eases it and
 * writes the property. At the end of a run Update either loops or writes the exact end value,
 * raises the finished event and, if asked, destroys the component.
 */
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>
/// A tween of one property of an interface object (position, scale, rotation, size, colour or opacity) from a start
/// to an end value, with a start delay, an easing style and optional looping. The factories reuse the object's live
/// animation of the same type.
/// </summary>
/// <remarks>Main thread; steps on scaled game time.</remarks>
public partial class UIAnimation : Component
{
    /// <summary>
    /// The order matters: Resolve treats every value up to Height as needing a RectTransform, so a
    /// new type must go on the right side of it.
    /// </summary>
    public enum Type { PositionX = 0, PositionY = 1, ScaleX = 2, ScaleY = 3, RotationZ = 4, Width = 5, Height = 6, Color = 7, Alpha = 8 }

    public enum LoopType { None = 0, Repeat = 1, Reverse = 2 }

    public enum Style { Linear = 0, EaseIn = 1, EaseOut = 2, Custom = 3 }

    public string id = "";
    public Type type;
    public LoopType loopType;
    public Style style;
    public float duration = 0.3f;
    public float startDelay;
    public bool startOnFirstFrame;
    public bool useCurrentFrom;
    public bool playOnStart;
    /// <summary>
    /// Used only with the Custom style; Custom without a curve runs linearly.
    /// </summary>
    public Func<float, float>? animationCurve;
    public float fromValue;
    public float toValue;
    public Color fromColor = Color.White;
    public Color toColor = Color.White;
    public bool isPlaying;
    /// <summary>
    /// Counts from Play and includes the start delay.
    /// </summary>
    public float elapsedTime;
    public bool destroyOnFinish;
    public bool isDestroyed;

    private RectTransform? rectT;
    private Graphic? graphic;
    private CanvasGroup? groupFader;
    /// <summary>
    /// True when Resolve added the canvas group, which makes this animation responsible for
    /// removing it.
    /// </summary>
    private bool groupFaderAdded;

    /// <summary>A non-looping run ended.</summary>
    public event Action<SceneObject>? OnAnimationFinished;

    protected override void Start()
    {
        if (playOnStart) Play();
    }

    /// <summary>
    /// Calling it during a run starts over from zero. If the needed component is missing, it logs
    /// an error and returns without starting.
    /// </summary>
    public UIAnimation Play()
    {
        if (!Resolve()) return this;
        // Comes after Resolve, which fills the references it reads.
        if (useCurrentFrom) ReadCurrent();
        elapsedTime = 0f;
        isPlaying = true;
        // With a delay and startOnFirstFrame off, the object keeps its present look until the
        // delay has passed.
        if (startOnFirstFrame || startDelay <= 0f) Apply(0f);
        return this;
    }

    /// <summary>
    /// Leaves the property at its present value. A later Play restarts the run, delay included, and
    /// does not resume it.
    /// </summary>
    public void Stop() => isPlaying = false;

    /// <summary>
    /// A canvas group that was there before the animation is left in place.
    /// </summary>
    public void DestroyAnimation()
    {
        isDestroyed = true;
        isPlaying = false;
        if (groupFaderAdded && groupFader is { IsDestroyed: false }) Destroy(groupFader);
        Destroy(this);
    }

    protected override void Update()
    {
        if (!isPlaying) return;
        elapsedTime += Time.DeltaTime;
        // Time into the run itself: with delay 0.2 and duration 0.5, an elapsed 0.45 gives t =
        // 0.25, so progress 0.5.
        float t = elapsedTime - startDelay;
        if (t < 0f) return;
        if (duration <= 0f || t < duration)
        {
            Apply(duration <= 0f ? 1f : t / duration);
            return;
        }
        switch (loopType)
        {
            case LoopType.Repeat:
                // Keeps the time past the end, so loops do not drift: with duration 0.3 and t =
                // 0.32, the next round starts 0.02 in. Adding startDelay back means the delay is
                // waited for only once.
                elapsedTime = startDelay + (t - duration);
                Apply(0f);
                return;
            // Turns round by swapping the ends, so the fields hold the direction of the current
            // leg and not the values first set. The next frame draws the first step back.
            case LoopType.Reverse:
                (fromValue, toValue) = (toValue, fromValue);
                (fromColor, toColor) = (toColor, fromColor);
                elapsedTime = startDelay + (t - duration);
                return;
        }
        // The last frame usually passes the duration, so the end value is written exactly.
        Apply(1f);
        isPlaying = false;
        OnAnimationFinished?.Invoke(SceneObject);
        // Comes after the event, so listeners run before the animation is taken down.
        if (destroyOnFinish) DestroyAnimation();
    }

    /// <summary>
    /// Cubic curves: halfway, EaseIn gives 0.125 and EaseOut 0.875.
    /// </summary>
    private float Ease(float t) => style switch
    {
        Style.EaseIn => t * t * t,
        Style.EaseOut => 1f - (1f - t) * (1f - t) * (1f - t),
        Style.Custom when animationCurve is not null => animationCurve(t),
        _ => t,
    };

    /// <summary>
    /// Finds the target once and keeps it for later runs. Only opacity can create what it lacks;
    /// the other types fail with a logged error.
    /// </summary>
    private bool Resolve()
    {
        string? missing = null;
        if (type <= Type.Height) missing = (rectT ??= GetComponent<RectTransform>()) is null ? "rectangle" : null;
        else if (type == Type.Color) missing = (graphic ??= GetComponent<Graphic>()) is null ? "graphic" : null;
        else if ((groupFader ??= GetComponent<CanvasGroup>()) is null)
        {
            groupFader = SceneObject.AddComponent<CanvasGroup>();
            groupFader.BlocksRaycasts = false;
            groupFaderAdded = true;
        }
        if (missing is null) return true;
        PPLogger.Error($"[UIAnimation] Cannot play {type} on {SceneObject.Name}: it has no {missing}");
        return false;
    }

    /// <summary>
    /// Relies on Resolve having succeeded for this type, as the references are used without a
    /// check.
    /// </summary>
    private void ReadCurrent()
    {
        if (type == Type.Color) fromColor = graphic!.Color;
        else fromValue = type switch
        {
            Type.PositionX => rectT!.AnchoredPosition.X,
            Type.PositionY => rectT!.AnchoredPosition.Y,
            Type.ScaleX => rectT!.Transform.LocalScale.X,
            Type.ScaleY => rectT!.Transform.LocalScale.Y,
            Type.RotationZ => rectT!.Transform.LocalRotation,
            Type.Width => rectT!.SizeDelta.X,
            Type.Height => rectT!.SizeDelta.Y,
            _ => groupFader!.Alpha,
        };
    }

    private void Apply(float t)
    {
        // Progress is clamped before easing, not after, so a custom curve may overshoot: a result
        // of 1.2 from 0 to 10 writes 12.
        float e = Ease(Math.Clamp(t, 0f, 1f));
        float v = fromValue + (toValue - fromValue) * e;
        switch (type)
        {
            // Replaces one axis and keeps the other as it is, so X and Y animations can run
            // together on one object.
            case Type.PositionX: rectT!.AnchoredPosition = rectT.AnchoredPosition with { X = v }; break;
            case Type.PositionY: rectT!.AnchoredPosition = rectT.AnchoredPosition with { Y = v }; break;
            case Type.ScaleX: rectT!.Transform.LocalScale = rectT.Transform.LocalScale with { X = v }; break;
            case Type.ScaleY: rectT!.Transform.LocalScale = rectT.Transform.LocalScale with { Y = v }; break;
            case Type.RotationZ: rectT!.Transform.LocalRotation = v; break;
            case Type.Width: rectT!.SizeDelta = rectT.SizeDelta with { X = v }; break;
            case Type.Height: rectT!.SizeDelta = rectT.SizeDelta with { Y = v }; break;
            case Type.Color: graphic!.Color = Color.Lerp(fromColor, toColor, e); break;
            case Type.Alpha: groupFader!.Alpha = v; break;
        }
    }
}
