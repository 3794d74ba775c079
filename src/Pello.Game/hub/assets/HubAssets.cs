using Pello.Platform.Assets;
using Pello.Platform.Core;

/// <summary>
/// Where the hub's asset services find the asset store, and the one step that teaches the store the hub's asset kinds
/// (templates and sprite atlases).
/// </summary>
/// <remarks>Main thread. Installed once by the composition; tests install their own store.</remarks>
public static class HubAssets
{
    /// <summary>The store every asset reference and the atlas cache load through (the service root's); null until connected.</summary>
    public static AssetStore? Store
    {
        get => Pello.ServiceRoot.Current.Assets;
        set => Pello.ServiceRoot.Current.Assets = value;
    }

    /// <summary>Registers the template and atlas loaders on the store and makes it the hub's store.</summary>
    public static void Install(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterLoader(new TemplateAssetLoader(() => Engine.Current?.Templates));
        store.RegisterLoader(new SpriteAtlasLoader());
        Store = store;
    }

    internal static AssetStore RequireStore() =>
        Store ?? throw new InvalidOperationException("the hub's asset store is not connected");
}
