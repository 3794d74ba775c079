using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>
/// The one pointer routing path of an engine (<see cref="Engine.EventSystem"/>): at the input point of each frame it
/// raycasts through every raycaster (each canvas's <see cref="GraphicRaycaster"/> and the world's click areas), then
/// sends enter/exit, down/up/click, drag and scroll events to the nearest handler up the parent chain of the topmost
/// hit. A drag starts once the pointer moves <see cref="DragThreshold"/> reference pixels (times the canvas scale
/// where the press landed) and cancels that press's click, so a scroll view's child stays tappable. Main thread only.
/// </summary>
public sealed partial class EventSystem
{
    private readonly Engine _engine;
    private readonly List<IRaycaster> _raycasters = new();
    private readonly List<RaycastResult> _results = new();
    private readonly PointerEventData _data = new();
    private SceneObject? _clickTarget;
    private SceneObject? _selected;
    private bool _pressed;

    internal EventSystem(Engine engine)
    {
        _engine = engine;
        _raycasters.Add(new ClickAreaRaycaster(engine));
    }

    /// <summary>Reference pixels the pointer must move before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The selected object (an input field being edited, the last pressed selectable), or null.</summary>
    public SceneObject? CurrentSelected => _selected is { IsDestroyed: false } s ? s : null;

    /// <summary>The pointer's state as handlers last saw it.</summary>
    public PointerEventData Pointer => _data;

    /// <summary>Adds a raycaster (canvases add theirs when enabled).</summary>
    public void AddRaycaster(IRaycaster raycaster)
    {
        if (!_raycasters.Contains(raycaster)) _raycasters.Add(raycaster);
    }

    public bool RemoveRaycaster(IRaycaster raycaster) => _raycasters.Remove(raycaster);

    /// <summary>Every hit under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        results.Clear();
        for (int i = 0; i < _raycasters.Count; i++) _raycasters[i].Raycast(screen, results);
        if (results.Count > 1) results.Sort(static (a, b) =>
        {
            int c = b.SortKey.CompareTo(a.SortKey);
            return c != 0 ? c : b.Depth.CompareTo(a.Depth);
        });
    }

    /// <summary>The topmost object under a screen point, or null.</summary>
    public SceneObject? HitTest(Vector2 screen)
    {
        RaycastAll(screen, _results);
        return _results.Count > 0 ? _results[0].Object : null;
    }

    /// <summary>True when any UI graphic that takes raycasts lies under the pointer.</summary>
    public bool IsPointerOverUI() => IsPointerOverUI(_engine.Input.PointerPosition);

    /// <summary>True when any UI graphic that takes raycasts lies under the screen point.</summary>
    public bool IsPointerOverUI(Vector2 screen)
    {
        RaycastAll(screen, _results);
        foreach (var r in _results) if (r.IsUi) return true;
        return false;
    }

    /// <summary>Makes <paramref name="obj"/> the selected object, telling the old one it was deselected.</summary>
    public void SetSelected(SceneObject? obj)
    {
        if (ReferenceEquals(obj, _selected)) return;
        var old = _selected;
        _selected = obj;
        if (old is { IsDestroyed: false }) Send<IDeselectHandler>(old, old, static (h, e) => h.OnDeselect(e));
        if (obj is not null) Send<ISelectHandler>(obj, obj, static (h, e) => h.OnSelect(e));
    }

    /// <summary>Routes this frame's pointer input. Called by the engine at the input point of the frame.</summary>
    internal void Route()
    {
        var input = _engine.Input;
        var pos = input.PointerPosition;
        RaycastAll(pos, _results);
        var hit = _results.Count > 0 ? _results[0].Object : null;
        _data.Position = pos;
        _data.Delta = input.PointerDelta;

        Hover(hit);
        if (input.PointerPressed) Press(hit, _results.Count > 0 ? _results[0].Scale : 1f);
        if (_pressed && input.PointerHeld) Drag();
        if (_pressed && input.PointerReleased) Release(hit);
        if (input.Wheel != 0f && Bubble<IScrollHandler>(hit) is { } scroller)
        {
            _data.ScrollDelta = new Vector2(0f, input.Wheel);
            Send<IScrollHandler>(scroller, hit, static (h, e) => h.OnScroll(e));
        }
    }
}
