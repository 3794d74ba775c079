using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>
/// The root of a UI: graphics below it are drawn (canvas sorting order, then hierarchy order) and hit by its
/// <see cref="GraphicRaycaster"/>. A root canvas in a screen mode sizes its rectangle to the screen divided by
/// <see cref="ScaleFactor"/> (set by a <see cref="CanvasScaler"/>). A nested canvas draws inline with its parent
/// unless <see cref="OverrideSorting"/> gives it a sorting order of its own. Main thread only.
/// </summary>
/// <remarks>
/// Canvas space is y up. An overlay canvas's world space is screen pixels measured from the lower-left corner; a
/// camera canvas sits centred on its camera, scaled so that one canvas unit is <see cref="ScaleFactor"/> pixels; a
/// world canvas is placed by its transform and seen through <see cref="WorldCamera"/> (else the main camera).
/// </remarks>
public sealed class Canvas : Component
{
    private float _scaleFactor = 1f;

    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a camera or world canvas; null uses the main camera (a camera canvas without any
    /// camera behaves as an overlay).</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Draw order among canvases: higher draws later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Sorting layer against sprites, for camera and world canvases.</summary>
    public string SortingLayer { get; set; } = "Default";

    /// <summary>On a nested canvas: sort by its own <see cref="SortingOrder"/> instead of drawing inline.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit for a root screen canvas. Values at or below zero are ignored.</summary>
    public float ScaleFactor
    {
        get => IsRootCanvas ? _scaleFactor : RootCanvas._scaleFactor;
        set { if (value > 0f && float.IsFinite(value)) _scaleFactor = value; }
    }

    private RectTransform? _rect;

    public RectTransform RectTransform => _rect ??= GetOrAddComponent<RectTransform>();

    /// <summary>True when no enabled canvas sits above this one.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The nearest enabled canvas above this one, or null.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var o = SceneObject.Parent; o is not null; o = o.Parent)
                if (o.GetComponent<Canvas>() is { IsActiveAndEnabled: true } c) return c;
            return null;
        }
    }

    public Canvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    /// <summary>The camera that turns this canvas into screen pixels, or null for an overlay.</summary>
    public Camera? EventCamera
    {
        get
        {
            var root = RootCanvas;
            if (root.RenderMode == RenderMode.ScreenSpaceOverlay) return null;
            return root.WorldCamera is { IsActiveAndEnabled: true } c ? c : Engine.MainCamera;
        }
    }

    /// <summary>Canvas world space to screen pixels (y down).</summary>
    public Matrix3x2 WorldToScreen(Vector2 screen) => EventCamera is { } cam
        ? cam.WorldToScreenMatrix(screen)
        : new Matrix3x2(1, 0, 0, -1, 0, screen.Y);

    /// <summary>Where this canvas's graphics go in the frame's draw order.</summary>
    public long SortKey
    {
        get
        {
            var root = RootCanvas;
            int order = OverrideSorting || IsRootCanvas ? SortingOrder : root.SortingOrder;
            var cam = root.EventCamera;
            // Over everything; the full order rides in the depth part, so orders past a short (999999) still rank.
            if (cam is null) return SortKeys.For(127, 255, order, -order / 1000f);
            int rank = 0;
            foreach (var c in Engine.Cameras) if (c.Depth < cam.Depth) rank++;
            float z = root.RenderMode == RenderMode.WorldSpace ? root.Transform.Position.Z : 0f;
            return SortKeys.For(rank, Engine.SortingLayerRank(SortingLayer), order, z);
        }
    }

    /// <summary>Places a root screen canvas over the screen (or its camera's view) at its scale.</summary>
    internal void UpdateRoot(Vector2 screen)
    {
        if (!IsRootCanvas) return;
        GetComponent<CanvasScaler>()?.Apply(this, screen);
        if (RenderMode == RenderMode.WorldSpace) return;
        var rt = RectTransform;
        float s = _scaleFactor;
        var t = Transform;
        var cam = EventCamera;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = screen / s;
        if (cam is null)
        {
            t.LocalPosition = new Vector3(screen / 2f, 0f);
            t.LocalScale = new Vector2(s);
        }
        else
        {
            float ppu = cam.PixelsPerUnit(screen);
            t.LocalPosition = new Vector3(cam.Transform.Position2D, 0f);
            t.LocalScale = new Vector2(ppu > 0f ? s / ppu : 0f);
        }
        t.LocalRotation = 0f;
    }

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable()
    {
        UiSystem.For(Engine).Canvases.Add(this);
        if (Engine.Renderer is { } r) UpdateRoot(r.ScreenSize);
    }

    protected override void OnDisable() => LiveEngine?.Ui?.Canvases.Remove(this);
}
