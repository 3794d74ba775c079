using Pello.Platform.Assets;

/// <summary>A world theme of the hub, unlocked with stars.</summary>
public class DecorationScene : AtlasItem
{
    public Enums.WorldScene scene;
    public string localizedNameKey = string.Empty;
    public string localizedDescKey = string.Empty;
    public int starCost;
    public Enums.ItemPurchaseType unlockType;
    public SpriteAsset? icon;

    /// <summary>Shown in the unlock reveal.</summary>
    public SpriteAsset? windowIcon;
}
