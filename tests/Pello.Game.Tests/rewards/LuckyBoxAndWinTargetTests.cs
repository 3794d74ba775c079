using Pello.Game.Tests.Profile;

namespace Pello.Game.Tests.Rewards;

public class LuckyBoxAndWinTargetTests
{
    [Fact]
    public void AFullBoxOpensTheMachineAndTheCadenceGrowsAfterTheFourthOpening()
    {
        using var scope = new ProfileScope();
        var box = scope.NewCurrentProfile()._LuckyBox;
        int machines = 0;
        var service = new ScriptedGachaponService();
        service.MachineOpened += (_, _) => machines++;
        GachaponGameManager.Service = service;
        (box.Count, box.Opened) = (5, 2);

        Assert.Equal("open!", LuckyBoxRules.StatusText(box, _ => "open!"));
        Assert.True(LuckyBoxRules.TryOpen(box));
        Assert.Equal((0, 3, 5, 1), (box.Count, box.Opened, HubRegistry.GetLuckyBoxCadence(), machines));

        box.Count = 4;
        Assert.False(LuckyBoxRules.TryOpen(box));
        Assert.Equal((4, 3, 1), (box.Count, box.Opened, machines));
        Assert.Equal(("gacha_next_game", 1), LuckyBoxRules.NextGift(box));

        (box.Count, box.Opened) = (5, 4);
        Assert.Equal("<sprite=8> 5/10", LuckyBoxRules.StatusText(box, k => k));
        Assert.Equal(("gacha_next_games", 5), LuckyBoxRules.NextGift(box));
        box.Count = 0;
        Assert.Equal(0f, LuckyBoxRules.SliderStart(box));
    }

    [Theory]
    [InlineData(0, 0, 0, 0.1f)]
    [InlineData(49, 48, 49, 0.96f)]
    [InlineData(80, 50, 50, 1f)]
    public void TheCountersHoldWithinTheTargetAndTheSliderStartsAtATenthAtLeast(int won, int before, int after, float slider)
    {
        using var scope = new ProfileScope();
        scope.NewCurrentProfile()._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, won);
        Assert.Equal((before, after), StreakManager.Counter());
        Assert.Equal(slider, StreakManager.BasicSliderStart(), 3);
        Assert.Equal(won >= 50, StreakManager.IsDailyGoalCompleted());
    }

    [Fact]
    public void AnOwnedAlbumIsSkippedAndCountedSoNoRewardIsLeft()
    {
        using var scope = new ProfileScope();
        var profile = scope.NewCurrentProfile();
        profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, 50);
        Assert.Equal(Enums.SongSets.RadiantHorizons, StreakManager.NextReward());

        StreakManager.AllSongsInSetOwned = album => album == Enums.SongSets.RadiantHorizons;
        Assert.Null(StreakManager.NextReward());
        Assert.Equal(1, profile._GameTracker.GetStatValue(StatType.StreaksUnlocked));
        Assert.False(StreakManager.IsStreakAvailable());
    }
}
