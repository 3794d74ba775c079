using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>Tweens the alpha of a canvas group, an image or a text target.</summary>
public class TweenFade : TweenParent
{
    public float _FadeTo;
    public float alpha;

    protected override bool HonoursIgnoreTimescale => true;

    protected override Tween? Build() => _TargetComponent switch
    {
        CanvasGroup group => Configure(group.TweenFade(_FadeTo, _Duration)),
        Image image => Configure(image.TweenFade(_FadeTo, _Duration)),
        Text text => Configure(text.TweenFade(_FadeTo, _Duration)),
        _ => null,
    };

    public override void SaveInitialState() => alpha = _TargetComponent switch
    {
        CanvasGroup group => group.Alpha,
        Graphic g => g.Color.A,
        _ => alpha,
    };

    public override void RestoreInitialState()
    {
        // An image keeps any colour change made meanwhile; only its alpha goes back.
        if (_TargetComponent is CanvasGroup group) group.Alpha = alpha;
        else if (_TargetComponent is Graphic g) g.Color = g.Color with { A = alpha };
    }
}
