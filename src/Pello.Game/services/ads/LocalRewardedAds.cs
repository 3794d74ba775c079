using Pello;

namespace Services.Ads;

/// <summary>What the local ad SDK does with the next request.</summary>
public enum LocalAdOutcome
{
    /// <summary>Loads, plays its countdown and pays at zero.</summary>
    Watch = 0,
    /// <summary>Loads and shows, then closes before it pays.</summary>
    CloseEarly = 1,
    /// <summary>The load fails with no fill.</summary>
    NoFill = 2,
    /// <summary>The load answers only after <see cref="LocalRewardedAds.SlowLoadSeconds"/>.</summary>
    SlowLoad = 3,
    /// <summary>Loads, then fails to display.</summary>
    DisplayError = 4,
}

/// <summary>
/// Rewarded ads on this machine: a load takes <see cref="LoadSeconds"/>, and showing puts up <see cref="RewardedAdScreen"/>,
/// which counts down and pays when it reaches zero; closing it hides the ad (before the end, without pay). A developer
/// or a test picks the next outcome. It never touches the time scale or the volume.
/// </summary>
/// <remarks>Main thread, while an engine runs; its callbacks come on the main thread, or a worker when asked.</remarks>
public sealed class LocalRewardedAds : IRewardedAdSource
{
    public const int NoFillCode = 204;
    public const int DisplayErrorCode = -23;
    public const string NetworkName = "Pello Local";

    private LocalAdOutcome _next = LocalAdOutcome.Watch;
    private bool _repeat;
    private LocalAdOutcome _loaded;

    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds { get; init; } = 0.8f;

    /// <summary>Real seconds a slow load takes.</summary>
    public float SlowLoadSeconds { get; init; } = 15f;

    /// <summary>Real seconds the ad plays before it pays.</summary>
    public float WatchSeconds { get; init; } = 5f;

    /// <summary>Callbacks come on a worker thread, as a real SDK's may.</summary>
    public bool CallbacksOnWorker { get; set; }

    public bool IsReady { get; private set; }

    public bool IsLoading { get; private set; }

    public LocalAdOutcome NextOutcome => _next;

    /// <summary>The next outcome holds for every request after it.</summary>
    public bool RepeatsOutcome => _repeat;

    /// <summary>The next request's outcome; <paramref name="repeat"/> keeps it for every request after.</summary>
    public void SetNextOutcome(LocalAdOutcome outcome, bool repeat = false) => (_next, _repeat) = (outcome, repeat);

    public static AdInfo Info(string placement = "") => new(NetworkName, "local", "REWARDED", "local-creative", "local-placement", placement, 0.01);

    public void Load()
    {
        if (IsLoading) return;
        if (IsReady)
        {
            Call(() => AdManager.OnSdkAdLoaded(Info()));
            return;
        }
        LocalAdOutcome outcome = TakeOutcome();
        IsLoading = true;
        FinishLoad(outcome).Forget(this);
    }

    public void Show(string placement)
    {
        if (!IsReady || _loaded == LocalAdOutcome.DisplayError)
        {
            IsReady = false;
            Call(() => AdManager.OnSdkAdDisplayFailed(DisplayErrorCode));
            return;
        }
        IsReady = false;
        if (RewardedAdScreen.Open(placement, WatchSeconds, this) is not { } screen)
        {
            Call(() => AdManager.OnSdkAdDisplayFailed(DisplayErrorCode));
            return;
        }
        Call(() => AdManager.OnSdkAdDisplayed(Info(placement)));
        if (_loaded == LocalAdOutcome.CloseEarly) screen.Close();
    }

    internal void Paid(string placement)
    {
        AdInfo ad = Info(placement);
        Call(() =>
        {
            AdManager.OnSdkRevenuePaid(ad);
            AdManager.OnSdkReceivedReward(ad);
        });
    }

    internal void Hidden(string placement) => Call(() => AdManager.OnSdkAdHidden(Info(placement)));

    private LocalAdOutcome TakeOutcome()
    {
        LocalAdOutcome outcome = _next;
        if (!_repeat) _next = LocalAdOutcome.Watch;
        return outcome;
    }

    private void Call(Action callback)
    {
        if (CallbacksOnWorker) Task.Run(callback).Forget(this);
        else callback();
    }

    private async Task FinishLoad(LocalAdOutcome outcome)
    {
        try
        {
            await RunLifetime.Owner.DelayRealtime(outcome == LocalAdOutcome.SlowLoad ? SlowLoadSeconds : LoadSeconds);
        }
        catch (OperationCanceledException)
        {
            IsLoading = false;
            return;
        }
        IsLoading = false;
        if (outcome == LocalAdOutcome.NoFill)
        {
            Call(() => AdManager.OnSdkAdLoadFailed(NoFillCode, "No fill"));
            return;
        }
        _loaded = outcome;
        IsReady = true;
        Call(() => AdManager.OnSdkAdLoaded(Info()));
    }
}
