/*
 * Supplies the scale tween that TweenParent plays on enable, and the scale it restores on disable.
 */
using System.Numerics;
using Pello.Platform.Tweens;

/// <summary>Tweens the carrying object's local scale.</summary>
public class TweenScale : TweenParent
{
    public Vector3 _ScaleTo = Vector3.One;
    public Vector3 scale;

    protected override bool HonoursIgnoreTimescale => true;

    protected override Tween? Build() => Configure(Transform.TweenScale(_ScaleTo, _Duration));

    /// <summary>
    /// LocalScale has two components, so z is filled with 1 and ignored on restore.
    /// </summary>
    public override void SaveInitialState() => scale = new Vector3(Transform.LocalScale, 1f);

    public override void RestoreInitialState() => Transform.LocalScale = new Vector2(scale.X, scale.Y);
}
