/*
 * Checks how LocalConnectivity tells its listeners about the network and which statuses count as
 * online. The tests subscribe to StatusReported, drive the object through Check, SetStatus and the
 * NetworkDown switch, and compare the reports with the status left behind.
 */
using Pello.Platform.Services.Connectivity;

namespace Pello.Platform.Tests.Services;

[Collection(LogCollection.Name)]
public sealed class ConnectivityTests
{
    [Fact]
    public void EverySetIsReportedRepeatsIncludedAndTheSwitchTakesTheNetworkDownAndBack()
    {
        var net = new LocalConnectivity();
        var reports = new List<ConnectivityStatus>();
        net.StatusReported += reports.Add;
        Assert.True(net.IsVerified);

        // The reports in order: Verified for each of these two checks, Offline from the switch,
        // Offline from the check that follows, Mismatch from SetStatus, and Verified when the
        // switch goes back. Removing repeats would break the expected list.
        net.Check();
        net.Check();
        net.NetworkDown = true;
        Assert.False(net.IsVerified);
        net.Check();
        net.SetStatus(ConnectivityStatus.Mismatch);
        net.NetworkDown = false;

        Assert.Equal([ConnectivityStatus.Verified, ConnectivityStatus.Verified, ConnectivityStatus.Offline, ConnectivityStatus.Offline,
            ConnectivityStatus.Mismatch, ConnectivityStatus.Verified], reports);
    }

    [Theory]
    [InlineData(ConnectivityStatus.Offline)]
    [InlineData(ConnectivityStatus.PendingVerification)]
    [InlineData(ConnectivityStatus.Error)]
    [InlineData(ConnectivityStatus.Mismatch)]
    public void OnlyVerifiedCountsAsOnline(ConnectivityStatus status)
    {
        var net = new LocalConnectivity();
        net.SetStatus(status);
        Assert.False(net.IsVerified);
    }

    [Fact]
    public void AnOfflineStartStaysDownUntilSwitchedAndAFailingListenerDoesNotSilenceTheOthers()
    {
        using var log = new LogCapture();
        var net = new LocalConnectivity(startOffline: true);
        Assert.Equal(ConnectivityStatus.Offline, net.Status);
        // A check reports the state the switch gives, so it cannot bring an offline start back up.
        net.Check();
        Assert.Equal(ConnectivityStatus.Offline, net.Status);

        int heard = 0;
        // The throwing listener is added first on purpose. A plain multicast call would stop at
        // its exception and leave heard at 0, so the listeners have to be called one by one.
        net.StatusReported += _ => throw new InvalidOperationException("boom");
        net.StatusReported += _ => heard++;
        net.NetworkDown = false;
        Assert.Equal((ConnectivityStatus.Verified, 1), (net.Status, heard));
        Assert.Equal(["[Connectivity] A status listener failed: boom"], log.Lines);
    }
}
