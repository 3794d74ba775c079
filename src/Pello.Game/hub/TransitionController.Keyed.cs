using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello;

// Scenes loaded by key, tracked by their handles for a later unload.
public partial class TransitionController
{
    /// <summary>The scenes loaded by key, by address. The controller owns every handle in it.</summary>
    public readonly Dictionary<string, SceneHandle> _LoadedKeyedScenes = new(StringComparer.Ordinal);

    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);

    /// <summary>
    /// Loads a scene by key behind the cover and makes it the active scene; false (logged, the cover cleared and the
    /// controller switched off) when it cannot. An address still loaded, or still loading, is refused; a handle left
    /// from a scene that is gone is released and the address loads again.
    /// </summary>
    public async Task<bool> LoadKeyedScene(string address, LoadSceneMode mode, Action? callback)
    {
        Engine.Time.TimeScale = 1f;
        PPLogger.Debug("Starting to load scene: " + address);
        if (_LoadedKeyedScenes.TryGetValue(address, out SceneHandle? tracked))
        {
            if (IsLive(tracked) || _loading.Contains(address))
            {
                PPLogger.Debug($"Scene {address} already has a handle. Handle valid: {tracked.IsValid}");
                return false;
            }
            DropStale(address, tracked);
        }
        if (!_loading.Add(address))
        {
            PPLogger.Debug($"Scene {address} is already loading.");
            return false;
        }

        SceneHandle? handle = null;
        try
        {
            handle = Engine.Scenes.LoadSceneAsync(address, mode, activateOnLoad: false);
            PPLogger.Debug($"Created load operation for {address}. Handle valid: {handle.IsValid}");
            SceneObject.SetActive(true);
            _Callback = callback;
            CoverStart();
            Tween cover = FadeCover(1f, CoverInSeconds);
            // Awaited one after the other: a combined wait would hop through the thread pool and lose frames.
            Task covered = cover.WaitForCompletionAsync();
            await Built(handle);
            await covered;
            PPLogger.Debug($"Load completed for {address}. Status: {handle.Status}, Handle valid: {handle.IsValid}");
            if (handle.Status == OperationStatus.Failed || !handle.IsValid || handle.Scene is null)
            {
                PPLogger.Debug($"Failed to load scene {address}. Status: {handle.Status}");
                return Failed(handle);
            }
            _LoadedKeyedScenes[address] = handle;
            PPLogger.Debug("Stored handle for " + address);
            PPLogger.Debug("Scene " + address + " is valid, proceeding to activate...");
            handle.AllowSceneActivation = true;
            await handle;
            if (handle.Status != OperationStatus.Succeeded || handle.Scene is not { IsLoaded: true } scene)
            {
                PPLogger.Error("Scene activation failed: " + address + " is invalid.");
                return Failed(null);
            }
            Engine.Scenes.SetActiveScene(scene);
            PPLogger.Debug("Scene " + address + " activated.");
            RunPendingCallback();
            return true;
        }
        catch (OperationCanceledException)
        {
            return false; // the controller went away mid-load
        }
        catch (Exception e)
        {
            PPLogger.Error("Error during scene load or fade: " + e.Message);
            if (handle is { IsValid: true }) _LoadedKeyedScenes.Remove(address);
            return Failed(handle);
        }
        finally
        {
            _loading.Remove(address);
        }
    }

    /// <summary>Unloads a scene loaded by key; true exactly when the unload succeeded.</summary>
    public async Task<bool> UnloadKeyedScene(string address)
    {
        PPLogger.Debug("Starting unload for scene: " + address);
        try
        {
            if (!_LoadedKeyedScenes.TryGetValue(address, out SceneHandle? handle))
            {
                PPLogger.Debug("No handle found for scene " + address);
                return false;
            }
            PPLogger.Debug($"Found handle for {address}. Handle valid: {handle.IsValid}");
            if (!handle.IsValid)
            {
                PPLogger.Debug("Handle for " + address + " is invalid, removing from tracking");
                DropStale(address, handle);
                return false;
            }
            PPLogger.Debug($"Scene {address} loaded status: {handle.Scene?.IsLoaded ?? false}");
            _LoadedKeyedScenes.Remove(address);
            SceneOperation unload = handle.UnloadAsync();
            PPLogger.Debug("Created unload operation for " + address);
            await unload;
            PPLogger.Debug($"Unload completed for {address}. Status: {unload.Status}");
            return unload.Status == OperationStatus.Succeeded;
        }
        catch (Exception e)
        {
            PPLogger.Error("Error unloading scene " + address + ": " + e.Message + "\nStack trace: " + e.StackTrace);
            return false;
        }
    }

    /// <summary>Unloads every tracked scene in turn; handles of scenes already gone are released and dropped.</summary>
    public async Task UnloadLoadedScenes()
    {
        foreach (string address in _LoadedKeyedScenes.Keys.ToList())
        {
            if (!_LoadedKeyedScenes.TryGetValue(address, out SceneHandle? handle)) continue;
            if (IsLive(handle)) await UnloadKeyedScene(address);
            else DropStale(address, handle);
        }
    }

    /// <summary>True when the address is tracked, its handle valid and its scene loaded.</summary>
    public bool IsKeyedSceneLoaded(string address) =>
        _LoadedKeyedScenes.TryGetValue(address, out SceneHandle? handle) && IsLive(handle);

    private static bool IsLive(SceneHandle handle) => handle.IsValid && handle.Scene is { IsLoaded: true };

    private void DropStale(string address, SceneHandle handle)
    {
        _LoadedKeyedScenes.Remove(address);
        handle.Release();
    }

    // Built and waiting for activation, or finished (failed loads finish at once).
    private async Task Built(SceneHandle handle)
    {
        while (!handle.IsDone && handle.Progress < 0.9f) await NextFrame();
    }

    /// <summary>Clears the cover after a failed load so the caller's fallback screen can be seen.</summary>
    private bool Failed(SceneHandle? handle)
    {
        if (handle is { IsValid: true } && !_LoadedKeyedScenes.ContainsValue(handle)) handle.Release();
        _Callback = null;
        fade?.Kill();
        fade = FadeCover(0f, CoverOutSeconds).OnComplete(() =>
        {
            _Fade?.SceneObject.SetActive(false);
            SceneObject.SetActive(false);
        });
        return false;
    }
}
