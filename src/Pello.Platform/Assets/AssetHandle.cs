namespace Pello.Platform.Assets;

/// <summary>The part of a load handle that does not depend on the asset's type.</summary>
/// <remarks>Read on the main thread; state changes are lock-guarded.</remarks>
public abstract class AssetHandle
{
    private protected readonly object Gate = new();
    private protected AssetStatus StatusValue = AssetStatus.Loading;
    private protected int Count = 1;
    private protected bool Freed;

    private protected AssetHandle(string key, AssetStore? store)
    {
        Key = key;
        Store = store;
    }

    /// <summary>The key the asset was loaded by.</summary>
    public string Key { get; }

    public AssetStatus Status { get { lock (Gate) return StatusValue; } }

    /// <summary>Why the load failed; null unless <see cref="Status"/> is Failed.</summary>
    public string? Error { get; private protected set; }

    /// <summary>How many loads share this handle and have not released it yet.</summary>
    public int RefCount { get { lock (Gate) return Count; } }

    /// <summary>False once every holder released it; its result is gone and it must not be used again.</summary>
    public bool IsValid { get { lock (Gate) return !Freed; } }

    public bool IsDone => Status != AssetStatus.Loading;

    internal AssetStore? Store { get; }

    /// <summary>The type the asset was loaded as.</summary>
    public abstract Type AssetType { get; }

    /// <summary>Gives back one load. When the last holder releases, the asset is freed. Main thread.</summary>
    public void Release()
    {
        if (Store is null)
        {
            // Refused keys never enter the store's table; releasing them only ends their life.
            lock (Gate) { Count = Math.Max(0, Count - 1); Freed = Count == 0; }
            return;
        }
        Store.Release(this);
    }

    /// <summary>Store side: one more holder. False when the handle was already freed.</summary>
    internal bool Retain()
    {
        lock (Gate)
        {
            if (Freed) return false;
            Count++;
            return true;
        }
    }

    /// <summary>Store side: one holder fewer; returns the count left, or -1 if it was already freed.</summary>
    internal int Drop()
    {
        lock (Gate)
        {
            if (Freed) return -1;
            return --Count;
        }
    }

    /// <summary>Store side: forget the result (disposing it when it is disposable).</summary>
    internal abstract void Free();
}
