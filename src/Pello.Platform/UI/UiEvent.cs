namespace Pello.Platform.UI;

/// <summary>A list of listeners a control calls (a click, a value change). A listener that throws is logged and the
/// rest still run; listeners added or removed during a call take effect from the next call. Main thread only.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Logging.Log.Error($"[UI] listener threw: {e}"); }
        }
    }
}
