using System.Numerics;

namespace Pello.Platform.Text;

/// <summary>
/// The four corners of one character's box in the text's local space (y down), with the baseline of its line and
/// the line's index. A before-draw hook may move or rotate the corners; the character's raster follows them.
/// </summary>
public record struct CharQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, float Baseline, int Line)
{
    /// <summary>Moves all four corners.</summary>
    public void Translate(Vector2 by)
    {
        BottomLeft += by;
        TopLeft += by;
        TopRight += by;
        BottomRight += by;
    }

    /// <summary>Applies a transform to all four corners.</summary>
    public void Transform(in Matrix3x2 m)
    {
        BottomLeft = Vector2.Transform(BottomLeft, m);
        TopLeft = Vector2.Transform(TopLeft, m);
        TopRight = Vector2.Transform(TopRight, m);
        BottomRight = Vector2.Transform(BottomRight, m);
    }
}
