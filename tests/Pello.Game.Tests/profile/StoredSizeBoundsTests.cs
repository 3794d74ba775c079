/*
 * Feeds loaders documents that hold more than the game could have written, or values it could not,
 * and checks both the repaired state and how much was logged. Names and balances go through
 * PlayerProfile.Deserialize inside a ProfileScope. DailyProgress and SaveEntry are read without a
 * profile, so a CoreScope is enough for them. The log counts matter as much as the values, because
 * a damaged save with a million bad entries must not produce a million lines.
 */
using System.Text;
using System.Text.Json.Nodes;
using Pello.Game.Tests.Core;
using Pello.Platform.Json;
using Pello.Game.Tests.WordGames.WordConnect;
using WordConnect;

namespace Pello.Game.Tests.Profile;

/// <summary>A stored document holds no more than the game can make; the rest is repaired on load, one line each.</summary>
public class StoredSizeBoundsTests
{
    /// <summary>
    /// Covers a name far too long, one a single character over the limit, and two of ordinary
    /// length that contain a control character.
    /// </summary>
    public static TheoryData<string> UnmakeableNames => new()
    {
        new string('a', 1_000_000),
        new string('b', UserFunctions.NameMaxLength + 1),
        "Happy\u0007Fox42",
        "Sunny\nMoon77",
    };

    [Theory]
    [MemberData(nameof(UnmakeableNames))]
    public void A_name_the_game_cannot_make_is_replaced_by_a_generated_one(string stored)
    {
        using var scope = new ProfileScope();
        var profile = scope.NewCurrentProfile();
        profile.Deserialize(new JsonObject { ["_SaveVersion"] = 19, ["User"] = new JsonObject { ["Username"] = stored } });

        Assert.True(UserFunctions.GetValid(profile._User.Username), profile._User.Username);
        Assert.Single(scope.Logs.Lines, l => l.Contains("is no name the game can make", StringComparison.Ordinal));
        // The rejected name itself must stay out of the log; the longest case would add a million
        // characters to it.
        Assert.DoesNotContain(scope.Logs.Lines, l => l.Contains(stored, StringComparison.Ordinal));
    }

    /// <summary>
    /// The empty name is kept although it names nobody: only a name that is present and not
    /// makeable gets replaced.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Mira")]
    [InlineData("HappyFox42")]
    public void An_empty_or_makeable_name_stays_as_stored(string stored)
    {
        using var scope = new ProfileScope();
        var profile = scope.NewCurrentProfile();
        profile.Deserialize(new JsonObject { ["_SaveVersion"] = 19, ["User"] = new JsonObject { ["Username"] = stored } });

        Assert.Equal(stored, profile._User.Username);
        Assert.Empty(scope.Logs.Lines);
    }

    [Fact]
    public void The_editor_refuses_control_characters()
    {
        // A refusal returns null and gives its reason through the out parameter, so callers have
        // to test the result before using it.
        Assert.Null(UserFunctions.AcceptName("Happy\tFox42", out string? refusal));
        Assert.NotNull(refusal);
    }

    [Fact]
    public void A_negative_balance_reads_as_zero_with_one_line_per_currency()
    {
        using var scope = new ProfileScope();
        var profile = scope.NewCurrentProfile();
        // -2147483648 is the smallest int and has no positive counterpart, so a repair that
        // negated the value would overflow.
        profile.Deserialize(JsonNode.Parse("""{"_SaveVersion":19,"_PlayerEconomy":{"CLOVER":-500,"GOLD_NOTES":7,"TICKETS":-2147483648}}"""));

        Assert.Equal((0, 7, 0), (profile._PlayerEconomy[Enums.Currency.CLOVER], profile._PlayerEconomy[Enums.Currency.GOLD_NOTES],
            profile._PlayerEconomy[Enums.Currency.TICKETS]));
        // Two of the three balances are negative, and the valid 7 adds no line.
        Assert.Equal(2, scope.Logs.Lines.Count(l => l.Contains("below zero", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_daily_phrase_entry_keeps_each_letter_once_and_says_so_once()
    {
        using var core = new CoreScope();
        var letters = new StringBuilder("[");
        for (int i = 0; i < 1_000_000; i++) letters.Append("\"A\",");
        // The loop leaves a trailing comma, which "B" follows. The later "A" repeats a letter that
        // is not its neighbour, so comparing only adjacent entries would miss it.
        letters.Append("\"B\",\"A\",\"C\"]");
        var progress = new DailyProgress();
        progress.Deserialize("{\"DailyProgress\":{\"lettersPressed\":" + letters + ",\"petalsLost\":1}}");

        // Letters stay in the order of their first appearance.
        Assert.Equal(["A", "B", "C"], progress.lettersPressed);
        // Saving writes the repaired list, so the document shrinks to its normal size.
        Assert.True(progress.Save()!.ToCompactString().Length < 200);
        Assert.Single(core.Logs.Warnings);
    }

    [Fact]
    public void Word_connect_keeps_no_more_level_records_than_there_are_levels()
    {
        using var core = new CoreScope();
        var levels = new JsonArray();
        // The ids carry their position, so the result shows which end of the list survived.
        for (int i = 0; i < 50_000; i++) levels.Add(new JsonObject { ["id"] = $"level-{i}", ["data"] = new JsonObject() });
        var root = new JsonObject { [SaveEntry.Key] = new JsonObject { ["version"] = SaveEntry.CurrentVersion, ["levels"] = levels } };
        var table = new OrderedDictionary<string, LevelSaveData>();

        // The library is built from three levels, so three records may stay. The last ones win:
        // 50,000 - 3 = 49,997 is the first id kept.
        SaveEntry.Read(root, table, LevelFiles.Library(LevelFiles.Tutorial(), LevelFiles.Chain(), LevelFiles.Tutorial("t-2")));

        Assert.Equal(["level-49997", "level-49998", "level-49999"], table.Keys);
        Assert.Single(core.Logs.Lines);
    }
}
