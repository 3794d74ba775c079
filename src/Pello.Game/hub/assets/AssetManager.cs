using System.Numerics;
using Pello;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>
/// The hub's service for templates and assets loaded by key: it makes scene objects from references, remembers which
/// reference each came from, holds one load handle per key and gives everything back when asked or when it goes.
/// Whoever makes an instance here destroys it only through <see cref="DestroyAndRelease"/>.
/// </summary>
/// <remarks>Main thread; the awaitable operations continue on the main thread and never throw to their callers.</remarks>
public partial class AssetManager : SingletonComponent<AssetManager>
{
    private readonly Dictionary<SceneObject, AssetReference> _instantiatedAssets = new();
    private readonly Dictionary<string, (AssetReference Reference, AssetHandle Handle)> _loadedAssets = new();

    /// <summary>Objects made here and not released yet.</summary>
    public int TrackedInstanceCount => _instantiatedAssets.Count;

    /// <summary>Keys whose load handle is held here.</summary>
    public IReadOnlyCollection<string> LoadedKeys => _loadedAssets.Keys;

    public async Task<SceneObject?> InstantiateAsync(AssetReference reference, Vector2 position, float rotation, SceneObject? parent)
    {
        try
        {
            SceneObject? obj = await reference.InstantiateAsync(position, rotation, parent);
            if (obj is null)
            {
                PPLogger.Error($"Failed to instantiate asset: {reference.RuntimeKey}");
                return null;
            }
            _instantiatedAssets[obj] = reference;
            return obj;
        }
        catch (Exception e)
        {
            PPLogger.Error("Error instantiating asset: " + e.Message);
            return null;
        }
    }

    /// <summary>Makes an interface instance that fills its parent exactly, whatever the template's own layout.</summary>
    public async Task<SceneObject?> InstantiateFullScreenUIAsync(AssetReference reference, SceneObject? parent)
    {
        try
        {
            SceneObject? obj = await reference.InstantiateAsync(parent);
            if (obj is null)
            {
                PPLogger.Error($"Failed to instantiate asset: {reference.RuntimeKey}");
                return null;
            }
            _instantiatedAssets[obj] = reference;
            if (obj.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.One;
                rect.AnchoredPosition = Vector2.Zero;
                rect.SizeDelta = Vector2.Zero;
            }
            else PPLogger.Warning($"Instance of {reference.RuntimeKey} has no interface rectangle.");
            return obj;
        }
        catch (Exception e)
        {
            PPLogger.Error("Error instantiating asset: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Makes an interface instance at an anchored position. With a fade the screen turns white first and the overlay
    /// comes back still opaque for the caller to fade out; on failure the overlay is gone and both are null.
    /// </summary>
    public async Task<(SceneObject? Instance, SceneObject? Fade)> InstantiateUIAsync(AssetReference reference, Vector2 anchoredPosition,
        SceneObject? parent, bool showFade)
    {
        SceneObject? fade = null;
        try
        {
            if (showFade) fade = await UIFadeUtility.FadeInScreenAsync();
            // The template's own local layout: under a scaled canvas a kept world scale would undo the canvas scale.
            SceneObject? obj = await reference.InstantiateAsync(parent);
            if (obj is null)
            {
                PPLogger.Error($"Failed to instantiate asset: {reference.RuntimeKey}");
                DestroyFade(fade);
                return (null, null);
            }
            _instantiatedAssets[obj] = reference;
            Position(obj, anchoredPosition, reference);
            return (obj, fade);
        }
        catch (Exception e)
        {
            PPLogger.Error("Error instantiating asset: " + e.Message);
            DestroyFade(fade);
            return (null, null);
        }
    }

    /// <summary>The callback form: the loading overlay shows while the instance is made, then the callback gets it (or null).</summary>
    public void InstantiateAndTrack(AssetReference reference, Action<SceneObject?>? onComplete, Vector2 position, float rotation,
        SceneObject? parent)
    {
        LoadingUIManager.Open("generic_loading");
        Track().Forget(this);

        async Task Track()
        {
            SceneObject? obj = null;
            try
            {
                obj = await reference.InstantiateAsync(position, rotation, parent);
                if (obj is null) PPLogger.Error($"Failed to instantiate asset: {reference.RuntimeKey}");
                else
                {
                    _instantiatedAssets[obj] = reference;
                    Position(obj, position, reference);
                }
            }
            catch (Exception e)
            {
                PPLogger.Error("Error instantiating asset: " + e.Message);
            }
            LoadingUIManager.Close();
            onComplete?.Invoke(obj);
        }
    }

    private static void Position(SceneObject obj, Vector2 anchoredPosition, AssetReference reference)
    {
        if (obj.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = anchoredPosition;
        else PPLogger.Warning($"Instance of {reference.RuntimeKey} has no interface rectangle; its position may be wrong.");
    }

    private static void DestroyFade(SceneObject? fade)
    {
        if (fade is { IsDestroyed: false }) fade.Destroy();
    }
}
