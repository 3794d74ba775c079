using System.Numerics;

namespace Pello.Platform.Skeletal;

/// <summary>
/// One posable instance of a rig: bones, slots and the skin it wears. Animations write the bones' local poses;
/// <see cref="UpdateWorldTransform"/> turns them into world matrices for drawing. Main thread only.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;
    private int _skinVersion;
    private int _seenSkinContent = -1;

    public Skeleton(RigData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        _bones = new Bone[data.Bones.Count];
        for (int i = 0; i < _bones.Length; i++)
        {
            var b = data.Bones[i];
            _bones[i] = new Bone(b, b.ParentIndex >= 0 ? _bones[b.ParentIndex] : null);
        }
        _slots = new Slot[data.Slots.Count];
        for (int i = 0; i < _slots.Length; i++) _slots[i] = new Slot(data.Slots[i], _bones[data.Slots[i].BoneIndex], this);
        UpdateWorldTransform();
    }

    public RigData Data { get; }

    /// <summary>Parents first.</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>In draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>The skin worn; null wears only the rig's default skin.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Flips or scales the whole rig (a negative x mirrors it).</summary>
    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>
    /// How much of its object's own movement the rig's physics constraints inherit (1 all, 0 none). Kept for the
    /// callers that switch it around instant moves; no rig has physics constraints yet, so it changes nothing.
    /// </summary>
    public Vector2 PhysicsPositionInheritance { get; set; } = Vector2.One;

    /// <inheritdoc cref="PhysicsPositionInheritance"/>
    public float PhysicsRotationInheritance { get; set; } = 1f;

    /// <summary>Changes whenever the attachments a slot would find may have changed.</summary>
    internal int SkinVersion
    {
        get
        {
            int content = Skin?.Version ?? 0;
            if (content != _seenSkinContent)
            {
                _seenSkinContent = content;
                _skinVersion++;
            }
            return _skinVersion;
        }
    }

    /// <summary>Wears a skin of the rig by name; false (and the skin unchanged) when the rig has none of that name.</summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin is null) return false;
        SetSkin(skin);
        return true;
    }

    /// <summary>Wears <paramref name="skin"/> (a rig skin or one assembled from them); slots show its attachments at once.</summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        _skinVersion++;
        _seenSkinContent = skin?.Version ?? 0;
    }

    /// <summary>The attachment for a slot's place: the worn skin's, else the default skin's, else null.</summary>
    public AttachmentData? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);

    public Bone? FindBone(string name) => Data.FindBone(name) is { } b ? _bones[b.Index] : null;

    public Slot? FindSlot(string name) => Data.FindSlot(name) is { } s ? _slots[s.Index] : null;

    /// <summary>Shows <paramref name="attachmentName"/> (or nothing, for null) on the named slot; false when there is no such slot.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        if (FindSlot(slotName) is not { } slot) return false;
        slot.AttachmentName = attachmentName;
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in _bones) b.SetToSetupPose();
    }

    /// <summary>Every slot back to its setup attachment and colour.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var s in _slots) s.SetToSetupPose();
    }

    /// <summary>Recomputes every bone's world matrix from the local poses. Physics constraints are not stepped (there are none).</summary>
    public void UpdateWorldTransform(RigPhysics physics = RigPhysics.None)
    {
        var root = Matrix3x2.CreateScale(ScaleX, ScaleY);
        foreach (var b in _bones) b.World = b.LocalMatrix * (b.Parent?.World ?? root);
    }
}
