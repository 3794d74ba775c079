/*
 * Plays a local rewarded ad in a real Raylib window, once at 1280x720 and once at 960x720. For
 * each shape PlayAd builds a store, renderer, engine and one-scene catalog, then steps the engine
 * by hand at a sixtieth of a second per frame, saving pictures at chosen frames and recording
 * callbacks in a list. It covers the paid path first, then the offline path with its popup.
 * Localization, the connection check and the ad source are process-wide, so they are set before
 * the scene loads and reset around each shape. The test then reads two saved pictures back and
 * checks a pixel in each.
 */
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Desktop;
using Pello.Platform.Input;
using Pello.Platform.Timing;
using Pello.Platform.UI;
using Raylib_cs;
using Services.Ads;
using SkiaSharp;

namespace Pello.Desktop.Tests;

/// <summary>The stand-in rewarded ad in a real window: counting down, then paid with its close button, at two shapes.</summary>
[Collection(WindowCollection.Name)]
public sealed class RewardedAdWindowTests
{
    private readonly XvfbDisplay _display;

    public RewardedAdWindowTests(XvfbDisplay display) => _display = display;

    [WindowFact]
    public void The_ad_counts_down_pays_and_closes_at_16_9_and_4_3()
    {
        // Picks the X display before PlayAd opens a window on it.
        TestDisplay.Use(_display.Display!);
        foreach (var (width, height, shape) in new[] { (1280, 720, "16x9"), (960, 720, "4x3") })
        {
            // PlayAd writes static state, so each shape starts from a reset, and the finally keeps
            // a failed run from leaking into later tests.
            GameStatics.Reset();
            try { PlayAd(width, height, shape); }
            finally { GameStatics.Reset(); }
        }
        using var counting = SKBitmap.Decode(Path("counting", "16x9"));
        using var paid = SKBitmap.Decode(Path("paid", "4x3"));
        // The dimmed frame is dark at its edge; the card is bright in the middle.
        Assert.True(counting.GetPixel(20, 360).Red < 90);
        Assert.True(paid.GetPixel(480, 300).Blue > 150);
    }

    private static void PlayAd(int width, int height, string shape)
    {
        var root = Pello.Platform.Assets.AssetRoot.Locate()!;
        var calls = new List<string>();
        using var window = new RaylibWindow(new WindowOptions { Width = width, Height = height, VSync = false, TargetFps = 0 });
        // Loading in the foreground lets the language change below be complete when its call
        // returns, which is asserted without awaiting.
        var store = new Pello.Platform.Assets.AssetStore(root, loadInBackground: false);
        using var renderer = new RaylibRenderer(GameRunner.SvgReader(store));
        UiSetup.Configure(root, renderer.TextMeasurer);
        // The shipped English table, as the title screen loads it.
        store.RegisterLoader(new FontThemeLoader());
        HubAssets.Install(store);
        LocalizationManager.Instance.Initialize([new LocalizationData(Language.en)], "en");
        Assert.True(LocalizationManager.Instance.ChangeLanguageAsync(Language.en, true, null).IsCompletedSuccessfully);
        AppServices.HasVerifiedConnection = () => true;
        // At 60 steps a second, loading takes about 30 frames and watching about 300. A request at
        // frame 5 is therefore due to pay near frame 335, between the pictures at 150 and 400.
        AdManager.Source = new LocalRewardedAds { LoadSeconds = 0.5f, WatchSeconds = 5f };
        // Filled in when the catalog builds the scene, so it may be used only after the load has
        // run.
        AdRewardButton? button = null;
        var catalog = new SceneCatalog().Register("Offer", scene =>
        {
            SceneArt.MainCamera(scene);
            var canvas = Ui.CreateCanvas(scene, "Canvas");
            SceneArt.FullScreen(canvas.SceneObject, "Background", "art/title/background");
            // The hub's popup layers and registry, where the no-ads popup shows.
            scene.CreateObject("AssetManager").AddComponent<AssetManager>();
            (_, TemplateSlot overlay) = PopupLayerView.Build(scene, 0.5f);
            scene.CreateObject("Registry").AddComponent<ReferenceHolder>()._GenericPopupOverlay = overlay;
            button = SceneArt.PrimaryButton(canvas.SceneObject, "Watch", "Watch", new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero)
                .SceneObject.AddComponent<AdRewardButton>();
        });
        var engine = new Engine(renderer, new ScriptedInput(), new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)), catalog);
        engine.Templates.Register(GenericPopupTemplate.OverlayKey, GenericPopupTemplate.BuildOverlay);
        engine.Scenes.LoadSceneAsync("Offer");
        // The request is made between frames, as a click would inside one: its awaits come back on the main thread.
        SynchronizationContext.SetSynchronizationContext(engine.FrameContext);
        var shots = new Dictionary<int, string> { [150] = "counting", [400] = "paid" };
        for (int frame = 0; frame <= 400; frame++)
        {
            if (frame == 5) button!.HandleRewardAd("REWARDED_TEST", _ => calls.Add("reward"), _ => calls.Add("dismiss"));
            Raylib.BeginDrawing();
            engine.Step(1f / 60f);
            // Captured after the step has drawn and before EndDrawing swaps the buffers, so the
            // picture is of this frame.
            if (shots.TryGetValue(frame, out var moment)) Assert.True(ScreenCapture.SavePng(Path(moment, shape)));
            Raylib.EndDrawing();
        }
        // The reward arrives while the ad screen is still open; the dismissal comes only once it
        // is closed and stepped.
        Assert.Equal(["reward"], calls);
        engine.FindObjectByType<RewardedAdScreen>()!.Close();
        engine.Step(1f / 60f);
        Assert.Equal(["reward", "dismiss"], calls);

        // Offline: the no-ads popup, and the dismissal at once.
        AppServices.HasVerifiedConnection = () => false;
        for (int frame = 0; frame < 20; frame++) engine.Step(1f / 60f);
        button!.HandleRewardAd("REWARDED_TEST", _ => calls.Add("reward"), _ => calls.Add("dismiss"));
        // No step separates the request from this check, so the offline dismissal has to run
        // inside the call, and no second reward is added.
        Assert.Equal(["reward", "dismiss", "dismiss"], calls);
        for (int frame = 0; frame < 60; frame++)
        {
            Raylib.BeginDrawing();
            engine.Step(1f / 60f);
            if (frame == 59) Assert.True(ScreenCapture.SavePng(Path("noads", shape)));
            Raylib.EndDrawing();
        }
        Assert.NotNull(engine.FindObjectByType<GenericPopup>());
        // Detaches the thread from this engine, whose frames no longer run and so would not serve
        // later continuations.
        SynchronizationContext.SetSynchronizationContext(null);
    }

    private static string Path(string moment, string shape) => Shots.Path("ad", moment, shape);
}
