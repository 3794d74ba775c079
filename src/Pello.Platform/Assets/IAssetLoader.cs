namespace Pello.Platform.Assets;

/// <summary>
/// Turns an asset key into a value of one type. Registered with <see cref="AssetStore.RegisterLoader{T}"/>; later
/// features add their own (templates, audio, font themes, definitions).
/// </summary>
/// <remarks>
/// Called on a worker thread for asynchronous loads unless <see cref="MainThreadOnly"/> is true, so file loaders must
/// not touch game state.
/// </remarks>
public interface IAssetLoader<T> where T : class
{
    /// <summary>True for loaders that build scene objects or otherwise need the main thread.</summary>
    bool MainThreadOnly => false;

    /// <summary>Loads the asset. Throws <see cref="AssetNotFoundException"/> when there is none, anything else for bad content.</summary>
    T Load(AssetRequest request);
}
