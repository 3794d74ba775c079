using System.Numerics;
using Pello.Game.Tests.Core;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub;

/// <summary>
/// A headless engine with one canvas scene holding an <see cref="AssetManager"/>, an asset store over a temp folder
/// (loading on the main thread unless asked otherwise) and a few interface templates registered by key.
/// </summary>
internal sealed class HubHost : IDisposable
{
    private readonly CoreScope _scope = new();

    public HubHost(bool loadInBackground = false)
    {
        Folder = Directory.CreateTempSubdirectory("pello-hub-").FullName;
        Store = new AssetStore(Folder, loadInBackground);
        Host = new HeadlessHost(new SceneCatalog().Register("Main", scene =>
        {
            Canvas = Ui.CreateCanvas(scene, "Canvas");
            Manager = scene.CreateObject("Assets").AddComponent<AssetManager>();
        }));
        HubAssets.Install(Store);
        Engine.Templates.Register("ui/panel", () => Panel("Panel", new Vector2(600, 400)));
        Engine.Templates.Register("ui/plain", () => new SceneObject("Plain"));
        Host.Boot();
    }

    public string Folder { get; }
    public AssetStore Store { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public Canvas Canvas { get; private set; } = null!;
    public AssetManager Manager { get; private set; } = null!;
    public Pello.Platform.Logging.MemoryLogSink Logs => _scope.Logs;

    /// <summary>How many loads of the template are held in the store now.</summary>
    public int Holders(string key)
    {
        var probe = Store.Load<TemplateAsset>(key);
        int count = probe.RefCount - 1;
        probe.Release();
        return count;
    }

    /// <summary>Writes an SVG sprite of the given size at the key.</summary>
    public void WriteSprite(string key, int size = 96)
    {
        string path = Path.Combine(Folder, key + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{size}\" height=\"{size}\"><circle r=\"4\"/></svg>");
    }

    /// <summary>Runs async game code on the main thread (as a click would) and steps frames until it ends.</summary>
    public T Run<T>(Func<Task<T>> start, float seconds = 5f)
    {
        Task<T>? task = null;
        Engine.MainThread.Post(() => task = start());
        for (int i = 0; i < seconds * 60 && task is not { IsCompleted: true }; i++) Host.Step();
        Assert.NotNull(task);
        Assert.True(task!.IsCompleted, "the operation did not finish in time");
        return task.GetAwaiter().GetResult();
    }

    public static SceneObject Panel(string name, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>().SizeDelta = size;
        obj.AddComponent<UIActivator>();
        return obj;
    }

    public void Dispose()
    {
        HubAssets.Store = null;
        UIController.ResetForTests();
        _scope.Dispose();
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
