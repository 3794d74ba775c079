/*
 * Builds the small scene in which the ad button tests run and records what the buttons call back.
 * The constructor points the static ad, connection and asset services at the test's own objects;
 * Request and Step then drive the scene, and Calls collects the results in order. Because those
 * services are static, one rig should be disposed before the next is built.
 */
using Pello.Game.Tests.Runtime;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Ads;

namespace Pello.Game.Tests.GameServices.Ads;

/// <summary>One scene with two offer buttons, the ad manager on a source the test picks, and counted callbacks.</summary>
internal sealed class AdRig : IDisposable
{
    private readonly RuntimeHost _host;
    private readonly string _folder;

    public AdRig(IRewardedAdSource source, bool online = true)
    {
        // Get-only properties cannot be assigned inside a lambda, so the buttons go through
        // locals. The builder has to run within the RuntimeHost constructor for them to be set
        // below.
        AdRewardButton? first = null, second = null;
        _host = new RuntimeHost(scene =>
        {
            // Reads the property at each call, so a test can change Online later. While the scene
            // is being built it is still false.
            AppServices.HasVerifiedConnection = () => Online;
            AdManager.Source = source;
            // The hub's popup layers and registry, where the no-ads popup shows.
            scene.CreateObject("AssetManager").AddComponent<AssetManager>();
            (_, TemplateSlot overlay) = PopupLayerView.Build(scene, 0.5f);
            scene.CreateObject("Registry").AddComponent<ReferenceHolder>()._GenericPopupOverlay = overlay;
            // The no-ads popup is built from this template into the overlay slot given to the
            // registry above; NoAdsPopupShown looks for the result.
            Engine.Current!.Templates.Register(GenericPopupTemplate.OverlayKey, GenericPopupTemplate.BuildOverlay);
            var canvas = Ui.CreateCanvas(scene, "Canvas").SceneObject;
            first = Ui.CreateChild(canvas, "Offer").SceneObject.AddComponent<AdRewardButton>();
            second = Ui.CreateChild(canvas, "OtherOffer").SceneObject.AddComponent<AdRewardButton>();
        });
        Online = online;
        _folder = Directory.CreateTempSubdirectory("pello-ads-").FullName;
        HubAssets.Install(new Pello.Platform.Assets.AssetStore(_folder, loadInBackground: false));
        Button = first!;
        Other = second!;
        Step();
    }

    public bool Online { get; set; }

    public AdRewardButton Button { get; }

    public AdRewardButton Other { get; }

    public Pello.Platform.Hosting.HeadlessHost Host => _host.Host;

    public Pello.Platform.Logging.MemoryLogSink Logs => _host.Logs;

    public List<string> Calls { get; } = new();

    /// <summary>Asks the button for an ad; the callbacks write "reward" and "dismiss" into <see cref="Calls"/>.</summary>
    public void Request(AdRewardButton? button = null, string tag = "") =>
        (button ?? Button).HandleRewardAd("REWARDED_TEST", _ => Calls.Add("reward" + tag), _ => Calls.Add("dismiss" + tag));

    /// <summary>
    /// False both when no popup exists and when one exists but is hidden.
    /// </summary>
    public bool NoAdsPopupShown => Host.Engine.FindObjectByType<GenericPopup>() is { SceneObject.ActiveInHierarchy: true };

    public void Step(float seconds = 0f)
    {
        // Zero or less runs a single frame, enough for work that waits for the next one. A
        // positive value runs that many simulated seconds.
        if (seconds <= 0f) Host.Step();
        else Host.StepSeconds(seconds);
    }

    public void Dispose()
    {
        HubAssets.Store = null;
        _host.Dispose();
        // The folder goes last, after the store and host are let go. A file still held open must
        // not fail the test.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
