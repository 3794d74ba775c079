using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>
/// Lets the event system hit the graphics of the canvas on its object: every live graphic with
/// <see cref="Graphic.RaycastTarget"/> under the point, inside its masks, not below a canvas group that blocks no
/// raycasts. Add it to a root canvas; it may be added and removed at run time. Main thread only.
/// </summary>
public sealed class GraphicRaycaster : Component, IRaycaster
{
    private readonly List<UiEntry> _entries = new();

    /// <inheritdoc />
    public void Raycast(Vector2 screen, List<RaycastResult> results)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not { IsActiveAndEnabled: true } || !canvas.IsRootCanvas) return;
        var size = Engine.Renderer.ScreenSize;
        canvas.UpdateRoot(size);
        _entries.Clear();
        CanvasWalker.Collect(canvas, size, _entries);
        if (!Matrix3x2.Invert(canvas.WorldToScreen(size), out var toWorld)) return;
        var world = Vector2.Transform(screen, toWorld);
        float scale = canvas.ScaleFactor;
        // Canvases of equal rank draw in the order they were enabled; hits rank the same way.
        int rank = UiSystem.For(Engine).Canvases.IndexOf(canvas) * 1_000_000;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Raycasts || !e.Graphic.RaycastTarget || !CanvasWalker.Contains(e.Clip, screen)) continue;
            if (!Matrix3x2.Invert(e.World, out var inv)) continue;
            if (!e.Graphic.IsRaycastLocationValid(Vector2.Transform(world, inv))) continue;
            results.Add(new RaycastResult(e.Graphic.SceneObject, this, e.SortKey, rank + i, screen) { IsUi = true, Scale = scale });
        }
        _entries.Clear();
    }

    protected override void OnEnable() => Engine.EventSystem.AddRaycaster(this);

    protected override void OnDisable() => LiveEngine?.EventSystem.RemoveRaycaster(this);
}
