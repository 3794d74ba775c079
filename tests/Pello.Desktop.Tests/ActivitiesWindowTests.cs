namespace Pello.Desktop.Tests;

/// <summary>A named player on the map earns stars from an activity: its progress popup counts them in and, once the
/// next scene is affordable, shows its rainbow; the close takes it away.</summary>
[Collection(WindowCollection.Name)]
public sealed class ActivitiesWindowTests
{
    private readonly XvfbDisplay _display;

    public ActivitiesWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]  // 16:9
    [InlineData(960, 720)]   // 4:3
    [InlineData(1200, 500)]  // 12:5
    public void The_progress_popup_over_the_map_mid_count_and_with_its_rainbow(int width, int height)
    {
        string Shot(string moment) => Shots.Path("activities", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Quester");
        PlayerProfile profile = App.m_PlayerProfile!;
        profile._OpenActivitiesOnce = true;
        profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, Math.Max(0, 9 - profile._GameTracker.GetStatValue(StatType.GamesWonTotal)));
        int cost = DecorationSceneManager.Instance!.GetNextNotUnlockedScene()!.starCost;
        profile._PlayerEconomy[Enums.Currency.STARS] = cost - 1;
        ActivityProgressManager.ResumeQueue();

        // The tenth win reaches the word activity's first milestone.
        profile._GameTracker.IncrementStat(StatType.GamesWonTotal);
        Assert.True(host.StepUntil(() => host.FindAll<ActivityProgressPopup>().Any(p => p.SceneObject.ActiveInHierarchy), 5f), host.DumpUi());
        ActivityProgressPopup popup = host.FindAll<ActivityProgressPopup>().Single();
        host.StepUntil(() => popup.Elapsed >= 1.3f, 3f);
        Assert.True(play.Screenshot(Shot("counting")));

        host.StepUntil(() => popup._Rainbow!.ActiveSelf, 5f);
        host.Step(10);
        Assert.True(popup._Rainbow!.ActiveSelf);
        Assert.Equal($"{cost} / {cost}", popup._MainStarText!.Value);
        Assert.True(play.Screenshot(Shot("rainbow")));

        popup.Close();
        Assert.True(host.StepUntil(() => popup.IsDestroyed, 3f), host.DumpUi());
    }
}
