namespace Pello.Platform.Core;

/// <summary>Destroys asked for during a frame, carried out at its end (or once their game-time delay has passed).</summary>
internal sealed class DestroyQueue
{
    private readonly record struct Entry(Component? Component, SceneObject? Object, double Due);

    private readonly List<Entry> _entries = new();
    private readonly Time _time;

    public DestroyQueue(Time time) => _time = time;

    public int Count => _entries.Count;

    public static void Request(Component? c, SceneObject? o, float delay)
    {
        var obj = c?.SceneObject ?? o!;
        var engine = obj.Engine;
        if (engine is null)
        {
            // Not in any scene: nothing on it ever woke, so nothing waits for the end of a frame.
            if (c is not null) Lifecycle.DestroyComponentNow(c);
            else Lifecycle.DestroyObjectNow(obj);
            return;
        }
        engine.Destroys.Add(c, o, delay);
    }

    private void Add(Component? c, SceneObject? o, float delay)
    {
        double due = delay > 0f && float.IsFinite(delay) ? _time.TotalTimeAsDouble + delay : double.NegativeInfinity;
        _entries.Add(new Entry(c, o, due));
    }

    /// <summary>Carries out every due destroy, including those asked for by OnDestroy callbacks meanwhile.</summary>
    public void Flush()
    {
        if (_entries.Count == 0) return;
        double now = _time.TotalTimeAsDouble + 1e-9;
        int w = 0;
        for (int r = 0; r < _entries.Count; r++)
        {
            var e = _entries[r];
            if (e.Due > now) { _entries[w++] = e; continue; }
            if (e.Component is not null) Lifecycle.DestroyComponentNow(e.Component);
            else if (e.Object is not null) Lifecycle.DestroyObjectNow(e.Object);
        }
        _entries.RemoveRange(w, _entries.Count - w);
    }
}
