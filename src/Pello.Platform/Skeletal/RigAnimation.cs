namespace Pello.Platform.Skeletal;

/// <summary>
/// A named animation of a rig: bone timelines, attachment switches and events over <see cref="Duration"/> seconds.
/// Read-only once loaded; shared by every skeleton of the rig.
/// </summary>
public sealed class RigAnimation
{
    /// <summary>The animation that keys nothing: a track set to it lets go of the pose.</summary>
    public static readonly RigAnimation Empty = new("<empty>", 0f, Array.Empty<BoneTimeline>(), Array.Empty<AttachmentTimeline>(), Array.Empty<RigEvent>());

    public RigAnimation(string name, float duration, BoneTimeline[] bones, AttachmentTimeline[] attachments, RigEvent[] events)
    {
        Name = name;
        Duration = duration;
        BoneTimelines = bones;
        AttachmentTimelines = attachments;
        Events = events;
    }

    public string Name { get; }

    /// <summary>Seconds; the last key's time unless the file gives a longer one.</summary>
    public float Duration { get; }

    public IReadOnlyList<BoneTimeline> BoneTimelines { get; }

    public IReadOnlyList<AttachmentTimeline> AttachmentTimelines { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<RigEvent> Events { get; }

    /// <summary>
    /// Poses <paramref name="skeleton"/> at <paramref name="time"/> (wrapped into the duration when looping, held at
    /// the end otherwise) with weight <paramref name="alpha"/>. Only keyed bones and slots change; attachments switch
    /// only at a weight of one half or more. Call <see cref="Skeleton.UpdateWorldTransform"/> afterwards to see it.
    /// </summary>
    public void Apply(Skeleton skeleton, float time, bool loop, float alpha = 1f, RigBlend blend = RigBlend.Setup)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        time = LocalTime(time, loop);
        var bones = skeleton.Bones;
        foreach (var timeline in (BoneTimeline[])BoneTimelines)
        {
            var bone = bones[timeline.BoneIndex];
            var (x, y) = timeline.Sample(time);
            var setup = bone.Data;
            switch (timeline.Property)
            {
                case BoneProperty.Rotate:
                    bone.Rotation = Mix(bone.Rotation, setup.Rotation, setup.Rotation + x, alpha, blend);
                    break;
                case BoneProperty.Translate:
                    bone.X = Mix(bone.X, setup.X, setup.X + x, alpha, blend);
                    bone.Y = Mix(bone.Y, setup.Y, setup.Y + y, alpha, blend);
                    break;
                default:
                    bone.ScaleX = Mix(bone.ScaleX, setup.ScaleX, setup.ScaleX * x, alpha, blend);
                    bone.ScaleY = Mix(bone.ScaleY, setup.ScaleY, setup.ScaleY * y, alpha, blend);
                    break;
            }
        }
        if (alpha < 0.5f) return;
        var slots = skeleton.Slots;
        foreach (var timeline in (AttachmentTimeline[])AttachmentTimelines)
            slots[timeline.SlotIndex].AttachmentName = timeline.Sample(time);
    }

    /// <summary>The time inside the animation for a track time.</summary>
    public float LocalTime(float time, bool loop)
    {
        if (!(Duration > 0f)) return 0f;
        if (!loop) return Math.Clamp(time, 0f, Duration);
        float t = time % Duration;
        return t < 0f ? t + Duration : t;
    }

    private static float Mix(float current, float setup, float target, float alpha, RigBlend blend)
    {
        if (alpha >= 1f) return target;
        float from = blend == RigBlend.Setup ? setup : current;
        return from + (target - from) * alpha;
    }

    public override string ToString() => Name;
}
