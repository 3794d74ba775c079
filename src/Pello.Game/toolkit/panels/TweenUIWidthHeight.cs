/*
 * Supplies the size tween that TweenParent plays on enable and restores the saved size on disable;
 * without a rect transform it does nothing.
 */
using System.Numerics;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>Tweens the size delta of the carrying object's rect transform.</summary>
public class TweenUIWidthHeight : TweenParent
{
    public Vector2 _SizeTo;
    /// <summary>
    /// Holds the size delta, not the resulting size, so it restores correctly under stretched
    /// anchors.
    /// </summary>
    public Vector2 size;

    protected override Tween? Build() =>
        GetComponent<RectTransform>() is { } rect ? Configure(rect.TweenSizeDelta(_SizeTo, _Duration)) : null;

    public override void SaveInitialState()
    {
        if (GetComponent<RectTransform>() is { } rect) size = rect.SizeDelta;
    }

    public override void RestoreInitialState()
    {
        if (GetComponent<RectTransform>() is { } rect) rect.SizeDelta = size;
    }
}
