using System.Numerics;

namespace Pello.Platform.Core;

/// <summary>
/// Sends pointer down/up/click to handlers behind <see cref="ClickArea"/>s, at the input point of the frame. The
/// topmost area wins (camera depth, then the draw order of a sprite on the same object, then the latest enabled).
/// A click needs the release over the same click handler that the press found.
/// </summary>
internal sealed class PointerRouter
{
    private readonly Engine _engine;
    private readonly List<Component> _handlers = new();
    private SceneObject? _pressed;
    private SceneObject? _clickTarget;
    private Vector2 _pressPosition;

    public PointerRouter(Engine engine) => _engine = engine;

    public void Route()
    {
        var input = _engine.Input;
        if (input.PointerPressed)
        {
            var hit = HitTest(input.PointerPosition);
            _pressed = hit;
            _pressPosition = input.PointerPosition;
            _clickTarget = Bubble<IPointerClickHandler>(hit);
            var target = Bubble<IPointerDownHandler>(hit);
            if (target is not null) Send<IPointerDownHandler>(target, hit, static (h, e) => h.OnPointerDown(e));
        }
        if (input.PointerReleased && _pressed is not null)
        {
            var pressed = _pressed;
            var clickTarget = _clickTarget;
            _pressed = _clickTarget = null;
            var up = Bubble<IPointerUpHandler>(pressed);
            if (up is not null) Send<IPointerUpHandler>(up, pressed, static (h, e) => h.OnPointerUp(e));
            if (clickTarget is not null && ReferenceEquals(Bubble<IPointerClickHandler>(HitTest(input.PointerPosition)), clickTarget))
                Send<IPointerClickHandler>(clickTarget, pressed, static (h, e) => h.OnPointerClick(e));
        }
    }

    /// <summary>The object of the topmost live click area under a screen point, or null.</summary>
    public SceneObject? HitTest(Vector2 screen)
    {
        int n = _engine.Draw.SortedCameras(_engine, out var cams);
        SceneObject? best = null;
        long bestKey = long.MinValue;
        foreach (var area in _engine.ClickAreas)
        {
            var obj = area.SceneObject;
            for (int rank = n - 1; rank >= 0; rank--)
            {
                if (!cams[rank].Sees(obj.Layer) || !area.Contains(cams[rank].ScreenToWorld(screen))) continue;
                var sprite = obj.GetComponent<SpriteRenderer>();
                long key = SortKeys.For(rank, sprite is null ? 0 : _engine.SortingLayerRank(sprite.SortingLayer),
                    sprite?.SortingOrder ?? 0, obj.Transform.Position.Z);
                if (key >= bestKey) { bestKey = key; best = obj; }
                break;
            }
        }
        Array.Clear(cams, 0, n);
        return best;
    }

    /// <summary>The hit object or its nearest active parent with a live handler of type T.</summary>
    private static SceneObject? Bubble<T>(SceneObject? from) where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is T && c.IsActiveAndEnabled) return o;
        return null;
    }

    private void Send<T>(SceneObject target, SceneObject? hit, Action<T, PointerEventData> call) where T : class
    {
        var data = new PointerEventData { Position = _engine.Input.PointerPosition, PressPosition = _pressPosition, Target = hit };
        _handlers.Clear();
        foreach (var c in target.Components) if (c is T && c.IsActiveAndEnabled) _handlers.Add(c);
        foreach (var c in _handlers)
        {
            try { call((c as T)!, data); }
            catch (Exception e) { Lifecycle.Report(c, typeof(T).Name, e); }
        }
    }
}
