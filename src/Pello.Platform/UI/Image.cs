using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello.Platform.UI;

/// <summary>
/// Draws a sprite (or, without one, a solid colour) in its rectangle: simple, 9-sliced or filled. The sprite's
/// native size and slice border come from <see cref="SpriteMetrics"/> unless set here. Main thread only.
/// </summary>
public sealed partial class Image : Graphic, IHasFillAmount, ILayoutElement
{
    private float _fillAmount = 1f;
    private string? _sprite;

    /// <summary>Sprite key (path under assets/ without extension); null draws a solid rectangle.</summary>
    public string? Sprite
    {
        get => _sprite;
        set { if (_sprite != value) { _sprite = value; SetLayoutDirty(); } }
    }

    /// <summary>A run-time texture key (a render texture's key, or one loaded by the screen capture); when set it is
    /// drawn instead of the sprite.</summary>
    public string? Texture { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Fit the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Cover the whole rectangle keeping the sprite's proportions (simple images); what reaches past the
    /// rectangle is drawn there, so use it for art that fills the screen.</summary>
    public bool CoverRect { get; set; }

    /// <summary>For sliced images: draw the centre patch.</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>See <see cref="UI.FillMethod"/> for what each origin means.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise (else counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1, clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _fillAmount;
    }

    /// <summary>Scales the slice borders as drawn (2 draws them twice as large).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>The sprite's size in pixels; null takes it from <see cref="SpriteMetrics"/>.</summary>
    public Vector2? NativeSizeOverride { get; set; }

    /// <summary>The slice border (left, bottom, right, top) in sprite pixels; null takes it from <see cref="SpriteMetrics"/>.</summary>
    public Vector4? BorderOverride { get; set; }

    public UiMaterial? Material { get; set; }

    /// <summary>The sprite's native size, or null when unknown.</summary>
    public Vector2? NativeSize => NativeSizeOverride ?? SpriteMetrics.Get(_sprite)?.Size;

    public Vector4 Border => BorderOverride ?? SpriteMetrics.Get(_sprite)?.Border ?? Vector4.Zero;

    /// <summary>Sizes the rectangle to the sprite's native size (nothing when that is unknown).</summary>
    public void SetNativeSize()
    {
        if (NativeSize is not { } size) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = size;
    }

    /// <inheritdoc />
    protected internal override void Populate(in UiDrawContext ctx)
    {
        var rect = RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        if (Type == ImageType.Sliced && Border != Vector4.Zero && NativeSize is { } native)
        {
            AddSliced(ctx, rect, native);
            return;
        }
        if (CoverRect && Type == ImageType.Simple) rect = Fit(rect, cover: true);
        else if (PreserveAspect && Type != ImageType.Sliced) rect = Fit(rect, cover: false);
        if (Type == ImageType.Filled)
        {
            if (_fillAmount <= 0f) return;
            if (FillMethod == FillMethod.Radial360) { AddRadial(ctx, rect); return; }
            AddLinearFill(ctx, rect);
            return;
        }
        ctx.List.Add(Finish(ctx.Command(Kind, rect, Color)));
    }

    private DrawKind Kind => Texture is not null ? DrawKind.Texture : _sprite is null ? DrawKind.Rect : DrawKind.Sprite;

    private DrawCommand Finish(DrawCommand c) => c with
    {
        SpriteKey = Texture ?? _sprite,
        HsvSaturation = Material?.Get(UiMaterial.Saturation),
        HsvShift = Material?.Get(UiMaterial.HueShift),
    };

    private Rect Fit(Rect rect, bool cover)
    {
        if (NativeSize is not { X: > 0f, Y: > 0f } n) return rect;
        float aspect = n.X / n.Y;
        if (rect.Width / rect.Height > aspect != cover)
        {
            float w = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - w) * RectTransform.Pivot.X, Width = w };
        }
        float h = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - h) * RectTransform.Pivot.Y, Height = h };
    }

    private void AddSliced(in UiDrawContext ctx, Rect rect, Vector2 native)
    {
        var b = Border; // left, bottom, right, top in sprite pixels
        float k = PixelsPerUnitMultiplier > 0f ? 1f / PixelsPerUnitMultiplier : 1f;
        float l = b.X * k, bottom = b.Y * k, r = b.Z * k, top = b.W * k;
        // Borders larger than the rect shrink together so the corners still meet.
        float sx = l + r > rect.Width && l + r > 0f ? rect.Width / (l + r) : 1f;
        float sy = top + bottom > rect.Height && top + bottom > 0f ? rect.Height / (top + bottom) : 1f;
        ctx.List.Add(Finish(ctx.Command(Kind, rect, Color)) with
        {
            Slice = new Vector4(l * sx, top * sy, r * sx, bottom * sy),
            SliceUv = new Vector4(b.X / native.X, b.W / native.Y, b.Z / native.X, b.Y / native.Y),
            SliceHollow = !FillCenter,
        });
    }

    private void AddLinearFill(in UiDrawContext ctx, Rect rect)
    {
        float a = _fillAmount;
        Rect part;
        Vector4 uv;
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = rect.Width * a;
            bool fromRight = FillOrigin == 1;
            part = rect with { X = fromRight ? rect.XMax - w : rect.X, Width = w };
            uv = fromRight ? new Vector4(1f - a, 0f, 1f, 1f) : new Vector4(0f, 0f, a, 1f);
        }
        else
        {
            float h = rect.Height * a;
            bool fromTop = FillOrigin == 1;
            part = rect with { Y = fromTop ? rect.YMax - h : rect.Y, Height = h };
            uv = fromTop ? new Vector4(0f, 0f, 1f, a) : new Vector4(0f, 1f - a, 1f, 1f);
        }
        var c = Finish(ctx.Command(Kind, part, Color));
        ctx.List.Add(_sprite is null ? c : c with { UvRect = uv });
    }
}
