using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>
/// Sets its root canvas's scale each frame (and whenever the canvas is placed). With
/// <see cref="ScaleMode.ScaleWithScreenSize"/> the scale blends, on a logarithmic scale, between fitting the reference
/// width to the screen (match 0) and fitting the reference height (match 1), so a match of 0.5 on a screen twice as wide
/// and as high as the reference scales by exactly 2. Main thread only.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float _match;

    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The layout the screens are built in.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 fits the width, 1 the height; clamped to 0..1. May change at any time.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _match;
    }

    /// <summary>The scale for <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The scale this scaler gives a screen of the given size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ScaleFactor;
        var reference = ReferenceResolution;
        if (screen.X <= 0f || screen.Y <= 0f || reference.X <= 0f || reference.Y <= 0f) return 1f;
        float logW = MathF.Log2(screen.X / reference.X);
        float logH = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * _match);
    }

    internal void Apply(Canvas canvas, Vector2 screen)
    {
        if (!IsActiveAndEnabled || canvas.RenderMode == RenderMode.WorldSpace) return;
        canvas.ScaleFactor = ScaleFor(screen);
    }
}
