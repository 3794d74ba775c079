using System.Numerics;
using Pello.Platform.Rendering;

namespace Pello.Platform.Skeletal;

/// <summary>Turns a posed skeleton into sprite commands, one per slot that shows an attachment, back to front.</summary>
public static class SkeletonDrawing
{
    /// <summary>
    /// Adds the skeleton's sprites. <paramref name="skeletonToScreen"/> maps rig units (y up) to screen pixels;
    /// <paramref name="tint"/> multiplies every slot's colour. Main thread, while the draw list is built.
    /// </summary>
    public static void Add(DrawList list, Skeleton skeleton, in Matrix3x2 skeletonToScreen, Color tint, Vector4? clip, long sortKey, string? source)
    {
        var slots = skeleton.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.Attachment is not { } a) continue;
            var color = slot.Color * tint;
            if (color.A <= 0f) continue;
            // Part image (rig units, y down from its top-left) -> pivot at the origin, y up -> placed on the bone.
            var full = Matrix3x2.CreateTranslation(-a.PivotX, -a.PivotY) * Matrix3x2.CreateScale(a.ScaleX, -a.ScaleY)
                * Matrix3x2.CreateRotation(a.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(a.X, a.Y)
                * slot.Bone.World * skeletonToScreen;
            var size = new Vector2(a.Width * new Vector2(full.M11, full.M12).Length(), a.Height * new Vector2(full.M21, full.M22).Length());
            if (!(size.X >= 0.5f) || !(size.Y >= 0.5f) || !float.IsFinite(size.X) || !float.IsFinite(size.Y)) continue;
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite,
                SpriteKey = a.SpriteKey,
                Size = size,
                Transform = Matrix3x2.CreateScale(a.Width / size.X, a.Height / size.Y) * full,
                Color = color,
                Clip = clip,
                SortKey = sortKey,
                Source = source,
            });
        }
    }
}
