using Pello.Platform.Rendering;

namespace Pello.Platform.Skeletal;

/// <summary>
/// A place on a bone where one attachment at a time is drawn. Slots draw in index order (first is farthest back).
/// <see cref="AttachmentName"/> is the name the setup pose shows, looked up in the skeleton's skin; null shows nothing.
/// </summary>
public sealed record SlotData(int Index, string Name, int BoneIndex, string? AttachmentName, Color Color);
