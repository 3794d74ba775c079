using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>
/// Runs layout: once per frame for every root canvas (after LateUpdate), and on demand with
/// <see cref="ForceRebuildLayoutImmediate"/>. A pass asks every layout element for its widths (children first), lets
/// every controller set widths (parents first, fitters before groups on one object), then does the same for heights.
/// Main thread only.
/// </summary>
public static class LayoutRebuilder
{
    [ThreadStatic] private static List<SceneObject>? _nodes;
    [ThreadStatic] private static bool _running;

    /// <summary>Notes that a rect's layout may have changed. Layout runs every frame, so nothing waits on this.</summary>
    public static void MarkDirty(RectTransform? rect) { }

    /// <summary>Lays out the subtree under <paramref name="rect"/> now ("rebuild now").</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect) => Rebuild(rect);

    internal static void Rebuild(RectTransform root)
    {
        if (_running) return; // a controller asking for a rebuild inside a pass gets the pass it is in
        var nodes = _nodes ??= new List<SceneObject>();
        nodes.Clear();
        if (!Collect(root.SceneObject, nodes)) { nodes.Clear(); return; }
        _running = true;
        try
        {
            for (int axis = 0; axis < 2; axis++)
            {
                for (int i = nodes.Count - 1; i >= 0; i--) Calculate(nodes[i], axis);
                for (int i = 0; i < nodes.Count; i++) Control(nodes[i], axis);
            }
        }
        finally
        {
            _running = false;
            nodes.Clear();
        }
    }

    /// <summary>Active objects with rects in pre-order; true when any of them has a layout controller.</summary>
    private static bool Collect(SceneObject o, List<SceneObject> nodes)
    {
        if (!o.ActiveSelf) return false;
        bool controllers = false;
        var comps = o.Components;
        bool rect = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RectTransform) rect = true;
            else if (comps[i] is ILayoutController) controllers = true;
        }
        if (!rect) return false;
        nodes.Add(o);
        var kids = o.Children;
        for (int i = 0; i < kids.Count; i++) controllers |= Collect(kids[i], nodes);
        return controllers;
    }

    private static void Calculate(SceneObject o, int axis)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !comps[i].IsActiveAndEnabled) continue;
            try
            {
                if (axis == 0) e.CalculateLayoutInputHorizontal();
                else e.CalculateLayoutInputVertical();
            }
            catch (Exception ex) { Logging.Log.Error($"[Layout] {comps[i]} failed: {ex}"); }
        }
    }

    private static void Control(SceneObject o, int axis)
    {
        var comps = o.Components;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not ILayoutController c || !comps[i].IsActiveAndEnabled) continue;
                if ((c is ContentSizeFitter) != (pass == 0)) continue;
                try
                {
                    if (axis == 0) c.SetLayoutHorizontal();
                    else c.SetLayoutVertical();
                }
                catch (Exception ex) { Logging.Log.Error($"[Layout] {comps[i]} failed: {ex}"); }
            }
        }
    }
}
