/*
 * Checks how attribution conversion data, a JSON text handed to AttributionConversionListener,
 * ends up as marketing user properties in the analytics backend. The listener waits until the
 * backend is initialised, sends one set of properties and stores a flag in the preferences, which
 * stops later sends. The first three tests replace the static Analytics.Backend and the
 * preferences of ServiceRoot.Current, call OnConversionDataSuccess, then step the host so that
 * waiting work can run. The last one boots the whole game to check where the listener lives.
 */
using Pello.Game.Tests.Startup.Game;
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Storage;
using Services.Analytics;

namespace Pello.Game.Tests.GameServices;

public class AttributionConversionTests
{
    /// <summary>
    /// Records just the property sets; IsInitialized is switched by hand, so a test decides when
    /// analytics counts as started.
    /// </summary>
    private sealed class StartableAnalytics : IAnalyticsBackend
    {
        public bool IsInitialized { get; set; }
        public List<IReadOnlyDictionary<string, object?>> Sets { get; } = new();
        public void LogEvent(string eventName, IReadOnlyDictionary<string, object?> parameters) { }
        public void UpdateUserProperty(string name, int value) { }
        public void SetUserId(string userId) { }
        public void SetUserProperties(IReadOnlyDictionary<string, object?> properties) => Sets.Add(properties);
    }

    private const string Conversion =
        """{"campaign":"spring","af_campaign":"null","media_source":"","af_media_source":"social","af_status":"Non-organic","install_time":"2026-03-01 10:00:00.000","is_first_launch":true}""";

    [Fact]
    public void ConversionData_BecomesTheMarketingProperties_OncePerInstallation()
    {
        using var host = new ToolkitHost();
        var analytics = new StartableAnalytics { IsInitialized = true };
        var prefs = new InMemoryPreferences();
        Analytics.Backend = analytics;
        ServiceRoot.Current.Preferences = prefs;
        AttributionConversionListener listener = host.Add<AttributionConversionListener>("Listener");

        listener.OnConversionDataSuccess(Conversion);
        host.Host.Step();
        IReadOnlyDictionary<string, object?> sent = Assert.Single(analytics.Sets);
        Assert.Equal("spring", sent["mkt_af_campaign"]);       // "null" is no value: the next key is used
        Assert.Equal("social", sent["mkt_af_media_source"]);   // so is an empty text
        Assert.Equal("Non-organic", sent["mkt_af_status"]);
        Assert.Equal("2026-03-01 10:00:00.000", sent["mkt_install_time"]);
        // The text holds no ad id, and the missing value is sent as "unknown" rather than left
        // out, so the set has 11 entries although the text has seven.
        Assert.Equal("unknown", sent["mkt_af_ad_id"]);
        Assert.Equal(11, sent.Count);
        Assert.Equal(1, prefs.GetInt(AnalyticsUser.AttributionSetKey));

        // The flag stored by the first send makes this second delivery do nothing.
        listener.OnConversionDataSuccess(Conversion);
        host.Host.Step();
        Assert.Single(analytics.Sets);
    }

    [Fact]
    public void ConversionDataBeforeAnalyticsHasStarted_Waits_AndGivesUpAfterFiftySecondsUntilTheNextOne()
    {
        using var host = new ToolkitHost();
        var analytics = new StartableAnalytics();
        var prefs = new InMemoryPreferences();
        Analytics.Backend = analytics;
        ServiceRoot.Current.Preferences = prefs;
        AttributionConversionListener listener = host.Add<AttributionConversionListener>("Listener");

        listener.OnConversionDataSuccess(Conversion);
        host.Host.StepSeconds(3f);
        analytics.IsInitialized = true;
        host.Host.StepSeconds(0.2f);
        Assert.Single(analytics.Sets);

        // Clears the once-only flag; otherwise the count below would stay at one because of the
        // flag and say nothing about the time limit.
        prefs.DeleteAll();
        analytics.IsInitialized = false;
        listener.OnConversionDataSuccess(Conversion);
        // 51 seconds pass the limit of fifty, so when analytics starts just afterwards nothing is
        // waiting any more. The flag is still unset, which lets a new delivery begin afresh.
        host.Host.StepSeconds(51f);
        analytics.IsInitialized = true;
        host.Host.StepSeconds(1f);
        Assert.Single(analytics.Sets);
        Assert.False(prefs.HasKey(AnalyticsUser.AttributionSetKey));

        listener.OnConversionDataSuccess(Conversion);
        host.Host.Step();
        Assert.Equal(2, analytics.Sets.Count);
    }

    /// <summary>
    /// An empty text, an array where an object is expected, and an object cut short: each must
    /// neither throw nor send.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{\"campaign\":")]
    public void UnreadableConversionData_SetsNothing(string json)
    {
        using var host = new ToolkitHost();
        var analytics = new StartableAnalytics { IsInitialized = true };
        Analytics.Backend = analytics;
        ServiceRoot.Current.Preferences = new InMemoryPreferences();
        host.Add<AttributionConversionListener>("Listener").OnConversionDataSuccess(json);
        host.Host.Step();
        Assert.Empty(analytics.Sets);
    }

    [Fact]
    public void TheStartUp_GivesTheSdkAListenerThatLivesForTheRun()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHubAs("Reader42"), game.Host.DumpUi());
        var listener = game.Host.Engine.FindObjectByType<AttributionConversionListener>();
        Assert.NotNull(listener);
        Assert.Same(listener, game.Services.Attribution.Receiver);
        Assert.Equal(game.Host.Engine.Scenes.PersistentScene, listener!.SceneObject.Scene);
    }
}
