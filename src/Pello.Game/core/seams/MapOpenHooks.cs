namespace Pello;

/// <summary>
/// The services the map's opening steps call that live with the game flow: the midnight check of the daily gift,
/// the promotions' check and the activity popups' queue. Each is empty until its service registers here.
/// </summary>
public static class MapOpenHooks
{
    /// <summary>May open the next daily-gift day.</summary>
    public static Action? CheckIfPassedMidnight { get; set; }

    /// <summary>May queue a promotion on the map (through <see cref="MapController.EnqueueFunction"/>).</summary>
    public static Action? CheckPromotions { get; set; }

    /// <summary>Resumes the activity progress popups.</summary>
    public static Action? ResumeActivityQueue { get; set; }

    /// <summary>Opens the daily gift's stack and its animation.</summary>
    public static Action? OpenDailyGift { get; set; }

    /// <summary>The popup that reveals newly unlocked world themes.</summary>
    public static Action<List<Enums.WorldScene>>? ShowNewTheme { get; set; }

    internal static void ResetForTests()
    {
        CheckIfPassedMidnight = CheckPromotions = ResumeActivityQueue = OpenDailyGift = null;
        ShowNewTheme = null;
    }
}
