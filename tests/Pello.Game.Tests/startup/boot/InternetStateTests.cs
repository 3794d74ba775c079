/*
 * Checks the no-internet overlay at two levels: InternetState alone in a hand-built scene with a
 * status set by hand, and the whole game booted with or without a network. The first test calls
 * the component's methods itself and reads the overlay after each call. The second steps the
 * game's own frames and then only changes the network flag.
 */
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Services.Connectivity;

namespace Pello.Game.Tests.Startup.Boot;

public class InternetStateTests
{
    [Theory]
    [InlineData(ConnectivityStatus.Verified, false, false)]
    [InlineData(ConnectivityStatus.Mismatch, true, true)]   // a report that is not verified leaves the overlay up
    [InlineData(ConnectivityStatus.PendingVerification, true, true)]
    public void Overlay_ShowsWhileNotVerified_AndOnlyAVerifiedReportHidesIt(ConnectivityStatus status, bool shown, bool afterReport)
    {
        var connectivity = new LocalConnectivity();
        connectivity.SetStatus(status);
        InternetState state = null!;
        var host = new HeadlessHost(new SceneCatalog().Register("Boot", s =>
        {
            SceneObject overlay = s.CreateObject("NoInternet");
            // The overlay starts hidden, so finding it active later proves that the component
            // opened it.
            overlay.SetActive(false);
            state = s.CreateObject("InternetState").AddComponent<InternetState>();
            state._NoInternetUI = overlay;
            state.Connectivity = connectivity;
        }));
        host.Boot();

        state.C();
        Assert.Equal(shown, state._NoInternetUI!.ActiveSelf);
        state.NetStatusChanged(status);
        Assert.Equal(afterReport, state._NoInternetUI.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTitleScreen_ShowsTheOverlayOnAnOfflineStart_UntilTheNetworkIsBack(bool offline)
    {
        using var game = new Pello.Game.Tests.Startup.Game.HeadlessGame(offline: offline).Boot();
        Assert.True(game.RunUntil(() => game.Host.Find("NoInternet", includeInactive: true) is not null, 2f), game.Host.DumpUi());
        game.Host.Step(2);
        SceneObject overlay = game.Host.Find("NoInternet", includeInactive: true)!;
        Assert.Equal(offline, overlay.ActiveInHierarchy);
        if (offline)
        {
            // The message text can arrive after the overlay is already up, so the test waits for
            // it before comparing.
            Assert.True(game.RunUntil(() => overlay.FindChild("Message")!.GetComponent<Pello.Platform.UI.Text>()!.Value.Length > 0, 5f));
            Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("no_internet"), overlay.FindChild("Message")!.GetComponent<Pello.Platform.UI.Text>()!.Value);
        }

        // No frame is stepped between this and the assert, so the overlay has to close within the
        // assignment itself.
        game.Services.Connectivity.NetworkDown = false;
        Assert.False(overlay.ActiveSelf);
    }
}
