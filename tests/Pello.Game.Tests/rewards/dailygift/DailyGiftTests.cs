/*
 * Drives the daily gift in a running game that starts with a named profile on the map. The first
 * test goes through MapController, its queue and the popup, while the other two call
 * DailyGiftLadder.Claim directly to check single days. In each one the profile's day index and
 * last claimed day are set by hand first, since together they decide whether there is anything to
 * claim.
 */
using Pello.Game.Tests.Startup.Game;
using Pello.Game.Tests.World;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Rewards.DailyGifts;

/// <summary>The daily gift from the map's queue to the claim, in the whole game.</summary>
public class DailyGiftTests
{
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)] // below ten wins the promotion scheduler has the turn instead
    public void AClaimableDay_QueuesTheGiftOnce_AndClaimingGrantsItAndCountsDown(int wins, bool opens)
    {
        using var game = HubMapTests.Named();
        PlayerProfile p = App.m_PlayerProfile!;
        // A day can be claimed while the claimed day is behind the index. Index 0 with claimed -1
        // is such a state, and claiming moves claimed to 0.
        p._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, wins);
        (p._DailyGiftIndex, p._DailyGiftClaimed) = (0, -1);
        MapController map = MapController.Instance!;

        map.RunDailyGift();
        map.RunDailyGift(); // the key is already queued: the second is ignored
        Assert.Equal(opens ? 1 : 0, map.Queues.QueuedActions);
        map.RunUnlocks();

        // RunUntil gives up after three seconds. For nine wins that is the expected result, and
        // the test ends there because there is no popup to examine.
        bool shown = game.RunUntil(() => Popup(game) is not null, 3f);
        Assert.Equal(opens, shown);
        if (!opens) return;
        DailyGift popup = Popup(game)!;
        Assert.True(popup._Claim!.SceneObject.ActiveSelf);
        Assert.False(popup._Close!.ActiveSelf);
        // The balance is read just before the claim, so the single pencil of day 0 can be checked
        // whatever the profile started with.
        int pencils = EconomyFunctionsLocal.GetCurrency(Enums.Currency.PENCIL);

        popup._Claim.Click();
        game.Host.Step(2);

        Assert.Equal(pencils + 1, EconomyFunctionsLocal.GetCurrency(Enums.Currency.PENCIL));
        Assert.Equal(0, p._DailyGiftClaimed);
        Assert.True(popup._Checks[0].ActiveSelf);
        Assert.False(popup._Claim.SceneObject.ActiveSelf);
        Assert.StartsWith("Next gift in ", popup._TimeRemaining!.Value);
        popup._Claim.Click(); // nothing claimable any more: nothing more is granted
        Assert.Equal(pencils + 1, EconomyFunctionsLocal.GetCurrency(Enums.Currency.PENCIL));
    }

    [Theory]
    [InlineData(5, Enums.Currency.GOLD_NOTES, 300)]
    [InlineData(6, Enums.Currency.TICKETS, 10)]
    [InlineData(1, Enums.Currency.TICKETS, 2)]
    public void EachDay_GrantsItsOwnGift(int day, Enums.Currency currency, int amount)
    {
        using var game = HubMapTests.Named();
        PlayerProfile p = App.m_PlayerProfile!;
        (p._DailyGiftIndex, p._DailyGiftClaimed) = (day, day - 1);
        int before = EconomyFunctionsLocal.GetCurrency(currency);

        Assert.NotNull(DailyGiftLadder.Claim(p));

        Assert.Equal(before + amount, EconomyFunctionsLocal.GetCurrency(currency));
        // The first claim brought the claimed day level with the index, so a second one on the
        // same day gets null.
        Assert.Null(DailyGiftLadder.Claim(p));
    }

    [Fact]
    public void TheOutfitDays_AddTheirOutfitOnce()
    {
        using var game = HubMapTests.Named();
        PlayerProfile p = App.m_PlayerProfile!;
        (p._DailyGiftIndex, p._DailyGiftClaimed) = (3, 2);
        // The outfit is owned before the claim, which makes a second entry possible. Assert.Single
        // fails on a duplicate as well as on a missing entry.
        p._ItemsOwned.Add(DailyGiftLadder.OutfitDay3);

        DailyGiftLadder.Claim(p);

        Assert.Single(p._ItemsOwned, DailyGiftLadder.OutfitDay3);
    }

    private static DailyGift? Popup(HeadlessGame game) =>
        game.Host.FindAll<DailyGift>().FirstOrDefault(d => d.SceneObject.ActiveInHierarchy);
}
