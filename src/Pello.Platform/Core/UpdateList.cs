namespace Pello.Platform.Core;

/// <summary>
/// The live components that take one kind of per-frame callback, in the order they were enabled. Removal leaves a
/// hole that is squeezed out after the pass, so a component removed mid-pass is simply skipped, and one added
/// mid-pass waits for the next pass.
/// </summary>
internal sealed class UpdateList
{
    private readonly UpdateKind _kind;
    private Component?[] _items = new Component?[64];
    private int _count;
    private bool _holes;
    private bool _running;

    public UpdateList(UpdateKind kind) => _kind = kind;

    public int Count => _count;

    public void Add(Component c)
    {
        ref int slot = ref c.SlotFor(_kind);
        if (slot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        slot = _count;
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        ref int slot = ref c.SlotFor(_kind);
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes = true;
    }

    /// <summary>Calls the callback on every component present when the pass began.</summary>
    public void Run()
    {
        int n = _count;
        _running = true;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var c = _items[i];
                if (c is null || !c.Started) continue;
                try
                {
                    switch (_kind)
                    {
                        case UpdateKind.Update: c.CallUpdate(); break;
                        case UpdateKind.Late: c.CallLateUpdate(); break;
                        default: c.CallFixedUpdate(); break;
                    }
                }
                catch (Exception e)
                {
                    Lifecycle.Report(c, _kind.ToString(), e);
                }
            }
        }
        finally
        {
            _running = false;
        }
        Compact();
    }

    private void Compact()
    {
        if (!_holes || _running) return;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null) continue;
            _items[w] = c;
            c.SlotFor(_kind) = w;
            w++;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = false;
    }
}
