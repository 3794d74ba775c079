/*
 * Turns the screen's width-to-height ratio into an orthographic camera size. Start fetches the
 * camera, and AdjustSize runs then and on every Update, so a change of screen shape is followed.
 * GetInterpolatedOrthoSize sorts the table, holds the end sizes outside its range and blends
 * linearly between neighbours inside it.
 */
using Pello.Platform.Core;

/// <summary>Sets its camera's size from a table of (aspect, size) points, interpolated, at start and every frame.</summary>
/// <remarks>Main thread.</remarks>
public class AutoAdjustOrthoSize : Component
{
    public float defaultOrthoSize = 15.4f;

    public List<AspectOrthoPair> aspectOrthoMap = new()
    {
        new(16f / 9f, 15.4f), new(19.5f / 9f, 16f), new(19.3f / 9f, 16.1f), new(2.164f, 15.9f), new(2f, 15.6f),
        new(20f / 9f, 16.3f), new(2f, 15.7f), new(1.6f, 18.2f), new(4f / 3f, 21.5f), new(1.5f, 20f), new(1.25f, 22.7f),
        new(7f / 3f, 14.9f), new(32f / 9f, 13.8f), new(3f, 13.2f), new(2640f / 1080f, 15.9f), new(2658f / 960f, 15.9f),
    };

    public Camera? cam;

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        AdjustSize();
    }

    protected override void Update() => AdjustSize();

    public void AdjustSize()
    {
        if (cam is null || cam.IsDestroyed || aspectOrthoMap.Count == 0 || ScreenInfo.Height <= 0f) return;
        cam.OrthographicSize = GetInterpolatedOrthoSize(ScreenInfo.Width / ScreenInfo.Height);
    }

    public float GetInterpolatedOrthoSize(float aspect)
    {
        if (aspectOrthoMap.Count == 0) return defaultOrthoSize;
        // A stable sort: equal ratios keep their list order.
        List<AspectOrthoPair> sorted = aspectOrthoMap.OrderBy(p => p.aspectRatio).ToList();
        // The sorted order is written back into the same list, so points may be added in any
        // order.
        aspectOrthoMap.Clear();
        aspectOrthoMap.AddRange(sorted);
        if (aspect <= sorted[0].aspectRatio) return sorted[0].orthoSize;
        if (aspect >= sorted[^1].aspectRatio) return sorted[^1].orthoSize;
        for (int i = 0; i < sorted.Count - 1; i++)
        {
            AspectOrthoPair p = sorted[i], q = sorted[i + 1];
            // The first matching pair wins: a ratio of exactly 2 gets 15.6, while just above 2 the
            // blend starts from 15.7.
            if (p.aspectRatio <= aspect && aspect <= q.aspectRatio)
            {
                // A ratio of 1.55 lies halfway between (1.5, 20) and (1.6, 18.2), giving 19.1.
                // Equal ratios would divide by zero, so they take the first point's size.
                float t = q.aspectRatio == p.aspectRatio ? 0f
                    : Math.Clamp((aspect - p.aspectRatio) / (q.aspectRatio - p.aspectRatio), 0f, 1f);
                return p.orthoSize + t * (q.orthoSize - p.orthoSize);
            }
        }
        return defaultOrthoSize;
    }

    public readonly record struct AspectOrthoPair(float aspectRatio, float orthoSize);
}
