using Pello.Platform.Assets;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft;

/// <summary>The kitchen content that ships, read once for every test, and a way to set the kitchen day.</summary>
internal static class KitchenContent
{
    public static readonly AssetStore Store = new(AssetRoot.Locate(quiet: true)!, loadInBackground: false);

    private static readonly Lazy<UpgradeCatalogue> Shipped = new(() => UpgradeCatalogue.Load(Store));

    private static readonly Lazy<CustomerCatalogue> ShippedCustomers = new(() => CustomerCatalogue.Load(Store));

    public static CustomerCatalogue Customers => ShippedCustomers.Value;

    /// <summary>Makes the shipped upgrade settings and customer kinds the current ones.</summary>
    public static UpgradeCatalogue InstallShipped()
    {
        CustomerCatalogue.Current = ShippedCustomers.Value;
        return UpgradeCatalogue.Current = Shipped.Value;
    }

    /// <summary>A new player's profile on the given kitchen day.</summary>
    public static PlayerProfile PlayerOnDay(int day)
    {
        var profile = App.m_PlayerProfile ??= new PlayerProfile();
        profile._MainGameData[Enums.MainGames.VodadazOzada_Vire].Level = day;
        return profile;
    }
}
