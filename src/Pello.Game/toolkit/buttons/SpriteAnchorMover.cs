/*
 * Press puts the target at its rest position plus pressOffsetY and holds it there; after Release,
 * Update closes a share of the remaining gap each frame. The offset is applied to the position
 * read in Start, so repeated presses do not add up.
 */
using System.Numerics;
using Pello.Platform.Core;

/// <summary>Press feedback for a world sprite: it jumps down when pressed and glides back to rest when released.</summary>
public class SpriteAnchorMover : Component
{
    public Transform? targetTransform;
    public float pressOffsetY = -0.2f;
    public float smoothSpeed = 5f;
    public Vector3 initialLocalPosition;
    public bool isPressed;

    protected override void Start()
    {
        if (targetTransform is not null) initialLocalPosition = targetTransform.LocalPosition;
    }

    public void Press()
    {
        if (targetTransform is null) return;
        targetTransform.LocalPosition = initialLocalPosition + new Vector3(0f, pressOffsetY, 0f);
        isPressed = true;
    }

    public void Release() => isPressed = false;

    protected override void Update()
    {
        if (isPressed || targetTransform is null) return;
        // At 60 frames a second this is 5 / 60, about 8% of the gap; the clamp stops a long frame
        // from overshooting.
        float t = Math.Clamp(Time.DeltaTime * smoothSpeed, 0f, 1f);
        Vector3 current = targetTransform.LocalPosition;
        targetTransform.LocalPosition = current + (initialLocalPosition - current) * t;
    }
}
