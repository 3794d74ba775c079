using System.Runtime.CompilerServices;

namespace Pello.Platform.Assets;

/// <summary>
/// A shared, reference-counted load of one asset. Every load of the same key and type returns the same handle;
/// each must be matched by one <see cref="AssetHandle.Release"/>. Awaiting it gives the result, or null on failure.
/// </summary>
/// <remarks>
/// Read and await on the main thread (awaits continue on the caller's context). The result is shared: treat it as
/// read-only.
/// </remarks>
public sealed class AssetHandle<T> : AssetHandle where T : class
{
    private readonly TaskCompletionSource<T?> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T? _result;

    internal AssetHandle(string key, AssetStore? store) : base(key, store) { }

    public override Type AssetType => typeof(T);

    /// <summary>The asset; null while loading, after a failure, or once freed.</summary>
    public T? Result { get { lock (Gate) return Freed ? null : _result; } }

    /// <summary>Completes when the load ends, with the result or null on failure.</summary>
    public Task<T?> Task => _done.Task;

    public TaskAwaiter<T?> GetAwaiter() => _done.Task.GetAwaiter();

    /// <summary>Store side: the first completion wins. False when this one came too late and was not kept.</summary>
    internal bool Complete(T? result, string? error)
    {
        lock (Gate)
        {
            if (StatusValue != AssetStatus.Loading || Freed) return false;
            _result = result;
            Error = error;
            StatusValue = result is null ? AssetStatus.Failed : AssetStatus.Succeeded;
        }
        _done.TrySetResult(result);
        return true;
    }

    internal override void Free()
    {
        T? result;
        lock (Gate)
        {
            Freed = true;
            result = _result;
            _result = null;
        }
        _done.TrySetResult(null);
        (result as IDisposable)?.Dispose();
    }
}
