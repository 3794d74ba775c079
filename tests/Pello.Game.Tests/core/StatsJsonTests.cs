/*
 * Fixes the saved JSON form of GameTracker: what ToJSON writes, what FromJSON accepts and which
 * entries it drops. The text must read back the same whatever CurrentCulture is, and times saved
 * in a culture's own format must load too. CoreScope supplies the clock whose time shows up in the
 * expected strings. Tests that switch CurrentCulture restore it in finally, because it would
 * otherwise stay on the thread for later tests.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace Pello.Game.Tests.Core;

public class StatsJsonTests
{
    [Fact]
    public void WritesCountersInCreationOrderWithTheirTimes()
    {
        using var scope = new CoreScope();
        var tracker = new GameTracker();
        tracker.IncrementStat(StatType.GamesWonTotal);
        tracker.IncrementStat(StatType.DailyWins, resetPeriod: new TimeSpan(5, 30, 0));
        // Placed in the dictionary without an increment, so its time is written as DateTime's
        // minimum value. Only the timed counter carries LastPlayed and ResetPeriod.
        tracker.Stats[StatType.MapBalloonsOpened] = new Stat("MapBalloonsOpened", 2);

        Assert.Equal(
            "{\"GamesWonTotal\":{\"Value\":1,\"LastIncrementTime\":\"03/14/2026 10:00:00\"}," +
            "\"DailyWins\":{\"Value\":1,\"LastIncrementTime\":\"03/14/2026 10:00:00\",\"LastPlayed\":\"03/14/2026 10:00:00\",\"ResetPeriod\":\"05:30:00\"}," +
            "\"MapBalloonsOpened\":{\"Value\":2,\"LastIncrementTime\":\"01/01/0001 00:00:00\"}}",
            tracker.ToJSON().ToCompactString());
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("ja-JP")]
    public void RoundTripsToTheSecondInAnyCulture(string culture)
    {
        using var scope = new CoreScope();
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            // A culture can bring its own separators and calendar; ar-SA, for one, does not
            // default to the Gregorian calendar. Times formatted with it would not read back under
            // en-US below.
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // Moves the clock off a whole second, so that the loss of the fraction in the saved
            // text is visible.
            scope.Clock.Advance(TimeSpan.FromMilliseconds(15_750));
            var tracker = new GameTracker();
            tracker.IncrementStat(StatType.DailyWins, resetPeriod: new TimeSpan(1, 2, 3, 4, 500));
            tracker.IncrementStatByValue(StatType.GardenWordsFound, 4);
            string text = tracker.ToJSON().ToCompactString();

            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            GameTracker back = GameTracker.FromJSON(JsonLenient.TryParse(text));

            var timed = Assert.IsType<TimeSensitiveStat>(back.Stats[StatType.DailyWins]);
            // Cuts the current time down to the whole second, as the text does: 15.75 seconds
            // become 15. The reset period, in contrast, keeps its 500 milliseconds.
            DateTime toTheSecond = scope.Clock.Now.AddTicks(-(scope.Clock.Now.Ticks % TimeSpan.TicksPerSecond));
            Assert.Equal((1, toTheSecond, toTheSecond, new TimeSpan(1, 2, 3, 4, 500)),
                (timed.Value, timed.LastPlayed, timed.LastIncrementTime, timed.ResetPeriod));
            Assert.Equal(4, back.GetStatValue(StatType.GardenWordsFound));
            Assert.Equal("GardenWordsFound", back.Stats[StatType.GardenWordsFound].Name);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("de-DE", "03.04.2026 18:30:05", 4, 3)]
    [InlineData("en-GB", "03/04/2026 18:30:05", 3, 4)]
    [InlineData("ja-JP", "2026/04/03 18:30:05", 4, 3)]
    public void OlderSavesInADeviceCultureStillRead(string culture, string saved, int month, int day)
    {
        using var scope = new CoreScope();
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // The month-first format that ToJSON writes is preferred over the culture's: 03/04 is
            // month 3, day 4 even under en-GB. The German and Japanese texts do not fit it and are
            // read by their culture.
            var node = JsonLenient.TryParse("{\"GamesWonTotal\":{\"Value\":3,\"LastIncrementTime\":\"" + saved + "\"}}");
            Stat stat = GameTracker.FromJSON(node).Stats[StatType.GamesWonTotal];
            Assert.Equal(new DateTime(2026, month, day, 18, 30, 5), stat.LastIncrementTime);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void ReadingDropsBadEntriesAndKeepsTheRest()
    {
        using var scope = new CoreScope();
        const string at = "\"LastIncrementTime\":\"03/01/2026 08:00:00\"";
        // Dropped are an unknown name, a missing or unreadable increment time, a LastPlayed
        // without a period, an unreadable period and a plain counter without a value. One bad
        // entry must not cost the others.
        var node = JsonLenient.TryParse("{" +
            "\"7\":{\"Value\":9," + at + "}," +
            "\"GamesWonTotal\":{\"Value\":1," + at + "}," +
            "\"NotAStat\":{\"Value\":1," + at + "}," +
            "\"DailyWins\":{\"Value\":2}," +
            "\"DailyWinsAchieved\":{\"Value\":2,\"LastPlayed\":\"03/01/2026 08:00:00\"," + at + "}," +
            "\"StreaksUnlocked\":{\"Value\":2,\"LastIncrementTime\":\"not a date\"}," +
            "\"MapBalloonsOpened\":{\"LastPlayed\":\"03/14/2026 09:30:00\",\"ResetPeriod\":\"1.00:00:00\"," + at + "}," +
            "\"SoundtracksHeard\":{\"LastPlayed\":\"03/14/2026 09:30:00\",\"ResetPeriod\":\"soon\"," + at + "}," +
            "\"GardenDecorations\":{" + at + "}," +
            "\"TileMatchCarrots\":{\"Value\":6," + at + "}}");

        GameTracker tracker = GameTracker.FromJSON(node);

        Assert.Equal([StatType.GamesWonTotal, StatType.MapBalloonsOpened, StatType.TileMatchCarrots], tracker.Stats.Keys);
        // The key "7" is read as the enum's number and lands on GamesWonTotal. It comes first, so
        // its 9 stays and the later entry with 1 is ignored; the stat still gets the enum's name,
        // not "7".
        Assert.Equal(9, tracker.GetStatValue(StatType.GamesWonTotal));
        Assert.Equal("GamesWonTotal", tracker.Stats[StatType.GamesWonTotal].Name);
        Assert.IsType<TimeSensitiveStat>(tracker.Stats[StatType.MapBalloonsOpened]);
        // A timed counter may lack its Value and then counts as 0. It was played half an hour
        // before the clock's time with a period of one day, so this 0 is not a reset.
        Assert.Equal(0, tracker.GetStatValue(StatType.MapBalloonsOpened));
    }

    /// <summary>
    /// A missing node, an array and a bare string each give a tracker without stats and do not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    public void NonObjectsReadAsAnEmptyTracker(string? text) =>
        Assert.Empty(GameTracker.FromJSON(text is null ? null : JsonNode.Parse(text)).Stats);
}
