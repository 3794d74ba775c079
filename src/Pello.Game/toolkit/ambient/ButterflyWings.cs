using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>Two wings that flap to their angles and back for ever, in real time, after one shared random delay.</summary>
/// <remarks>Main thread; restarted on every activation.</remarks>
public class ButterflyWings : Component
{
    public Transform? _Wing1, _Wing2;
    public Vector3 _Wing1Rot, _Wing2Rot;
    public float _WingSpeed = 1f;
    public Vector2 _Delay;
    public Ease _Ease = Ease.InOutSine;

    private Tween? wing1, wing2;

    protected override void OnEnable()
    {
        float d = GameRandom.Shared.Range(_Delay.X, _Delay.Y);
        wing1 = Flap(_Wing1, _Wing1Rot, d);
        wing2 = Flap(_Wing2, _Wing2Rot, d);
    }

    private Tween? Flap(Transform? wing, Vector3 to, float delay) => wing?.TweenLocalRotate(to, _WingSpeed)
        .SetEase(_Ease).SetLoops(-1, LoopType.Yoyo).SetDelay(delay).SetUpdate(true).SetLink(this);

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void Stop()
    {
        wing1?.Kill();
        wing2?.Kill();
        wing1 = wing2 = null;
    }
}
