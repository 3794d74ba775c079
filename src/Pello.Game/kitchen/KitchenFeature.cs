using PP.Games.KitchenCraft;

namespace Pello;

/// <summary>
/// The kitchen as the shared places see it: its room panel in the registry's kitchen slot, its casual-games card
/// (which makes the panel and leaves the selector) with its guide, what its win counts, how long its ending plays, and its statics.
/// </summary>
public static class KitchenFeature
{
    private const Enums.MainGames Game = Enums.MainGames.VodadazOzada_Vire;

    public static void Register(FeatureRegistration registration) => registration
        .Template(KitchenTemplate.Key, KitchenTemplate.Build)
        .Template(KitchenGuideTemplate.Key, KitchenGuideTemplate.Build)
        .SelectorCard(new SelectorCard(Enums.GameCategories.CasualGames, 0, "Kitchen", "art/hub/games/kitchen", "main_game_kitchen_craft_title")
        {
            Wire = card => card._PlayBtn!.OnClick.AddListener(card.SceneObject.AddComponent<CookingPopup>().CreateKitchen),
            Guide = (Game, KitchenGuideTemplate.Key),
        })
        .RegistrySlots(registry => registry._KitchenCraft = new AssetReference(KitchenTemplate.Key))
        .CountsWin(Game, profile => profile._TotalKitchenGamesWon++)
        .PostGameDelay(Game, 2f)
        .Statics(KitchenStatics.Reset);
}
