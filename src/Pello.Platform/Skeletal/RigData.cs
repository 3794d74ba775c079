namespace Pello.Platform.Skeletal;

/// <summary>
/// A loaded rig file: bones (parents first), slots (in draw order), skins and animations by name. Read-only and
/// shared by every skeleton made from it; any thread may read it.
/// </summary>
public sealed class RigData
{
    private readonly Dictionary<string, int> _boneIndex;
    private readonly Dictionary<string, int> _slotIndex;
    private readonly Dictionary<string, Skin> _skins;
    private readonly Dictionary<string, RigAnimation> _animations;

    public RigData(string name, BoneData[] bones, SlotData[] slots, Skin defaultSkin, IEnumerable<Skin> skins, IEnumerable<RigAnimation> animations)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        DefaultSkin = defaultSkin;
        _boneIndex = bones.ToDictionary(b => b.Name, b => b.Index);
        _slotIndex = slots.ToDictionary(s => s.Name, s => s.Index);
        _skins = skins.ToDictionary(s => s.Name);
        _animations = animations.ToDictionary(a => a.Name);
        defaultSkin.ReadOnly = true;
        foreach (var s in _skins.Values) s.ReadOnly = true;
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    /// <summary>The attachments every skin shares (shadows, outlines); looked in after the skeleton's own skin.</summary>
    public Skin DefaultSkin { get; }

    /// <summary>The named skins, without the default one.</summary>
    public IReadOnlyCollection<Skin> Skins => _skins.Values;

    public IReadOnlyCollection<RigAnimation> Animations => _animations.Values;

    public BoneData? FindBone(string name) => _boneIndex.TryGetValue(name, out int i) ? Bones[i] : null;

    public SlotData? FindSlot(string name) => _slotIndex.TryGetValue(name, out int i) ? Slots[i] : null;

    /// <summary>A skin by name ("default" is the default skin), or null.</summary>
    public Skin? FindSkin(string name) =>
        _skins.TryGetValue(name, out var s) ? s : name == DefaultSkin.Name ? DefaultSkin : null;

    public RigAnimation? FindAnimation(string name) => _animations.TryGetValue(name, out var a) ? a : null;

    public override string ToString() => Name;
}
