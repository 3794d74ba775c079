namespace Pello;

/// <summary>
/// The cozy moments this build plays (each an additive scene loaded by its key), their cards screen and the first-run
/// wheel; the first-run chain's cards in the selector's cozy games; the flow's statics.
/// </summary>
public static class CozyFeature
{
    /// <summary>The cozy moments of the first-run chain, by their scene addresses.</summary>
    private static readonly (string Name, string Picture, string TitleKey, string Scene)[] ChainMoments =
    [
        ("Chop", "art/hub/games/chop", "cozy_chop_title", CozyMomentTable.ChopScene),
        ("Mochi", "art/hub/games/mochi", "cozy_mochi_title", CozyMomentTable.MochiScene),
        ("Fridge", "art/hub/games/fridge", "cozy_fridge_title", CozyMomentTable.FridgeScene),
    ];

    public static void Register(FeatureRegistration registration)
    {
        registration
            .Scene(CozyMomentTable.ChopScene, CozyChopScene.Build)
            .Scene(CozyMomentTable.MochiScene, CozyMochiScene.Build)
            .Scene(CozyMomentTable.FridgeScene, CozyFridgeScene.Build)
            .Template(CozyWheelFillTemplate.Key, CozyWheelFillTemplate.Build)
            .Template(CozyMomentsTemplate.Key, CozyMomentsTemplate.Build)
            .Statics(CozyGameFlow.Reset);
        for (int i = 0; i < ChainMoments.Length; i++)
        {
            (string name, string picture, string titleKey, string scene) = ChainMoments[i];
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
