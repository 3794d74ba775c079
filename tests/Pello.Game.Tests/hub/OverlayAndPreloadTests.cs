/*
 * Checks the static loading overlay's delayed close and the preloading of a popup template. Both
 * tests use a HubHost scene and step its frames, the first with game time stopped. The second
 * registers the template itself, preloads it through a component and then opens it through the
 * asset manager with the same reference.
 */
using Pello.Platform.Core;

namespace Pello.Game.Tests.Hub;

public class OverlayAndPreloadTests
{
    [Fact]
    public void TheDelayedClose_RunsOnRealTime_AndAlsoHidesAnOpenThatCameMeanwhile()
    {
        using var hub = new HubHost();
        LoadingUIManager overlay = LoadingOverlayView.Build(hub.Engine.Scenes.ActiveScene!);
        hub.Host.Step();
        LoadingUIManager.OpenPlain();
        Assert.True(overlay.overlay!.ActiveSelf);
        Assert.False(overlay._Loading!.ActiveSelf);

        hub.Engine.Time.TimeScale = 0f;
        LoadingUIManager.Close(0.5f);
        hub.Host.StepSeconds(0.3f);
        // This open comes 0.3 s into a 0.5 s close and does not cancel it: at 0.55 s the overlay
        // must be hidden again.
        LoadingUIManager.Open("generic_loading");
        Assert.True(overlay._Loading.ActiveSelf);
        hub.Host.StepSeconds(0.25f);
        Assert.False(overlay.overlay.ActiveSelf);
        Assert.False(LoadingUIManager.IsOpen);
    }

    [Fact]
    public void TheUpdatePopupTemplate_Preloads_Once()
    {
        using var hub = new HubHost();
        hub.Engine.Templates.Register(ForcedUpdatePopupTemplate.Key, ForcedUpdatePopupTemplate.Build);
        var preloader = hub.Engine.Scenes.ActiveScene!.CreateObject("Preloader").AddComponent<AddressablePreloader>();
        var reference = new AssetReference(ForcedUpdatePopupTemplate.Key);

        preloader.Preload(reference);
        preloader.Preload(reference);
        preloader.Preload(null);
        Assert.True(reference.IsValid());
        // Two preloads of one reference and a null leave a single hold, since Holders already
        // leaves out its own probe.
        Assert.Equal(1, hub.Holders(ForcedUpdatePopupTemplate.Key));
        Assert.Empty(hub.Logs.Lines);

        SceneObject popup = hub.Run(() => hub.Manager.InstantiateFullScreenUIAsync(reference, hub.Canvas.SceneObject))!;
        Assert.NotNull(popup.GetComponent<ForcedUpdatePopup>());
        // Inactive objects are included, so the button is found whether or not the popup shows it
        // yet.
        Assert.NotNull(hub.Host.Find("Canvas/ForcedUpdatePopup/Panel/Update", includeInactive: true));
    }
}
