namespace Pello.Platform.Skeletal;

/// <summary>
/// A bone of a rig in its setup pose: offset from its parent in rig units (y up), rotation in degrees
/// (counter-clockwise) and scale. Bones come parents first, so a bone's parent always has a smaller index.
/// </summary>
public sealed record BoneData(int Index, string Name, int ParentIndex, float X, float Y, float Rotation, float ScaleX, float ScaleY);
