using System.Numerics;
using Pello;
using Pello.Platform.Core;

public static partial class ExtensionMethods
{
    /// <summary>The screen-shape classes; other parts store and compare these numbers.</summary>
    public enum AspectRatios
    {
        Sixteen9 = 0,
        Thirtyseven18 = 1,
        Four3 = 2,
        Five3 = 3,
        FortyOneFiftyNine = 4,
        Thirtyseven18SafeAreas = 5,
        Foldable = 6,
        OnePointSix = 7,
        TwentyOneNine = 8,
        ExtraWide = 9,
    }

    /// <summary>Nine pivot positions of an interface element.</summary>
    public enum PivotPresets
    {
        TopLeft = 0,
        TopCenter = 1,
        TopRight = 2,
        MiddleLeft = 3,
        MiddleCenter = 4,
        MiddleRight = 5,
        BottomLeft = 6,
        BottomCenter = 7,
        BottomRight = 8,
    }

    /// <summary>The preset's normalized pivot; an unknown value gives (0, 0).</summary>
    public static Vector2 GetVector2FromPivot(PivotPresets preset) => preset switch
    {
        PivotPresets.TopLeft => new(0f, 1f),
        PivotPresets.TopCenter => new(0.5f, 1f),
        PivotPresets.TopRight => new(1f, 1f),
        PivotPresets.MiddleLeft => new(0f, 0.5f),
        PivotPresets.MiddleCenter => new(0.5f, 0.5f),
        PivotPresets.MiddleRight => new(1f, 0.5f),
        PivotPresets.BottomLeft => new(0f, 0f),
        PivotPresets.BottomCenter => new(0.5f, 0f),
        PivotPresets.BottomRight => new(1f, 0f),
        _ => Vector2.Zero,
    };

    /// <summary>The shape class of the camera's view (the screen's width over its height).</summary>
    public static AspectRatios GetAspect(this Camera camera)
    {
        Vector2 size = camera.Engine.Renderer.ScreenSize;
        float aspect = size.Y > 0f ? size.X / size.Y : 0f;
        return GetAspect(aspect, HasCutouts());
    }

    /// <summary>The shape class of an aspect; the first rule that holds decides.</summary>
    public static AspectRatios GetAspect(float a, bool hasCutouts)
    {
        if (a > 2.5f) return AspectRatios.Foldable;
        if (a > 2.3f && a < 2.4f) return AspectRatios.TwentyOneNine;
        if (a >= 2.0f && a < 2.21f) return hasCutouts ? AspectRatios.Thirtyseven18SafeAreas : AspectRatios.Thirtyseven18;
        if (a >= 1.7f && a < 1.8f) return AspectRatios.Sixteen9;
        if (a == 1.6f) return AspectRatios.OnePointSix;
        if (a > 1.6f && a < 1.7f) return AspectRatios.Five3;
        if (a >= 1.43f && a < 1.45f) return AspectRatios.FortyOneFiftyNine;
        if (a > 2.2f && a < 2.5f) return AspectRatios.ExtraWide;
        if (a > 1.9f && a < 1.92f) return AspectRatios.Sixteen9;
        return AspectRatios.Four3;
    }

    /// <summary>True when the screen reports a display cutout.</summary>
    public static bool HasCutouts() => PlatformServices.Device is { } device && device.Cutouts.Count > 0;
}
