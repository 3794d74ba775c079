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

    /// <summary>The panel itself or pieces of it (a ribbon over its edge) that must stay inside the parent.</summary>
    public List<RectTransform> _Inside = new();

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
        if (_Inside.Count > 0 && parent.SceneObject.GetComponent<RectTransform>() is { } room)
            foreach (RectTransform piece in _Inside)
            {
                if (piece.SceneObject.IsDestroyed) continue;
                piece.GetWorldCorners(corners);
                Vector2 a = Transform.InverseTransformPoint(corners[0]), b = Transform.InverseTransformPoint(corners[2]);
                scale = MathF.Min(scale, Within(centre, Vector2.Min(a, b), Vector2.Max(a, b), room.Rect, _Margin));
            }
        Transform.LocalScale = new Vector2(MathF.Max(scale, _MinScale));
    }

    // The largest scale up to 1 at which [min, max] (in the panel's own units), scaled about the centre, lies inside
    // the room less the margin.
    private static float Within(Vector2 centre, Vector2 min, Vector2 max, Rect room, float margin)
    {
        float best = 1f;
        if (max.X > 0f) best = MathF.Min(best, (room.XMax - margin - centre.X) / max.X);
        if (min.X < 0f) best = MathF.Min(best, (room.X + margin - centre.X) / min.X);
        if (max.Y > 0f) best = MathF.Min(best, (room.YMax - margin - centre.Y) / max.Y);
        if (min.Y < 0f) best = MathF.Min(best, (room.Y + margin - centre.Y) / min.Y);
        return best;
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
