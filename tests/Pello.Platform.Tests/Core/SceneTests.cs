/*
 * Checks loading, unloading and replacing scenes, including the failures. Each test boots a host
 * on "Main", most with the extra scenes "Shop" and "Hub", whose root objects carry probes.
 * Asynchronous loads and unloads finish only when the host is stepped, so the tests look at a
 * handle before and after a step. Failures show up as a status on the handle and not as an
 * exception.
 */
using Pello.Platform.Core;

namespace Pello.Platform.Tests.Core;

[Collection(LogCapture.Collection)]
public class SceneTests
{
    /// <summary>
    /// Registration order sets the catalog index: TestHost adds "Main" first as 0, then "Shop" is 1
    /// and "Hub" is 2.
    /// </summary>
    private static Pello.Platform.Hosting.HeadlessHost HostWithScenes() => TestHost.Create(more: c => c
        .Register("Shop", s => s.CreateObject("ShopRoot").AddComponent<Probe>())
        .Register("Hub", s => s.CreateObject("HubRoot").AddComponent<Probe>()));

    [Fact]
    public void CatalogNumbersScenes_BootSceneIsIndexZero()
    {
        var host = HostWithScenes();
        Assert.Equal(0, host.Engine.Catalog.IndexOf("Main"));
        Assert.Equal("Hub", host.Engine.Catalog.NameAt(2));
        Assert.Equal("Main", host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void AdditiveLoadAndUnload_RaiseEvents_AndTheHandleTracksIt()
    {
        var host = HostWithScenes();
        var events = new List<string>();
        var scenes = host.Engine.Scenes;
        scenes.SceneLoaded += (s, m) => events.Add($"loaded {s.Name} {m}");
        scenes.SceneUnloaded += s => events.Add($"unloaded {s.Name}");
        scenes.UnloadUnusedAssets += () => events.Add("unused assets");

        // With activation held back, the load stops at progress 0.9 and stays Running however many
        // frames pass. Its objects cannot be found until AllowSceneActivation is set and another
        // frame has run.
        var handle = scenes.LoadSceneAsync("Shop", LoadSceneMode.Additive, activateOnLoad: false);
        host.Step(5);
        Assert.Equal(OperationStatus.Running, handle.Status);
        Assert.Equal(0.9f, handle.Progress);
        Assert.Null(host.Find("ShopRoot"));
        Assert.True(handle.IsValid);

        handle.AllowSceneActivation = true;
        host.Step();
        Assert.Equal(OperationStatus.Succeeded, handle.Status);
        Assert.True(handle.Scene!.IsLoaded);
        Assert.NotNull(host.Find("ShopRoot"));
        Assert.Equal("Main", scenes.ActiveSceneName); // additive loads leave the active scene alone
        Assert.Equal(2, scenes.LoadedScenes.Count);
        Assert.Equal("ShopRoot.Awake ShopRoot.OnEnable", Probe.Events());

        var unload = handle.UnloadAsync();
        // The unload is only requested here; the scene leaves during the next step.
        Assert.False(unload.IsDone);
        host.Step();
        Assert.Equal(OperationStatus.Succeeded, unload.Status);
        Assert.False(handle.IsValid);
        Assert.Null(host.Find("ShopRoot"));
        // The call to release unused assets comes after the unload event, and the additive load
        // did not raise it.
        Assert.Equal(new[] { "loaded Shop Additive", "unloaded Shop", "unused assets" }, events);
        Assert.EndsWith("ShopRoot.OnDisable ShopRoot.OnDestroy", Probe.Events());

        // The handle is spent, so unloading again returns an operation that has already failed.
        Assert.Equal(OperationStatus.Failed, handle.UnloadAsync().Status);
    }

    [Fact]
    public void ReleasingAHandle_UnloadsItsScene()
    {
        var host = HostWithScenes();
        var handle = host.LoadScene("Shop", LoadSceneMode.Additive);
        handle.Release();
        // The handle becomes invalid at once, while the scene itself goes with the next step.
        Assert.False(handle.IsValid);
        host.Step();
        Assert.Null(host.Engine.Scenes.GetSceneByName("Shop"));
    }

    [Fact]
    public async Task AwaitingAHandle_CompletesAfterTheLoad()
    {
        var host = HostWithScenes();
        var handle = host.Engine.Scenes.LoadSceneAsync("Hub");
        // The load must finish before the await, because nothing would step frames while the test
        // waits.
        host.Step();
        await handle; // already done: does not need the frame loop
        Assert.Equal("Hub", host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void SingleLoad_ReplacesScenes_ButPersistentObjectsSurvive()
    {
        var host = HostWithScenes();
        var keeper = host.MainScene().CreateObject("Keeper");
        keeper.AddComponent<Probe>();
        var child = new SceneObject("KeeperChild", keeper);
        child.DontDestroyOnLoad(); // moves the whole root
        var loose = host.MainScene().CreateObject("Loose");
        // A second loaded scene makes the single load below replace more than one.
        host.LoadScene("Shop", LoadSceneMode.Additive);

        host.LoadScene("Hub");

        Assert.Equal("Hub", host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(new[] { "Hub" }, host.Engine.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.True(loose.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.True(keeper.IsPersistent && keeper.ActiveInHierarchy);
        Assert.Same(keeper, host.Find("Keeper/KeeperChild")!.Parent);
        // Keeper was moved out of its scene and outlived the load without ever being disabled.
        Assert.DoesNotContain("Keeper.OnDisable", Probe.Journal);
    }

    [Fact]
    public void UnknownScene_FailsTheHandleAndLogs_LastSceneCannotBeUnloaded()
    {
        var host = HostWithScenes();
        using var log = new LogCapture();
        var handle = host.Engine.Scenes.LoadSceneAsync("NoSuchSceneName");
        // An unknown name fails straight away, with no step needed.
        Assert.Equal(OperationStatus.Failed, handle.Status);
        Assert.True(log.Has("NoSuchSceneName"));

        // "Main" is the only scene loaded, so unloading it must fail and leave it active.
        var op = host.Engine.Scenes.UnloadSceneAsync("Main");
        host.Step();
        Assert.Equal(OperationStatus.Failed, op.Status);
        Assert.Equal("Main", host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ThrowingBuilder_FailsTheLoad_AndKeepsTheCurrentScene()
    {
        // Creates an object before throwing, so that a half-built scene exists to be cleared away.
        var host = TestHost.Create(more: c => c.Register("Broken", s =>
        {
            s.CreateObject("Half");
            throw new InvalidOperationException("broken builder");
        }));
        var handle = host.Engine.Scenes.LoadSceneAsync("Broken");
        host.Step();
        Assert.Equal(OperationStatus.Failed, handle.Status);
        Assert.Equal("Main", host.Engine.Scenes.ActiveSceneName);
        // Inactive objects are searched too, so a leftover that was merely switched off would also
        // fail this.
        Assert.Null(host.Find("Half", includeInactive: true));
    }
}
