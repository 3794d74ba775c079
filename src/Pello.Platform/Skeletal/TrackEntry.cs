namespace Pello.Platform.Skeletal;

/// <summary>
/// One animation on a track of an <see cref="AnimationState"/>, playing or queued. Its events are raised on the
/// main thread while the state updates, after the state's own events of the same kind.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, RigAnimation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }

    public RigAnimation Animation { get; }

    /// <summary>The empty animation: the track lets go of the pose.</summary>
    public bool IsEmpty => ReferenceEquals(Animation, RigAnimation.Empty);

    public bool Loop { get; set; }

    /// <summary>Seconds played so far (not wrapped).</summary>
    public float TrackTime { get; set; }

    /// <summary>Multiplies the state's time for this entry.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds over which it blends in over the entry before it (0 switches at once).</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry queued to follow this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Set once the end of the animation was reached at least once.</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>Where the animation stands: wrapped for a looping entry, held at the end otherwise.</summary>
    public float AnimationTime => Animation.LocalTime(TrackTime, Loop);

    /// <summary>Raised when the entry becomes the track's current one.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Raised when the entry stops being current (replaced or cleared).</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Raised each time the animation reaches its end: every loop for a looping entry, once otherwise.</summary>
    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, RigEvent>? Event;

    /// <summary>The entry it is blending in over, while the mix runs.</summary>
    internal TrackEntry? MixingFrom { get; set; }

    /// <summary>Track time of the entry before it at which a queued entry starts.</summary>
    internal float StartAfter { get; set; }

    /// <summary>Set when an empty entry's mix has just ended.</summary>
    internal bool SettleToSetup { get; set; }

    /// <summary>True until its first update, so events keyed at time 0 are raised.</summary>
    internal bool Fresh { get; set; } = true;

    internal void Raise(RigNotice.Kind kind, RigEvent? e)
    {
        switch (kind)
        {
            case RigNotice.Kind.Start: Start?.Invoke(this); break;
            case RigNotice.Kind.End: End?.Invoke(this); break;
            case RigNotice.Kind.Complete: Complete?.Invoke(this); break;
            default: Event?.Invoke(this, e!); break;
        }
    }

    public override string ToString() => $"{Animation.Name} on track {TrackIndex}";
}
