namespace Pello;

/// <summary>The cozy moments this build plays (each an additive scene loaded by its key), their cards screen and the first-run wheel.</summary>
public static class CozyFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Scene(CozyMomentTable.ChopScene, CozyChopScene.Build)
        .Scene(CozyMomentTable.MochiScene, CozyMochiScene.Build)
        .Scene(CozyMomentTable.FridgeScene, CozyFridgeScene.Build)
        .Template(CozyWheelFillTemplate.Key, CozyWheelFillTemplate.Build)
        .Template(CozyMomentsTemplate.Key, CozyMomentsTemplate.Build);
}
