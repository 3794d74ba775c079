namespace Pello.Platform.Skeletal;

/// <summary>
/// A named set of attachments: for a slot and the attachment name the pose asks for, the attachment to draw. The
/// rig file's skins are read-only templates; new skins are assembled by adding skins to them (the last one added
/// wins where two fill the same place). Main thread only.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), AttachmentData> _entries = new();

    public Skin(string name) => Name = name ?? throw new ArgumentNullException(nameof(name));

    public string Name { get; }

    /// <summary>How many (slot, name) places this skin fills.</summary>
    public int Count => _entries.Count;

    /// <summary>Raised after the skin changed, so skeletons wearing it look their attachments up again.</summary>
    internal int Version { get; private set; }

    internal bool ReadOnly { get; set; }

    /// <summary>Puts <paramref name="attachment"/> in the slot's place named <paramref name="name"/>.</summary>
    public void SetAttachment(int slotIndex, string name, AttachmentData attachment)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(attachment);
        if (ReadOnly) throw new InvalidOperationException($"skin \"{Name}\" belongs to the rig file; add it to a new skin instead");
        _entries[(slotIndex, name)] = attachment;
        Version++;
    }

    /// <summary>Copies every attachment of <paramref name="other"/> into this skin, replacing what fills the same place.</summary>
    public void AddSkin(Skin other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (ReadOnly) throw new InvalidOperationException($"skin \"{Name}\" belongs to the rig file; add it to a new skin instead");
        foreach (var (key, value) in other._entries) _entries[key] = value;
        Version++;
    }

    /// <summary>The attachment for the slot's place <paramref name="name"/>, or null.</summary>
    public AttachmentData? GetAttachment(int slotIndex, string name) =>
        _entries.TryGetValue((slotIndex, name), out var a) ? a : null;

    /// <summary>Every (slot, name, attachment) entry, in no particular order.</summary>
    public IEnumerable<(int SlotIndex, string Name, AttachmentData Attachment)> Attachments =>
        _entries.Select(e => (e.Key.Slot, e.Key.Name, e.Value));

    public override string ToString() => Name;
}
