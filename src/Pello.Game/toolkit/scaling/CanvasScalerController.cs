using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>
/// Sets its canvas's match value from the nearest of a list of known screen ratios; portrait screens count as their
/// landscape twins. Fits when created and again whenever the window is resized.
/// </summary>
/// <remarks>Main thread. The list needs at least one entry.</remarks>
public class CanvasScalerController : Component
{
    public CanvasScaler? _canvasScaler;

    public List<AspectRatioMatch> aspectRatios = new()
    {
        new("16:9 - Standard Phones (1920x1080)", 16f / 9f, 1f),
        new("18:9 - Older Tall Phones (2160x1080)", 2f, 1f),
        new("16:10 - Some Android Phones (1920x1200)", 1.6f, 0f),
        new("20:9 - Newer Android Phones (2400x1080)", 20f / 9f, 1f),
        new("4:3 - iPads & Tablets (2048x1536)", 4f / 3f, 0f),
        new("2:1 - Rare Tall Phones (2160x1080)", 2f, 1f),
        new("5:4 - Some Tablets (1280x1024)", 1.25f, 0f),
        new("19.3:9 - iPhone 12, 13, 14, 15 (2556x1170)", 19.3f / 9f, 1f),
        new("19.5:9 - iPhone X, 11, 12 Pro (2436x1125)", 19.5f / 9f, 1f),
        new("(2640x1080)", 2640f / 1080f, 1f),
        new("(2658x960)", 2658f / 960f, 1f),
    };

    protected override void Awake()
    {
        _canvasScaler = GetComponent<CanvasScaler>();
        AdaptCanvasScaler();
        DeviceChange.OnResolutionChange += OnResolution;
    }

    protected override void OnDestroy() => DeviceChange.OnResolutionChange -= OnResolution;

    public void AdaptCanvasScaler()
    {
        if (_canvasScaler is null || aspectRatios.Count == 0 || ScreenInfo.Height <= 0f) return;
        float target = NormalizeAspect(ScreenInfo.Width / ScreenInfo.Height);
        _canvasScaler.MatchWidthOrHeight = FindClosestAspectRatio(target).matchValue;
    }

    /// <summary>The nearest entry; ties keep the earlier one.</summary>
    public AspectRatioMatch FindClosestAspectRatio(float targetAspect)
    {
        AspectRatioMatch best = aspectRatios[0];
        float bestDiff = MathF.Abs(NormalizeAspect(best.aspectRatio) - targetAspect);
        foreach (AspectRatioMatch entry in aspectRatios)
        {
            float diff = MathF.Abs(NormalizeAspect(entry.aspectRatio) - targetAspect);
            if (diff < bestDiff)
            {
                best = entry;
                bestDiff = diff;
            }
        }
        return best;
    }

    public static float NormalizeAspect(float ratio) => ratio < 1f ? 1f / ratio : ratio;

    private void OnResolution(Vector2 size) => AdaptCanvasScaler();

    /// <summary>A known screen ratio and the match value for it.</summary>
    public sealed class AspectRatioMatch
    {
        public AspectRatioMatch(string aspectName, float aspectRatio, float matchValue)
        {
            this.aspectName = aspectName;
            this.aspectRatio = aspectRatio;
            this.matchValue = matchValue;
        }

        public string aspectName;
        public float aspectRatio;
        public float matchValue;
    }
}
