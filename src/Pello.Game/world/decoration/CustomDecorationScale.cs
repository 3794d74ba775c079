using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

/// <summary>Grows the object from nothing back to its own scale, each a little differently (0.4 to 0.6 s).</summary>
public class CustomDecorationScale : CustomDecorationEffect
{
    public override void Run()
    {
        Vector2 target = Transform.LocalScale;
        Transform.LocalScale = Vector2.Zero;
        Transform.TweenScale(new Vector3(target, 1f), GameRandom.Shared.Range(0.4f, 0.6f)).SetEase(Ease.OutBack);
    }
}
