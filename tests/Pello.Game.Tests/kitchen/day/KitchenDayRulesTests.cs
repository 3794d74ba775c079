/*
 * Pins the numbers behind a kitchen day: how many customers come, how fast, of which type and with
 * how much patience, and which kinds may appear. Nearly all of it calls static rules with a day
 * number, so no kitchen is built or stepped. The rows sit on both sides of the days where a rule
 * changes or reaches its limit. The last two tests read the shipped customer content, so a change
 * to that content can fail them as well as a change to the code.
 */
using Pello.Game.Tests.Core;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Day;

public sealed class KitchenDayRulesTests
{
    /// <summary>
    /// Days 0 and below get 7 customers, and the count stays at 25 from day 15 on.
    /// </summary>
    [Theory]
    [InlineData(-3, 7)]
    [InlineData(0, 7)]
    [InlineData(1, 4)]
    [InlineData(2, 8)]
    [InlineData(3, 7)]
    [InlineData(5, 7)]
    [InlineData(6, 9)]
    [InlineData(7, 9)]
    [InlineData(8, 8)]
    [InlineData(9, 9)]
    [InlineData(10, 12)]
    [InlineData(11, 14)]
    [InlineData(12, 17)]
    [InlineData(13, 19)]
    [InlineData(14, 22)]
    [InlineData(15, 25)]
    [InlineData(16, 25)]
    [InlineData(400, 25)]
    public void TheCustomersADayBrings(int day, int customers) => Assert.Equal(customers, LevelController.CustomersFor(day));

    /// <summary>
    /// The interval follows 3 - 0.1 * day and stops at 1 second: day 4 gives 2.6, and day 35 would
    /// be negative without the floor.
    /// </summary>
    [Theory]
    [InlineData(1, 2.9f, 1)]
    [InlineData(2, 2.8f, 2)]
    [InlineData(3, 2.7f, 2)]
    [InlineData(4, 2.6f, 3)]
    [InlineData(10, 2f, 3)]
    [InlineData(20, 1f, 3)]
    [InlineData(35, 1f, 3)]
    public void SpawnEveryFewSeconds_WithAQueueOf1Then2Then3(int day, float seconds, int queue)
    {
        Assert.Equal(seconds, CustomerManager.SpawnInterval(day), 3);
        Assert.Equal(queue, CustomerManager.QueueLimit(day));
    }

    /// <summary>
    /// From day 10 the VIP value is a hundredth of the day, up to 0.15. The impatient value starts
    /// at 0.2 on day 5 and grows by 0.02 a day up to 0.35, so day 9 gives 0.28 and day 13 would be
    /// 0.36 uncapped.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0)]
    [InlineData(5, 0, 0.2)]
    [InlineData(9, 0, 0.28)]
    [InlineData(10, 0.1, 0.3)]
    [InlineData(13, 0.13, 0.35)]
    [InlineData(15, 0.15, 0.35)]
    [InlineData(40, 0.15, 0.35)]
    public void VipAndImpatientChances(int day, double vip, double impatient)
    {
        Assert.Equal(vip, CustomerManager.VipChance(day), 6);
        Assert.Equal(impatient, CustomerManager.ImpatientChance(day), 6);
    }

    /// <summary>
    /// Half a second is lost each day, from 30 for normal customers and from 20 for the others. The
    /// others reach their floor of 10 on day 20, normal ones their 15 on day 30.
    /// </summary>
    [Theory]
    [InlineData(1, 29.5f, 19.5f)]
    [InlineData(19, 20.5f, 10.5f)]
    [InlineData(20, 20f, 10f)]
    [InlineData(30, 15f, 10f)]
    [InlineData(60, 15f, 10f)]
    public void PatienceReachesItsFloors(int day, float normal, float other)
    {
        Assert.Equal(normal, CustomerManager.Patience(CustomerType.Normal, day));
        Assert.Equal(other, CustomerManager.Patience(CustomerType.Impatient, day));
        Assert.Equal(other, CustomerManager.Patience(CustomerType.Vip, day));
    }

    [Fact]
    public void TheDrawnTypeFollowsTheSeededDraw_AndALimitTurnsItNormal()
    {
        using var scope = new CoreScope();
        for (int n = 0; n < 25; n++)
        {
            // The draw depends on the day and customer number alone, so the test can repeat it and
            // predict the type.
            double r = new DeterministicRandom(15, n).NextDouble();
            var (type, patience) = CustomerManager.Draw(15, n, true, true);
            // The impatient value is an upper bound shared with the VIP one, not a chance of its
            // own: on day 15 a draw from 0.15 up to 0.35 is impatient, which is a fifth of them.
            Assert.Equal(r < 0.15 ? CustomerType.Vip : r < 0.35 ? CustomerType.Impatient : CustomerType.Normal, type);
            Assert.Equal(CustomerManager.Patience(type, 15), patience);
            Assert.Equal(CustomerType.Normal, CustomerManager.Draw(15, n, false, false).Item1);
        }
    }

    /// <summary>
    /// NaN needs its own row because a comparison such as NaN &lt;= 0 is false, so a test for
    /// non-positive values alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void ARemoteDrainFactorThatIsNotAPositiveNumberReadsAsOne(float remote, float used)
    {
        using var scope = new CoreScope();
        Services.RemoteConfig.RemoteConfigValues.GlobalKitchenCraftTimerReduction = remote;
        Assert.Equal(used, Customer.TimerFactor);
    }

    [Fact]
    public void TheShippedKinds_OneComesOnDayOne_AndEachHasItsThreeFaces()
    {
        var kinds = KitchenContent.Customers;
        Assert.Empty(kinds.Errors);
        Assert.Contains(kinds.Kinds, k => k.unlockDay == 1);
        // Goes over the values of the Emotion enum, so a newly added emotion needs a sprite in
        // every shipped kind.
        Assert.All(kinds.Kinds, k => Assert.All(Enum.GetValues<Emotion>(), face => Assert.NotEmpty(k.GetEmotion(face).emotionSprite)));
        Assert.Contains(kinds.Kinds, k => k.type == CustomerType.Impatient);
        Assert.Contains(kinds.Kinds, k => k.type == CustomerType.Vip);
        Assert.True(kinds.Kinds.Max(k => k.unlockDay) <= 20);
        // A face a kind does not list is a content fault, and says which.
        var faceless = new CustomerData { emotions = [Emotion.Normal], emotionData = [new EmotionData()] };
        Assert.Equal("Emotion Sad not found. (Parameter 'emotion')", Assert.Throws<ArgumentException>(() => faceless.GetEmotion(Emotion.Sad)).Message);
    }

    [Fact]
    public void TheRosterIsTheKindsComeSoFar_ShuffledByTheDayAlone()
    {
        var kinds = KitchenContent.Customers.Kinds;
        Assert.Equal(2, CustomerManager.Roster(kinds, 1).Count);
        Assert.Equal(CustomerManager.Roster(kinds, 12).Select(k => k.Id), CustomerManager.Roster(kinds, 12).Select(k => k.Id));
        // Starts from all the kinds without filtering by day, so the comparison holds only while
        // each of them has come by day 12.
        var expected = kinds.ToList();
        var oracle = new Random(12);
        // A shuffle from the end down, seeded with the day and drawing one number per position.
        // Roster has to make the same draws in the same order, or the sequences differ.
        for (int n = expected.Count - 1; n > 0; n--)
        {
            int k = oracle.Next(n + 1);
            (expected[n], expected[k]) = (expected[k], expected[n]);
        }
        Assert.Equal(expected.Select(k => k.Id), CustomerManager.Roster(kinds, 12).Select(k => k.Id));
    }
}
