using Pello.Platform.Core;

/// <summary>
/// The one way game code starts work it does not wait for. A bare discard would swallow the work's fault; this logs it
/// once, named after the owner that started it. A cancellation is the owner going away (a wait on a destroyed
/// component) and is not a fault, so it stays quiet.
/// </summary>
/// <remarks>Any thread; the log line is written on the thread that finishes the work.</remarks>
public static class TaskForget
{
    /// <summary>Lets <paramref name="task"/> run on; a fault is logged with <paramref name="owner"/> (a component, a
    /// type for static code, or a name).</summary>
    public static void Forget(this Task task, object owner)
    {
        if (task.IsCompleted)
        {
            Report(task, owner);
            return;
        }
        task.ContinueWith(static (t, o) => Report(t, o!), owner, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.NotOnRanToCompletion, TaskScheduler.Default);
    }

    private static void Report(Task task, object owner)
    {
        if (!task.IsFaulted) return;
        var errors = task.Exception!.Flatten().InnerExceptions;
        if (errors.All(static e => e is OperationCanceledException)) return;
        foreach (var error in errors.Where(static e => e is not OperationCanceledException))
            PPLogger.Error($"[{OwnerName(owner)}] Work started without waiting failed: {error}");
    }

    internal static string OwnerName(object owner) => owner switch
    {
        string name => name,
        Type type => type.Name,
        Component { SceneObject: { } obj } component => $"{component.GetType().Name} on {obj.Name}",
        _ => owner.GetType().Name,
    };
}
