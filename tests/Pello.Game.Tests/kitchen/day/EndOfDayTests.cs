/*
 * Checks how a finished day is rated, what a win or a loss changes, and how a continue and
 * repeated failures are counted. EndWith sets a score and shows the result screen without serving
 * anyone, so a test picks its ratio directly. Showing the screen is what triggers the rating, so
 * the score has to be in place first. The failure test needs no kitchen and calls RecordFailure on
 * in-memory preferences.
 */
using Pello.Game.Tests.Core;
using Pello.Platform.Storage;
using Pello.Platform.UI;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Day;

public sealed class EndOfDayTests
{
    private const Enums.MainGames Game = Enums.MainGames.VodadazOzada_Vire;

    /// <summary>The day ends with the given score: the result screen rates it as it is shown.</summary>
    private static KitchenCraftWinController EndWith(Runtime.RuntimeHost host, int score)
    {
        // Two steps let the new panel start before its level is used, and the step after SetActive
        // lets the result screen run its rating.
        host.Host.Step(2);
        var level = KitchenDayFixture.Level;
        level.totalScore = score;
        level._EndGameUI!.SetActive(true);
        host.Host.Step();
        return level._EndGameUI.GetComponent<KitchenCraftWinController>()!;
    }

    private static int Hearts(KitchenCraftWinController result) => result._Hearts.Count(h => h.ActiveSelf);

    /// <summary>
    /// Day 1 has 4 customers and day 25 has 25. 3 of 4 is 0.75, two hearts and a loss; 20 of 25 is
    /// exactly 0.8, which earns three hearts yet is still lost, while 21 of 25 is 0.84 and wins.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 3, true)]
    [InlineData(1, 3, 2, false)]
    [InlineData(1, 1, 1, false)]
    [InlineData(25, 20, 3, false)]
    [InlineData(25, 21, 3, true)]
    public void TheDayIsWonAbove80Percent_WithHeartsByTheRatio(int day, int score, int hearts, bool won)
    {
        using var host = KitchenDayFixture.Kitchen(day);
        var result = EndWith(host, score);
        Assert.Equal(hearts, Hearts(result));
        Assert.Equal(won ? day + 1 : day, LevelController.Day);
        Assert.Equal(won, KitchenDayFixture.Level.GetCompletedLevel());
        Assert.Equal(!won, result._Cta!.SceneObject.ActiveSelf);
        Assert.Equal(won, result._WinParticles!.ActiveSelf);
        if (!won)
        {
            Assert.True(result._Back!.ActiveSelf);
            Assert.True(result._ContinueOffer!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(10, true)]   // won on day 10, counted as day 11
    [InlineData(9, false)]
    public void TheFlawlessStatAndTheBestShopFlag_NeedADayAbove10AfterTheIncrement_AndCountOnce(int day, bool counts)
    {
        using var host = KitchenDayFixture.Kitchen(day);
        EndWith(host, 100);
        // EndWith has already completed the level, so this is a second completion; neither the
        // stat nor the day may move again.
        KitchenDayFixture.Level.CompleteLevel();
        var profile = App.m_PlayerProfile!;
        Assert.Equal(counts ? 1 : 0, profile._GameTracker.GetStatValue(StatType.FlawlessCookingDays));
        Assert.Equal(counts, profile._bestShopInTown);
        Assert.Equal(day + 1, LevelController.Day);
    }

    [Fact]
    public void FailuresOfTheSameDay_AreCountedFromTheSecond()
    {
        using var scope = new CoreScope();
        var prefs = new InMemoryPreferences();
        ServiceRoot.Current.Preferences = prefs;
        (int, int, int) State() => (prefs.GetInt(KitchenCraftWinController.CurrentLevelKey, -1), prefs.GetInt(KitchenCraftWinController.FailuresKey), CustomerOrder.failureCount);
        Assert.Equal((-1, 0, 0), State());
        // The first failure of a day stores the day with a count of 1 and leaves failureCount
        // alone. Repeats set it to one less than the count, so three failures give 2.
        KitchenCraftWinController.RecordFailure(5);
        Assert.Equal((5, 1, 0), State());
        KitchenCraftWinController.RecordFailure(5);
        KitchenCraftWinController.RecordFailure(5);
        Assert.Equal((5, 3, 2), State());
        // Another day restarts the stored count at 1, while failureCount keeps its 2 until that
        // day is failed again.
        KitchenCraftWinController.RecordFailure(6);
        Assert.Equal((6, 1, 2), State());
    }

    [Fact]
    public void AContinueRatesAgainstTheDaysOwnCustomers()
    {
        using var host = KitchenDayFixture.Kitchen(1);
        // 2 of 4 is a loss, which the continue then extends by five customers to 9.
        var result = EndWith(host, 2);
        result.DoContinue();
        var level = KitchenDayFixture.Level;
        Assert.Equal(9, level.GetTotalCustomerCount());
        Assert.False(result.SceneObject.ActiveSelf);
        Assert.True(level.go);
        // Five more served: 7 against the day's 4 wins.
        level.totalScore = 7;
        // Rated against all 9 customers, 7 would be 0.78 and lost, so a win here proves that the
        // divisor is still 4.
        level._EndGameUI!.SetActive(true);
        host.Host.Step();
        Assert.True(level.GetCompletedLevel());
    }
}
