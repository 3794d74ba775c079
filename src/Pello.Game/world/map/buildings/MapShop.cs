namespace Pello;

/// <summary>The shop: the registry's shop panel; the navigation closes.</summary>
/// <remarks>Main thread.</remarks>
public class MapShop : MapBuilding
{
    protected override void OnTap()
    {
        Tapped("shop");
        if (ReferenceHolder.Instance?._IAPShop is { } shop) shop.SetActive(true);
        else ComingSoon("shop_soon");
        MainBottomPanel.SetToggle(false);
    }
}
