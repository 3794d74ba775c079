namespace Pello.Platform.Skeletal;

/// <summary>
/// A sprite drawn on a slot's bone. <see cref="Width"/> × <see cref="Height"/> rig units; the image point
/// (<see cref="PivotX"/>, <see cref="PivotY"/>) (rig units from its top-left, y down) sits at (<see cref="X"/>,
/// <see cref="Y"/>) in the bone's space, turned by <see cref="Rotation"/> degrees and scaled.
/// </summary>
/// <remarks><see cref="Name"/> is the part's file name; <see cref="SpriteKey"/> the SVG's asset key, such as
/// "art/rigs/giftbox/lid/common".</remarks>
public sealed record AttachmentData(string Name, string SpriteKey, float X, float Y, float Rotation, float ScaleX, float ScaleY,
    float Width, float Height, float PivotX, float PivotY);
