/// <summary>One wearable piece: the slot it goes in and the skin it puts on the character.</summary>
public class OutfitSkeletal : OutfitBase
{
    public Enums.OutfitCategory Category;

    /// <summary>Authored grouping; nothing in the game reads it.</summary>
    public Enums.OutfitCategory ParentCategory = Enums.OutfitCategory.None;

    public OutfitSkins.Skins Skin;

    /// <summary>The skin's name as the rig and the saved look spell it.</summary>
    public string SkinName => Skin.ToString();

    /// <summary>The rig path of its skin: the category's folder and the skin name.</summary>
    public string SkinPath => OutfitSkins.PelloSkins.Map(Category) + SkinName;

    /// <summary>Authoring helper: the name and description keys from the category and the skin.</summary>
    public void SetKeys()
    {
        string key = KeyBase;
        LocalizationNameKey = key + "_title";
        LocalizationDescriptionKey = key + "_description";
    }

    /// <summary>Authoring helper: the two table lines of its name and description.</summary>
    public string[] CreateDescriptionStrings() =>
        [KeyBase + "_title, " + ItemName + ",", KeyBase + "_description, " + ItemDescription + ","];

    private string KeyBase => Category.ToString().ToLowerInvariant() + "_" + SkinName.ToLowerInvariant();
}
