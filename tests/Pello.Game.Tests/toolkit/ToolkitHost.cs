using System.Numerics;
using Pello.Game.Tests.Profile;
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Game.Tests.Toolkit;

/// <summary>A headless engine with an empty scene of the given screen size, fresh toolkit state and a profile scope.</summary>
internal sealed class ToolkitHost : IDisposable
{
    private readonly ProfileScope _scope = new();

    public ToolkitHost(float width = 1920, float height = 1080)
    {
        Host = new HeadlessHost(new SceneCatalog().Register("Main", _ => { }), screenSize: new Vector2(width, height));
        Host.Boot();
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public Scene Scene => Engine.Scenes.ActiveScene!;

    public ProfileScope Scope => _scope;

    public Platform.Logging.MemoryLogSink Logs => _scope.Logs;

    public void Resize(float width, float height) => Host.Renderer.ScreenSize = new Vector2(width, height);

    /// <summary>An object (under the parent, else a root) whose component is set up before it wakes.</summary>
    public T Add<T>(string name, Action<T>? setup = null, SceneObject? parent = null) where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        if (parent is null) Scene.Add(obj);
        else obj.SetParent(parent, false);
        T component = obj.AddComponent<T>();
        setup?.Invoke(component);
        obj.SetActive(true);
        return component;
    }

    public Platform.UI.CanvasScaler FindScaler(string name) => Engine.Find(name)!.GetComponent<Platform.UI.CanvasScaler>()!;

    public void Dispose() => _scope.Dispose();
}
