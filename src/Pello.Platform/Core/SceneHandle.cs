namespace Pello.Platform.Core;

/// <summary>
/// The handle of one scene load. With <see cref="AllowSceneActivation"/> false the scene is built but waits (at
/// <see cref="Progress"/> 0.9) until it is set true; later scene operations queue behind it meanwhile.
/// Main thread only.
/// </summary>
public sealed class SceneHandle : SceneOperation
{
    private readonly SceneManager _manager;

    internal SceneHandle(SceneManager manager, string name, LoadSceneMode mode, bool activate)
    {
        _manager = manager;
        SceneName = name;
        Mode = mode;
        AllowSceneActivation = activate;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    /// <summary>The scene once built (loaded after activation).</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>0 while queued, 0.9 built and waiting for activation, 1 when loaded.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the built scene may activate. Setting it true later lets a waiting load finish.</summary>
    public bool AllowSceneActivation { get; set; }

    /// <summary>False once released or unloaded (or when the load failed).</summary>
    public bool IsValid => !Released && Status != OperationStatus.Failed && (Scene is null || Scene.IsLoaded || !IsDone);

    internal bool Released { get; private set; }

    /// <summary>Unloads the scene this handle loaded and invalidates the handle.</summary>
    public SceneOperation UnloadAsync()
    {
        if (!IsValid || Scene is null || !Scene.IsLoaded)
        {
            var failed = new SceneOperation();
            failed.Finish(false, $"Cannot unload '{SceneName}': the handle is not valid or the scene is not loaded");
            return failed;
        }
        var op = _manager.UnloadSceneAsync(Scene);
        Released = true;
        return op;
    }

    /// <summary>Lets go of the handle; a scene it loaded is unloaded, a load still queued is dropped.</summary>
    public void Release()
    {
        if (Released) return;
        Released = true;
        if (Scene is { IsLoaded: true }) _manager.UnloadSceneAsync(Scene);
    }
}
