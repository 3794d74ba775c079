using Pello.Platform.Core;
using Pello.Platform.Services.Sharing;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Progression.Activities;

/// <summary>A returning player meets the board by the map's sign, goes on from its cards and is paid for a share.</summary>
public class ActivityBoardRoadTests
{
    [Fact]
    public void TheSignOpensTheStarters_TheCozyCardLeavesForTheCozyMoments_AndTheShareCardPaysItsStars()
    {
        using var rig = new BoardGame();
        PlayerProfile profile = App.m_PlayerProfile!;
        profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, 5 - profile._GameTracker.GetStatValue(StatType.GamesWonTotal));
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.STARS, 10);
        Assert.False(ProfileFunctions.IsWorldSceneUnlocked(Enums.WorldScene.Greenhouse));

        // The map comes back: the sign shows with the activities lesson, Pello's speech, before it can be pressed.
        rig.Registry._Map!.SetActive(false);
        rig.Host.Step();
        rig.Registry._Map.SetActive(true);
        MapSpeech speech = rig.Host.FindAll<MapSpeech>(true).Single();
        Assert.True(rig.Game.RunUntil(() => speech.SceneObject.ActiveSelf, 5f));
        Button sign = MapController.Instance!._ActivitySign!;
        Assert.True(sign.SceneObject.ActiveInHierarchy);
        Assert.False(sign.Interactable);
        while (speech.nextButton!.SceneObject.ActiveSelf) speech.OnNextButtonClicked();
        Assert.True(rig.Host.Click("HubCanvas/MapSpeech/Bubble/SpeechOkay"));
        Assert.True(sign.Interactable);
        rig.Game.RunUntil(() => rig.Registry.MainUIShown, 3f);

        Assert.True(rig.Host.Click("HubCanvas/MainGroup/MainUI/ActivitySign"), rig.Host.DumpUi());
        Assert.True(rig.Board.ActiveInHierarchy);
        ActivityCreator board = rig.Board.GetComponent<ActivityCreator>()!;
        Assert.True(ActivityProgressManager.IsPaused);
        var shown = board._Container!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<ActivityPanel>()!.Activity!.Id).ToArray();
        Assert.Equal(DailyFunSelection.Starters, shown);

        // The cozy card's button opens the cozy moments, which take the board's place.
        ActivityPanel cozy = board.activityPanels.Values.Single(p => p.Activity!.Id == DailyFunSelection.Starters[0]);
        Assert.Equal("Go", cozy._ButtonText!.Value);
        rig.Host.Click(rig.Host.ScreenPositionOf(cozy._Button!.SceneObject)!.Value);
        Assert.True(rig.Game.RunUntil(() => !rig.Board.ActiveSelf, 5f), rig.Host.DumpUi());
        SceneObject moments = PP.Templates.UITemplates.Instance!._CozyMoments!.instance!;
        Assert.True(moments.ActiveInHierarchy);
        Assert.Contains(rig.Events.Events, e => e.Name == "tap_do_activity" && (string?)e.Parameters["activity_name"] == "activity_cozy_moment");

        rig.Host.Click(rig.Host.ScreenPositionOf(moments.FindChild("Back")!)!.Value);
        Assert.True(rig.Game.RunUntil(() => rig.Registry._Map.ActiveInHierarchy, 5f), rig.Host.DumpUi());
        Assert.False(ActivityProgressManager.IsPaused);

        // The share card, on the explorers' tab: the sheet says it was shared, and its five stars come.
        var sheet = new ScriptedShareSheet(new ShareResult(ShareStatus.Shared, "chat"));
        ServiceRoot.Current.ShareSheet = sheet;
        ActivityData shareGame = ActivityManager.Instance!.GetActivityById("a5d3c1e2-7b46-4f0a-9c8e-2e61f4b7d930")!;
        int stars = EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS);
        rig.Game.RunUntil(() => rig.Registry.MainUIShown, 3f);
        Assert.True(rig.Host.Click("HubCanvas/MainGroup/MainUI/ActivitySign"));
        board.navObjs[1]._Button!.Click();
        ActivityPanel share = board.activityPanels[shareGame];
        Assert.True(share.SceneObject.ActiveInHierarchy);
        share._Button!.Click(); // further down the column than the screen shows
        Assert.True(rig.Game.RunUntil(() => shareGame.IsCompleted(), 5f), $"shared {sheet.Shared.Count}, flag {profile._PhotoShareRewardClaimed}, {string.Join(" | ", rig.Game.Logs.Lines)}");
        Assert.Single(sheet.Shared);
        // The same flag check finds the board visited too, and pays that starter's two stars with the share's five.
        ActivityData visit = ActivityManager.Instance.GetActivityById(DailyFunSelection.Starters[6])!;
        Assert.True(visit.IsCompleted());
        Assert.Equal(stars + 5 + 2, EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS));
        Assert.True(share._CompletePin!.ActiveSelf);
        Assert.Equal(["c2e8f4a1-93b5-4d7c-8a06-5f1d2b9e7c44"], profile.ActivityStepCompletion[shareGame.Id]);
    }
}
