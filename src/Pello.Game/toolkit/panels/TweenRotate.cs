using System.Numerics;
using Pello.Platform.Tweens;

/// <summary>Tweens the carrying object's local rotation to Euler angles in degrees.</summary>
public class TweenRotate : TweenParent
{
    public RotateMode _RotateMode = RotateMode.Fast;
    public Vector3 _RotateTo;
    public Vector3 rot;

    protected override Tween? Build() => Configure(Transform.TweenLocalRotate(_RotateTo, _Duration, _RotateMode));

    public override void SaveInitialState() => rot = new Vector3(0f, 0f, Transform.LocalRotation);

    public override void RestoreInitialState() => Transform.LocalRotation = rot.Z;
}
