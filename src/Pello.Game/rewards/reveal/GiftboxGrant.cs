using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// Grants a prize's currencies and songs to the profile (other kinds are neither shown nor granted by a gift box),
/// and says what each granted entry was, for the screen's tiles and coin flights.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class GiftboxGrant
{
    public readonly record struct Granted(Enum Kind, int Quantity, int Before, int After);

    public static List<Granted> Grant(Structs.Prize prize)
    {
        var granted = new List<Granted>();
        Enum[] types = prize.type ?? [];
        for (int i = 0; i < types.Length; i++)
        {
            int quantity = prize.quantity is { } q && i < q.Length ? q[i] : 0;
            switch (types[i])
            {
                case Enums.Currency currency:
                    int before = EconomyFunctionsLocal.GetCurrency(currency);
                    EconomyFunctionsLocal.IncrementPlayerCurrency(currency, quantity, true);
                    granted.Add(new Granted(currency, quantity, before, EconomyFunctionsLocal.GetCurrency(currency)));
                    break;
                case Enums.Songs song:
                    if (App.m_PlayerProfile is { } profile) profile._SongsOwned.TryAdd(Enums.GetGuidFromSong(song), 0);
                    granted.Add(new Granted(song, 0, 0, 0));
                    break;
            }
        }
        return granted;
    }

    /// <summary>The label analytics gets: the kind of the last granted entry, empty when none was.</summary>
    public static string Label(IReadOnlyList<Granted> granted) => granted.Count == 0 ? "" : granted[^1].Kind is Enums.Songs ? "Song" : "Currency";
}
