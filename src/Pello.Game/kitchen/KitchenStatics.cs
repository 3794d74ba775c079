using PP.Games.KitchenCraft;

namespace Pello;

/// <summary>Every static of the kitchen back to what a fresh process holds (tests only).</summary>
internal static class KitchenStatics
{
    public static void Reset()
    {
        ActivePowerupsManager.ResetForTests();
        PowerupUtility.ResetForTests();
        CookingController.ResetForTests();
        UpgradeCatalogue.ResetForTests();
        CustomerOrder.ResetForTests();
        CustomerCatalogue.ResetForTests();
    }
}
