namespace Pello.Platform.Rendering;

/// <summary>Everything one frame draws, built by the engine and handed to an <see cref="IRenderer"/>.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();

    public Color ClearColor { get; set; } = new(0.75f, 0.9f, 0.96f);

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public void Add(in DrawCommand command) => _commands.Add(command);

    public void Clear() => _commands.Clear();

    /// <summary>Stable sort by <see cref="DrawCommand.SortKey"/>, keeping submission order among equals.</summary>
    public void Sort()
    {
        if (_commands.Count < 2) return;
        var indexed = _commands.Select((c, i) => (c, i)).OrderBy(p => p.c.SortKey).ThenBy(p => p.i).Select(p => p.c).ToList();
        _commands.Clear();
        _commands.AddRange(indexed);
    }
}
