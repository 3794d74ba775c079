/*
 * Fills a Skin from its JSON body, using the slots, parts folder and size lookup given once for
 * the whole rig. Fill resolves each slot name to its index and stores one attachment per place
 * name under it; Attachment works out the sprite key, size and pivot.
 */
using System.Text.Json.Nodes;
using static Pello.Platform.Skeletal.RigJson;

namespace Pello.Platform.Skeletal;

/// <summary>Reads a skin: slot name → attachment name → attachment (its part file, placement and pivot).</summary>
internal sealed class SkinReader
{
    private readonly SlotData[] _slots;
    private readonly string _parts;
    private readonly Func<string, (float Width, float Height)?> _partSize;

    public SkinReader(SlotData[] slots, string parts, Func<string, (float Width, float Height)?> partSize)
    {
        _slots = slots;
        _parts = parts;
        _partSize = partSize;
    }

    public void Fill(Skin skin, JsonObject body, string where)
    {
        foreach (var (slotName, places) in body)
        {
            string slotWhere = $"{where}.{slotName}";
            var slot = Array.Find(_slots, s => s.Name == slotName) ?? throw Fail(slotWhere, $"slot \"{slotName}\" does not exist");
            foreach (var (placeName, value) in Object(places, slotWhere))
                skin.SetAttachment(slot.Index, placeName, Attachment(slot, placeName, Object(value, $"{slotWhere}.{placeName}"), $"{slotWhere}.{placeName}"));
        }
    }

    private AttachmentData Attachment(SlotData slot, string placeName, JsonObject a, string where)
    {
        string part = OptionalString(a, "part", where) ?? placeName;
        // With parts "art/rigs/box", slot "lid" and part "open", the key is
        // "art/rigs/box/lid/open". An explicit "sprite" replaces the whole path.
        string key = OptionalString(a, "sprite", where) ?? $"{_parts}/{slot.Name}/{part}";
        var declared = _partSize(key) ?? throw Fail(where, $"its part \"{key}.svg\" is missing or has no size");
        float w = Number(a, "width", declared.Width, where);
        float h = Number(a, "height", declared.Height, where);
        if (!(w > 0f) || !(h > 0f)) throw Fail(where, "width and height must be above 0");
        // The pivot is given in the part's own pixels, from its top-left.
        var (px, py) = Pair(a, "pivot", (declared.Width / 2f, declared.Height / 2f), where);
        var (sx, sy) = Pair(a, "scale", (1f, 1f), where);
        // The pivot is rescaled from the part's pixels to the size used in the rig: a part 200
        // wide, shown at width 100 with pivot x 50, stores 25.
        return new AttachmentData(part, key, Number(a, "x", 0f, where), Number(a, "y", 0f, where), Number(a, "rotation", 0f, where),
            sx, sy, w, h, px * w / declared.Width, py * h / declared.Height);
    }
}
