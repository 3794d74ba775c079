using System.Numerics;
using Pello.Platform.Core;

/// <summary>A fixed nudge: 0.95 up on 21:9 screens, the origin on every other.</summary>
public class ScreenPositioning : Component
{
    protected override void Awake() =>
        Transform.Position = CameraLookup.MainAspect() == ExtensionMethods.AspectRatios.TwentyOneNine
            ? new Vector3(0f, 0.95f, 0f) : Vector3.Zero;
}
