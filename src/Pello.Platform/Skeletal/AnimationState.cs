using Pello.Platform.Logging;

namespace Pello.Platform.Skeletal;

/// <summary>
/// Plays a rig's animations on numbered tracks: each track has a current entry and a queue after it. Track 0 poses
/// from the setup pose; higher tracks layer over it. Events (start, end, complete, keyed events) are raised after
/// the state has changed, so a handler may set or queue animations. Main thread only.
/// </summary>
/// <remarks>
/// Setting the empty animation lets a track go: with a mix time the pose eases back to the setup pose over it;
/// with none the pose stays as it was last applied (so a rig posed by hand keeps that pose).
/// </remarks>
public sealed partial class AnimationState
{
    private readonly List<TrackEntry?> _tracks = new();
    private readonly Queue<RigNotice> _notices = new();
    private bool _raising;

    public AnimationState(RigData data) => Data = data ?? throw new ArgumentNullException(nameof(data));

    public RigData Data { get; }

    /// <summary>Multiplies the time of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Mix time given to entries set or queued by name.</summary>
    public float DefaultMix { get; set; }

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, RigEvent>? Event;

    /// <summary>How many tracks have ever been used (some may be empty now).</summary>
    public int TrackCount => _tracks.Count;

    /// <summary>The track's current entry, or null.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Plays the named animation on the track now, dropping its queue. Null (and an error logged) for an unknown name.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop) =>
        Find(name) is { } a ? SetAnimation(track, a, loop) : null;

    public TrackEntry SetAnimation(int track, RigAnimation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var entry = new TrackEntry(CheckTrack(track), animation, loop) { MixDuration = DefaultMix };
        SetCurrent(entry);
        RaiseNotices();
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the track's last entry: with <paramref name="delay"/> above 0 it starts that
    /// many seconds after that entry started, otherwise when that entry ends (a looping one at its next loop end)
    /// plus the delay. On an empty track it plays now. Null (and an error logged) for an unknown name.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f) =>
        Find(name) is { } a ? AddAnimation(track, a, loop, delay) : null;

    public TrackEntry AddAnimation(int track, RigAnimation animation, bool loop, float delay = 0f)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var entry = new TrackEntry(CheckTrack(track), animation, loop) { MixDuration = DefaultMix };
        Enqueue(entry, delay);
        RaiseNotices();
        return entry;
    }

    /// <summary>Sets the empty animation on the track now (see the remarks on the class).</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration)
    {
        var entry = new TrackEntry(CheckTrack(track), RigAnimation.Empty, false) { MixDuration = Math.Max(0f, mixDuration) };
        SetCurrent(entry);
        RaiseNotices();
        return entry;
    }

    /// <summary>Queues the empty animation like <see cref="AddAnimation(int, RigAnimation, bool, float)"/>.</summary>
    public TrackEntry AddEmptyAnimation(int track, float mixDuration, float delay = 0f)
    {
        var entry = new TrackEntry(CheckTrack(track), RigAnimation.Empty, false) { MixDuration = Math.Max(0f, mixDuration) };
        Enqueue(entry, delay);
        RaiseNotices();
        return entry;
    }

    /// <summary>Stops the track and drops its queue; the pose stays as it was.</summary>
    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is not { } current) return;
        _tracks[track] = null;
        Notify(RigNotice.Kind.End, current);
        RaiseNotices();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    private RigAnimation? Find(string name)
    {
        var a = Data.FindAnimation(name);
        if (a is null) Log.Error($"[Rig] \"{Data.Name}\" has no animation \"{name}\".");
        return a;
    }

    private int CheckTrack(int track)
    {
        if (track < 0 || track > 63) throw new ArgumentOutOfRangeException(nameof(track), track, "tracks are numbered 0 to 63");
        while (_tracks.Count <= track) _tracks.Add(null);
        return track;
    }

    private void SetCurrent(TrackEntry entry)
    {
        var old = _tracks[entry.TrackIndex];
        _tracks[entry.TrackIndex] = entry;
        if (old is not null)
        {
            if (entry.MixDuration > 0f) entry.MixingFrom = old;
            old.MixingFrom = null;
            Notify(RigNotice.Kind.End, old);
        }
        Notify(RigNotice.Kind.Start, entry);
    }

    private void Enqueue(TrackEntry entry, float delay)
    {
        if (_tracks[entry.TrackIndex] is not { } last)
        {
            SetCurrent(entry);
            return;
        }
        while (last.Next is not null) last = last.Next;
        float d = last.Animation.Duration;
        float end = last.Loop && ReferenceEquals(last, _tracks[entry.TrackIndex]) && d > 0f
            ? MathF.Max(d, MathF.Floor(last.TrackTime / d + 1f) * d)
            : d;
        entry.StartAfter = delay > 0f ? delay : MathF.Max(0f, end + delay);
        last.Next = entry;
    }

    private void Notify(RigNotice.Kind kind, TrackEntry entry, RigEvent? e = null) => _notices.Enqueue(new RigNotice(kind, entry, e));

    private void RaiseNotices()
    {
        if (_raising) return;
        _raising = true;
        try
        {
            while (_notices.TryDequeue(out var n))
            {
                try
                {
                    switch (n.What)
                    {
                        case RigNotice.Kind.Start: Start?.Invoke(n.Entry); break;
                        case RigNotice.Kind.End: End?.Invoke(n.Entry); break;
                        case RigNotice.Kind.Complete: Complete?.Invoke(n.Entry); break;
                        default: Event?.Invoke(n.Entry, n.Event!); break;
                    }
                    n.Entry.Raise(n.What, n.Event);
                }
                catch (Exception e)
                {
                    Log.Error($"[Rig] a {n.What} handler of \"{n.Entry.Animation.Name}\" threw: {e}");
                }
            }
        }
        finally
        {
            _raising = false;
        }
    }
}
