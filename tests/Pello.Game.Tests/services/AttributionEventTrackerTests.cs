/*
 * Checks that AttributionEventTracker turns its typed calls into named events with text
 * parameters, read back from a LocalAttribution set as its static Service.
 */
using Pello.Game.Tests.Core;
using Pello.Platform.Services.Attribution;
using Services.Analytics;

namespace Pello.Game.Tests.GameServices;

public class AttributionEventTrackerTests
{
    [Fact]
    public void MarketingEventsGoOutUnderTheirOwnNamesAsTexts()
    {
        using var scope = new CoreScope();
        var attribution = new LocalAttribution();
        AttributionEventTracker.Service = attribution;

        AttributionEventTracker.TrackLevelAchieved(Enums.MainGames.VodadazOzada_Vire, 12);
        AttributionEventTracker.TrackTutorialCompletion(false, "t1", "Closet");
        // An event without a name is dropped, so four calls give three events; missing parameters
        // on the next call become an empty set, not a dropped event.
        AttributionEventTracker.TrackEvent("", new Dictionary<string, string>());
        AttributionEventTracker.TrackEvent("af_game_won", null);

        Assert.Equal(["af_level_achieved", "af_tutorial_completion", "af_game_won"], attribution.Events.Select(e => e.Name));
        Assert.Equal(("vodadazozada_vire", "12"), (attribution.Events[0].Parameters["af_game_type"], attribution.Events[0].Parameters["af_level"]));
        Assert.Equal("false", attribution.Events[1].Parameters["af_success"]);
        Assert.Empty(attribution.Events[2].Parameters);
    }
}
