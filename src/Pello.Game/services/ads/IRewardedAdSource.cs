namespace Services.Ads;

/// <summary>
/// Where rewarded ads come from. A source answers through <see cref="AdManager"/>'s report calls, on the main thread:
/// a load with <see cref="AdManager.ReportLoaded"/> or <see cref="AdManager.ReportLoadFailed"/>, a show with reward
/// state changes (shown, rewarded, dismissed) and inventory changes.
/// </summary>
public interface IRewardedAdSource
{
    /// <summary>A loaded ad waits to be shown.</summary>
    bool IsReady { get; }

    /// <summary>Starts loading one ad; nothing when one is loaded or loading already.</summary>
    void Load();

    /// <summary>Shows the loaded ad for the placement.</summary>
    void Show(string placement);
}
