namespace Pello.Platform.Skeletal;

/// <summary>Switches a slot's attachment name at given times (null hides the slot), in time order.</summary>
public sealed class AttachmentTimeline
{
    public AttachmentTimeline(int slotIndex, float[] times, string?[] names)
    {
        if (times.Length == 0 || times.Length != names.Length) throw new ArgumentException("one name per key, at least one key");
        SlotIndex = slotIndex;
        Times = times;
        Names = names;
    }

    public int SlotIndex { get; }

    public IReadOnlyList<float> Times { get; }

    public IReadOnlyList<string?> Names { get; }

    /// <summary>The name of the last key at or before <paramref name="time"/> (the first key's before it).</summary>
    public string? Sample(float time)
    {
        int i = 0;
        while (i + 1 < Times.Count && Times[i + 1] <= time) i++;
        return Names[i];
    }
}
