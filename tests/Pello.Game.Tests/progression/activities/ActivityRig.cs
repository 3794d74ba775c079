using Pello.Platform.Assets;

/// <summary>Activity managers over the shipped catalogue, optionally with made-up activities after it.</summary>
internal static class ActivityRig
{
    public static List<ActivityData> Catalogue() =>
        ActivityCatalogue.Load(new AssetStore(AssetRoot.Locate(quiet: true)!, loadInBackground: false));

    public static ActivityManager Shipped(params ActivityData[] more) => new(Catalogue().Concat(more));
}

internal static class ActivityPopups
{
    /// <summary>Lets progress popups queue for the profile: the board was opened and five games were won.</summary>
    public static PlayerProfile Allow(PlayerProfile profile)
    {
        profile._OpenActivitiesOnce = true;
        int wins = profile._GameTracker.GetStatValue(StatType.GamesWonTotal);
        if (wins < Config.Constants.ActivitiesUnlocked)
            profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, Config.Constants.ActivitiesUnlocked - wins);
        return profile;
    }
}
