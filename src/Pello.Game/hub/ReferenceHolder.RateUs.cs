using Pello.Platform.Core;

namespace Pello;

public partial class ReferenceHolder
{
    /// <summary>The rate-us popup's template key.</summary>
    public const string RateUsTemplate = "RateUs";

    /// <summary>Days the rate-us popup stays away after it was shown.</summary>
    public const double RateUsPauseDays = 2.0;

    /// <summary>The rate-us popup's template, queued.</summary>
    public AssetReference _RateUsPopup = new(RateUsTemplate);

    /// <summary>
    /// Queues the rate-us popup unless the player rated or it was shown less than 2 days ago. False when it is not due
    /// (onShown is not called then); otherwise onShown gets the popup, or null when it could not be made.
    /// </summary>
    public bool TryOpenRateUs(Action<SceneObject?>? onShown = null)
    {
        if (!IsRateUsDue(App.m_PlayerProfile, GameClock.Now)) return false;
        OpenRateUs(onShown);
        return true;
    }

    /// <summary>Queues the rate-us popup without conditions; a template that is not registered gives null at once.</summary>
    public void OpenRateUs(Action<SceneObject?>? onShown = null) =>
        OpenPopupByTemplate(_RateUsPopup, true, DefaultFade, DefaultScaler, onShown, false);

    /// <summary>True while the rate-us popup was never shown.</summary>
    public bool ShouldOpenRate() => App.m_PlayerProfile is { rateUsShown: false };

    /// <summary>Not yet rated, and never shown or shown 2 days ago or more (local time).</summary>
    public static bool IsRateUsDue(PlayerProfile? profile, DateTime now)
    {
        if (profile is null || profile._HasRated) return false;
        return profile._RateUsShownTime is not { } shown || (now - shown).TotalDays >= RateUsPauseDays;
    }
}
