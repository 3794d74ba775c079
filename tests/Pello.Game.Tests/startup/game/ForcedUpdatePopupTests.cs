/*
 * Tests when the update popup shows, in which form, and what its button opens. PopupRig sets the
 * app version, the two configured versions and the last version shown, then builds a scene holding
 * only the popup. Those inputs are static, so they have to be in place before Open boots the
 * scene, and Dispose puts them back for later tests. Each test then reads the popup, the
 * preferences, the recorded events and the recorded links.
 */
using Pello.Game.Tests.Core;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Storage;
using Pello.Platform.UI;
using Services.Analytics;
using Services.RemoteConfig;

namespace Pello.Game.Tests.Startup.Game;

public class ForcedUpdatePopupTests
{
    private sealed class PopupRig : IDisposable
    {
        private readonly CoreScope _core = new();
        /// <summary>
        /// Read while the rig is constructed, before a test puts its own link in, so that Dispose
        /// can restore the real value.
        /// </summary>
        private readonly string _store = Config.Constants.storeURL;

        public PopupRig(string app, string minimum, string latest, string lastShown)
        {
            ForcedUpdatePopup.AppVersion = app;
            RemoteConfigValues.REQUIRED_MINIMUM_VERSION = minimum;
            RemoteConfigValues.LATEST_VERSION = latest;
            // An empty text leaves the key absent, as on an installation that was never reminded.
            if (lastShown.Length > 0) Prefs.SetString(ForcedUpdatePopup.LAST_SHOWN_VERSION_KEY, lastShown);
            ForcedUpdatePopup.Preferences = Prefs;
            Analytics.Backend = Events;
            PlatformServices.UrlOpener = Links;
            // Popup is set by this scene builder, so it may be used only after Open.
            Host = new HeadlessHost(new SceneCatalog().Register("Map", scene =>
            {
                var canvas = Ui.CreateCanvas(scene, "Canvas");
                var popup = Ui.CreateChild(canvas.SceneObject, "ForcedUpdate", new System.Numerics.Vector2(1100, 750)).SceneObject;
                var update = Ui.CreateChild(popup, "Update", new System.Numerics.Vector2(320, 110)).SceneObject.AddComponent<Button>();
                var close = Ui.CreateChild(popup, "Close", new System.Numerics.Vector2(110, 110)).SceneObject.AddComponent<Button>();
                Popup = popup.AddComponent<ForcedUpdatePopup>();
                Popup.updateButton = update;
                Popup.closeButton = close;
            }));
        }

        public InMemoryPreferences Prefs { get; } = new();
        public InMemoryAnalyticsBackend Events { get; } = new();
        public RecordingLinks Links { get; } = new();
        public HeadlessHost Host { get; }
        public ForcedUpdatePopup Popup { get; private set; } = null!;

        public PopupRig Open()
        {
            Host.Boot();
            Host.Step(2);
            return this;
        }

        public void Dispose()
        {
            ForcedUpdatePopup.AppVersion = GameSettings.DefaultAppVersion;
            ForcedUpdatePopup.Preferences = null;
            PlatformServices.UrlOpener = null;
            Config.Constants.storeURL = _store;
            RemoteConfigValues.RestoreBuiltInDefaults();
            _core.Dispose();
        }
    }

    /// <summary>
    /// Below the minimum is Forced; from the minimum up to just below the latest is Soft, unless
    /// that latest was already shown. App 0.17.53 with minimum 0.17.52 and latest 0.17.54 gives
    /// Soft and stores 0.17.54, and with 0.17.54 already stored it gives None. A forced popup
    /// stores nothing, so it is not silenced on the next start.
    /// </summary>
    [Theory]
    [InlineData("0.17.53", "0.17.52", "0.17.54", "", "Soft", "0.17.54")]
    [InlineData("0.17.53", "0.17.52", "0.17.54", "0.17.54", "None", "0.17.54")]
    [InlineData("0.17.53", "0.17.52", "0.17.55", "0.17.54", "Soft", "0.17.55")] // a newer latest reminds again
    [InlineData("0.17.51", "0.17.52", "0.17.54", "", "Forced", "")]
    [InlineData("0.17.54", "0.17.52", "0.17.54", "", "None", "")]
    [InlineData("1.9.0", "0.17.52", "0.17.54", "", "None", "")]   // one major ahead is fine
    [InlineData("2.0", "0.17.52", "0.17.54", "", "None", "")]     // far ahead: a version error, no popup
    [InlineData("1.2", "1.0", "1.2.0", "", "Soft", "1.2.0")]      // 1.2 is below 1.2.0
    public void ThePopupsDecision_FollowsTheVersionTable(string app, string minimum, string latest, string lastShown,
        string shown, string storedAfter)
    {
        using var rig = new PopupRig(app, minimum, latest, lastShown);
        // Asked before Open, because a soft popup stores the latest version when it shows and the
        // same question would then get a no.
        bool due = ForcedUpdatePopup.ShouldShow();
        rig.Open();

        Assert.Equal(shown != "None", due);
        Assert.Equal(shown, rig.Popup.Shown.ToString());
        Assert.Equal(shown != "None", rig.Popup.SceneObject.ActiveSelf);
        // Only a soft reminder can be closed; a forced one hides its close button.
        if (shown != "None") Assert.Equal(shown == "Soft", rig.Popup.closeButton!.SceneObject.ActiveSelf);
        Assert.Equal(storedAfter, rig.Prefs.GetString(ForcedUpdatePopup.LAST_SHOWN_VERSION_KEY, ""));
        Assert.Equal(app == "2.0", rig.Events.Events.Any(e => e.Name == "version_config_error"));
    }

    [Theory]
    [InlineData("https://pello.example/store", true)]
    [InlineData("http://pello.example/store", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:support@pello.example", false)]
    [InlineData("not a link", false)]
    public void TheUpdateButton_OpensOnlyWebLinksToTheStore(string storeUrl, bool opened)
    {
        // These versions force the popup, since 0.17.51 is below the minimum 0.17.52, so the
        // update button is there in each row.
        using var rig = new PopupRig("0.17.51", "0.17.52", "0.17.54", "");
        Config.Constants.storeURL = storeUrl;
        rig.Open();
        rig.Popup.updateButton!.Click();

        Assert.Equal(opened, rig.Links.Opened.Count == 1);
        Assert.True(rig.Popup.SceneObject.ActiveSelf); // the popup stays open
        Assert.Contains(rig.Events.Events, e => e.Name == "update_clicked");
    }
}
