using Pello;
using Pello.Collections;
using Pello.Platform.Logging;

/// <summary>Questions about the current profile: world-scene unlocks, powerups, collections, activity facts, save order.</summary>
/// <remarks>Main thread. Apart from <see cref="GetPowerupQuantityFor"/> these need a current profile.</remarks>
public static class ProfileFunctions
{
    private static PlayerProfile Profile =>
        App.m_PlayerProfile ?? throw new InvalidOperationException("No player profile is loaded.");

    public static bool IsWorldSceneUnlocked(Enums.WorldScene scene) => Profile._UnlockedWorldScenes.ContainsKey(scene);

    /// <summary>Unlocks the scene with the flag; an unlocked scene keeps its flag.</summary>
    public static void UnlockWorldScene(Enums.WorldScene scene, bool isTutorial) => Profile._UnlockedWorldScenes.TryAdd(scene, isTutorial);

    /// <summary>Whether the scene's first-visit title has been shown; false for a locked scene.</summary>
    public static bool IsWorldSceneTutorial(Enums.WorldScene scene) => Profile._UnlockedWorldScenes.GetValueOrDefault(scene);

    public static void SetWorldSceneTutorial(Enums.WorldScene scene)
    {
        Dictionary<Enums.WorldScene, bool> scenes = Profile._UnlockedWorldScenes;
        if (scenes.ContainsKey(scene)) scenes[scene] = true;
    }

    /// <summary>The stored count; 0 for anything missing, a missing profile included.</summary>
    public static int GetPowerupQuantityFor(Enums.MainGames game, int powerupTypeValue) =>
        App.m_PlayerProfile?._PlayerPowerupQuantities.TryGetValue(game, out Dictionary<int, int>? counts) == true
            ? counts!.GetValueOrDefault(powerupTypeValue)
            : 0;

    public static CollectionProgress? GetCollectionProgressByName(Enums.CollectionName collectionName) =>
        Profile.CollectionsProgress.Find(c => c.CollectionName == collectionName);

    /// <summary>The profile fact an activity condition names (case matters); an unknown key warns and gives false.</summary>
    public static bool TryGetBoolean(string key)
    {
        PlayerProfile p = Profile;
        switch (key)
        {
            case "_visitedActivities": return p._OpenActivitiesOnce || p._SaveVersion <= 10;
            case "_InstaFollow": return p._InstaFollow;
            case "_FBFollow": return p._FBFollow;
            case "_xFollow": return p._xFollow;
            case "_discordFollow": return p._discordFollow;
            case "_bestShopInTown": return p._bestShopInTown;
            case "_didShareGamePostcard": return p._PostcardShareRewardClaimed;
            case "_didShareGame": return p._PhotoShareRewardClaimed;
            case "_didShareDecorationMoment": return p._didShareDecorationMoment;
            case "_didShareWinningMoment": return p._didShareWinningMoment;
            case "_hasReviewed": return p._HasRated;
            case "_firstCozyMoment": return p._GameTracker.GetStatValue(StatType.CozyMomentsCompleted) > 1;
            case "_wordPuzzleLevel1": return GameLevelController.GetLevel(Enums.MainGames.WordPuzzles) > 0;
            case "_wordSearchLevel1": return GameLevelController.GetLevel(Enums.MainGames.WordSearch) > 0;
            case "_wordPhraseLevel1": return GameLevelController.GetLevel(Enums.MainGames.DailyPhrase) > 0;
            case "_kitchenCraftLevel1": return GameLevelController.GetLevel(Enums.MainGames.VodadazOzada_Vire) > 1;
            case "_frogSlingLevel1": return GameLevelController.GetLevel(Enums.MainGames.FrogSling) > 1;
            case "_lilypadJumpLevel1": return GameLevelController.GetLevel(Enums.MainGames.LilypadJump) > 1;
            default:
                Log.Warning("Boolean key '" + key + "' not found.");
                return false;
        }
    }

    /// <summary>Whether the current profile was saved later than the other; compared by ticks, kind ignored.</summary>
    public static bool IsLocalNewer(PlayerProfile otherProfile)
    {
        DateTime mine = Profile.SavedTimestamp;
        DateTime theirs = otherProfile.SavedTimestamp;
        if (mine != DateTime.MinValue && theirs == DateTime.MinValue) return true;
        return mine.Ticks > theirs.Ticks;
    }
}
