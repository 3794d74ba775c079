namespace Pello.Platform.Tweens;

/// <summary>One item on a sequence's timeline: a nested tween or a callback, at a start time.</summary>
internal readonly record struct SequenceEntry(float Start, Tween? Child, Action? Callback, int Order)
{
    public float End => Child is null ? Start : Start + Child.Length;
}
