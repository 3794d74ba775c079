/*
 * Checks the timing of scene changes under a cover and the tracking of scenes loaded by key. Rig
 * boots a scene holding the TransitionController and registers the scenes it can load, one of
 * which throws while being built. Tests call the controller, step a set amount of time and read
 * Cover, the active scene and the tracked scenes. Start begins an async call without waiting for
 * its end, and Done reads its result later, so a test can look at the state in between.
 */
using Pello.Game.Tests.Core;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub;

public class TransitionTests
{
    /// <summary>A boot scene with the controller and its cover, a hub, a game scene loaded by key and one that fails to build.</summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the scope is in place before the
        /// host is built.
        /// </summary>
        private readonly CoreScope _scope = new();

        public Rig()
        {
            Host = new HeadlessHost(new SceneCatalog()
                .Register("Boot", scene =>
                {
                    var canvas = Ui.CreateCanvas(scene, "Transition", 1000);
                    Controller = canvas.SceneObject.AddComponent<TransitionController>();
                    Controller._Fade = TransitionCoverView.Build(canvas.SceneObject);
                })
                .Register("Hub", scene => scene.CreateObject("HubRoot"))
                .Register("Game", scene => scene.CreateObject("GameRoot"))
                .Register("Broken", _ => throw new InvalidOperationException("no")));
            Host.Boot();
            Host.Step();
        }

        public HeadlessHost Host { get; }
        public TransitionController Controller { get; private set; } = null!;
        public Engine Engine => Host.Engine;
        /// <summary>
        /// An inactive cover counts as 0 whatever alpha it still holds, since it is not drawn.
        /// </summary>
        public float Cover => Controller._Fade!.SceneObject.ActiveInHierarchy ? Controller._Fade.Alpha : 0f;
        public Pello.Platform.Logging.MemoryLogSink Logs => _scope.Logs;

        /// <summary>
        /// Posts the call to the main thread and steps one frame so that it has begun. The returned
        /// task may still be running, which lets a second call overlap it.
        /// </summary>
        public Task<T> Start<T>(Func<Task<T>> start)
        {
            Task<T>? task = null;
            Engine.MainThread.Post(() => task = start());
            Host.Step();
            return task!;
        }

        /// <summary>The finished task's result; fails the test when it has not finished.</summary>
        public static T Done<T>(Task<T> task)
        {
            Assert.True(task.IsCompleted, "the operation has not finished");
            return task.GetAwaiter().GetResult();
        }

        public void Dispose() => _scope.Dispose();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ASceneLoad_KeepsItsRealTimeTimings_WhateverTheTimeScale(float timeScale)
    {
        using var rig = new Rig();
        bool called = false;
        rig.Engine.Time.TimeScale = timeScale;
        rig.Controller.LoadScene("Hub", force: false, () => called = true);
        rig.Engine.Time.TimeScale = timeScale; // the load sets it back to 1; a paused game keeps pausing
        // The cover must be full by 0.76 s, before the scene changes beneath it.
        rig.Host.StepSeconds(0.76f);
        Assert.Equal(1f, rig.Cover, 0.01f);
        // This reaches 1.71 s with the old scene still active; the next 0.1 s must bring the new
        // one. The change is thus pinned between 1.71 and 1.81 s.
        rig.Host.StepSeconds(0.95f);
        Assert.False(called);
        Assert.Equal("Boot", rig.Engine.Scenes.ActiveSceneName);
        rig.Host.StepSeconds(0.1f);
        Assert.True(called);
        Assert.Equal("Hub", rig.Engine.Scenes.ActiveSceneName);
        // At about 2.26 s the cover is partly gone, and at about 2.71 s it must be fully gone and
        // inactive.
        rig.Host.StepSeconds(0.45f);
        Assert.InRange(rig.Cover, 0.05f, 0.95f);
        rig.Host.StepSeconds(0.45f);
        Assert.Equal(0f, rig.Cover);
        Assert.False(rig.Controller._Fade!.SceneObject.ActiveSelf);

        called = false;
        // The hub is already active and force is false, so the request is dropped and its callback
        // never runs.
        rig.Controller.LoadScene("Hub", force: false, () => called = true);
        rig.Host.StepSeconds(3f);
        Assert.False(called);
    }

    [Fact]
    public void AQuickTransition_RunsItsWorkAtFullCover_AndIsGoneAfter1point2Seconds_EvenPaused()
    {
        using var rig = new Rig();
        double? calledAt = null;
        double start = rig.Engine.Time.UnscaledTotalTimeAsDouble;
        rig.Controller.ShowQuickTransition(() => calledAt = rig.Engine.Time.UnscaledTotalTimeAsDouble - start);
        rig.Engine.Time.TimeScale = 0f;
        rig.Host.StepSeconds(0.5f);
        // A callback that never ran becomes -1, which fails the range check with a clear message.
        Assert.InRange(calledAt ?? -1, 0.44, 0.49);
        Assert.Equal(1f, rig.Cover);
        // The total is now 1.18 s and the controller is still active; the next step reaches 1.23
        // s, so its end falls around 1.2 s.
        rig.Host.StepSeconds(0.68f);
        Assert.True(rig.Controller.SceneObject.ActiveSelf);
        rig.Host.StepSeconds(0.05f);
        Assert.False(rig.Controller.SceneObject.ActiveSelf);
    }

    [Fact]
    public void KeyedScenes_AreTracked_RefusedTwice_AndUnloadedByTheQuickTransition()
    {
        using var rig = new Rig();
        rig.Host.LoadScene("Hub");
        bool called = false;
        Task<bool> first = rig.Start(() => rig.Controller.LoadKeyedScene("Game", LoadSceneMode.Additive, () => called = true));
        // The first load began just one frame earlier and is still running when this one asks for
        // the same key.
        Task<bool> second = rig.Start(() => rig.Controller.LoadKeyedScene("Game", LoadSceneMode.Additive, null));
                Assert.False(Rig.Done(second)); // still loading: refused
        rig.Host.StepSeconds(1f);
        Assert.True(Rig.Done(first));
        Assert.True(called);
        Assert.True(rig.Controller.IsKeyedSceneLoaded("Game"));
        Assert.Equal("Game", rig.Engine.Scenes.ActiveSceneName);
        // The same key is refused again, this time because the scene is loaded and tracked.
        Assert.False(Rig.Done(rig.Start(() => rig.Controller.LoadKeyedScene("Game", LoadSceneMode.Additive, null))));

        // With no callback to run, the transition still unloads the keyed scene. The 1.3 s that
        // follow outlast its 1.2 s.
        rig.Controller.ShowQuickTransition(null);
        rig.Host.StepSeconds(1.3f);
        Assert.False(rig.Controller.IsKeyedSceneLoaded("Game"));
        Assert.Empty(rig.Controller._LoadedKeyedScenes);
        Assert.Null(rig.Engine.Scenes.GetSceneByName("Game"));
    }

    [Fact]
    public void AStaleHandle_IsDropped_SoTheGameOpensAgainInTheSameRun()
    {
        using var rig = new Rig();
        rig.Host.LoadScene("Hub");
        Task<bool> load = rig.Start(() => rig.Controller.LoadKeyedScene("Game", LoadSceneMode.Additive, null));
        rig.Host.StepSeconds(1f);
        Assert.True(Rig.Done(load));

        // The scene goes another way (a single load of the hub): the handle is left over.
        rig.Engine.Scenes.UnloadSceneAsync("Game");
        // The unload went straight to the engine, so the controller was not told. Two frames let
        // it finish before the controller is asked.
        rig.Host.Step(2);
        Assert.False(rig.Controller.IsKeyedSceneLoaded("Game"));
        // If the leftover handle still counted, this load would be refused like a repeated one.
        Task<bool> again = rig.Start(() => rig.Controller.LoadKeyedScene("Game", LoadSceneMode.Additive, null));
        rig.Host.StepSeconds(1f);
        Assert.True(Rig.Done(again));
        Assert.True(rig.Controller.IsKeyedSceneLoaded("Game"));
    }

    [Fact]
    public void AFailedKeyedLoad_ReturnsFalse_ClearsTheCover_AndRunsNoCallback()
    {
        using var rig = new Rig();
        rig.Host.LoadScene("Hub");
        bool called = false;
        Task<bool> load = rig.Start(() => rig.Controller.LoadKeyedScene("Broken", LoadSceneMode.Additive, () => called = true));
        // The load has failed and its task has ended by 0.8 s; the second 0.8 s give the cover
        // time to fade out.
        rig.Host.StepSeconds(0.8f);
        Assert.False(Rig.Done(load));
        rig.Host.StepSeconds(0.8f);
        Assert.False(called);
        Assert.Equal(0f, rig.Cover);
        Assert.False(rig.Controller.SceneObject.ActiveSelf);
        Assert.Empty(rig.Controller._LoadedKeyedScenes);
        // The failed scene was never tracked, so there is nothing to unload and the answer is
        // false.
        Assert.False(Rig.Done(rig.Start(() => rig.Controller.UnloadKeyedScene("Broken"))));
    }

    [Fact]
    public void AControllerDestroyedMidFade_LoadsNoScene()
    {
        using var rig = new Rig();
        rig.Controller.LoadScene("Hub", force: true, null);
        // Half a second falls before the scene change, so the load is still pending when the
        // controller is destroyed.
        rig.Host.StepSeconds(0.5f);
        rig.Controller.SceneObject.Destroy();
        // Three more seconds go well past the moment the scene would have changed, so staying in
        // Boot shows that the load was given up.
        rig.Host.StepSeconds(3f);
        Assert.Equal("Boot", rig.Engine.Scenes.ActiveSceneName);
    }
}
