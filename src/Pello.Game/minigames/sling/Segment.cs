using Pello.Platform.Core;

namespace Games.Sling;

/// <summary>The root of a placed segment (or the finish): where the next one starts, how hard it is and what it holds.</summary>
public class Segment : Component
{
    /// <summary>A direct child of the segment's root: showing the segment activates its parent.</summary>
    public SceneObject? endTransform;
    public SegmentManager.SegmentDifficulty difficulty;
    public SegmentManager.SegmentType type;
}

/// <summary>A segment as the generator's list holds it: its name, difficulty, type and the builder of a hidden copy.</summary>
public sealed record SegmentTemplate(string Name, SegmentManager.SegmentDifficulty Difficulty, SegmentManager.SegmentType Type, Func<SceneObject> Build)
{
    /// <summary>A fresh copy, hidden as the template is stored, with its <see cref="Segment"/> filled in.</summary>
    public SceneObject Instantiate()
    {
        SceneObject copy = Build();
        var segment = copy.GetOrAddComponent<Segment>();
        segment.difficulty = Difficulty;
        segment.type = Type;
        segment.endTransform ??= copy.FindChild("End");
        return copy;
    }
}
