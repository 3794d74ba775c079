using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// Which activities the board's Daily Fun tab offers, and which a category tab shows. The selection is a small mix:
/// early on the fixed starter list, later one open Daily Fun activity and one activity of each other main category.
/// </summary>
/// <remarks>Main thread; draws from the game's shared generator.</remarks>
public static class DailyFunSelection
{
    /// <summary>The early game's list, in its order.</summary>
    public static readonly string[] Starters =
    [
        "6f1ab03f-6d29-410f-aaa3-c11d386f7ac6", "160fb3fb-1330-465e-8577-4e5aed694e67", "28eab028-6ad2-4e69-8ad2-50f806766ca6",
        "6c962c58-891a-45ef-926d-7965fb7d432b", "fbc78755-9f86-4883-9bd8-91cae5a7c694", "641879ed-f824-4a3e-996a-c314cffb9287",
        "6e5110b6-d573-4985-a42b-8aa38e027ee3",
    ];

    /// <summary>The rate-us activity, kept as the fourth card while it is open.</summary>
    public const string FourthCardId = "28eab028-6ad2-4e69-8ad2-50f806766ca6";

    /// <summary>The starter list lasts while the Greenhouse is locked and the stars are at most this.</summary>
    public const int EarlyGameStars = 15;

    public static List<ActivityData> Pick(IReadOnlyList<ActivityData> sorted)
    {
        bool early = !ProfileFunctions.IsWorldSceneUnlocked(Enums.WorldScene.Greenhouse)
            && EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS) <= EarlyGameStars;
        if (early)
            return Starters.Select(id => sorted.FirstOrDefault(a => a.Id == id)).OfType<ActivityData>().ToList();

        bool garden = ProfileFunctions.IsWorldSceneUnlocked(Enums.WorldScene.Garden);
        var daily = sorted.Where(a => !a.IsCompleted() && a.ShouldShow() && a.activityCategory.Contains(Enums.ActivityCategory.DailyFun)).ToList();
        var others = sorted.Where(a => !a.IsCompleted() && a.ShouldShow() && !a.IsHidden
            && !a.activityCategory.Contains(Enums.ActivityCategory.DailyFun)
            && (a.IsGettingStarted || garden) && SceneOpen(a)).ToList();
        ActivityData? dailyPick = daily.Count == 0 ? null : Smallest(daily);
        var picks = others.GroupBy(a => a.MainCategory)
            .Select(group => (Key: GameRandom.Shared.Value, Group: group.ToList()))
            .OrderBy(g => g.Key)
            .Select(g => Smallest(g.Group))
            .Take(dailyPick is null ? 5 : 4)
            .ToList();
        if (dailyPick is not null) picks.Add(dailyPick);

        if (sorted.FirstOrDefault(a => a.Id == FourthCardId) is { } fourth && !fourth.IsCompleted())
        {
            picks.Remove(fourth);
            if (picks.Count >= 4) picks.Insert(3, fourth);
            else picks.Add(fourth);
        }
        if (picks.Any(IsBookworm))
        {
            picks.RemoveAll(IsBookworm);
            if (sorted.FirstOrDefault(a => IsBookworm(a) && !a.IsCompleted()) is { } book) picks.Add(book);
        }
        return picks;
    }

    /// <summary>Whether a category tab (not Daily Fun) shows the activity.</summary>
    public static bool IsVisible(ActivityData activity, Enums.ActivityCategory category)
    {
        if (activity.IsCompleted()) return category == Enums.ActivityCategory.Completed;
        if (!activity.activityCategory.Contains(category)) return false;
        if (!ProfileFunctions.IsWorldSceneUnlocked(Enums.WorldScene.Garden)) return activity.IsGettingStarted;
        return activity.ShouldShow() && SceneOpen(activity);
    }

    private static bool IsBookworm(ActivityData a) => a.activityCategory.Contains(Enums.ActivityCategory.Bookworm);

    private static bool SceneOpen(ActivityData a) => a._RelevantScene == Enums.WorldScene.None || ProfileFunctions.IsWorldSceneUnlocked(a._RelevantScene);

    // Each candidate draws a key in [0, 1]; the smallest wins.
    private static ActivityData Smallest(List<ActivityData> candidates)
    {
        ActivityData best = candidates[0];
        float bestKey = float.MaxValue;
        foreach (ActivityData candidate in candidates)
        {
            float key = GameRandom.Shared.Value;
            if (key < bestKey) (best, bestKey) = (candidate, key);
        }
        return best;
    }
}
