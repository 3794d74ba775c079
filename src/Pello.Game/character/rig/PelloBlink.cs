using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

/// <summary>
/// Makes an eye sprite blink: every few seconds it squeezes one scale axis and lets it go again, twice by default
/// (a double blink). Stopping leaves the eye as it was when it was created.
/// </summary>
/// <remarks>Main thread.</remarks>
public partial class PelloBlink : Component
{
    public Scale _EyeScale = Scale.Y;
    public float _BlinkTime = 4f;
    public float _BlinkScale = 0.2f;
    public float _BlinkDuration = 0.25f;
    public int _BlinkLoops = 4;

    private Vector3 _scale;
    private bool _invoking;

    /// <summary>Whether the repeating blink timer runs.</summary>
    public bool IsBlinking => _invoking;

    protected override void Awake()
    {
        var s = Transform.LocalScale;
        _scale = new Vector3(s.X, s.Y, 1f);
    }

    protected override void OnEnable()
    {
        Transform.LocalScale = new Vector2(_scale.X, _scale.Y);
        if (_invoking) return;
        InvokeRepeating(Blink, 1f, _BlinkTime);
        _invoking = true;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    /// <summary>One blink: the axis eases down to the blink scale and back, <see cref="_BlinkLoops"/> halves in all.</summary>
    public void Blink()
    {
        Tweener<float>? tween = _EyeScale switch
        {
            Scale.Y => Transform.TweenScaleY(_BlinkScale, _BlinkDuration),
            Scale.X => Transform.TweenScaleX(_BlinkScale, _BlinkDuration),
            _ => null,
        };
        tween?.SetEase(Ease.InOutSine).SetLoops(_BlinkLoops, LoopType.Yoyo);
    }

    private void Stop()
    {
        CancelInvoke();
        Tween.KillTweensOf(Transform);
        _invoking = false;
    }
}
