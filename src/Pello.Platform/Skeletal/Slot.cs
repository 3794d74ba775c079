using Pello.Platform.Rendering;

namespace Pello.Platform.Skeletal;

/// <summary>
/// A slot of one skeleton: which attachment name it shows now (looked up in the skeleton's skin, then the rig's
/// default skin) and its tint. Main thread only.
/// </summary>
public sealed class Slot
{
    private readonly Skeleton _skeleton;
    private string? _attachmentName;
    private AttachmentData? _cached;
    private int _cachedVersion = -1;

    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        _skeleton = skeleton;
        SetToSetupPose();
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public Color Color { get; set; }

    /// <summary>The attachment name the pose asks for; null shows nothing.</summary>
    public string? AttachmentName
    {
        get => _attachmentName;
        set
        {
            if (_attachmentName == value) return;
            _attachmentName = value;
            _cachedVersion = -1;
        }
    }

    /// <summary>What is drawn: the attachment of <see cref="AttachmentName"/> in the skeleton's skin or the default skin.</summary>
    public AttachmentData? Attachment
    {
        get
        {
            int version = _skeleton.SkinVersion;
            if (_cachedVersion != version)
            {
                _cached = _attachmentName is null ? null : _skeleton.GetAttachment(Data.Index, _attachmentName);
                _cachedVersion = version;
            }
            return _cached;
        }
    }

    public void SetToSetupPose()
    {
        AttachmentName = Data.AttachmentName;
        Color = Data.Color;
    }

    public override string ToString() => Data.Name;
}
