/*
 * Supplies the colour tween that TweenParent plays on enable, and the saved colour it puts back on
 * disable.
 */
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>Tweens the colour of an image or text target.</summary>
public class TweenColor : TweenParent
{
    public Color _ColorTo = Color.White;
    /// <summary>
    /// Overwritten from the target when the component awakes; restoring it also brings back the
    /// alpha.
    /// </summary>
    public Color color;

    protected override Tween? Build() => _TargetComponent switch
    {
        Image image => Configure(image.TweenColor(_ColorTo, _Duration)),
        Text text => Configure(text.TweenColor(_ColorTo, _Duration)),
        _ => null,
    };

    public override void SaveInitialState()
    {
        if (_TargetComponent is Graphic g) color = g.Color;
    }

    public override void RestoreInitialState()
    {
        if (_TargetComponent is Graphic g) g.Color = color;
    }
}
