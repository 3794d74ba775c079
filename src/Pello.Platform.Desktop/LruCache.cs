namespace Pello.Platform.Desktop;

/// <summary>
/// A cache that drops its least recently used entries once it holds more than a count or a byte budget.
/// Eviction only happens in <see cref="Trim"/>, so the caller picks a moment when nothing it evicts is still in use.
/// Main thread only.
/// </summary>
public sealed class LruCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<Entry>> _map = new();
    private readonly LinkedList<Entry> _order = new(); // most recent first
    private readonly Action<TKey, TValue> _onEvict;

    public LruCache(int maxCount, long maxBytes, Action<TKey, TValue> onEvict)
    {
        if (maxCount < 1) throw new ArgumentOutOfRangeException(nameof(maxCount));
        if (maxBytes < 1) throw new ArgumentOutOfRangeException(nameof(maxBytes));
        MaxCount = maxCount;
        MaxBytes = maxBytes;
        _onEvict = onEvict;
    }

    public int MaxCount { get; }

    public long MaxBytes { get; }

    public int Count => _map.Count;

    public long Bytes { get; private set; }

    /// <summary>Looks an entry up and marks it as just used.</summary>
    public bool TryGet(TKey key, out TValue value)
    {
        if (_map.TryGetValue(key, out var node))
        {
            _order.Remove(node);
            _order.AddFirst(node);
            value = node.Value.Value;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Adds or replaces an entry (a replaced value is evicted) and marks it as just used.</summary>
    public void Add(TKey key, TValue value, long bytes)
    {
        if (_map.TryGetValue(key, out var old)) Evict(old);
        var node = _order.AddFirst(new Entry(key, value, Math.Max(0, bytes)));
        _map[key] = node;
        Bytes += node.Value.Bytes;
    }

    /// <summary>Evicts least recently used entries until both limits hold.</summary>
    public void Trim()
    {
        while (_order.Last is { } last && (_map.Count > MaxCount || Bytes > MaxBytes)) Evict(last);
    }

    /// <summary>Evicts everything.</summary>
    public void Clear()
    {
        while (_order.Last is { } last) Evict(last);
    }

    private void Evict(LinkedListNode<Entry> node)
    {
        _order.Remove(node);
        _map.Remove(node.Value.Key);
        Bytes -= node.Value.Bytes;
        _onEvict(node.Value.Key, node.Value.Value);
    }

    private readonly record struct Entry(TKey Key, TValue Value, long Bytes);
}
