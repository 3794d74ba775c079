using Pello.Platform.Core;
using Services.Analytics;

namespace Pello;

/// <summary>
/// Opening an ordinary box, from the map's daily box or from a balloon: logged, counted (either source uses up the
/// day's free box), and a bundle of gold notes and clovers handed to the gift box reveal, which grants it.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class OrdinaryBoxOpening
{
    /// <summary>The map box's bundle: 25 to 49 of each.</summary>
    public static readonly (int Min, int Max) MapGold = (25, 50), MapClovers = (25, 50);

    /// <summary>A balloon's or decoration box's bundle: 15 to 24 gold notes, 10 to 24 clovers.</summary>
    public static readonly (int Min, int Max) SmallGold = (15, 25), SmallClovers = (10, 25);

    public static Structs.Prize Open(bool free, (int Min, int Max) gold, (int Min, int Max) clovers, GameRandom random)
    {
        Analytics.LogEventWithParams("ordinary_box_opened", new Dictionary<string, object?> { ["free"] = free });
        if (App.m_PlayerProfile is { } profile)
        {
            profile._OrdinaryBox.Available = false;
            profile._OrdinaryBox.Opened++;
        }
        int goldNotes = random.Range(gold.Min, gold.Max);
        int cloverCount = random.Range(clovers.Min, clovers.Max);
        var prize = new Structs.Prize(Localize("bundled_currency_title"), Localize("bundled_currency_desc"),
            [Enums.Currency.GOLD_NOTES, Enums.Currency.CLOVER], [goldNotes, cloverCount]);
        if (ReferenceHolder.Instance is { } registry) registry.OpenGiftbox(Enums.Giftboxes.Ordinary, prize, ReferenceHolder.DefaultFade, null, null);
        else GiftboxGrant.Grant(prize);
        return prize;
    }

    private static string Localize(string key) => LocalizationManager.Instance.GetLocalizedValue(key);
}
