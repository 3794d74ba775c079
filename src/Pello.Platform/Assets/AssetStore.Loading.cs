/*
 * Carries a load from key to finished handle. Acquire checks the key, then finds or creates the
 * shared handle under the table's lock. The loader runs outside that lock, inline or on a worker,
 * and Run turns its outcome into a result or an error text. Finish hands that to the handle, which
 * accepts only the first completion.
 */
using Pello.Platform.Logging;

namespace Pello.Platform.Assets;

// How a handle is found or made and then filled by its loader.
public sealed partial class AssetStore
{
    /// <summary>
    /// Refused keys get a fresh, already failed handle with no store, so they never enter the
    /// table.
    /// </summary>
    private AssetHandle<T> Acquire<T>(string key, bool background) where T : class
    {
        string? problem = AssetKeys.Problem(key);
        if (problem is not null || !AssetKeys.StaysInside(RootPath, key))
        {
            string reason = $"refused key \"{key}\": {problem ?? "it leaves the assets folder"}";
            Log.Error($"[AssetStore] Could not load {typeof(T).Name}: {reason}.");
            var refused = new AssetHandle<T>(key ?? "", store: null);
            refused.Complete(null, reason);
            return refused;
        }

        AssetHandle<T> handle;
        IAssetLoader<T>? loader;
        lock (_gate)
        {
            // Retain fails on a freed handle, and a new one then takes its slot. A failed handle
            // still counts as existing, so later loads share its failure until its holders release
            // it.
            if (_handles.TryGetValue((typeof(T), key), out var existing) && existing.Retain())
            {
                handle = (AssetHandle<T>)existing;
                if (background || handle.IsDone) return handle;
                // A synchronous load of something still loading in the background: load it here; the first to finish wins.
                loader = LoaderFor<T>();
            }
            else
            {
                handle = new AssetHandle<T>(key, this);
                _handles[(typeof(T), key)] = handle;
                loader = LoaderFor<T>();
            }
        }

        if (loader is null)
        {
            Finish(handle, (null, $"no loader is registered for {typeof(T).Name}"));
            return handle;
        }

        var request = new AssetRequest(key, RootPath);
        // A loader marked MainThreadOnly runs inline even for a background load, so the handle is
        // then done on return.
        if (background && !loader.MainThreadOnly) _ = LoadInBackgroundAsync(handle, loader, request);
        else Finish(handle, Run(loader, request));
        return handle;
    }

    private IAssetLoader<T>? LoaderFor<T>() where T : class
        => _loaders.TryGetValue(typeof(T), out var l) ? (IAssetLoader<T>)l : null;

    private async Task LoadInBackgroundAsync<T>(AssetHandle<T> handle, IAssetLoader<T> loader, AssetRequest request) where T : class
    {
        // Run never throws, so this task never faults; the continuation comes back to the caller's context.
        var outcome = await Task.Run(() => Run(loader, request));
        Finish(handle, outcome);
    }

    private static (T? Result, string? Error) Run<T>(IAssetLoader<T> loader, AssetRequest request) where T : class
    {
        // Loader exceptions become error text, except OutOfMemoryException, which passes through.
        try
        {
            return (loader.Load(request), null);
        }
        catch (AssetNotFoundException e)
        {
            return (null, "missing: " + e.Message);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return (null, $"{e.GetType().Name}: {e.Message}");
        }
    }

    private static void Finish<T>(AssetHandle<T> handle, (T? Result, string? Error) outcome) where T : class
    {
        // A null result without an error gets a reason here, so every failure carries a message.
        if (outcome.Result is null && outcome.Error is null) outcome.Error = "the loader returned nothing";
        if (handle.Complete(outcome.Result, outcome.Error))
        {
            if (outcome.Error is not null) Log.Error($"[AssetStore] Could not load \"{handle.Key}\" as {typeof(T).Name}: {outcome.Error}.");
            return;
        }
        // Too late: released meanwhile, or another load finished first.
        (outcome.Result as IDisposable)?.Dispose();
    }
}
