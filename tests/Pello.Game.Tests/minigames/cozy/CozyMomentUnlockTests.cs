/*
 * Checks the rules behind a cozy card without any UI: its state, its purchase and its price text.
 * The constructor makes a profile current and takes Mochi out of it, so Mochi starts locked. State
 * is asked for a profile passed in, while a purchase is given just the moment and works on the
 * current profile, so the profile must be set up before buying. A purchase is judged by its
 * returned pair, by the gold left, and by the analytics event the scope's backend recorded.
 */
using Pello.Game.Tests.Profile;

namespace Pello.Game.Tests.Minigames.Cozy;

public sealed class CozyMomentUnlockTests : IDisposable
{
    private readonly ProfileScope _scope = new();
    private readonly PlayerProfile _profile;

    public CozyMomentUnlockTests()
    {
        _profile = _scope.NewCurrentProfile();
        _profile._CozyMoments.Remove(Enums.CozyMoments.Mochi);
        // The refusal is put together from both entries: the moment's own name fills {0} and the
        // missing amount fills {1}.
        LocalizationManager.Instance.localizedText = new Dictionary<string, string>
        {
            ["contextual_moment_buy_more_title"] = "{0} needs {1} more gold notes",
            ["cozy_moment_mochi"] = "Mochi",
        };
    }

    public void Dispose() => _scope.Dispose();

    private static CozyMoment Mochi(int price) => new()
    {
        scene = Enums.CozyMoments.Mochi, unlockType = Enums.ItemPurchaseType.BuyGoldNote, Price = price,
        LocalizationNameKey = "cozy_moment_mochi",
    };

    [Fact]
    public void ExactlyThePriceUnlocksAndLeavesNothing()
    {
        _profile._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 500;
        Assert.Equal(CozyCardState.Locked, CozyMomentUnlock.StateOf(_profile, Enums.CozyMoments.Mochi));

        // Success carries no message, hence the null beside true.
        Assert.Equal((true, (string?)null), CozyMomentUnlock.Buy(Mochi(500)));
        Assert.Equal(0, _profile._PlayerEconomy[Enums.Currency.GOLD_NOTES]);
        Assert.Equal(CozyCardState.Playable, CozyMomentUnlock.StateOf(_profile, Enums.CozyMoments.Mochi));
        // Single fails on a second event as well as on none, so one purchase must be reported
        // once.
        var unlock = Assert.Single(_scope.Backend.Events, e => e.Name == "unlock_moment");
        Assert.Equal(("mochi", "coins"), (unlock.Parameters["title"], unlock.Parameters["type"]));
    }

    [Fact]
    public void TooFewGoldNotesChangeNothingAndNameTheMissingAmount()
    {
        _profile._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 120;
        // 500 asked less 120 held leaves 380 missing.
        Assert.Equal((false, "Mochi needs 380 more gold notes"), CozyMomentUnlock.Buy(Mochi(500)));
        Assert.Equal(120, _profile._PlayerEconomy[Enums.Currency.GOLD_NOTES]);
        // The key itself must be absent; a refused purchase may not leave even a false entry
        // behind.
        Assert.False(_profile._CozyMoments.ContainsKey(Enums.CozyMoments.Mochi));
    }

    [Fact]
    public void TheCardStateFollowsTheProfile()
    {
        _profile._CozyMoments[Enums.CozyMoments.Chop] = true;
        Assert.Equal(CozyCardState.Playable, CozyMomentUnlock.StateOf(_profile, Enums.CozyMoments.Chop));
        // The entry in the played set outranks the unlocked one, which is still true here.
        _profile._CozyMomentsPlayed[Enums.CozyMoments.Chop] = true;
        Assert.Equal(CozyCardState.PlayedToday, CozyMomentUnlock.StateOf(_profile, Enums.CozyMoments.Chop));
        _profile._CozyMoments[Enums.CozyMoments.Milk] = true;
        Assert.Equal(CozyCardState.Playable, CozyMomentUnlock.StateOf(_profile, Enums.CozyMoments.Milk));
        Assert.Equal("<sprite=1> 1,500", CozyMomentUnlock.LockedText(Mochi(1500)));
    }
}
