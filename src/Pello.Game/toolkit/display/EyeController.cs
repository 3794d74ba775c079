/*
 * Start stores each eye's local resting position; Update then eases each eye toward that position
 * plus a capped offset pointing at the target.
 */
using System.Numerics;
using Pello.Platform.Core;

/// <summary>Two eyes that look toward a target, each at most a little way from where it started.</summary>
public class EyeController : Component
{
    public Transform? target;
    public float followSpeed = 2f;
    public float maxDistanceFromCenter = 0.2f;
    public Transform? leftEye;
    public Transform? rightEye;

    private Vector3 _leftStart, _rightStart;

    protected override void Start()
    {
        if (leftEye is not null) _leftStart = leftEye.LocalPosition;
        if (rightEye is not null) _rightStart = rightEye.LocalPosition;
    }

    protected override void Update()
    {
        if (leftEye is not null) LookAtTarget(leftEye, _leftStart);
        if (rightEye is not null) LookAtTarget(rightEye, _rightStart);
    }

    public void LookAtTarget(Transform eye, Vector3 initial)
    {
        // Without a target the eye snaps back at once instead of easing.
        if (target is null)
        {
            eye.LocalPosition = initial;
            return;
        }
        Vector3 origin = eye.Parent?.Position ?? Vector3.Zero;
        Vector3 d = target.Position - origin;
        // A target 5 units away gives an offset of 0.2 by default; shorter offsets stay whole,
        // which also keeps a zero vector from being normalized.
        if (d.LengthSquared() > maxDistanceFromCenter * maxDistanceFromCenter) d = Vector3.Normalize(d) * maxDistanceFromCenter;
        // The clamp prevents overshoot on long frames: speed 2 over 0.6 s gives 1, not 1.2.
        float t = Math.Clamp(followSpeed * Time.DeltaTime, 0f, 1f);
        eye.LocalPosition = Vector3.Lerp(eye.LocalPosition, initial + d, t);
    }
}
