/*
 * Pins how a JSON first-run order is checked and then read. Check gives back the order to use, its
 * number of scenes and a refusal text, which is null for an accepted order; refused input yields
 * the default chain of 3 instead. SceneAt picks one scene out of an order by its index.
 */
namespace Pello.Game.Tests.Minigames.Cozy;

public sealed class FirstRunOrderTests
{
    [Theory]
    [InlineData("""{"cozyItems":["CozyFridge","CozyChop"]}""", 2)]
    [InlineData("""{"cozyItems":["CozyMochi"]}""", 1)]
    [InlineData("""{"cozyItems":["CozyChop","CozyMochi","CozyFridge"]}""", 3)]
    [InlineData("""{"cozyItems":["CozyMilk","CozyTrash","CozyChop"]}""", 3)]
    public void AnOrderOfKnownScenesIsKept(string order, int count) =>
        Assert.Equal((order, count, (string?)null), FirstRunOrder.Check(order));

    /// <summary>
    /// The rows break different rules: text that does not parse, a wrong root or list type, a
    /// missing or empty list, a repeat, an unknown name (a trailing space is enough), too many
    /// scenes, or an entry that is no string.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ oops")]
    [InlineData("[\"CozyChop\"]")]
    [InlineData("{}")]
    [InlineData("""{"cozyItems":"CozyChop"}""")]
    [InlineData("""{"cozyItems":[]}""")]
    [InlineData("""{"cozyItems":["CozyChop","CozyMochi","CozyFridge","CozyChop"]}""")]
    [InlineData("""{"cozyItems":["CozyChop","CozyChop"]}""")]
    [InlineData("""{"cozyItems":["../../Title"]}""")]
    [InlineData("""{"cozyItems":["CozyMilk","CozyTrash","CozyChop","CozyMochi"]}""")] // four: longer than the chain
    [InlineData("""{"cozyItems":["CozyMilk","CozyTrash","CozyChop","CozyMochi","CozyFridge"]}""")]
    [InlineData("""{"cozyItems":["CozyMilk "]}""")]
    [InlineData("""{"cozyItems":[3]}""")]
    [InlineData("""{"cozyItems":[null]}""")]
    public void AnythingElseFallsBackToTheDefaultChain(string? order)
    {
        var (kept, count, refused) = FirstRunOrder.Check(order);
        Assert.Equal((FirstRunOrder.Default, 3), (kept, count));
        Assert.NotNull(refused);
    }

    /// <summary>
    /// The default order holds three scenes, so index 3 is the first one past its end.
    /// </summary>
    [Theory]
    [InlineData(0, "CozyChop")]
    [InlineData(2, "CozyFridge")]
    [InlineData(3, null)]
    [InlineData(-1, null)]
    public void SceneAtNeverReadsPastTheOrder(int index, string? scene) =>
        Assert.Equal(scene, FirstRunOrder.SceneAt(FirstRunOrder.Default, index));
}
