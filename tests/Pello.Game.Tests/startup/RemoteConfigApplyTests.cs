/*
 * Checks how a fetched remote configuration ends up in the static RemoteConfigValues fields and in
 * the cozy moment count. A test writes JSON to the scope's file, subscribes the apply step,
 * fetches, and then compares the fields and the log lines. Two kinds of default are at work: the
 * built-in value a field starts with, and the fallback applied when a fetch succeeds without a
 * usable value. The fields are shared by the whole process, so the scope resets them before and
 * after each test.
 */
using Services.RemoteConfig;

namespace Pello.Game.Tests.Startup;

public sealed class RemoteConfigApplyTests : IDisposable
{
    private readonly RemoteConfigScope _rc = new();

    public void Dispose() => _rc.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("{ broken")]
    public async Task AFetchWithoutTheKeysMovesOnlyTheFieldsWithAFixedFallback(string? file)
    {
        // A null row leaves the file missing altogether, which is a different case from a file
        // with an empty object.
        if (file is not null) _rc.Write(file);
        // Fields whose fallback is their current value keep what they hold; fixed fallbacks win over it.
        RemoteConfigValues.NumberOfGamesToDelayAdsForNewUsers = 9;
        RemoteConfigValues.LATEST_VERSION = "0.18.1";
        RemoteConfigValues.StartingGoldNotes = 4;
        RemoteConfigValues.NewFuteStatus = false;

        await _rc.SubscribeAndFetchAsync();

        // These three have fixed fallbacks. StartingTickets starts at 0 and the ad delay at 180,
        // yet a fetch without their keys moves them to 2 and 300.
        Assert.Equal((2, 300f, RemoteConfigValues.Links.Feedback), (RemoteConfigValues.StartingTickets,
            RemoteConfigValues.NumberOfSecondsToDelayInterstitialAd, RemoteConfigValues.InternalSurveyURL));
        // Three of the values set above survive because their fallback is the current value.
        // StartingGoldNotes has a fixed fallback of 0, so its 4 is lost.
        Assert.Equal((9, "0.18.1", 0, false), (RemoteConfigValues.NumberOfGamesToDelayAdsForNewUsers, RemoteConfigValues.LATEST_VERSION,
            RemoteConfigValues.StartingGoldNotes, RemoteConfigValues.NewFuteStatus));
        Assert.Equal((100, 49, 20, "0.17.52", 3), (RemoteConfigValues.SingleHintSilverNoteCost, RemoteConfigValues.LevelToRevealMultiHint,
            RemoteConfigValues.ClosetSetDiscountPercent, RemoteConfigValues.REQUIRED_MINIMUM_VERSION, Config.Constants.CozyFuteGames));
        // A broken file is reported; no file at all is the normal, quiet case.
        Assert.Equal(file is "{ broken" ? 1 : 0, _rc.Core.Logs.Lines.Count);
    }

    [Fact]
    public async Task FetchedValuesAreAppliedOnceAndTheOfflineRunKeepsTheBuiltInOnes()
    {
        _rc.Write("""
            { "StartingTickets": 5, "games_to_delay_ads": 1, "interstitial_ad_timer": "45.5", "fute_status": false, "ads_pre_wheel": 0,
              "LATEST_VERSION": "0.18.0", "discord_url": "https://pello.example/chat", "global_kitchen_craft_timer_reduction": 0.5,
              "fute_ordering": { "cozyItems": ["CozyFridge", "CozyMochi"] } }
            """);
        _rc.Net.NetworkDown = true;
        // The empty continuation completes normally even when the fetch fails, so the await does
        // not throw and the test can go on to check the fields.
        await _rc.SubscribeAndFetchAsync().ContinueWith(_ => { });
        // A failed fetch applies nothing: the fields keep the built-in 0 and 180 and do not take
        // the missing-key fallbacks 2 and 300.
        Assert.Equal((0, 180f), (RemoteConfigValues.StartingTickets, RemoteConfigValues.NumberOfSecondsToDelayInterstitialAd));

        _rc.Net.NetworkDown = false;
        await _rc.SubscribeAndFetchAsync();
        // Loose types are accepted where they convert: the string "45.5" becomes 45.5 and the
        // number 0 becomes false.
        Assert.Equal((5, 1, 45.5f, false, false), (RemoteConfigValues.StartingTickets, RemoteConfigValues.NumberOfGamesToDelayAdsForNewUsers,
            RemoteConfigValues.NumberOfSecondsToDelayInterstitialAd, RemoteConfigValues.NewFuteStatus, RemoteConfigValues.AdsPreWheel));
        Assert.Equal(("0.18.0", "https://pello.example/chat", 0.5f, 2), (RemoteConfigValues.LATEST_VERSION, RemoteConfigValues.DiscordURL,
            RemoteConfigValues.GlobalKitchenCraftTimerReduction, Config.Constants.CozyFuteGames));

        // The two subscriptions each applied one fetch and went; a later fetch changes nothing.
        _rc.Write("""{ "StartingTickets": 8 }""");
        await _rc.Backend.RemoteConfig.FetchAsync();
        // The value stays 5 although the file now says 8, because a successful apply ends its
        // subscription.
        Assert.Equal(5, RemoteConfigValues.StartingTickets);
    }

    [Theory]
    [InlineData("StartingTickets", "\"lots\"")]
    [InlineData("StartingTickets", "2.5")]
    [InlineData("StartingTickets", "99999999999")]
    [InlineData("interstitial_ad_timer", "\"soon\"")]
    [InlineData("fute_status", "\"nope\"")]
    [InlineData("games_to_delay_ads", "[1]")]
    [InlineData("fute_ordering", "7")]
    public async Task AMistypedValueReadsAsItsFallback(string key, string json)
    {
        _rc.Write("{ \"" + key + "\": " + json + " }");
        await _rc.SubscribeAndFetchAsync();
        // Each row spoils one key and leaves the others out, so all five results are the same in
        // every row, whichever key was mistyped.
        Assert.Equal((2, 300f, true, 3, 3), (RemoteConfigValues.StartingTickets, RemoteConfigValues.NumberOfSecondsToDelayInterstitialAd,
            RemoteConfigValues.NewFuteStatus, RemoteConfigValues.NumberOfGamesToDelayAdsForNewUsers, Config.Constants.CozyFuteGames));
        // A mistyped value is replaced silently, unlike a file that cannot be parsed or an order
        // that is refused.
        Assert.Empty(_rc.Core.Logs.Lines);
    }

    [Theory]
    [InlineData("{\"cozyItems\":[\"CozyMochi\",\"CozyChop\"]}", 2)]
    [InlineData("{\"cozyItems\":[\"CozyFridge\"]}", 1)]
    public async Task AnOrderOfKnownMomentsSetsTheCozyMomentCount(string order, int count)
    {
        // Serializing the order a second time makes it a quoted, escaped JSON string, so the
        // setting arrives as text that itself contains JSON.
        _rc.Write("{ \"fute_ordering\": " + System.Text.Json.JsonSerializer.Serialize(order) + " }");
        await _rc.SubscribeAndFetchAsync();
        // The text is kept exactly as sent, and the count is the length of its list: CozyMochi and
        // CozyChop give 2.
        Assert.Equal((order, count), (RemoteConfigValues.FuteOrdering, Config.Constants.CozyFuteGames));
        Assert.Empty(_rc.Core.Logs.Lines);
    }

    /// <summary>
    /// Each row is valid JSON but no usable order: no list, an empty list, a string in place of a
    /// list, unknown names, and a list of four that includes CozyTea. The default order and its
    /// count of 3 are applied, with one log line.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"cozyItems\":[]}")]
    [InlineData("{\"cozyItems\":\"CozyChop\"}")]
    [InlineData("{\"cozyItems\":[\"A\",\"B\"]}")]
    [InlineData("{\"cozyItems\":[\"CozyChop\",\"CozyMochi\",\"CozyFridge\",\"CozyTea\"]}")]
    public async Task AnOrderOutsideTheKnownMomentsFallsBackToTheDefaultChain(string order)
    {
        _rc.Write("{ \"fute_ordering\": " + System.Text.Json.JsonSerializer.Serialize(order) + " }");
        await _rc.SubscribeAndFetchAsync();
        Assert.Equal((FirstRunOrder.Default, 3), (RemoteConfigValues.FuteOrdering, Config.Constants.CozyFuteGames));
        Assert.Contains("fute_ordering is refused", Assert.Single(_rc.Core.Logs.Lines));
    }

    [Fact]
    public async Task AnOrderThatIsNotJsonFallsBackAndKeepsTheSubscriptionForTheNextFetch()
    {
        _rc.Write("""{ "fute_ordering": "{ oops", "StartingTickets": 6 }""");
        await _rc.SubscribeAndFetchAsync();
        Assert.Equal((6, FirstRunOrder.Default, 3), (RemoteConfigValues.StartingTickets, RemoteConfigValues.FuteOrdering, Config.Constants.CozyFuteGames));
        Assert.Contains("not valid JSON", Assert.Single(_rc.Core.Logs.Lines));

        _rc.Write("""{ "fute_ordering": "{\"cozyItems\":[\"CozyMochi\"]}", "StartingTickets": 7 }""");
        // Nothing subscribes again here. The values 7 and 1 can only arrive if the subscription
        // outlived the fetch with the broken order, whose other value, 6, was applied all the
        // same.
        await _rc.Backend.RemoteConfig.FetchAsync();
        Assert.Equal((7, 1), (RemoteConfigValues.StartingTickets, Config.Constants.CozyFuteGames));
    }
}
