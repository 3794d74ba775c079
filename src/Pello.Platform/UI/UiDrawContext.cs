using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.UI;

/// <summary>
/// Where a graphic puts its draw commands: the frame's list, its local-to-screen matrix, the inherited alpha, the
/// clip and the sort key. Main thread, while the frame's draw list is built.
/// </summary>
public readonly struct UiDrawContext
{
    internal UiDrawContext(DrawList list, Matrix3x2 localToScreen, float alpha, Vector4? clip, long sortKey, string source)
    {
        List = list;
        LocalToScreen = localToScreen;
        Alpha = alpha;
        Clip = clip;
        SortKey = sortKey;
        Source = source;
    }

    public DrawList List { get; }

    /// <summary>The graphic's local space (canvas units, y up) to screen pixels.</summary>
    public Matrix3x2 LocalToScreen { get; }

    /// <summary>Canvas group alpha to multiply into every colour.</summary>
    public float Alpha { get; }

    public Vector4? Clip { get; }

    public long SortKey { get; }

    public string Source { get; }

    /// <summary>The command transform for a quad covering <paramref name="local"/> (quad space y down).</summary>
    public Matrix3x2 QuadTransform(Rect local) => new Matrix3x2(1, 0, 0, -1, local.X, local.YMax) * LocalToScreen;

    /// <summary>A command with transform, colour (alpha applied), clip, sort key and source filled in for a local rect.</summary>
    public DrawCommand Command(DrawKind kind, Rect local, Color color) => new()
    {
        Kind = kind,
        Size = local.Size,
        Transform = QuadTransform(local),
        Color = color.WithAlpha(color.A * Alpha),
        Clip = Clip,
        SortKey = SortKey,
        Source = Source,
    };
}
