/*
 * Turns one animation's JSON object into a RigAnimation, resolving bone and slot names to indexes
 * so that playback needs no name lookups. Read walks the bones, slots and events sections in turn,
 * each of them optional, and hands the key arrays to Keys, Switches and Events. Along the way it
 * tracks the latest key time, which becomes the default duration and its lower limit. A path
 * string grows with the nesting, such as animations.idle.bones.arm.rotate[2], so that a failure
 * names the spot in the JSON.
 */
using System.Text.Json.Nodes;
using static Pello.Platform.Skeletal.RigJson;

namespace Pello.Platform.Skeletal;

/// <summary>Reads one animation: bone timelines, slot attachment switches and events.</summary>
internal static class AnimationReader
{
    public static RigAnimation Read(string name, JsonObject o, BoneData[] bones, SlotData[] slots)
    {
        string where = $"animations.{name}";
        float end = 0f;
        var boneTimelines = new List<BoneTimeline>();
        if (OptionalObject(o, "bones", where) is { } byBone)
        {
            foreach (var (boneName, body) in byBone)
            {
                string bw = $"{where}.bones.{boneName}";
                var bone = Array.Find(bones, b => b.Name == boneName) ?? throw Fail(bw, $"bone \"{boneName}\" does not exist");
                foreach (var (prop, keys) in Object(body, bw))
                {
                    var property = prop switch
                    {
                        "rotate" => BoneProperty.Rotate,
                        "translate" => BoneProperty.Translate,
                        "scale" => BoneProperty.Scale,
                        _ => throw Fail($"{bw}.{prop}", "is not one of rotate, translate, scale"),
                    };
                    var timeline = new BoneTimeline(bone.Index, property, Keys(keys, property, $"{bw}.{prop}"));
                    // Takes the last key as the timeline's latest, which holds only while keys are
                    // in time order; Keys never returns an empty array, so the index is valid.
                    end = MathF.Max(end, timeline.Keys[^1].Time);
                    boneTimelines.Add(timeline);
                }
            }
        }
        var attachmentTimelines = new List<AttachmentTimeline>();
        if (OptionalObject(o, "slots", where) is { } bySlot)
        {
            foreach (var (slotName, keys) in bySlot)
            {
                string sw = $"{where}.slots.{slotName}";
                var slot = Array.Find(slots, s => s.Name == slotName) ?? throw Fail(sw, $"slot \"{slotName}\" does not exist");
                var timeline = Switches(slot.Index, keys, sw);
                end = MathF.Max(end, timeline.Times[^1]);
                attachmentTimelines.Add(timeline);
            }
        }
        var events = Events(OptionalArray(o, "events", where), where);
        if (events.Length > 0) end = MathF.Max(end, events[^1].Time);
        // With the last key at 1.5, leaving out the duration gives 1.5, giving 2 holds the final
        // pose for another half second, and giving 1 is refused.
        float duration = Number(o, "duration", end, where);
        if (duration < end) throw Fail($"{where}.duration", "is shorter than its last key");
        return new RigAnimation(name, duration, boneTimelines.ToArray(), attachmentTimelines.ToArray(), events);
    }

    private static RigKeyframe[] Keys(JsonNode? node, BoneProperty property, string where)
    {
        // An empty array is refused here, where the path is known, before the BoneTimeline
        // constructor would throw without it.
        if (node is not JsonArray { Count: > 0 } array) throw Fail(where, "expected an array of keys");
        var keys = new RigKeyframe[array.Count];
        float previous = 0f;
        for (int i = 0; i < array.Count; i++)
        {
            string kw = $"{where}[{i}]";
            var k = Object(array[i], kw);
            float time = previous = Time(k, previous, kw);
            // Missing values fall back to whatever leaves the setup pose unchanged: 0 where
            // RigAnimation.Apply adds, 1 where it multiplies. A scale key with only x = 2 doubles
            // ScaleX and keeps the setup ScaleY.
            keys[i] = property == BoneProperty.Rotate
                ? new RigKeyframe(time, Number(k, "value", 0f, kw), 0f, Curve(k, kw))
                : new RigKeyframe(time, Number(k, "x", property == BoneProperty.Scale ? 1f : 0f, kw),
                    Number(k, "y", property == BoneProperty.Scale ? 1f : 0f, kw), Curve(k, kw));
        }
        return keys;
    }

    private static AttachmentTimeline Switches(int slotIndex, JsonNode? node, string where)
    {
        if (node is not JsonArray { Count: > 0 } array) throw Fail(where, "expected an array of keys");
        var times = new float[array.Count];
        var names = new string?[array.Count];
        float previous = 0f;
        for (int i = 0; i < array.Count; i++)
        {
            string kw = $"{where}[{i}]";
            var k = Object(array[i], kw);
            times[i] = previous = Time(k, previous, kw);
            // Null is a meaningful value here, so a forgotten property must fail instead of
            // quietly hiding the slot.
            if (!k.ContainsKey("attachment")) throw Fail(kw, "needs an \"attachment\" (null hides the slot)");
            names[i] = OptionalString(k, "attachment", kw);
        }
        return new AttachmentTimeline(slotIndex, times, names);
    }

    private static RigEvent[] Events(JsonArray? array, string where)
    {
        // Unlike bone and slot keys, events may be absent or empty, hence the length check in Read
        // before it takes the last one.
        if (array is null) return Array.Empty<RigEvent>();
        var events = new RigEvent[array.Count];
        float previous = 0f;
        for (int i = 0; i < array.Count; i++)
        {
            string ew = $"{where}.events[{i}]";
            var e = Object(array[i], ew);
            // Order matters to AnimationState.KeyedEvents, which stops at the first event past its
            // time window.
            float time = previous = Time(e, previous, ew);
            // The cast drops any fraction, so 2.9 becomes 2.
            events[i] = new RigEvent(Name(e, ew), time, (int)Number(e, "int", 0f, ew), Number(e, "float", 0f, ew), OptionalString(e, "string", ew));
        }
        return events;
    }
}
