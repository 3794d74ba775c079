using System.Numerics;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The mochi moment: each time the mallet reaches the bottom of its range is one pound, with its own clip, a dust of
/// rice and a soft buzz; ten pounds make the mochi (five more for a first-run player, who starts at five).
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class CozyMochiController : CozyMomentController
{
    public static readonly Vector3 MalletAway = new(0f, 6.6f, 0f);

    public UiParticleEmitter? _particles;
    public Image? fillImage;
    public SceneObject? hand;
    public RectTransform? dough;
    public AudioSource? audioSource;
    public string[] audioClipKeys = [];

    private readonly List<AudioClip?> _clips = new();
    private SpriteFollowMouse? _mallet;
    private MochiPounds? _pounds;

    public override Enums.CozyMoments Moment => Enums.CozyMoments.Mochi;

    public MochiPounds Pounds => _pounds ??= new MochiPounds(InFirstRun);

    public SpriteFollowMouse? Mallet => _mallet;

    protected override void Start()
    {
        base.Start();
        foreach (string key in audioClipKeys) _clips.Add(GameContent.Load<AudioClip>(this, key).Result);
        _mallet = Engine.FindObjectByType<SpriteFollowMouse>();
        if (_mallet is not null) _mallet.OnMinYBoundaryHit += HandleMinYBoundaryHit;
        if (fillImage is not null) fillImage.FillAmount = Pounds.Fill;
    }

    protected override void OnDestroy()
    {
        if (_mallet is not null) _mallet.OnMinYBoundaryHit -= HandleMinYBoundaryHit;
    }

    public void HandleMinYBoundaryHit()
    {
        if (Pounds.Pound() is not { } clip) return;
        HapticController.Instance?.SoftImpact();
        if (audioSource is not null && clip < _clips.Count) audioSource.PlayOneShot(_clips[clip]);
        _particles?.Play();
        hand?.SetActive(false);
        dough?.Transform.TweenPunchScale(new Vector3(0.12f, -0.12f, 0f), 0.3f).SetLink(this);

        if (fillImage is not null)
        {
            Tween.KillTweensOf(fillImage);
            fillImage.TweenFillAmount(Pounds.Fill, 0.1f).SetLink(this);
        }
        if (!Pounds.Won) return;
        if (_mallet is not null)
        {
            _mallet.Enabled = false;
            // Once up and away it goes, so it never hangs over the screen that follows.
            SpriteFollowMouse mallet = _mallet;
            _mallet.Transform.TweenMove(MalletAway, 0.35f).SetDelay(1f).SetLink(this).OnComplete(() => mallet.SceneObject.SetActive(false));
        }
        Win();
    }
}
