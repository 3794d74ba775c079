/*
 * Checks the hub entries that start a game or open a guide, mainly that a failed start does not
 * leave an entry stuck. The isLoading flag blocks further taps while a start runs and must be
 * cleared again on failure.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Hub.Selector;

public class EntryTests
{
    [Fact]
    public void ACozyEntryWhoseSceneCannotLoad_AnswersTheNextTap()
    {
        using var host = new ToolkitHost();
        host.Add<TransitionController>("Transition");
        GardenGames entry = host.Add<GardenGames>("Entry", e => e._Type = new MiniGame { Scene = "NoSuchScene" });

        Task first = entry.Play();
        Assert.True(entry.isLoading);
        // This tap comes while the first is still loading, so it completes at once and logs no
        // second start_game event.
        Task second = entry.Play();
        Assert.True(second.IsCompleted);
        // The cap of 240 frames makes a load that never ends fail the next check instead of
        // hanging the test.
        for (int i = 0; i < 240 && !first.IsCompleted; i++) host.Host.Step();

        Assert.True(first.IsCompleted);
        Assert.False(entry.isLoading);
        Assert.Single(host.Scope.Backend.Events, e => e.Name == "start_game");

        // With the flag cleared, a new tap starts over, which brings the event count to 2.
        _ = entry.Play();
        Assert.True(entry.isLoading);
        Assert.Equal(2, host.Scope.Backend.Events.Count(e => e.Name == "start_game"));
    }

    [Fact]
    public async Task AKitchenThatCannotBeMade_LeavesTheEntryReadyForAnotherTap()
    {
        using var host = new ToolkitHost();
        CookingPopup entry = host.Add<CookingPopup>("Kitchen");

        await entry.CreateKitchenAsync();

        Assert.False(entry.isLoading);
        Assert.Contains("Failed to create Kitchen UI.", host.Logs.Lines);
    }

    [Fact]
    public void TheGuideButton_LogsTheGamesName()
    {
        using var host = new ToolkitHost();
        MainGameGuide guide = host.Add<MainGameGuide>("Guide", g => g._Type = Enums.MainGames.VodadazOzada_Vire);

        guide.OpenGuide();

        // The parameter is the enum member's name as a string; passing the enum value itself would
        // not compare equal.
        Assert.Single(host.Scope.Backend.Events,
            e => e.Name == "tap_game_learn_more" && Equals(e.Parameters["game"], "VodadazOzada_Vire"));
    }
}
