/*
 * Covers how prizes are merged, classified and built from product data. A prize holds two parallel
 * arrays, kinds and amounts, matched by index, and the tests check that this pairing survives each
 * operation. Merging takes the first amount met for a kind and does not add amounts up, whereas
 * converting a product multiplies every amount by the quantity bought. Faulty input is logged
 * through the CoreScope's memory log.
 */
using static Enums;
using Prize = Structs.Prize;

namespace Pello.Game.Tests.Core;

public class PrizeTests
{
    /// <summary>
    /// Builds both arrays from the same list of pairs, so they match in length.
    /// </summary>
    private static Prize P(params (Enum Kind, int Amount)[] parts) =>
        new("t", "d", parts.Select(p => p.Kind).ToArray(), parts.Select(p => p.Amount).ToArray());

    /// <summary>
    /// In the first row gold appears as 50 and then 20 and stays 50, not 70. The third row shows
    /// the same within a single prize, and the last keeps the song's 1 although a later prize
    /// offers 7.
    /// </summary>
    public static TheoryData<Prize[], Enum[], int[]> Merges => new()
    {
        { [P((Currency.GOLD_NOTES, 50)), P((Currency.GOLD_NOTES, 20), (Currency.TICKETS, 1))], [Currency.GOLD_NOTES, Currency.TICKETS], [50, 1] },
        { [P((Hint.Single, 2)), P((Currency.SILVER_NOTES, 100))], [Hint.Single, Currency.SILVER_NOTES], [2, 100] },
        { [P((Currency.CLOVER, 5), (Currency.CLOVER, 9))], [Currency.CLOVER], [5] },
        { [P((Songs.IceCafe, 1)), P((Enums.Acorn.Acorn, 3), (Songs.IceCafe, 7))], [Songs.IceCafe, Enums.Acorn.Acorn], [1, 3] },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void MergeKeepsFirstAmountOfEachKindInFirstMetOrder(Prize[] prizes, Enum[] kinds, int[] amounts)
    {
        Prize merged = Prize.MergePrizes(prizes);
        Assert.Equal(kinds, merged.type);
        Assert.Equal(amounts, merged.quantity);
        Assert.Equal("Huge Bundle!", merged.title);
        Assert.Equal("What an amazing bundle you got!", merged.description);
    }

    [Fact]
    public void MalformedPrizesAreLoggedAndSkipped()
    {
        using var scope = new CoreScope();
        // The first three prizes are skipped whole. In the last one the null kind alone is passed
        // over, and STARS must keep its own amount 2 rather than slide to the 4.
        Prize merged = Prize.MergePrizes(
        [
            new Prize("a", "b", null!, [1]),
            new Prize("a", "b", [Currency.CLOVER], null!),
            new Prize("a", "b", [Currency.CLOVER, Currency.PENCIL], [1]),
            new Prize("a", "b", [null!, Currency.STARS], [4, 2]),
        ]);

        Assert.Equal([Currency.STARS], merged.type);
        Assert.Equal([2], merged.quantity);
        Assert.Equal(
            ["Prize type array is null", "Prize quantity array is null", "Mismatch between type and quantity arrays in prize", "Prize type element is null"],
            scope.Logs.Lines);
    }

    [Fact]
    public void MergingNothingFailsAfterLogging()
    {
        using var scope = new CoreScope();
        // Unlike a malformed prize, an empty list is an error for the caller: it is logged and
        // then thrown.
        var e = Assert.Throws<ArgumentException>(() => Prize.MergePrizes([]));
        Assert.Equal("prizes", e.ParamName);
        // ArgumentException adds the parameter name to its message, so the start is compared.
        Assert.StartsWith("Prizes array must not be null or empty", e.Message);
        Assert.Equal(["Prizes array must not be null or empty"], scope.Logs.Lines);
    }

    [Fact]
    public void OnlyASingleSongKindIsASongPrize()
    {
        Assert.True(P((Songs.FirstSnow, 1)).IsOnlyPrizeSong());
        // A song bundled with anything else no longer counts.
        Assert.False(P((Songs.FirstSnow, 1), (Currency.CLOVER, 5)).IsOnlyPrizeSong());
        Assert.False(P((Currency.CLOVER, 5)).IsOnlyPrizeSong());
    }

    [Fact]
    public void ProductPrizeConvertsWithAmountsTimesQuantity()
    {
        var product = new ProductData.Prize
        {
            overrideTitle = true,
            title = "Offer",
            description = "Nice",
            types =
            [
                new ProductData.EnumHolder { prizeCurrency = [Currency.GOLD_NOTES, Currency.CLOVER], quantity = [100, 5] },
                new ProductData.EnumHolder { prizeHint = [Hint.Bullseye], quantity = [1] },
            ],
        };

        // The holders are flattened in order, whichever enum they use, and with a quantity of 2
        // the amounts 100, 5 and 1 become 200, 10 and 2.
        Prize prize = Structs.ConvertToSingleEnumPrize(product, 2);

        Assert.Equal([Currency.GOLD_NOTES, Currency.CLOVER, Hint.Bullseye], prize.type);
        Assert.Equal([200, 10, 2], prize.quantity);
        Assert.Equal(("Offer", "Nice"), (prize.title, prize.description));
    }
}
