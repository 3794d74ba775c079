/*
 * Pins what the static ProfileFunctions answers about the current profile: scene flags, named
 * boolean facts, powerup counts and whether the local save is the newer one. The functions look up
 * the local profile themselves, so each test opens a ProfileScope and calls NewCurrentProfile to
 * put one in place. Tests then change the returned PlayerProfile directly and expect the next call
 * to see the change, so an answer must not come from an older copy.
 */
using Pello.Game.Tests.Profile;

namespace Pello.Game.Tests.Core;

public class ProfileFunctionsTests
{
    [Fact]
    public void World_scene_flags_are_set_once_and_only_on_unlocked_scenes()
    {
        using var scope = new ProfileScope();
        scope.NewCurrentProfile();

        Assert.True(ProfileFunctions.IsWorldSceneUnlocked(Enums.WorldScene.Garden));
        Assert.False(ProfileFunctions.IsWorldSceneTutorial(Enums.WorldScene.Garden));
        // The first unlock decides the tutorial flag: the repeated call with false must leave the
        // true from here standing.
        ProfileFunctions.UnlockWorldScene(Enums.WorldScene.Greenhouse, true);
        ProfileFunctions.UnlockWorldScene(Enums.WorldScene.Greenhouse, false);
        // Kitchen was not unlocked, and flagging its tutorial must not unlock it as a side effect.
        ProfileFunctions.SetWorldSceneTutorial(Enums.WorldScene.Kitchen);

        Assert.True(ProfileFunctions.IsWorldSceneTutorial(Enums.WorldScene.Greenhouse));
        Assert.False(ProfileFunctions.IsWorldSceneUnlocked(Enums.WorldScene.Kitchen));
    }

    [Fact]
    public void Boolean_facts_follow_levels_and_stats()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();

        Assert.False(ProfileFunctions.TryGetBoolean("_kitchenCraftLevel1"));
        Assert.False(ProfileFunctions.TryGetBoolean("_wordPuzzleLevel1"));
        profile._MainGameData[Enums.MainGames.WordPuzzles].Level = 1;
        // The kitchen craft key is answered from the VodadazOzada_Vire entry, not from one that
        // shares its name.
        profile._MainGameData[Enums.MainGames.VodadazOzada_Vire].Level = 2;
        Assert.True(ProfileFunctions.TryGetBoolean("_wordPuzzleLevel1"));
        Assert.True(ProfileFunctions.TryGetBoolean("_kitchenCraftLevel1"));

        // One completed moment is not enough for this key; it turns true at the second.
        profile._GameTracker.IncrementStat(StatType.CozyMomentsCompleted);
        Assert.False(ProfileFunctions.TryGetBoolean("_firstCozyMoment"));
        profile._GameTracker.IncrementStat(StatType.CozyMomentsCompleted);
        Assert.True(ProfileFunctions.TryGetBoolean("_firstCozyMoment"));

        profile._PostcardShareRewardClaimed = true;
        Assert.True(ProfileFunctions.TryGetBoolean("_didShareGamePostcard"));
        Assert.False(ProfileFunctions.TryGetBoolean("_fbfollow"));
        Assert.Equal("Boolean key '_fbfollow' not found.", scope.Logs.Warnings[^1]);
    }

    [Fact]
    public void Powerups_and_collections_answer_for_missing_things()
    {
        using var scope = new ProfileScope();
        // Asked before a current profile is made, the count is 0 and nothing is thrown.
        Assert.Equal(0, ProfileFunctions.GetPowerupQuantityFor(Enums.MainGames.VodadazOzada_Vire, 0));
        PlayerProfile profile = scope.NewCurrentProfile();

        Assert.Equal(3, ProfileFunctions.GetPowerupQuantityFor(Enums.MainGames.VodadazOzada_Vire, 2));
        // An index past the stored powerups and a game without them both count as 0, while index 2
        // starts at 3.
        Assert.Equal(0, ProfileFunctions.GetPowerupQuantityFor(Enums.MainGames.VodadazOzada_Vire, 7));
        Assert.Equal(0, ProfileFunctions.GetPowerupQuantityFor(Enums.MainGames.FrogSling, 0));
        Assert.Null(ProfileFunctions.GetCollectionProgressByName(Enums.CollectionName.Collection1));
    }

    [Theory]
    [InlineData(0L, 0L, false)]
    [InlineData(5L, 0L, true)]
    [InlineData(0L, 5L, false)]
    [InlineData(7L, 7L, false)]
    [InlineData(8L, 7L, true)]
    public void Local_is_newer_only_when_saved_later(long mineTicks, long theirsTicks, bool expected)
    {
        using var scope = new ProfileScope();
        PlayerProfile mine = scope.NewCurrentProfile();
        mine.SavedTimestamp = new DateTime(mineTicks, DateTimeKind.Utc);
        // The kinds differ on purpose. DateTime compares ticks and ignores Kind, so 8 against 7 is
        // newer and 7 against 7 is not.
        var theirs = new PlayerProfile { SavedTimestamp = new DateTime(theirsTicks, DateTimeKind.Local) };

        Assert.Equal(expected, ProfileFunctions.IsLocalNewer(theirs));
    }
}
