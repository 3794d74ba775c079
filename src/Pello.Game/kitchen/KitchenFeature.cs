using PP.Games.KitchenCraft;

namespace Pello;

/// <summary>The kitchen: its room panel, made by the game selector's kitchen card.</summary>
public static class KitchenFeature
{
    public static void Register(FeatureRegistration registration) => registration.Template(KitchenTemplate.Key, KitchenTemplate.Build);
}
