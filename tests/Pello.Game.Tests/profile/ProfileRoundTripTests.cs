/*
 * Checks that PlayerProfile keeps its data when Serialize turns it into a JSON document and
 * Deserialize reads it back. Each test opens a ProfileScope before anything else, because culture,
 * clock and the source of save ids are shared static state that the scope replaces. The tests then
 * write a profile, read the document into a second one and compare fields, or look at the document
 * itself. Most of the detail is about dates: some are stored with an offset and become the clock's
 * local time, while _Midnight is stored as plain text without a kind.
 */
using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace Pello.Game.Tests.Profile;

public class ProfileRoundTripTests
{
    /// <summary>
    /// The cultures differ in date separator and calendar. Under th-TH, for example, the year 2026
    /// prints as 2569 when the current culture formats it, so a culture-dependent write or read
    /// shows up here.
    /// </summary>
    [Theory]
    [InlineData("en-US", 2)]
    [InlineData("de-DE", -5)]
    [InlineData("ar-SA", 3)]
    [InlineData("th-TH", 0)]
    public void Write_then_read_gives_the_same_profile(string culture, int offsetHours)
    {
        using var scope = new ProfileScope(culture);
        scope.Clock.SetLocalOffset(TimeSpan.FromHours(offsetHours));
        // Built after the offset is set, so the dates derived from Clock.Now already carry that
        // offset.
        PlayerProfile original = LateGameProfile.Build(scope.Clock.Now);
        JsonObject written = original.Serialize();
        // Demands slashes and a Gregorian year whatever the culture: de-DE would put dots between
        // the parts, and th-TH a year starting with 25.
        Assert.Matches(@"^\d\d/\d\d/20\d\d \d\d:\d\d:\d\d$", written.GetString("_Midnight"));

        var read = new PlayerProfile();
        // The profile must be current before it reads, because Deserialize applies some of its
        // updates through App.m_PlayerProfile and not to the instance being read.
        App.m_PlayerProfile = read;
        // Goes through text, so the values are parsed again and not taken from the nodes that
        // Serialize made.
        read.Deserialize(JsonNode.Parse(written.ToCompactString()));

        // Has to come before read is serialized below, since every Serialize gives the profile a
        // new _SaveID.
        Assert.Equal(original._SaveID, read._SaveID);
        // Exact equality works because the manual clock stands still between the write and this
        // check.
        Assert.Equal(scope.Clock.UtcNow, read.SavedTimestamp);
        Assert.Equal(DateTimeKind.Utc, read.SavedTimestamp.Kind);
        Assert.False(read.wheelBonusActivateInSession);
        Assert.Equal(original._WheelBonusTimer, read._WheelBonusTimer);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, read._WheelBonusTimer!.Value.Kind);
        Assert.Equal(original._DiscountKitchenCooldown, read._DiscountKitchenCooldown);
        Assert.Equal(original._Midnight.Ticks, read._Midnight.Ticks);
        Assert.False(read.RightHanded);

        // Every keyed field: the read profile writes the same document, apart from the per-save identity.
        JsonObject again = read.Serialize();
        // Serialize draws a new _SaveID each time, and wheelBonusActivateInSession is false after
        // a read, so these keys may differ without any loss of player data.
        foreach (string key in new[] { "_SaveID", "_SavedTimestamp", "wheelBonusActivateInSession" })
        {
            written.Remove(key);
            again.Remove(key);
        }
        // Compares text, so the order of the keys must match as well as their values.
        Assert.Equal(written.ToCompactString(), again.ToCompactString());
    }

    [Fact]
    public void General_dates_keep_whole_seconds_and_lose_their_kind()
    {
        using var scope = new ProfileScope();
        // 4321 ticks are 0.4321 ms. The stored form ends at whole seconds, so the fraction is
        // dropped and 23:59:58 comes back.
        var original = new PlayerProfile { _Midnight = new DateTime(2026, 5, 1, 23, 59, 58, DateTimeKind.Local).AddTicks(4321) };
        var read = new PlayerProfile();
        read.Deserialize(original.Serialize());

        Assert.Equal(new DateTime(2026, 5, 1, 23, 59, 58), read._Midnight);
        Assert.Equal(DateTimeKind.Unspecified, read._Midnight.Kind);
    }

    [Fact]
    public void Each_write_stores_a_new_save_id_and_leaves_the_saved_time_alone()
    {
        using var scope = new ProfileScope();
        var profile = new PlayerProfile();
        string first = profile.Serialize().GetString("_SaveID");
        // One tick is 100 ns, which shows up as the seventh decimal of the stored time checked
        // below.
        scope.Clock.Advance(TimeSpan.FromTicks(1));
        JsonObject second = profile.Serialize();

        Assert.NotEqual(first, second.GetString("_SaveID"));
        Assert.Equal(profile._SaveID.ToString(), second.GetString("_SaveID"));
        Assert.Equal("2026-03-14T09:00:00.0000001Z", second.GetString("_SavedTimestamp"));
        // Serialize puts the clock's time into the document only; the SavedTimestamp property is
        // filled by reading.
        Assert.Equal(DateTime.MinValue, profile.SavedTimestamp);
    }

    [Fact]
    public void Optional_and_empty_collections_are_written_only_as_the_format_says()
    {
        using var scope = new ProfileScope();
        var profile = new PlayerProfile();
        // A new profile already owns starter content, so the collections are emptied first to
        // reach the empty case.
        profile._ItemsOwned.Clear();
        profile._PlayerEconomy.Clear();
        profile._MainGameData.Clear();
        // The dictionary has an entry, but the decoration in it holds nothing, and that too leaves
        // the key out.
        profile._PlayerDecorationData["Garden"] = new PlayerDecoration();
        profile._SongsOwned.Clear();
        profile._PlayerPowerupQuantities.Clear();
        JsonObject doc = profile.Serialize();

        foreach (string absent in new[] { "_ItemsOwned", "_PlayerEconomy", "_MainGameData", "_PlayerDecorationData", "_RateUsShownTime" })
            Assert.False(doc.ContainsKey(absent), absent);
        // These two are written even when empty, so a reader can tell "owns none" from "not
        // stored".
        Assert.Equal("{}", doc["_SongsOwned"].ToCompactString());
        Assert.Equal("{}", doc["_PlayerPowerupQuantities"].ToCompactString());

        var read = new PlayerProfile();
        read.Deserialize(doc);
        // With the key absent, the reading profile keeps its starter items: an emptied _ItemsOwned
        // does not come back empty.
        Assert.Equal(PlayerProfile.StarterItems, read._ItemsOwned);
    }

    [Fact]
    public void Offsets_in_stored_dates_become_the_clock_local_time()
    {
        using var scope = new ProfileScope();
        scope.Clock.SetLocalOffset(TimeSpan.FromHours(9));
        var profile = new PlayerProfile();
        profile.Deserialize(JsonNode.Parse("""
            {"_SaveVersion":19,"_WheelBonusTimer":"2026-03-14T10:00:00.0000000+01:00","_RateUsShownTime":"2026-03-14T10:00:00Z",
             "_SavedTimestamp":"2026-03-14T10:00:00.5000000+01:00"}
            """));

        // 10:00 at +01:00 is 09:00 UTC, which is 18:00 on a clock nine hours ahead; the next value
        // is 10:00 UTC and so becomes 19:00.
        Assert.Equal(new DateTime(2026, 3, 14, 18, 0, 0, DateTimeKind.Local), profile._WheelBonusTimer);
        Assert.Equal(new DateTime(2026, 3, 14, 19, 0, 0, DateTimeKind.Local), profile._RateUsShownTime);
        Assert.Equal(new DateTime(2026, 3, 14, 18, 0, 0, 500).Ticks, profile.SavedTimestamp.Ticks);
    }

    [Fact]
    public void Dates_at_the_calendar_ends_save_and_read_without_failing()
    {
        using var scope = new ProfileScope();
        scope.Clock.SetLocalOffset(TimeSpan.FromHours(5));
        // Five hours ahead of UTC, the UTC form of DateTime.MinValue would fall before the
        // earliest date a DateTime can hold, so a plain conversion would throw.
        var original = new PlayerProfile
        {
            _WheelBonusTimer = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Local),
            _RateUsShownTime = DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Local),
        };
        var read = new PlayerProfile();
        read.Deserialize(original.Serialize());

        Assert.Equal(DateTimeKind.Local, read._WheelBonusTimer!.Value.Kind);
        Assert.Equal(DateTime.MaxValue.Ticks, read._RateUsShownTime!.Value.Ticks);
    }
}
