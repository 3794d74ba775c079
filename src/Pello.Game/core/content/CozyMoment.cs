using Pello.Platform.Assets;

/// <summary>A cozy moment of the selector; its price is the gold notes that unlock it when bought.</summary>
public class CozyMoment : AtlasItem
{
    public Enums.CozyMoments scene;
    public string localizedNameKey = string.Empty;
    public string localizedDescKey = string.Empty;
    public Enums.ItemPurchaseType unlockType;
    public SpriteAsset? icon;
}
