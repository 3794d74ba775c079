namespace Pello;

/// <summary>
/// The cozy moments this build plays (each an additive scene loaded by its key), their cards screen and the first-run
/// wheel; the first-run chain's cards in the selector's cozy games; the flow's statics.
/// </summary>
public static class CozyFeature
{
    /// <summary>The selector's cozy games, by their scene addresses.</summary>
    private static readonly (string Name, string Picture, string TitleKey, string Scene)[] SelectorMoments =
    [
        ("Chop", "art/hub/games/chop", "cozy_chop_title", CozyMomentTable.ChopScene),
        ("Mochi", "art/hub/games/mochi", "cozy_mochi_title", CozyMomentTable.MochiScene),
        ("Fridge", "art/hub/games/fridge", "cozy_fridge_title", CozyMomentTable.FridgeScene),
        ("Milk", "art/hub/games/milk", "cozy_milk_title", CozyMomentTable.MilkScene),
        ("Trash", "art/hub/games/trash", "cozy_trash_title", CozyMomentTable.TrashScene),
    ];

    public static void Register(FeatureRegistration registration)
    {
        registration
            .Scene(CozyMomentTable.ChopScene, CozyChopScene.Build)
            .Scene(CozyMomentTable.MochiScene, CozyMochiScene.Build)
            .Scene(CozyMomentTable.FridgeScene, CozyFridgeScene.Build)
            .Scene(CozyMomentTable.MilkScene, CozyMilkScene.Build)
            .Scene(CozyMomentTable.TrashScene, CozyTrashScene.Build)
            .Template(CozyWheelFillTemplate.Key, CozyWheelFillTemplate.Build)
            .Template(CozyMomentsTemplate.Key, CozyMomentsTemplate.Build)
            .Statics(CozyGameFlow.Reset)
            .Statics(() => FluidColourManager.instance = null);
        for (int i = 0; i < SelectorMoments.Length; i++)
        {
            (string name, string picture, string titleKey, string scene) = SelectorMoments[i];
            registration.SelectorCard(new SelectorCard(Enums.GameCategories.CozyGames, i, name, picture, titleKey)
            {
                Wire = card =>
                {
                    var entry = card.SceneObject.AddComponent<GardenGames>();
                    entry._GameIcon = card;
                    entry._Type = new MiniGame { Scene = scene, Type = Enums.MiniGames.TileMatch };
                },
            });
        }
    }
}
