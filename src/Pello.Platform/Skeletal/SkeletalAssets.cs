using Pello.Platform.Assets;

namespace Pello.Platform.Skeletal;

/// <summary>Plugs the rig format into an asset store, so <c>store.Load&lt;RigData&gt;("rigs/giftbox")</c> works.</summary>
public static class SkeletalAssets
{
    /// <summary>Registers <see cref="RigLoader"/>; call once at start-up, where the store is made.</summary>
    public static AssetStore AddRigs(this AssetStore store)
    {
        store.RegisterLoader(new RigLoader());
        return store;
    }
}
