using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;

namespace Pello.Platform.UI;

/// <summary>
/// An engine's UI: the live canvases, the layout step (<see cref="FrameStage.Layout"/>: root canvases are placed and
/// scaled, then layout runs, then scroll views glide) and the draw source that emits every root canvas's graphics, lowest sort key first.
/// Made on first use by <see cref="For"/>. Main thread only.
/// </summary>
internal sealed class UiSystem : IFrameStep, IDrawSource
{
    private readonly Engine _engine;
    private readonly List<UiEntry> _entries = new();
    private readonly List<Canvas> _roots = new();

    private UiSystem(Engine engine)
    {
        _engine = engine;
        engine.AddStep(FrameStage.Layout, this);
        engine.AddDrawSource(this);
    }

    public readonly List<Canvas> Canvases = new();

    public readonly List<ScrollRect> ScrollRects = new();

    public static UiSystem For(Engine engine) => engine.Ui ??= new UiSystem(engine);

    public void Step(float scaledDeltaTime, float unscaledDeltaTime)
    {
        var screen = _engine.Renderer.ScreenSize;
        SortedRoots();
        foreach (var c in _roots)
        {
            c.UpdateRoot(screen);
            LayoutRebuilder.Rebuild(c.RectTransform);
        }
        _roots.Clear();
        for (int i = 0; i < ScrollRects.Count; i++)
        {
            try { ScrollRects[i].AfterLayout(unscaledDeltaTime); }
            catch (Exception e) { Logging.Log.Error($"[UI] {ScrollRects[i]} failed: {e}"); }
        }
    }

    public void AddTo(DrawList list, Vector2 screenSize)
    {
        SortedRoots();
        foreach (var canvas in _roots)
        {
            _entries.Clear();
            CanvasWalker.Collect(canvas, screenSize, _entries);
            var toScreen = canvas.WorldToScreen(screenSize);
            foreach (var e in _entries)
            {
                if (e.Alpha <= 0f || !e.Visible || e.Graphic.Color.A <= 0f) continue;
                var ctx = new UiDrawContext(list, e.World * toScreen, e.Alpha, e.Clip, e.SortKey, e.Graphic.SceneObject.Name);
                try { e.Graphic.Populate(ctx); }
                catch (Exception ex) { Logging.Log.Error($"[UI] {e.Graphic} failed to draw: {ex}"); }
            }
        }
        _entries.Clear();
        _roots.Clear();
    }

    /// <summary>Root canvases by sort key (stable), into <see cref="_roots"/>.</summary>
    private void SortedRoots()
    {
        _roots.Clear();
        foreach (var c in Canvases) if (c.IsRootCanvas) _roots.Add(c);
        for (int i = 1; i < _roots.Count; i++)
        {
            var c = _roots[i];
            long k = c.SortKey;
            int j = i - 1;
            while (j >= 0 && _roots[j].SortKey > k) { _roots[j + 1] = _roots[j]; j--; }
            _roots[j + 1] = c;
        }
    }
}
