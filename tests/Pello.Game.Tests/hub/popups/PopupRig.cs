using Drovi.Touch;
using Pello.Game.Tests.Profile;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub.Popups;

/// <summary>
/// A hub-like scene for popups: the asset manager, the popup layers built as the hub builds them, a registry, the
/// map's drag camera, the message-popup templates and two plain popup templates ("test/a", "test/b").
/// </summary>
internal sealed class PopupRig : IDisposable
{
    private readonly ProfileScope _scope = new();

    public PopupRig(bool loadInBackground = false)
    {
        Folder = Directory.CreateTempSubdirectory("pello-popups-").FullName;
        Store = new AssetStore(Folder, loadInBackground);
        Host = new HeadlessHost(new SceneCatalog().Register("Main", scene =>
        {
            scene.CreateObject("AssetManager").AddComponent<AssetManager>();
            (Queue, TemplateSlot overlay) = PopupLayerView.Build(scene, 0.5f);
            Registry = scene.CreateObject("Registry").AddComponent<ReferenceHolder>();
            Registry._GenericPopupOverlay = overlay;
            DragCamera = scene.CreateObject("MapCamera").AddComponent<DroviDragCamera>();
        }));
        HubAssets.Install(Store);
        Engine.Templates.Register(GenericPopupTemplate.Key, GenericPopupTemplate.Build);
        Engine.Templates.Register(GenericPopupTemplate.OverlayKey, GenericPopupTemplate.BuildOverlay);
        Engine.Templates.Register(NotEnoughNotesTemplate.Key, NotEnoughNotesTemplate.Build);
        Engine.Templates.Register("test/a", () => Plain("A"));
        Engine.Templates.Register("test/b", () => Plain("B"));
        Host.Boot();
    }

    public string Folder { get; }
    public AssetStore Store { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public PopupManager Queue { get; private set; } = null!;
    public ReferenceHolder Registry { get; private set; } = null!;
    public DroviDragCamera DragCamera { get; private set; } = null!;
    public ProfileScope Scope => _scope;
    public Pello.Platform.Logging.MemoryLogSink Logs => _scope.Logs;
    public SceneObject Parent => Queue._PopupParent!;
    public Image Fade => Queue._Fade!;

    /// <summary>A plain scene object that can be a popup (it carries the marker).</summary>
    public static SceneObject Plain(string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Popup>();
        return obj;
    }

    /// <summary>A scene object under the popup parent, inactive, as callers hand scene popups over.</summary>
    public SceneObject ScenePopup(string name)
    {
        SceneObject obj = Plain(name);
        obj.SetActive(false);
        obj.SetParent(Parent, false);
        return obj;
    }

    /// <summary>Runs game code on the main thread (as a click would) and steps a few frames.</summary>
    public void Do(Action action, int frames = 3)
    {
        Engine.MainThread.Post(action);
        Host.Step(frames);
    }

    /// <summary>Switches the popup on screen off, as its own button would, and lets the queue move on.</summary>
    public void CloseCurrent()
    {
        foreach (SceneObject child in Parent.Children.ToList())
            if (child.ActiveSelf && !ReferenceEquals(child, Fade.SceneObject)) child.SetActive(false);
        Host.Step(3);
    }

    /// <summary>How many loads of the template are held in the store now.</summary>
    public int Holders(string key)
    {
        var probe = Store.Load<TemplateAsset>(key);
        int count = probe.RefCount - 1;
        probe.Release();
        return count;
    }

    public void Dispose()
    {
        HubAssets.Store = null;
        UIController.ResetForTests();
        _scope.Dispose();
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
