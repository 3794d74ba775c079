using Pello;
using Pello.Platform.Tweens;

namespace Pello.Desktop.Tests;

/// <summary>A panel of the showcase: its tween components play the entrance; closing shrinks it away.</summary>
internal sealed class ShowcasePanel : AnimationParent
{
    public override void Open() => _ObjToDeactivate?.SetActive(true);

    public override void Close()
    {
        if (_ObjToDeactivate is not { } frame) return;
        frame.Transform.TweenScale(0f, 0.3f).SetEase(Ease.InBack).SetLink(frame).OnComplete(() => frame.SetActive(false));
    }
}
