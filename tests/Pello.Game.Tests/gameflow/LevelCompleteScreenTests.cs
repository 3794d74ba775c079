using Pello.Game.Tests.Hub.Popups;
using Pello.Platform.Core;
using WordConnect;

namespace Pello.Game.Tests.GameFlow;

public class LevelCompleteScreenTests
{
    private static (PopupRig Rig, PlayerProfile Profile) Open(int totalWins, bool rateUsTemplate)
    {
        var rig = new PopupRig();
        PlayerProfile profile = rig.Scope.NewCurrentProfile();
        profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, totalWins);
        rig.Engine.Templates.Register(LevelCompleteTemplate.Key, LevelCompleteTemplate.Build);
        if (rateUsTemplate) rig.Engine.Templates.Register(ReferenceHolder.RateUsTemplate, () => PopupRig.Plain("RateUs"));
        SceneObject parent = rig.Parent.Parent!;
        rig.Do(() => _ = rig.Registry.OpenLevelComplete(parent, 12, Enums.MainGames.WordPuzzles));
        return (rig, profile);
    }

    private static bool WheelShown(PopupRig rig) => rig.Engine.FindObjectByType<LevelCompleteWheel>() is not null;

    [Theory]
    [InlineData(11, true)]    // fewer than 12 wins: no prompt to wait for
    [InlineData(12, false)]   // the prompt is due but cannot be made: the screen goes on at once
    public void TheWheelShowsWithoutWaitingWhenThereIsNoPromptToWaitFor(int wins, bool rateUsTemplate)
    {
        (PopupRig rig, _) = Open(wins, rateUsTemplate);
        using (rig)
        {
            rig.Host.Step(3);
            Assert.True(WheelShown(rig));
            Assert.Null(rig.Engine.Find("RateUs"));
        }
    }

    [Fact]
    public void ADuePromptHoldsTheWheelBackUntilItCloses()
    {
        (PopupRig rig, _) = Open(12, rateUsTemplate: true);
        using (rig)
        {
            rig.Host.StepSeconds(1f);
            Assert.NotNull(rig.Engine.Find("RateUs"));
            Assert.False(WheelShown(rig));
            rig.CloseCurrent();
            rig.Host.Step(3);
            Assert.True(WheelShown(rig));
        }
    }

    [Fact]
    public void NextPlaysOnThroughTheGamesOwnActionAndClosesTheScreen()
    {
        (PopupRig rig, _) = Open(3, rateUsTemplate: false);
        using (rig)
        {
            int played = 0;
            LevelCompletePopup.NextLevelActions[Enums.MainGames.WordPuzzles] = () => played++;
            rig.Host.Step(3);
            rig.Engine.FindObjectByType<LevelCompletePopup>()!.OnPlayNextClicked();
            rig.Host.Step();
            Assert.Equal(1, played);
            Assert.Null(rig.Engine.FindObjectByType<LevelCompletePopup>());
        }
    }
}
