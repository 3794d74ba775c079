using Services.Ads;

namespace Pello.Game.Tests.GameServices.Ads;

/// <summary>
/// An ad SDK the test answers for: loads wait until the test reports them. Each control calls the manager's SDK
/// callback and then runs the main-thread work it posted, as the next frame would.
/// </summary>
internal sealed class ScriptedAdSource : IRewardedAdSource
{
    public bool IsReady { get; set; }

    public int Loads { get; private set; }

    public List<string> Shown { get; } = new();

    /// <summary>The next show fails on screen.</summary>
    public bool FailDisplay { get; set; }

    public void Load() => Loads++;

    public void Show(string placement)
    {
        IsReady = false;
        if (FailDisplay)
        {
            AdManager.OnSdkAdDisplayFailed(-1);
            return;
        }
        Shown.Add(placement);
        AdManager.OnSdkAdDisplayed(new AdInfo(Placement: placement));
    }

    public void FinishLoad()
    {
        IsReady = true;
        Answer(() => AdManager.OnSdkAdLoaded(new AdInfo("TestNetwork", "TestDsp")));
    }

    public static void FailLoad() => Answer(() => AdManager.OnSdkAdLoadFailed(204, "No fill"));

    public static void Pay() => Answer(() => AdManager.OnSdkReceivedReward(new AdInfo("TestNetwork", Revenue: 0.02)));

    public static void Close() => Answer(() => AdManager.OnSdkAdHidden(new AdInfo()));

    private static void Answer(Action callback)
    {
        callback();
        AdManager.RunPosted();
    }
}
