using Pello.Platform.Core;

namespace Pello;

/// <summary>Marks a section of the closet's list with the body slot its tiles wear (None for the sets).</summary>
public class OutfitShopHolder : Component
{
    public Enums.OutfitCategory _Category = Enums.OutfitCategory.None;
}
