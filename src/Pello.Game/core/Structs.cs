using System.Text.Json.Nodes;

/// <summary>
/// Small records the profile and the reward code share: per-game level, gift-box counters, the player's user record
/// and the prize through which every reward is described.
/// </summary>
/// <remarks>Main thread.</remarks>
public static partial class Structs
{
    /// <summary>
    /// A shop product's prize as a prize record: each holder's hint kinds, then its currencies, with the holder's amounts
    /// times <paramref name="quantity"/>. A kind without an amount beside it is left out and logged.
    /// </summary>
    public static Prize ConvertToSingleEnumPrize(ProductData.Prize inputPrize, int quantity)
    {
        var kinds = new List<Enum>();
        var amounts = new List<int>();
        foreach (ProductData.EnumHolder holder in inputPrize.types ?? [])
        {
            int[] holderAmounts = holder.quantity ?? [];
            Append(holder.prizeHint, holderAmounts, quantity, kinds, amounts);
            Append(holder.prizeCurrency, holderAmounts, quantity, kinds, amounts);
        }
        return new Prize(inputPrize.title, inputPrize.description, kinds.ToArray(), amounts.ToArray());
    }

    private static void Append<TKind>(TKind[]? holderKinds, int[] holderAmounts, int quantity, List<Enum> kinds, List<int> amounts)
        where TKind : struct, Enum
    {
        if (holderKinds is null) return;
        for (int j = 0; j < holderKinds.Length; j++)
        {
            if (j >= holderAmounts.Length)
            {
                PPLogger.Error("[Structs] Product prize has no amount for " + holderKinds[j]);
                continue;
            }
            kinds.Add(holderKinds[j]);
            amounts.Add(holderAmounts[j] * quantity);
        }
    }

    internal static JsonNode? Text(string? value) => value is null ? null : JsonValue.Create(value);
}
