namespace Pello.Platform.Skeletal;

/// <summary>What a bone timeline keys: rotation (degrees added to the setup rotation), translation (added to the
/// setup offset) or scale (multiplies the setup scale).</summary>
public enum BoneProperty
{
    Rotate,
    Translate,
    Scale,
}
