using Pello.Platform.Core;

namespace Pello;

public partial class ReferenceHolder
{
    /// <summary>The rate-us popup's template key.</summary>
    public const string RateUsTemplate = "RateUs";

    /// <summary>Days the rate-us popup stays away after it was shown.</summary>
    public const double RateUsPauseDays = 2.0;

    /// <summary>Opens the rate-us popup unless the player rated or it was shown less than 2 days ago; null when not opened.</summary>
    public SceneObject? TryOpenRateUs() => IsRateUsDue(App.m_PlayerProfile, GameClock.Now) ? OpenRateUs() : null;

    /// <summary>Opens the rate-us popup without conditions; null (logged) when it could not be built.</summary>
    public SceneObject? OpenRateUs() => PopupTemplates.Open(RateUsTemplate, 0.8f);

    /// <summary>True while the rate-us popup was never shown.</summary>
    public bool ShouldOpenRate() => App.m_PlayerProfile is { rateUsShown: false };

    /// <summary>Not yet rated, and never shown or shown 2 days ago or more (local time).</summary>
    public static bool IsRateUsDue(PlayerProfile? profile, DateTime now)
    {
        if (profile is null || profile._HasRated) return false;
        return profile._RateUsShownTime is not { } shown || (now - shown).TotalDays >= RateUsPauseDays;
    }
}
