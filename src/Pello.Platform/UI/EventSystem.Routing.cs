/*
 * Delivers pointer events to handlers and keeps the state of the current press. Route runs Hover
 * each frame, then Press, Drag or Release as the input asks, and they share _data, _clickTarget
 * and _pressed. Bubble picks the receiving object and Send calls the matching handlers on it;
 * SendOwn serves enter and exit, where Hover walks the parents itself. Press fills in what Drag
 * and Release read, and Release clears the targets only after its last event, so handlers can
 * still read them.
 */
using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.UI;

public sealed partial class EventSystem
{
    private readonly List<Component> _handlers = new();
    private readonly List<SceneObject> _path = new();

    private void Press(SceneObject? hit, float scale)
    {
        _pressed = true;
        _data.PressPosition = _data.Position;
        _data.PressScale = scale;
        _data.EligibleForClick = true;
        _data.Dragging = false;
        // Reset before OnInitializePotentialDrag goes out, so a handler that turns the threshold
        // off there does so for this press only.
        _data.UseDragThreshold = true;
        _clickTarget = Bubble<IPointerClickHandler>(hit);
        var down = Bubble<IPointerDownHandler>(hit);
        if (down is not null) Send<IPointerDownHandler>(down, hit, static (h, e) => h.OnPointerDown(e));
        _data.PointerPress = down ?? _clickTarget;
        _data.PointerDrag = Bubble<IDragHandler>(hit);
        _data.Target = hit;
        if (_data.PointerDrag is { } drag)
            Send<IInitializePotentialDragHandler>(drag, hit, static (h, e) => h.OnInitializePotentialDrag(e));
        // When nothing under the press handles selection, Bubble returns null and the current
        // selection is cleared.
        SetSelected(Bubble<ISelectHandler>(hit));
    }

    private void Drag()
    {
        var drag = _data.PointerDrag;
        if (drag is null || drag.IsDestroyed) return;
        var hit = _data.Target;
        if (!_data.Dragging)
        {
            // The distance is compared squared. With a DragThreshold of 10 and a press scale of 2
            // the limit is 20 screen pixels, so a move of (12, 16) gives 144 + 256 = 400 and just
            // starts the drag. A threshold of 0 still needs some movement.
            float threshold = _data.UseDragThreshold ? DragThreshold * _data.PressScale : 0f;
            float moved = Vector2.DistanceSquared(_data.Position, _data.PressPosition);
            if (moved == 0f || moved < threshold * threshold) return;
            _data.Dragging = true;
            _data.EligibleForClick = false;
            Send<IBeginDragHandler>(drag, hit, static (h, e) => h.OnBeginDrag(e));
            // The press that became a drag is let go, so a button under a scroll view does not stay pressed.
            if (_data.PointerPress is { } press && !ReferenceEquals(press, drag))
            {
                Send<IPointerUpHandler>(press, hit, static (h, e) => h.OnPointerUp(e));
                // Cleared so that Release does not send this object a second OnPointerUp.
                _data.PointerPress = null;
            }
        }
        if (_data.Delta != Vector2.Zero) Send<IDragHandler>(drag, hit, static (h, e) => h.OnDrag(e));
    }

    private void Release(SceneObject? hit)
    {
        _pressed = false;
        var pressHit = _data.Target;
        if (_data.PointerPress is { } press) Send<IPointerUpHandler>(press, pressHit, static (h, e) => h.OnPointerUp(e));
        // Compares the click handlers found by bubbling, not the raw hits, so pressing a button's
        // icon and releasing on its label still clicks.
        if (_data.EligibleForClick && _clickTarget is { } click && ReferenceEquals(Bubble<IPointerClickHandler>(hit), click))
            Send<IPointerClickHandler>(click, pressHit, static (h, e) => h.OnPointerClick(e));
        if (_data.Dragging)
        {
            // The drop target hears first, while the dragged object has not yet had its OnEndDrag.
            if (Bubble<IDropHandler>(hit) is { } drop) Send<IDropHandler>(drop, hit, static (h, e) => h.OnDrop(e));
            if (_data.PointerDrag is { } drag) Send<IEndDragHandler>(drag, pressHit, static (h, e) => h.OnEndDrag(e));
        }
        _data.Dragging = false;
        _data.PointerPress = _data.PointerDrag = null;
        _clickTarget = null;
    }

    /// <summary>Exit for the objects the pointer left, enter for those it came over (below their common parent).</summary>
    private void Hover(SceneObject? hit)
    {
        var old = _data.PointerEnter;
        if (old is { IsDestroyed: true }) old = null;
        if (ReferenceEquals(old, hit)) return;
        _data.PointerEnter = hit;
        // Moving from C in A/B/C to D in A/D makes A the common parent: C then B get exit, D gets
        // enter, A hears nothing. With no hit, common stays null and the whole old chain exits.
        SceneObject? common = null;
        for (var a = old; a is not null && common is null; a = a.Parent)
            if (hit is not null && hit.IsChildOf(a)) common = a;
        for (var a = old; a is not null && !ReferenceEquals(a, common); a = a.Parent)
            SendOwn<IPointerExitHandler>(a, hit, static (h, e) => h.OnPointerExit(e));
        _path.Clear();
        for (var a = hit; a is not null && !ReferenceEquals(a, common); a = a.Parent) _path.Add(a);
        for (int i = _path.Count - 1; i >= 0; i--)
            SendOwn<IPointerEnterHandler>(_path[i], hit, static (h, e) => h.OnPointerEnter(e));
    }

    /// <summary>The hit object or its nearest active parent with a live handler of type T.</summary>
    internal static SceneObject? Bubble<T>(SceneObject? from) where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return o;
        }
        return null;
    }

    /// <summary>
    /// Does not bubble. Hover already visits each parent, so bubbling would notify the same parent
    /// repeatedly.
    /// </summary>
    private void SendOwn<T>(SceneObject target, SceneObject? hit, Action<T, PointerEventData> call) where T : class
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) { Send(target, hit, call); return; }
    }

    private void Send<T>(SceneObject target, SceneObject? hit, Action<T, PointerEventData> call) where T : class
    {
        _data.Target = hit;
        _handlers.Clear();
        // Liveness is tested here, before the first call, so a handler disabled by an earlier one
        // in the same send is still called.
        foreach (var c in target.Components) if (c is T && c.IsActiveAndEnabled) _handlers.Add(c);
        // A handler may raise another event (a click opening a popup), so the list is copied first.
        var handlers = _handlers.ToArray();
        foreach (var c in handlers)
        {
            // A throwing handler is logged and passed over, so the remaining handlers run and the
            // caller finishes its state changes.
            try { call((c as T)!, _data); }
            catch (Exception e) { Logging.Log.Error($"[EventSystem] {typeof(T).Name} on {c} threw: {e}"); }
        }
    }
}
