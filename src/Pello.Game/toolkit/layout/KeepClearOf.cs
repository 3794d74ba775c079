using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>
/// Shrinks a panel about its pivot, never past its own size, just enough to keep a margin from the controls laid out
/// around it: buttons and balances anchored to the screen's corners come closer to a centred panel on a narrower
/// window. Checked every frame, so a resized window refits it; the others count whether shown or not, so the panel
/// does not jump when a button appears.
/// </summary>
/// <remarks>Main thread. The panel and the others are on one canvas, unrotated.</remarks>
public class KeepClearOf : Component
{
    public List<RectTransform> _Others = new();

    /// <summary>The least gap to keep, in the parent's units.</summary>
    public float _Margin = 24f;

    /// <summary>Below this the panel would be unreadable; it stops shrinking there.</summary>
    public float _MinScale = 0.6f;

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (GetComponent<RectTransform>() is not { } own || Transform.Parent is not { } parent) return;
        Vector2 centre = Transform.LocalPosition2D;
        Rect rect = own.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        float scale = 1f;
        foreach (RectTransform other in _Others)
        {
            if (other.SceneObject.IsDestroyed) continue;
            other.GetWorldCorners(corners);
            Vector2 a = parent.InverseTransformPoint(corners[0]), b = parent.InverseTransformPoint(corners[2]);
            var margin = new Vector2(_Margin);
            scale = MathF.Min(scale, Room(centre, rect, Vector2.Min(a, b) - margin, Vector2.Max(a, b) + margin));
        }
        Transform.LocalScale = new Vector2(MathF.Max(scale, _MinScale));
    }

    // The largest scale up to 1 at which the rect, scaled about the centre, lies wholly to one side of [min, max].
    private static float Room(Vector2 centre, Rect rect, Vector2 min, Vector2 max)
    {
        float best = 0f;
        if (rect.X < 0f) best = MathF.Max(best, (centre.X - max.X) / -rect.X);
        if (rect.XMax > 0f) best = MathF.Max(best, (min.X - centre.X) / rect.XMax);
        if (rect.Y < 0f) best = MathF.Max(best, (centre.Y - max.Y) / -rect.Y);
        if (rect.YMax > 0f) best = MathF.Max(best, (min.Y - centre.Y) / rect.YMax);
        return MathF.Min(best, 1f);
    }
}
