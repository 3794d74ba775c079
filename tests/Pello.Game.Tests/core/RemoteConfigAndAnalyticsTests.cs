/*
 * Checks two static services: RemoteConfigValues, whose built-in defaults must come back after a
 * change, and Analytics, which shapes an event before handing it to its Backend. The analytics
 * tests plug in an in-memory backend and a context callback, log through the public calls and read
 * the recorded events back. Backend, ContextProperties and ApplicationExists are static state, so
 * those tests set them inside a CoreScope.
 */
using Services.Analytics;
using Services.RemoteConfig;
using Pello.Platform.Json;

namespace Pello.Game.Tests.Core;

public class RemoteConfigAndAnalyticsTests
{
    [Fact]
    public void BuiltInDefaultsHoldUntilAFetch()
    {
        // Spoils one value first, so the 0 expected for it below proves that the restore writes
        // values and that the test does not just read untouched statics.
        RemoteConfigValues.StartingTickets = 9;
        RemoteConfigValues.RestoreBuiltInDefaults();

        Assert.Equal((3, 0, 0), (RemoteConfigValues.NumberOfGamesToDelayAdsForNewUsers, RemoteConfigValues.StartingGoldNotes, RemoteConfigValues.StartingTickets));
        Assert.Equal((100, 300, 200, 200, 300), (RemoteConfigValues.SingleHintSilverNoteCost, RemoteConfigValues.MultiHintSilverNoteCost,
            RemoteConfigValues.BullseyeHintSilverNoteCost, RemoteConfigValues.MultiHintWordSearchSilverNoteCost, RemoteConfigValues.BullseyeHintWordSearchSilverNoteCost));
        Assert.Equal(180f, RemoteConfigValues.NumberOfSecondsToDelayInterstitialAd);
        Assert.Equal(("0.17.52", "0.17.54"), (RemoteConfigValues.REQUIRED_MINIMUM_VERSION, RemoteConfigValues.LATEST_VERSION));
        Assert.Equal((2, 49, 21, 21, 49, 3, 2), (RemoteConfigValues.LevelToRevealSingleHint, RemoteConfigValues.LevelToRevealMultiHint,
            RemoteConfigValues.LevelToRevealBullseyeHint, RemoteConfigValues.LevelToRevealWordSearchMultiHint,
            RemoteConfigValues.LevelToRevealWordSearchBullseyeHint, RemoteConfigValues.MultiHintRevealNumber, RemoteConfigValues.MultiHintRevealWordSearchNumber));
        Assert.Equal((20, 5, 50, 50, 50), (RemoteConfigValues.ClosetSetDiscountPercent, RemoteConfigValues.no_ads_counter,
            RemoteConfigValues.rv_inter_reward_amount, RemoteConfigValues.GoldNotesRewardedVideoWorth, RemoteConfigValues.RewardShareAmount));
        Assert.True(RemoteConfigValues.NewFuteStatus && RemoteConfigValues.AdsPreWheel && RemoteConfigValues.rv_inter_is_reward
            && RemoteConfigValues.QZTActive && RemoteConfigValues.LumoGameActive && RemoteConfigValues.VantuGameActive);
        Assert.Equal((2, 10, 1.0f), (RemoteConfigValues.wheel_bonus_time_in_minutes_free, RemoteConfigValues.wheel_bonus_time_in_minutes,
            RemoteConfigValues.GlobalKitchenCraftTimerReduction));
        Assert.Equal([Enums.MainGames.VodadazOzada_Vire, Enums.MainGames.FrogSling], RemoteConfigValues.MainGameOrder);
        // FuteOrdering holds JSON text, so it is parsed and its cozyItems array compared in order.
        Assert.Equal(["CozyChop", "CozyMochi", "CozyFridge"],
            JsonLenient.TryParse(RemoteConfigValues.FuteOrdering).GetArray("cozyItems")!.Select(n => JsonLenient.AsString(n)));
        Assert.NotEqual(RemoteConfigValues.Links.Feedback, RemoteConfigValues.InternalSurveyURL);
    }

    [Fact]
    public void EventsAreNormalisedAndGetTheContextTheCallerLeftOut()
    {
        using var scope = new CoreScope();
        var backend = new InMemoryAnalyticsBackend();
        Analytics.Backend = backend;
        // Context fills gaps only: the caller's level 9 must beat the 3 given here, while game is
        // missing from the call and is taken from here.
        Analytics.ContextProperties = () => new Dictionary<string, object?> { ["level"] = 3, ["game"] = "word" };

        Analytics.LogEventWithParams("Level Won Fast", new Dictionary<string, object?> { ["level"] = 9 });
        Analytics.LoginToSocial("facebook", "ok");

        AnalyticsEvent first = backend.Events[0];
        // The name is lower-cased and its spaces become underscores.
        Assert.Equal("level_won_fast", first.Name);
        Assert.Equal((9, "word"), (first.Parameters["level"], first.Parameters["game"]));
        // The login helper goes through the same path and maps its two arguments to network and
        // status.
        Assert.Equal(("social_login", "facebook", "ok"), (backend.Events[1].Name, backend.Events[1].Parameters["network"], backend.Events[1].Parameters["status"]));
    }

    [Fact]
    public void FailuresStayInsideAndNothingIsSentWithoutTheApp()
    {
        using var scope = new CoreScope();
        var backend = new InMemoryAnalyticsBackend();
        Analytics.Backend = backend;
        // With this check answering false, the event is dropped before it reaches the backend, and
        // no log line is written, as the exact list at the end shows.
        Analytics.ApplicationExists = () => false;
        Analytics.LogEvent("ignored");
        Assert.Empty(backend.Events);

        // A null check does not block logging: the next event gets as far as the context callback.
        Analytics.ApplicationExists = null;
        // The exception must be caught inside LogEvent. The caller sees nothing, the event is not
        // sent, and one log line names the event and the exception's message.
        Analytics.ContextProperties = () => throw new InvalidOperationException("no profile");
        Analytics.LogEvent("broken");
        Assert.Empty(backend.Events);
        Assert.Equal(["[Analytics] Failed to log event broken: no profile"], scope.Logs.Lines);
    }
}
