using Pello.Platform.Skeletal;

namespace Pello;

// Building the equipped look from the profile's six slots.
public partial class PelloCharacter
{
    /// <summary>
    /// The look of <paramref name="look"/> on a rig: body, eyes, mouth, outfit, hair and shoes, then head, hand and
    /// bag when not empty. A piece the rig lacks is logged and repaired in <paramref name="look"/>: outfit, hair and
    /// shoes fall back to the starting piece, head, hand and bag to nothing.
    /// </summary>
    public Skin BuildEquippedSkin(RigData data, OutfitSkins.PelloSkins look)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(look);
        string outfit = Repair(data, look.GetOutfit(), "outfit", () => look.Outfit = OutfitSkins.PelloSkins.DefaultOutfit, OutfitSkins.PelloSkins.GetDefaultOutfit());
        string hair = Repair(data, look.GetHair(), "hair", () => look.Hair = OutfitSkins.PelloSkins.DefaultHair, OutfitSkins.PelloSkins.GetDefaultHair());
        string shoes = Repair(data, look.GetShoes(), "shoes", () => look.Shoe = OutfitSkins.PelloSkins.DefaultShoe, OutfitSkins.PelloSkins.GetDefaultShoes());
        ClearIfMissing(data, look.GetHead(), "head", () => look.Head = OutfitSkins.None);
        ClearIfMissing(data, look.GetHand(), "hand", () => look.Hand = OutfitSkins.None);
        ClearIfMissing(data, look.GetBag(), "bag", () => look.Bag = OutfitSkins.None);

        var skin = NewBaseSkin(data);
        Add(skin, data, outfit);
        Add(skin, data, hair);
        Add(skin, data, shoes);
        if (look.Head != OutfitSkins.None) Add(skin, data, look.GetHead());
        if (look.Hand != OutfitSkins.None) Add(skin, data, look.GetHand());
        if (look.Bag != OutfitSkins.None) Add(skin, data, look.GetBag());
        return skin;
    }

    private static string Repair(RigData data, string path, string what, Action reset, string fallback)
    {
        if (data.FindSkin(path) is not null) return path;
        PPLogger.Error($"Couldn't find {what}: {path}");
        reset();
        return fallback;
    }

    private static void ClearIfMissing(RigData data, string path, string what, Action clear)
    {
        if (data.FindSkin(path) is not null || path == what + "/" + OutfitSkins.None) return;
        PPLogger.Error($"Couldn't find {what}: {path}");
        clear();
    }

    private Skin NewBaseSkin(RigData data)
    {
        var skin = new Skin("character-base");
        Add(skin, data, baseSkin);
        Add(skin, data, EyesSkin);
        Add(skin, data, MouthSkin);
        return skin;
    }

    // A skin the rig must have (the body, the face, a starting piece, a try-on path) but lacks is a content error:
    // it is logged and left out, and the rest of the look still shows.
    private static void Add(Skin skin, RigData data, string name)
    {
        if (data.FindSkin(name) is { } part) skin.AddSkin(part);
        else PPLogger.Error($"[Pello] the rig \"{data.Name}\" has no skin \"{name}\"");
    }
}
