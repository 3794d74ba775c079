namespace Pello;

/// <summary>The records read from one definitions file, and a message for every record or file that was refused.</summary>
public sealed class DefinitionList<T>(IReadOnlyList<T> items, IReadOnlyList<string> errors)
{
    public IReadOnlyList<T> Items { get; } = items;

    public IReadOnlyList<string> Errors { get; } = errors;

    public bool Ok => Errors.Count == 0;
}
