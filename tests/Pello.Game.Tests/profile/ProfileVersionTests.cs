/*
 * Checks how PlayerProfile.Deserialize brings documents with an older _SaveVersion up to date. The
 * work reaches beyond the profile being read: it records the stored version in App.m_SaveVersion,
 * takes values from App.m_PlayerLocalProfile for version 16, and marks the first-time experience
 * on App.m_PlayerProfile. Tests therefore set up a ProfileScope, then the local record where it
 * matters, then the current profile, and only then read. Blank input is the exception and leaves
 * everything as it was.
 */
using Pello.Platform.Json;

namespace Pello.Game.Tests.Profile;

public class ProfileVersionTests
{
    /// <summary>
    /// Key looked up in _SongsOwned to tell whether the song step ran.
    /// </summary>
    private const string LastStarterSong = "c1baed4d-c3e7-4a7e-a894-f3eeff4df3f5";

    /// <summary>
    /// Each update has its own cut-off: the song is added up to version 15, the first-time
    /// experience is marked up to 17 and the cozy moments are filled up to 18. The local record is
    /// copied for 16 alone. Version 16, for example, gets three of the four, and 19 gets none. A
    /// document without a version counts as -1.
    /// </summary>
    [Theory]
    // fixture, stored version, song added, first-time experience done, all cozy moments, local record copied
    [InlineData("none", -1, true, true, true, false)]
    [InlineData("10", 10, true, true, true, false)]
    [InlineData("15", 15, true, true, true, false)]
    [InlineData("16", 16, false, true, true, true)]
    [InlineData("17", 17, false, true, true, false)]
    [InlineData("18", 18, false, false, true, false)]
    [InlineData("19", 19, false, false, false, false)]
    public void Older_saves_are_brought_up_to_date(string fixture, int storedVersion, bool songAdded, bool futeDone,
        bool allCozy, bool localCopied)
    {
        using var scope = new ProfileScope();
        // Must be in place before the read. Its values differ from what the profile has otherwise,
        // 7 against 2 games and left- against right-handed, so a copy is visible.
        App.m_PlayerLocalProfile = new PlayerLocalProfile { _InternalInterstitialGames = 7, _RightHanded = false, _AdCounts = { ["ad"] = 2 } };
        PlayerProfile profile = scope.NewCurrentProfile();

        profile.Deserialize(Fixture.Json($"profile/profile-v{fixture}.json"));

        Assert.Equal(storedVersion, App.m_SaveVersion);
        Assert.Equal(songAdded, profile._SongsOwned.ContainsKey(LastStarterSong));
        if (songAdded) Assert.Equal(1, profile._SongsOwned[LastStarterSong]);
        Assert.Equal(futeDone ? (true, true, 3) : (false, false, 1),
            (profile._FirstFuteComplete, profile._FirstFuteBurgerComplete, profile._FirstFuteIndex));
        // Five is the full set; without the step only Chop remains.
        Assert.Equal(allCozy ? 5 : 1, profile._CozyMoments.Count);
        Assert.True(profile._CozyMoments[Enums.CozyMoments.Chop]);
        Assert.Equal(localCopied ? 7 : 2, profile._InternalInterstitialGames);
        Assert.Equal(!localCopied, profile.RightHanded);
        Assert.Equal(localCopied ? Enums.Currency.CLOVER : Enums.Currency.GOLD_NOTES, profile._NextSpinCurrency);
        Assert.Equal(120, profile._PlayerEconomy[Enums.Currency.GOLD_NOTES]);
        Assert.Equal(4, profile._PlayerEconomy[Enums.Currency.STARS]);
        // True for -1 and 10 but not from 15 on, so this step stops somewhere between those
        // versions.
        Assert.Equal(storedVersion is -1 or 10, ProfileFunctions.TryGetBoolean("_visitedActivities"));
    }

    [Fact]
    public void Copied_local_collections_are_the_profile_own()
    {
        using var scope = new ProfileScope();
        var local = new PlayerLocalProfile { _AdCounts = { ["ad"] = 2 } };
        App.m_PlayerLocalProfile = local;
        PlayerProfile profile = scope.NewCurrentProfile();
        profile.Deserialize(Fixture.Json("profile/profile-v16.json"));

        // If the read had stored the local record's own dictionary, this write would change that
        // record to 9 as well.
        profile._AdCounts["ad"] = 9;

        Assert.Equal(2, local._AdCounts["ad"]);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Clover_tutorial_marks_the_first_time_experience_done(bool cloverTutorial, bool expected)
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();
        // Version 19 triggers no version step, so _CloverTutorial alone decides the outcome. In
        // the $$ raw string, doubled braces insert a value and single ones are JSON.
        profile.Deserialize(System.Text.Json.Nodes.JsonNode.Parse(
            $$"""{"_SaveVersion":19,"_CloverTutorial":{{(cloverTutorial ? "true" : "false")}},"_FirstFuteIndex":1}"""));

        Assert.Equal(expected, profile._FirstFuteComplete);
        Assert.Equal(expected ? 3 : 1, profile._FirstFuteIndex);
    }

    /// <summary>
    /// Version 12 is old enough for the first-time step, but that step writes to
    /// App.m_PlayerProfile. The current profile moves to 3 while the copy keeps its stored 1, so a
    /// caller that wants the copy updated must make it current before reading.
    /// </summary>
    [Fact]
    public void Reading_another_copy_marks_the_current_profile_not_the_copy()
    {
        using var scope = new ProfileScope();
        PlayerProfile current = scope.NewCurrentProfile();
        var cloud = new PlayerProfile();
        cloud.Deserialize(System.Text.Json.Nodes.JsonNode.Parse("""{"_SaveVersion":12,"_FirstFuteIndex":1}"""));

        Assert.Equal(3, current._FirstFuteIndex);
        Assert.Equal(1, cloud._FirstFuteIndex);
    }

    /// <summary>
    /// An empty object counts as a document without a version, so the updates run, unlike for the
    /// blank input below.
    /// </summary>
    [Fact]
    public void An_empty_object_is_a_new_player_with_the_version_one_migrations()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();
        profile.Deserialize(new System.Text.Json.Nodes.JsonObject());

        Assert.Equal(3, profile._FirstFuteIndex);
        Assert.Equal(5, profile._CozyMoments.Count);
        Assert.Equal(new Dictionary<Enums.WorldScene, bool> { [Enums.WorldScene.Garden] = false }, profile._UnlockedWorldScenes);
        Assert.Equal(PlayerProfile.StarterItems, profile._ItemsOwned);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("\"\"")]
    [InlineData("\"   \"")]
    public void Blank_input_changes_nothing(string? json)
    {
        using var scope = new ProfileScope();
        PlayerProfile fresh = new();
        PlayerProfile profile = scope.NewCurrentProfile();

        // JsonNode.Parse returns null for the text "null", so the first two cases reach
        // Deserialize as the same null; the other two arrive as string nodes.
        profile.Deserialize(json is null ? null : System.Text.Json.Nodes.JsonNode.Parse(json));

        Assert.Equal(fresh.ToString(), profile.ToString());
        Assert.Equal(-1, App.m_SaveVersion);
    }
}
