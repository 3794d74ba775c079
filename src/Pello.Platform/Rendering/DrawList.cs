namespace Pello.Platform.Rendering;

/// <summary>Everything one frame draws, built by the engine and handed to an <see cref="IRenderer"/>.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();

    public Color ClearColor { get; set; } = new(0.75f, 0.9f, 0.96f);

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public void Add(in DrawCommand command) => _commands.Add(command);

    public void Clear()
    {
        _commands.Clear();
        _targets.Clear();
        _released.Clear();
    }

    private readonly List<TargetPass> _targets = new();
    private readonly List<string> _released = new();

    /// <summary>Render textures to draw before the screen, in order.</summary>
    public IReadOnlyList<TargetPass> Targets => _targets;

    /// <summary>Keys of render textures released since the last frame; the back end frees them.</summary>
    public IReadOnlyList<string> ReleasedTargets => _released;

    public void AddTarget(TargetPass pass) => _targets.Add(pass);

    public void AddReleasedTarget(string key) => _released.Add(key);

    /// <summary>Stable sort by <see cref="DrawCommand.SortKey"/>, keeping submission order among equals.</summary>
    /// <remarks>Merge sort into a reused buffer, so a frame's sort does not allocate.</remarks>
    public void Sort()
    {
        int n = _commands.Count;
        if (n < 2 || IsSorted()) return;
        if (_buffer.Length < n) _buffer = new DrawCommand[Math.Max(n, _buffer.Length * 2)];
        var items = _items.Length < n ? (_items = new DrawCommand[Math.Max(n, _items.Length * 2)]) : _items;
        _commands.CopyTo(items);
        for (int width = 1; width < n; width *= 2)
        {
            for (int lo = 0; lo < n; lo += 2 * width)
            {
                int mid = Math.Min(lo + width, n), hi = Math.Min(lo + 2 * width, n);
                int a = lo, b = mid, k = lo;
                while (a < mid && b < hi) _buffer[k++] = items[b].SortKey < items[a].SortKey ? items[b++] : items[a++];
                while (a < mid) _buffer[k++] = items[a++];
                while (b < hi) _buffer[k++] = items[b++];
            }
            (items, _buffer) = (_buffer, items);
        }
        _items = items;
        for (int i = 0; i < n; i++) _commands[i] = items[i];
    }

    private DrawCommand[] _buffer = Array.Empty<DrawCommand>();
    private DrawCommand[] _items = Array.Empty<DrawCommand>();

    private bool IsSorted()
    {
        for (int i = 1; i < _commands.Count; i++)
            if (_commands[i].SortKey < _commands[i - 1].SortKey) return false;
        return true;
    }
}
