using PP.Games.KitchenCraft;

namespace Pello;

/// <summary>
/// The kitchen as the shared places see it: its room panel in the registry's kitchen slot, its casual-games card
/// (which makes the panel and leaves the selector) with its guide, what its win counts, how long its ending plays, the level-complete screen's next day, and its statics.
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
        .LevelComplete(Game, NextDay)
        .Statics(KitchenStatics.Reset);

    // The level-complete screen's Next: a new panel for the day the win advanced to.
    private static void NextDay()
    {
        if (LevelController.Instance is { IsDestroyed: false } level) level.TryAgain(false);
        else LevelController.Rebuild().Forget(typeof(KitchenFeature));
    }
}
