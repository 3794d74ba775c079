/*
 * Loads interface templates through asset references, builds copies of them, and raises
 * OnUITemplateCreated for each copy that carries a UIActivator. GameStateSetter listens to that
 * event, appends the activator to its hierarchy and re-evaluates the game state at once, so a copy
 * has to be in place before it is announced. Two static collections follow the references: one
 * holds loads in progress so that callers share them, the other holds finished loads and decides
 * what ReleaseAsset may give back. CreateUITemplate and CreateUITemplateAsync bypass both
 * collections.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

// Interface templates loaded and instantiated through the controller, each instance announced with its game state.
public static partial class UIController
{
    /// <summary>
    /// References whose load finished here. It is a set, not a count: however many callers received
    /// the template, one ReleaseAsset call gives it back, and a second call only logs a warning.
    /// </summary>
    private static readonly HashSet<AssetReference> _loadedAssets = new();
    private static readonly Dictionary<AssetReference, Task<TemplateAsset?>> _loadingTasks = new();

    /// <summary>Loads a template; a second caller while it loads waits for the same load. Never throws: failures give null.</summary>
    public static async Task<TemplateAsset?> LoadAssetAsync(AssetReference? reference)
    {
        if (reference is null)
        {
            PPLogger.Error("Attempted to load null asset reference");
            return null;
        }
        // An already valid reference is answered from its handle without a new load. It is not
        // added to _loadedAssets here, so a reference loaded elsewhere is served but ReleaseAsset
        // will decline to release it.
        if (reference.IsValid()) return reference.OperationHandle is { } held ? Held(held) : null;
        if (_loadingTasks.TryGetValue(reference, out Task<TemplateAsset?>? pending))
        {
            try { return await pending; }
            catch (Exception e)
            {
                PPLogger.Error(string.Format("Error waiting for existing asset load: {0}", e));
                return null;
            }
        }
        var result = new TaskCompletionSource<TemplateAsset?>();
        // Registered before the first await, so a call arriving during the load finds this task
        // instead of starting a second load.
        _loadingTasks[reference] = result.Task;
        try
        {
            TemplateAsset? template = await reference.LoadAssetAsync<TemplateAsset>();
            if (template is null)
            {
                PPLogger.Error(string.Format("Failed to load asset: {0}", reference));
                // Released here because the reference never enters _loadedAssets, so a later
                // ReleaseAsset call would refuse it.
                reference.ReleaseAsset();
            }
            else
            {
                PPLogger.Log("Loaded Asset: " + template.Key);
                _loadedAssets.Add(reference);
            }
            result.SetResult(template);
            return template;
        }
        catch (Exception e)
        {
            PPLogger.Error(string.Format("Error loading asset: {0}", e));
            // Completes the shared task with null; without this, callers already waiting on it
            // would never resume.
            result.SetResult(null);
            return null;
        }
        finally
        {
            _loadingTasks.Remove(reference);
        }
    }

    /// <summary>Instantiates a loaded (or now loaded) template at the scene root and announces it with the state.</summary>
    public static async Task<SceneObject?> InstantiateLoadedAssetAsync(AssetReference? reference, Enums.GameState state)
    {
        // A valid reference is handled here rather than by LoadAssetAsync, which would return null
        // for a handle of another asset type without logging anything.
        if (reference is { } loaded && loaded.IsValid())
        {
            if (loaded.OperationHandle is { } held && Held(held) is { } template) return InstantiateAndNotify(template, state);
            PPLogger.Error($"The loaded asset {loaded} is not an object template.");
            return null;
        }
        if (await LoadAssetAsync(reference) is { } made) return InstantiateAndNotify(made, state);
        PPLogger.Error("Failed to load the asset.");
        return null;
    }

    /// <summary>Gives back a template this controller loaded.</summary>
    public static void ReleaseAsset(AssetReference? reference)
    {
        if (reference is null)
        {
            PPLogger.Warning("Attempted to release null asset reference");
            return;
        }
        // Tested before _loadedAssets, since a reference still loading is not in that set yet and
        // would otherwise be reported as never loaded.
        if (_loadingTasks.ContainsKey(reference))
        {
            PPLogger.Warning(string.Format("Attempted to release asset {0} while it is still loading", reference));
            return;
        }
        if (!_loadedAssets.Contains(reference))
        {
            PPLogger.Warning(string.Format("Attempted to release an asset that was not loaded: {0}", reference));
            return;
        }
        try
        {
            PPLogger.Log("Released asset: " + reference);
            reference.ReleaseAsset();
            // Removed only after the release succeeded; if it throws, the reference stays listed
            // and the release can be tried again.
            _loadedAssets.Remove(reference);
        }
        catch (Exception e)
        {
            PPLogger.Error(string.Format("Error releasing asset: {0}", e));
        }
    }

    /// <summary>Builds a copy of the template at the scene root; a copy with a <see cref="UIActivator"/> is announced.</summary>
    public static SceneObject? InstantiateAndNotify(TemplateAsset template, Enums.GameState state)
    {
        if (Engine.Current is not { } engine || engine.Templates.Build(template.Key) is not { } copy) return null;
        // Added to the scene before the announcement, because GameStateSetter reads the copy's
        // ActiveInHierarchy inside the event handler.
        if (engine.Scenes.ActiveScene is { } scene) scene.Add(copy);
        if (copy.GetComponent<UIActivator>() is { } activator) OnUITemplateCreated?.Invoke(activator, state);
        return copy;
    }

    /// <summary>Builds a registered template (optionally under a parent rectangle) and announces the copy; null without one.</summary>
    public static SceneObject? CreateUITemplate(string templateKey, RectTransform? parent, Enums.GameState state)
    {
        if (Engine.Current?.Templates.Instantiate(templateKey, parent?.SceneObject) is not { } copy) return null;
        // Switched on before the announcement: GameStateSetter passes over inactive roots, so an
        // inactive copy would leave the state to an earlier entry.
        copy.SetActive(true);
        if (copy.GetComponent<UIActivator>() is { } activator) OnUITemplateCreated?.Invoke(activator, state);
        return copy;
    }

    public static SceneObject? CreateUITemplate(string templateKey, Enums.GameState state) => CreateUITemplate(templateKey, null, state);

    /// <summary>Instantiates a template tracked by the asset system (not placed in world space) and announces it.</summary>
    public static async Task<SceneObject?> CreateUITemplateAsync(AssetReference reference, Enums.GameState state)
    {
        // Exceptions from this call reach the caller, unlike in LoadAssetAsync; only a null
        // instance is logged here.
        SceneObject? instance = await reference.InstantiateAsync(null);
        if (instance is null)
        {
            PPLogger.Error("Failed to create the interface template " + reference.RuntimeKey);
            return null;
        }
        if (instance.GetComponent<UIActivator>() is { } activator) OnUITemplateCreated?.Invoke(activator, state);
        return instance;
    }

    private static TemplateAsset? Held(Pello.Platform.Assets.AssetHandle handle) =>
        handle is Pello.Platform.Assets.AssetHandle<TemplateAsset> typed ? typed.Result : null;

    /// <summary>
    /// Forgets the records without releasing any asset, so ReleaseAsset afterwards refuses
    /// references loaded earlier. A load still running completes its waiters and then records
    /// itself as usual.
    /// </summary>
    private static void ResetTemplates()
    {
        _loadedAssets.Clear();
        _loadingTasks.Clear();
    }
}
