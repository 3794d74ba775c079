using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Tells each tile of a scrolling list when it comes into the view and when it leaves it (<see cref="OutfitItem.Visible"/>),
/// so a tile the player has seen is no longer new and tiles out of sight draw nothing.
/// </summary>
/// <remarks>Main thread; on the scroll view, checked after each frame's movement.</remarks>
public class TileVisibility : Component
{
    public ScrollRect? _Scroll;

    private readonly Dictionary<OutfitItem, bool> _shown = new(ReferenceEqualityComparer.Instance);
    private readonly Vector2[] _corners = new Vector2[4];

    protected override void OnDisable() => _shown.Clear();

    protected override void LateUpdate()
    {
        if (_Scroll?.Viewport is not { } viewport || _Scroll.Content is not { } content) return;
        (Vector2 min, Vector2 max) view = Bounds(viewport);
        foreach (OutfitItem tile in content.SceneObject.GetComponentsInChildren<OutfitItem>())
        {
            if (tile.SceneObject.GetComponent<RectTransform>() is not { } rect) continue;
            (Vector2 min, Vector2 max) box = Bounds(rect);
            bool inView = box.min.X < view.max.X && box.max.X > view.min.X && box.min.Y < view.max.Y && box.max.Y > view.min.Y;
            if (_shown.TryGetValue(tile, out bool was) && was == inView) continue;
            _shown[tile] = inView;
            tile.Visible(inView);
        }
    }

    private (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        rect.GetWorldCorners(_corners);
        Vector2 min = _corners[0], max = _corners[0];
        foreach (Vector2 c in _corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return (min, max);
    }
}
