using Pello.Platform.Assets;
using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// Content by key (paths under assets/ without extension, "art/ui/panel"), loaded through the composition's asset
/// store. A load made for a component is released when the component is destroyed, so leaving a scene frees what
/// its screens loaded.
/// </summary>
/// <remarks>Main thread, after the composition connected.</remarks>
public static class GameContent
{
    /// <summary>The run's asset store.</summary>
    public static AssetStore Assets =>
        ServiceRoot.Current.Assets ?? throw new InvalidOperationException("no asset store is connected");

    /// <summary>Loads now and holds the asset until <paramref name="owner"/> is destroyed.</summary>
    public static AssetHandle<T> Load<T>(Component owner, string key) where T : class
    {
        ArgumentNullException.ThrowIfNull(owner);
        var handle = Assets.Load<T>(key);
        owner.DestroyCancellationToken.Register(handle.Release);
        return handle;
    }

    public static AssetHandle<SpriteAsset> LoadSprite(Component owner, string key) => Load<SpriteAsset>(owner, key);

    public static AssetHandle<string> LoadText(Component owner, string key) => Load<string>(owner, key);
}
