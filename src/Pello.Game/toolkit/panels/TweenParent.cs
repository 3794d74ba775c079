using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>
/// The base of the tween components: each plays one tween every time its object is enabled and puts the object back
/// into its initial state when it is disabled, so a panel shown again replays its entrance from the start.
/// </summary>
/// <remarks>Main thread. The initial state is saved once, when the component is created.</remarks>
public abstract class TweenParent : Component
{
    public Component? _TargetComponent;
    public bool _PlayOnAwake = true;
    public Ease _Ease = Ease.Linear;
    public int _LoopCount;
    public LoopType _LoopType = LoopType.Yoyo;
    public float _Duration;
    public float _Delay;
    public bool _SpeedBased;
    public bool _AutoKill = true;
    public bool _Relative;
    public bool _DoOnce;
    public bool _IgnoreTimescale;
    public UiEvent? OnEnabled = new();
    public UiEvent? OnComplete = new();
    public UiEvent? OnStart = new();
    public UiEvent? OnPlay = new();

    /// <summary>The tween built at the last enable.</summary>
    public Tween? tween;

    /// <summary>Whether this kind of tween follows <see cref="_IgnoreTimescale"/>.</summary>
    protected virtual bool HonoursIgnoreTimescale => false;

    protected override void Awake() => SaveInitialState();

    protected override void OnEnable()
    {
        OnEnabled?.Invoke();
        Tween? built = Build();
        if (built is null) return;
        tween = built;
        StartTween(built);
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        if (_DoOnce)
        {
            DestroyComponent();
            return;
        }
        RestoreInitialState();
    }

    public virtual void SaveInitialState() { }

    public virtual void RestoreInitialState() { }

    /// <summary>Plays (or resumes) the stored tween.</summary>
    public void Play() => tween?.Play();

    /// <summary>Kills the stored tween where it stands: no completion, no restore.</summary>
    public void Kill() => tween?.Kill();

    /// <summary>Builds this component's tween from the current value, or null when its target does not fit.</summary>
    protected abstract Tween? Build();

    /// <summary>Starts the built tween; most components simply play it.</summary>
    protected virtual void StartTween(Tween built) => built.Play();

    /// <summary>Applies the authored settings, in their fixed order.</summary>
    protected Tweener<T> Configure<T>(Tweener<T> t)
    {
        t.SetEase(_Ease).SetDelay(_Delay).SetSpeedBased(_SpeedBased);
        t.SetLoops(_LoopCount is 0 or 1 ? 1 : _LoopCount < 0 ? -1 : _LoopCount, _LoopType);
        t.SetRelative(_Relative);
        t.OnStart(() => OnStart?.Invoke()).OnPlay(() => OnPlay?.Invoke()).OnComplete(() => OnComplete?.Invoke());
        if (HonoursIgnoreTimescale) t.SetUpdate(_IgnoreTimescale);
        t.SetAutoKill(_AutoKill).SetLink(this);
        return t;
    }
}
