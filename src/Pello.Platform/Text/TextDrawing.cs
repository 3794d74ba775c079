using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.Text;

/// <summary>Turns a laid-out text into draw commands: one text block, and one sprite command per visible inline
/// sprite (placed on its quad). Main thread, while the frame's draw list is built.</summary>
public static class TextDrawing
{
    /// <summary>
    /// Adds the commands of a text whose box is placed on screen by <paramref name="transform"/>, tinted by
    /// <paramref name="tint"/>; <paramref name="spriteKey"/> gives the sprite key of an inline sprite index (null when
    /// the sprite set has no such sprite). Clip, sort key and source are copied to every command.
    /// </summary>
    public static void Add(DrawList list, TextLayoutResult layout, in Matrix3x2 transform, Color tint, TextMaterial? material = null,
        Func<int, string?>? spriteKey = null, Vector4? clip = null, long sortKey = 0, string? source = null)
    {
        list.Add(new DrawCommand
        {
            Kind = DrawKind.TextBlock, TextBlock = layout, Material = material, Transform = transform, Color = tint,
            Clip = clip, SortKey = sortKey, Source = source,
        });
        if (spriteKey is null) return;
        var visible = layout.VisibleCharacters;
        for (var i = 0; i < visible; i++)
        {
            var c = layout.Characters[i];
            if (!c.IsSprite || spriteKey(c.SpriteIndex) is not { } key) continue;
            var q = layout.Quads[i];
            // The quad's top edge and left edge span the sprite; this keeps a moved or turned quad's placement.
            var local = new Matrix3x2(
                (q.TopRight.X - q.TopLeft.X) / Math.Max(c.Advance, 1e-6f), (q.TopRight.Y - q.TopLeft.Y) / Math.Max(c.Advance, 1e-6f),
                (q.BottomLeft.X - q.TopLeft.X) / Math.Max(c.Ascent + c.Descent, 1e-6f), (q.BottomLeft.Y - q.TopLeft.Y) / Math.Max(c.Ascent + c.Descent, 1e-6f),
                q.TopLeft.X, q.TopLeft.Y);
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite, SpriteKey = key, Size = new Vector2(c.Advance, c.Ascent + c.Descent),
                Transform = local * transform, Color = tint, Clip = clip, SortKey = sortKey, Source = source,
            });
        }
    }
}
