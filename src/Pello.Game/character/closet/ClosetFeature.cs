using Pello.Platform.UI;

namespace Pello;

/// <summary>The closet's place in the hub: its screen over the map, the grey look of owned entries, and its statics.</summary>
public static class ClosetFeature
{
    public static void Register(FeatureRegistration r)
    {
        ArgumentNullException.ThrowIfNull(r);
        r.RegistrySlots(registry =>
            {
                registry._DesaturatedMaterial ??= UiMaterial.Desaturate();
                // On the hub's canvas with the map, drawn over it and the main interface.
                if (registry._Map?.Parent is { } canvas) registry._Closet = ClosetView.Build(canvas);
                else PPLogger.Error("[Closet] The hub has no canvas for the closet");
            })
            .Statics(() => OutfitShopManager.OpenGiftsFromPello = null);
    }
}
