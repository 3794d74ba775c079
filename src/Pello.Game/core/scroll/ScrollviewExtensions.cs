using System.Collections;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>
/// Brings an item of a scroll view into view, at once or by a smooth ease-out scroll. A newer smooth scroll cuts an
/// older one short where it stands.
/// </summary>
/// <remarks>Main thread. The smooth scroll is a routine the caller starts on one of its components; stopping it (the
/// component disabled or destroyed) releases its place, so later scrolls are not cancelled by it.</remarks>
public static class ScrollviewExtensions
{
    /// <summary>How many smooth scrolls are under way.</summary>
    public static int runningLerpCoroutine;

    /// <summary>Raised while a newer smooth scroll waits for an older one to stop.</summary>
    public static bool cancelOutPreviousCoroutine;

    private static long latestScroll;

    /// <summary>The normalized position that centres a point (content space, from its lower-left corner) in view.</summary>
    public static Vector2 CalculateFocusedScrollPosition(this ScrollRect scrollView, Vector2 focusPoint)
    {
        Vector2 position = scrollView.NormalizedPosition;
        if (scrollView.Content is not { } content) return position;
        Vector2 c = content.Size;
        Vector2 v = content.ParentRect?.Size ?? Vector2.Zero;
        Vector2 s = content.Transform.LocalScale;
        if (scrollView.Horizontal && v.X < c.X * s.X)
            position.X = Math.Clamp((focusPoint.X * s.X - v.X * 0.5f) / (c.X * s.X - v.X), 0f, 1f);
        if (scrollView.Vertical && v.Y < c.Y * s.Y)
            position.Y = Math.Clamp((focusPoint.Y * s.Y - v.Y * 0.5f) / (c.Y * s.Y - v.Y), 0f, 1f);
        return position;
    }

    /// <summary>The normalized position that centres the item in view.</summary>
    public static Vector2 CalculateFocusedScrollPosition(this ScrollRect scrollView, RectTransform item)
    {
        if (scrollView.Content is not { } content) return scrollView.NormalizedPosition;
        Vector2 world = item.Transform.TransformPoint(item.Rect.Center);
        Vector2 local = content.Transform.InverseTransformPoint(world);
        return scrollView.CalculateFocusedScrollPosition(local + content.Size * content.Pivot);
    }

    public static void FocusOnItem(this ScrollRect scrollView, RectTransform item) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(item);

    /// <summary>Scrolls smoothly to the item (about 1 / speed seconds of real time), then calls back, also when cut short.</summary>
    public static IEnumerator FocusOnItemCoroutine(this ScrollRect scrollView, RectTransform item, float speed, Action? onComplete = null)
    {
        if (runningLerpCoroutine > 0) cancelOutPreviousCoroutine = true;
        runningLerpCoroutine++;
        long id = ++latestScroll;
        try
        {
            Vector2 target = scrollView.CalculateFocusedScrollPosition(item);
            yield return LerpToScrollPositionCoroutine(scrollView, target, speed, id);
        }
        finally
        {
            runningLerpCoroutine = Math.Max(0, runningLerpCoroutine - 1);
            if (runningLerpCoroutine <= 1) cancelOutPreviousCoroutine = false;
        }
        onComplete?.Invoke();
    }

    /// <summary>The smooth scroll itself; only <see cref="FocusOnItemCoroutine"/> starts it.</summary>
    public static IEnumerator LerpToScrollPositionCoroutine(this ScrollRect scrollView, Vector2 target, float speed) =>
        LerpToScrollPositionCoroutine(scrollView, target, speed, latestScroll);

    private static IEnumerator LerpToScrollPositionCoroutine(ScrollRect scrollView, Vector2 target, float speed, long id)
    {
        Vector2 start = scrollView.NormalizedPosition;
        float t = 0f;
        scrollView.NormalizedPosition = start + (target - start) * Ease(t);
        yield return null;
        while (true)
        {
            t += speed * scrollView.Time.UnscaledDeltaTime;
            // Only a scroll started after this one cuts it short.
            if (id != latestScroll) yield break;
            if (t >= 1f)
            {
                scrollView.NormalizedPosition = target;
                yield break;
            }
            scrollView.NormalizedPosition = start + (target - start) * Ease(t);
            yield return null;
        }
    }

    private static float Ease(float t) => 1f - (1f - t) * (1f - t);

    /// <summary>Forgets running scrolls (tests; a fresh run).</summary>
    public static void ResetForTests()
    {
        runningLerpCoroutine = 0;
        cancelOutPreviousCoroutine = false;
        latestScroll = 0;
    }
}
