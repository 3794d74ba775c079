/*
 * Keeps the enabled scalers in a static stack and writes the top one's match value to a static
 * canvas scaler they all share. Awake finds that canvas scaler, OnEnable pushes the instance, and
 * OnDisable takes it out wherever it sits, so the one below regains control. Every change of the
 * stack and every window resize ends in ApplyTopScaler, which picks the value by the camera's
 * screen class.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// A stack of scalers that drive one shared root canvas scaler: the most recently enabled one decides its match value.
/// </summary>
/// <remarks>Main thread.</remarks>
public class UIScalerSimple : Component
{
    public AspectRatioSettings aspectRatioSettings = new();
    public Camera? _camera;

    private static readonly Stack<UIScalerSimple> _activeScalers = new();
    private static CanvasScaler? _canvasScaler;

    /// <summary>The enabled scalers, top first.</summary>
    public static IReadOnlyCollection<UIScalerSimple> ActiveScalers => _activeScalers;

    /// <summary>The canvas scaler every instance drives.</summary>
    public static CanvasScaler? SharedScaler => _canvasScaler;

    protected override void Awake()
    {
        _camera = CameraLookup.Find(_camera);
        // The static reference can outlive its canvas, so a destroyed scaler is looked up again by
        // the next instance to awake.
        if (_canvasScaler is null || _canvasScaler.IsDestroyed)
        {
            Canvas? root = RootCanvas();
            _canvasScaler = root?.GetComponent<CanvasScaler>();
        }
    }

    protected override void OnEnable()
    {
        _activeScalers.Push(this);
        ApplyTopScaler();
        // Each enabled instance listens, so one resize applies the same top scaler several times
        // with the same result.
        DeviceChange.OnResolutionChange += OnResolution;
    }

    protected override void OnDisable()
    {
        DeviceChange.OnResolutionChange -= OnResolution;
        if (_activeScalers.Contains(this))
        {
            // A scaler below the top can be disabled first, so those above it are parked here and
            // pushed back in their old order. With A, B, C and C on top, disabling B parks C,
            // drops B and leaves A, C.
            var above = new Stack<UIScalerSimple>();
            while (_activeScalers.Count > 0)
            {
                UIScalerSimple top = _activeScalers.Pop();
                if (top == this) break;
                above.Push(top);
            }
            while (above.Count > 0) _activeScalers.Push(above.Pop());
        }
        ApplyTopScaler();
    }

    public static void ApplyTopScaler()
    {
        // With an empty stack the canvas keeps the last match value it was given.
        if (_canvasScaler is null || _canvasScaler.IsDestroyed || _activeScalers.Count == 0) return;
        UIScalerSimple top = _activeScalers.Peek();
        if (top.IsDestroyed) return;
        _canvasScaler.MatchWidthOrHeight = top.GetCanvasScalerSize();
    }

    public float GetCanvasScalerSize()
    {
        _camera = CameraLookup.Find(_camera);
        if (_camera is null) return 1f;
        AspectRatioSettings s = aspectRatioSettings;
        // Both Thirtyseven18 classes share one value, and a class not named here falls to
        // ExtraWide.
        return _camera.GetAspect() switch
        {
            ExtensionMethods.AspectRatios.Sixteen9 => s.Sixteen9,
            ExtensionMethods.AspectRatios.Thirtyseven18 or ExtensionMethods.AspectRatios.Thirtyseven18SafeAreas => s.Thirtyseven18,
            ExtensionMethods.AspectRatios.Four3 => s.Four3,
            ExtensionMethods.AspectRatios.Five3 => s.Five3,
            ExtensionMethods.AspectRatios.FortyOneFiftyNine => s.FortyOne59,
            ExtensionMethods.AspectRatios.Foldable => s.Foldable,
            ExtensionMethods.AspectRatios.OnePointSix => s.OnePoint6,
            ExtensionMethods.AspectRatios.TwentyOneNine => s.TwentyOne9,
            _ => s.ExtraWide,
        };
    }

    /// <summary>
    /// Climbs to the top of the hierarchy and keeps the last canvas met, which is the outermost
    /// one; the result is null when no canvas is found at the start.
    /// </summary>
    private Canvas? RootCanvas()
    {
        Canvas? canvas = GetComponentInParent<Canvas>(includeInactive: true);
        Canvas? root = canvas;
        for (SceneObject? o = canvas?.SceneObject.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } above) root = above;
        return root;
    }

    private void OnResolution(Vector2 size) => ApplyTopScaler();

    /// <summary>Forgets the stack and the shared scaler (tests; a fresh run).</summary>
    public static void ResetForTests()
    {
        _activeScalers.Clear();
        _canvasScaler = null;
    }

    /// <summary>This scaler's match values per screen class.</summary>
    public sealed class AspectRatioSettings
    {
        public float Sixteen9 = 1f;
        public float Thirtyseven18 = 1f;
        public float Four3 = 1f;
        public float Five3 = 1f;
        public float FortyOne59 = 1f;
        public float TwentyOne9 = 1f;
        public float OnePoint6 = 1f;
        public float ExtraWide = 1f;
        public float Foldable = 0.9f;
    }
}
