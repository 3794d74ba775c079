/*
 * Tests the lucky box counter, the prizes scripted for early openings, and a few settings and
 * record defaults. The box rules read the current box through CoreHooks.CurrentLuckyBox, so most
 * tests replace that hook inside a CoreScope and need no profile. The number of openings drives
 * both the cap on the counter and the choice of prize.
 */
using static Enums;

namespace Pello.Game.Tests.Core;

public class LuckyBoxAndConfigTests
{
    /// <summary>
    /// The cap grows with the openings: 5 + 1 stays at 5 after two openings but reaches 6 after
    /// four, and 9 + 5 stops at 10 after seven. 1 - 3 stops at 0, and adding int.MaxValue must not
    /// overflow before the cap is applied.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 1, 5)]
    [InlineData(5, 4, 1, 6)]
    [InlineData(1, 0, -3, 0)]
    [InlineData(9, 7, 5, 10)]
    [InlineData(0, 3, 4, 4)]
    [InlineData(2, 0, int.MaxValue, 5)]
    public void CountStaysWithinZeroAndTheCadence(int count, int opened, int amount, int expected)
    {
        using var scope = new CoreScope();
        var box = new Structs.LuckyBox(count, opened);
        // The hook returns the very box being increased, so its own openings decide the cap.
        CoreHooks.CurrentLuckyBox = () => box;

        box.IncreaseCount(amount);

        Assert.Equal(expected, box.Count);
    }

    /// <summary>
    /// Openings 1 to 6 map to index opened - 1; zero, negative numbers and anything past the
    /// script, such as 7, use index 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(6, 5)]
    [InlineData(7, 0)]
    [InlineData(-4, 0)]
    public void GachaPrizeFollowsTheOpeningAndFallsBackToTheFirst(int opened, int expectedIndex)
    {
        using var scope = new CoreScope();
        CoreHooks.CurrentLuckyBox = () => new Structs.LuckyBox(0, opened);

        Structs.Prize prize = Config.SettingFunctions.GetGachaPrize();

        Structs.Prize scripted = Config.Settings.GachaPrizes[expectedIndex];
        Assert.Equal(scripted.type, prize.type);
        Assert.Equal(scripted.quantity, prize.quantity);
        Assert.Equal(scripted.title, prize.title);
        // The quantities must be a separate array, so that a caller changing its prize cannot
        // alter the shared settings.
        Assert.NotSame(scripted.quantity, prize.quantity);
    }

    [Fact]
    public void ScriptedPrizesMatchTheFirstOpenings()
    {
        using var scope = new CoreScope();
        CoreHooks.CurrentLuckyBox = () => new Structs.LuckyBox(0, 3);
        Structs.Prize third = Config.SettingFunctions.GetGachaPrize();
        Assert.Equal([Currency.GOLD_NOTES, Currency.CLOVER], third.type);
        Assert.Equal([50, 500], third.quantity);
        Assert.Equal((string.Empty, string.Empty), (third.title, third.description));

        Structs.Prize first = Config.Settings.GachaPrizes[0];
        // One prize can mix kinds from different enums, here currencies and an acorn.
        Assert.Equal([Currency.PENCIL, Currency.PAINTBRUSH, Enums.Acorn.Acorn], first.type);
        Assert.Equal(6, Config.Settings.GachaOrder.Length);
        Assert.Equal(GachaponGames.LuckyBox, Config.Settings.GachaOrder[0]);
    }

    /// <summary>
    /// The order has six entries, and opening 6 still belongs to it; 7 is the first one past it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void ScriptedOpeningsEndAfterTheGameOrder(int opened, bool passed)
    {
        using var scope = new Pello.Game.Tests.Profile.ProfileScope();
        scope.NewCurrentProfile()._LuckyBox.Opened = opened;
        Assert.Equal(passed, GachaponGameManager.PassedFute());
    }

    /// <summary>
    /// A game with no lose-and-continue placement gives null, so callers have to handle that.
    /// </summary>
    [Theory]
    [InlineData(MainGames.LilypadJump, "REWARDED_LILYPAD_JUMP_LOSE_CONTINUE")]
    [InlineData(MainGames.FrogSling, "REWARDED_FROG_SLING_LOSE_CONTINUE")]
    [InlineData(MainGames.WordSearch, null)]
    public void LoseAndContinuePlacements(MainGames game, string? placement) =>
        Assert.Equal(placement, Config.Placements.GetPlacementMainGame(game));

    [Fact]
    public void NewUserRecordIsNotSet()
    {
        var user = new Structs.User();
        Assert.Equal(-1, user.Age);
        Assert.False(user.IsSet());
        // An age without a username does not make the record set.
        Assert.False(Structs.User.FromJSON(JsonNodeOf("{\"Age\":3}")).IsSet());
        Assert.True(new Structs.User("Mo", 9, false).IsSet());
    }

    private static System.Text.Json.Nodes.JsonNode? JsonNodeOf(string text) => Pello.Platform.Json.JsonLenient.TryParse(text);
}
