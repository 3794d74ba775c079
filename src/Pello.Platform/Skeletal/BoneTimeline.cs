/*
 * Holds one bone property's keys and works out its value at any time; RigAnimation.Apply then adds
 * that value to the setup pose or multiplies it in.
 */
namespace Pello.Platform.Skeletal;

/// <summary>Keys of one property of one bone, in time order.</summary>
public sealed class BoneTimeline
{
    public BoneTimeline(int boneIndex, BoneProperty property, RigKeyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a timeline needs at least one key", nameof(keys));
        BoneIndex = boneIndex;
        Property = property;
        Keys = keys;
    }

    public int BoneIndex { get; }

    public BoneProperty Property { get; }

    public IReadOnlyList<RigKeyframe> Keys { get; }

    /// <summary>The value at <paramref name="time"/>: the first key's before it, the last key's after it.</summary>
    public (float X, float Y) Sample(float time)
    {
        // The cast relies on the constructor having stored a plain array.
        var keys = (RigKeyframe[])Keys;
        if (time <= keys[0].Time) return (keys[0].X, keys[0].Y);
        int last = keys.Length - 1;
        if (time >= keys[last].Time) return (keys[last].X, keys[last].Y);
        // The checks above leave time before the last key, so the search ends in bounds with
        // a.Time <= time < b.Time, and the divisions below cannot hit zero.
        int i = 0;
        while (keys[i + 1].Time <= time) i++;
        var a = keys[i];
        var b = keys[i + 1];
        // A quarter of the way from 0 to 10, linear gives 2.5, smooth about 1.56 and stepped 0.
        float t = a.Curve switch
        {
            RigCurve.Stepped => 0f,
            RigCurve.Smooth => SmoothStep((time - a.Time) / (b.Time - a.Time)),
            _ => (time - a.Time) / (b.Time - a.Time),
        };
        return (a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
    }

    private static float SmoothStep(float t) => t * t * (3f - 2f * t);
}
