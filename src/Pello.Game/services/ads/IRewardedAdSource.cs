namespace Services.Ads;

/// <summary>
/// The ad SDK's rewarded unit. It answers through <see cref="AdManager"/>'s <c>OnSdk...</c> callbacks, from any
/// thread: a load with loaded or load failed, a show with displayed (or display failed), received reward, hidden and
/// revenue paid.
/// </summary>
public interface IRewardedAdSource
{
    /// <summary>A loaded ad waits to be shown.</summary>
    bool IsReady { get; }

    /// <summary>Starts loading one ad.</summary>
    void Load();

    /// <summary>Shows the loaded ad for the placement.</summary>
    void Show(string placement);
}
