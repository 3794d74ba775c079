namespace Pello.Platform.Skeletal;

// Advancing the tracks in time and posing a skeleton from them.
public sealed partial class AnimationState
{
    /// <summary>Advances every track by <paramref name="deltaSeconds"/>, starts queued entries that are due and raises the events that fell in it.</summary>
    public void Update(float deltaSeconds)
    {
        float delta = deltaSeconds * TimeScale;
        if (!(delta >= 0f) || !float.IsFinite(delta)) delta = 0f;
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is { } entry) Advance(entry, delta * entry.TimeScale);
        }
        RaiseNotices();
    }

    private void Advance(TrackEntry entry, float delta)
    {
        float from = entry.TrackTime;
        bool fresh = entry.Fresh;
        entry.Fresh = false;
        entry.TrackTime = from + delta;
        entry.MixTime += delta;
        if (entry.MixingFrom is { } fading) fading.TrackTime += delta;
        if (entry.MixingFrom is not null && entry.MixTime >= entry.MixDuration)
        {
            entry.MixingFrom = null;
            // An empty entry that eased the pose out lands it exactly on the setup pose.
            entry.SettleToSetup = entry.IsEmpty;
        }
        Notices(entry, from, entry.TrackTime, fresh);

        if (entry.Next is not { } next || entry.TrackTime < next.StartAfter) return;
        // The next entry starts where its start fell inside this frame, and plays the rest of it.
        float rest = entry.TrackTime - next.StartAfter;
        SetCurrent(next);
        Advance(next, rest);
    }

    private void Notices(TrackEntry entry, float from, float to, bool fresh)
    {
        var a = entry.Animation;
        float d = a.Duration;
        if (d <= 0f)
        {
            if (fresh || !entry.IsComplete) Completed(entry);
            return;
        }
        if (!entry.Loop)
        {
            KeyedEvents(entry, from, MathF.Min(to, d), fresh);
            if (from < d && to >= d || fresh && to >= d) Completed(entry);
            return;
        }
        // Walk each loop the frame touched (by whole loop counts, so rounding cannot stall it): events in it, then
        // the completion at its end. A frame longer than many loops raises the last few only.
        long first = (long)MathF.Floor(from / d), last = (long)MathF.Floor(to / d);
        if (last - first > MaxLoopsPerUpdate) first = last - MaxLoopsPerUpdate;
        for (long k = first; k <= last; k++)
        {
            float loopStart = k * d;
            float lo = k == first ? MathF.Max(0f, from - loopStart) : 0f;
            float hi = k == last ? to - loopStart : d;
            KeyedEvents(entry, lo, hi, k != first || fresh);
            if (k < last) Completed(entry);
        }
    }

    private const long MaxLoopsPerUpdate = 16;

    private void Completed(TrackEntry entry)
    {
        entry.IsComplete = true;
        Notify(RigNotice.Kind.Complete, entry);
    }

    // Events with from < time <= to (and at from itself at the start of a run).
    private void KeyedEvents(TrackEntry entry, float from, float to, bool includeFrom)
    {
        var events = entry.Animation.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time > from || includeFrom && e.Time >= from) Notify(RigNotice.Kind.Event, entry, e);
        }
    }

    /// <summary>
    /// Poses <paramref name="skeleton"/> from the tracks: track 0 over the setup pose (unless it holds the empty
    /// animation with no mix left), then the others over it. Call <see cref="Skeleton.UpdateWorldTransform"/> after.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is not { } entry) continue;
            var blend = i == 0 ? RigBlend.Setup : RigBlend.Current;
            if (entry.MixingFrom is { } from && entry.MixDuration > 0f)
            {
                float alpha = Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);
                if (i == 0) skeleton.SetBonesToSetupPose();
                if (entry.IsEmpty) from.Animation.Apply(skeleton, from.TrackTime, from.Loop, 1f - alpha, blend);
                else
                {
                    from.Animation.Apply(skeleton, from.TrackTime, from.Loop, 1f, blend);
                    entry.Animation.Apply(skeleton, entry.TrackTime, entry.Loop, alpha, RigBlend.Current);
                }
                continue;
            }
            if (entry.IsEmpty)
            {
                if (entry.SettleToSetup && i == 0) skeleton.SetBonesToSetupPose();
                entry.SettleToSetup = false;
                continue;
            }
            if (i == 0) skeleton.SetBonesToSetupPose();
            entry.Animation.Apply(skeleton, entry.TrackTime, entry.Loop, 1f, blend);
        }
    }
}
