using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>
/// Moves the carrying object: its anchored position when the target is a rect transform, else its transform (local
/// or world). Built paused unless <see cref="TweenParent._PlayOnAwake"/>.
/// </summary>
public class TweenMove : TweenParent
{
    public Vector3 _MoveTo;
    public bool _LocalSpace;
    public Vector3 pos;

    protected override bool HonoursIgnoreTimescale => true;

    /// <summary>The transform target, given as a component: the object's <see cref="Transform"/> cannot be one.</summary>
    public bool _TargetIsTransform;

    protected override Tween? Build()
    {
        if (_TargetComponent is RectTransform && GetComponent<RectTransform>() is { } own)
            return Configure(own.TweenAnchorPos(new Vector2(_MoveTo.X, _MoveTo.Y), _Duration));
        if (!_TargetIsTransform) return null;
        return Configure(_LocalSpace ? Transform.TweenLocalMove(_MoveTo, _Duration) : Transform.TweenMove(_MoveTo, _Duration));
    }

    protected override void StartTween(Tween built)
    {
        if (_PlayOnAwake) built.Play();
        else built.Pause();
    }

    public override void SaveInitialState()
    {
        if (_TargetComponent is RectTransform rect) pos = new Vector3(rect.AnchoredPosition, 0f);
        else if (_TargetIsTransform) pos = _LocalSpace ? Transform.LocalPosition : Transform.Position;
    }

    public override void RestoreInitialState()
    {
        if (_TargetComponent is RectTransform rect) rect.AnchoredPosition = new Vector2(pos.X, pos.Y);
        else if (_TargetIsTransform && _LocalSpace) Transform.LocalPosition = pos;
        else if (_TargetIsTransform) Transform.Position = pos;
    }
}
