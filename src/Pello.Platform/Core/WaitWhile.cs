namespace Pello.Platform.Core;

/// <summary>Yielded from a routine: resume in the first later frame in which the predicate is false.</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> predicate) => Predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public Func<bool> Predicate { get; }
}
