/*
 * Start measures target size over reference size, and Update multiplies each changed reference
 * size by that ratio: 5 and 10 give 2, so a reference of 6 sets the target to 12.
 */
using Pello.Platform.Core;

/// <summary>Keeps a target camera's size at the ratio to a reference camera's size measured once, at the start.</summary>
public class CameraSizeSync : Component
{
    public Camera? referenceCamera;
    public Camera? targetCamera;
    /// <summary>
    /// Negative means not measured yet, so Update tries again until both cameras are ready.
    /// </summary>
    public float camSizeRatio = -1f;
    public float lastRefSize = -1f;

    protected override void Start() => InitializeRatio();

    public void InitializeRatio()
    {
        if (!Ready() || referenceCamera!.OrthographicSize == 0f) return;
        camSizeRatio = targetCamera!.OrthographicSize / referenceCamera.OrthographicSize;
    }

    protected override void Update()
    {
        if (!Ready()) return;
        if (camSizeRatio < 0f) InitializeRatio();
        if (camSizeRatio < 0f) return;
        float size = referenceCamera!.OrthographicSize;
        // The tiny floor keeps the tolerance above zero when both sizes are 0, so equal sizes
        // still count as unchanged.
        float tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(size), MathF.Abs(lastRefSize)), float.Epsilon * 8f);
        if (MathF.Abs(size - lastRefSize) < tolerance) return;
        targetCamera!.OrthographicSize = size * camSizeRatio;
        lastRefSize = size;
    }

    private bool Ready() => referenceCamera is { IsDestroyed: false } && targetCamera is { IsDestroyed: false };
}
