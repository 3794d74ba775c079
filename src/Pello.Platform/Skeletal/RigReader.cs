/*
 * Turns the parsed JSON of a rig into RigData, swapping names for array indexes on the way. The
 * order matters: slots look up their bones, skins look up their slots, and animations receive
 * both, so each stage needs the finished result of the one before. RigJson checks the shape of
 * single values, while the code here checks the links between them, such as unique names and
 * existing parents. The first problem found throws, so a partly read rig is never returned.
 */
using System.Text.Json.Nodes;
using static Pello.Platform.Skeletal.RigJson;

namespace Pello.Platform.Skeletal;

/// <summary>
/// Reads our rig format (see assets/rigs/README.md) into <see cref="RigData"/>. Every problem is a
/// <see cref="RigFormatException"/> that names the place in the file; nothing is guessed.
/// </summary>
public static class RigReader
{
    /// <param name="root">The parsed file.</param>
    /// <param name="defaultName">The rig's name when the file gives none (the last part of its key).</param>
    /// <param name="partSize">The declared size of a part's SVG by sprite key, or null when there is no such part.</param>
    public static RigData Read(JsonNode? root, string defaultName, Func<string, (float Width, float Height)?> partSize)
    {
        var o = Object(root, "rig");
        string name = OptionalString(o, "name", "rig") ?? defaultName;
        // The trailing slash goes because SkinReader adds its own when it builds sprite keys:
        // "art/box/" becomes "art/box". The fallback folder uses the name given in the file, if
        // there is one, not the key's.
        string parts = (OptionalString(o, "parts", "rig") ?? $"art/rigs/{name}").TrimEnd('/');
        var bones = Bones(OptionalArray(o, "bones", "rig") ?? throw Fail("rig", "needs \"bones\" with at least a root bone"));
        var slots = Slots(OptionalArray(o, "slots", "rig") ?? new JsonArray(), bones);
        var skins = OptionalObject(o, "skins", "rig") ?? new JsonObject();
        var skinReader = new SkinReader(slots, parts, partSize);
        // Created up front so the rig has a default skin, if only an empty one, when the file
        // lists none.
        var defaultSkin = new Skin("default");
        var named = new List<Skin>();
        foreach (var (skinName, body) in skins)
        {
            // A skin called "default" fills the object made above and stays out of the named list,
            // which RigData keeps separate.
            var skin = skinName == "default" ? defaultSkin : new Skin(skinName);
            skinReader.Fill(skin, Object(body, $"skins.{skinName}"), $"skins.{skinName}");
            if (skin != defaultSkin) named.Add(skin);
        }
        var animations = new List<RigAnimation>();
        if (OptionalObject(o, "animations", "rig") is { } anims)
            foreach (var (animName, body) in anims) animations.Add(AnimationReader.Read(animName, Object(body, $"animations.{animName}"), bones, slots));
        // Skins must be filled by now: this constructor marks them read-only, and SetAttachment
        // throws from then on.
        return new RigData(name, bones, slots, defaultSkin, named, animations);
    }

    private static BoneData[] Bones(JsonArray array)
    {
        if (array.Count == 0) throw Fail("bones", "needs at least a root bone");
        var bones = new BoneData[array.Count];
        var index = new Dictionary<string, int>();
        for (int i = 0; i < array.Count; i++)
        {
            string where = $"bones[{i}]";
            var b = Object(array[i], where);
            string name = Name(b, where);
            if (index.ContainsKey(name)) throw Fail(where, $"a second bone named \"{name}\"");
            string? parent = OptionalString(b, "parent", where);
            int parentIndex = -1;
            if (i == 0 && parent is not null) throw Fail(where, "the first bone is the root and has no parent");
            if (i > 0)
            {
                if (parent is null) throw Fail(where, $"bone \"{name}\" needs a \"parent\" (only the first bone is the root)");
                // Requiring the parent earlier in the list keeps parentIndex below i. Skeleton
                // relies on that: it links bones and computes world matrices in one forward pass.
                if (!index.TryGetValue(parent, out parentIndex)) throw Fail(where, $"parent \"{parent}\" is not a bone listed before it");
            }
            // Registered only after the parent lookup, so a bone that names itself as parent is
            // refused.
            index[name] = i;
            var (sx, sy) = Pair(b, "scale", (1f, 1f), where);
            bones[i] = new BoneData(i, name, parentIndex, Number(b, "x", 0f, where), Number(b, "y", 0f, where),
                Number(b, "rotation", 0f, where), sx, sy);
        }
        return bones;
    }

    private static SlotData[] Slots(JsonArray array, BoneData[] bones)
    {
        var slots = new SlotData[array.Count];
        var names = new HashSet<string>();
        for (int i = 0; i < array.Count; i++)
        {
            string where = $"slots[{i}]";
            var s = Object(array[i], where);
            string name = Name(s, where);
            if (!names.Add(name)) throw Fail(where, $"a second slot named \"{name}\"");
            string bone = OptionalString(s, "bone", where) ?? throw Fail(where, $"slot \"{name}\" needs a \"bone\"");
            int boneIndex = Array.FindIndex(bones, b => b.Name == bone);
            if (boneIndex < 0) throw Fail(where, $"bone \"{bone}\" does not exist");
            // The position in the file becomes the slot's index and so its draw order. The
            // attachment stays a name, because what it resolves to depends on the skin worn.
            slots[i] = new SlotData(i, name, boneIndex, OptionalString(s, "attachment", where), Color(s, "color", where));
        }
        return slots;
    }
}
