/*
 * Tests the wheel shown after a level through its model and prize tables, without a scene. A
 * showing is Enable followed by Spin; when the spin reports SwapToBonusSet, AssignBonusSet must
 * come before the bonus spin. Player sets up the profile and captures payments in a list. The
 * profile carries state from one spin to the next, such as the currency due and the number of
 * bonus spins taken.
 */
using Pello.Game.Tests.Profile;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Rewards;

public class LevelCompleteWheelTests
{
    /// <summary>
    /// Replaces the static currency hook, so payments are added to the list in order instead of
    /// reaching a balance. Needs a live ProfileScope, and must run before the first spin. Ten games
    /// won keeps callers clear of the third-win prize unless they set their own count.
    /// </summary>
    private static (PlayerProfile Profile, List<(Enums.Currency, int)> Paid) Player(ProfileScope scope)
    {
        var profile = scope.NewCurrentProfile();
        profile._NextSpinCurrency = Enums.Currency.GOLD_NOTES;
        profile._TotalGamesWon = 10;
        var paid = new List<(Enums.Currency, int)>();
        CoreHooks.IncrementPlayerCurrency = (c, n, _) => paid.Add((c, n));
        return (profile, paid);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(99)]
    public void ConsecutiveShowingsPayGoldThenCloverWhateverTheDraw(int seed)
    {
        using var scope = new ProfileScope();
        var (profile, paid) = Player(scope);
        var wheel = new LevelCompleteWheelModel(new GameRandom(seed));

        // Each showing flips the currency that is due, so after four, an even number, it is gold
        // notes again.
        for (int i = 0; i < 4; i++)
        {
            wheel.Enable(profile, scope.Clock.Now);
            wheel.Spin(profile, isBonus: false);
        }

        Assert.Equal([Enums.Currency.GOLD_NOTES, Enums.Currency.CLOVER, Enums.Currency.GOLD_NOTES, Enums.Currency.CLOVER], paid.Select(p => p.Item1));
        Assert.Equal(Enums.Currency.GOLD_NOTES, profile._NextSpinCurrency);
    }

    [Fact]
    public void TheThirdWinPays60CloversAndTheFirstBonusSpinEver30Gold()
    {
        using var scope = new ProfileScope();
        var (profile, paid) = Player(scope);
        // Overrides the ten wins set by Player. Gold notes are due next, yet clovers are paid, so
        // the third win takes precedence over the alternation.
        profile._TotalGamesWon = 3;
        var wheel = new LevelCompleteWheelModel(new GameRandom(5));

        wheel.Enable(profile, scope.Clock.Now);
        WheelSpin first = wheel.Spin(profile, false);
        Assert.True(first.SwapToBonusSet);
        wheel.AssignBonusSet(profile);
        WheelSpin bonus = wheel.Spin(profile, true);

        Assert.Equal([(Enums.Currency.CLOVER, 60), (Enums.Currency.GOLD_NOTES, 30)], paid);
        Assert.False(bonus.SwapToBonusSet);
        Assert.Equal(1, profile._WheelCompleteBonusSpins);
    }

    [Fact]
    public void LaterBonusSpinsFollowTheWeightsAndTheCraftPrizeDependsOnPencils()
    {
        // The fixed seed makes the draws repeatable. Of 20000 draws, the two ticket prizes
        // together expect 20 / 200, or 2000, and prize 0 expects 30 / 200, or 3000; the ranges
        // leave room around those.
        var random = new GameRandom(11);
        var counts = new int[8];
        for (int i = 0; i < 20000; i++) counts[WheelPrizeSets.ChooseSet2(random, bonusSpinsTaken: 4)]++;

        // Tickets (prizes 1 and 5) have 10 of 200 each; every other prize 30.
        Assert.InRange(counts[1] + counts[5], 1700, 2300);
        Assert.InRange(counts[0], 2600, 3400);
        // With no pencils the craft prize is a pencil, and with one in hand it is a paintbrush. It
        // is checked at index 2 in one case and index 6 in the other.
        Assert.Equal(Enums.Currency.PENCIL, WheelPrizeSets.Set2(pencils: 0)[2].Currency);
        Assert.Equal(Enums.Currency.PAINTBRUSH, WheelPrizeSets.Set2(pencils: 1)[6].Currency);
    }

    [Fact]
    public void ARunningBonusDoublesWhatIsShownAndPaidButNotTheCoinsThatFly()
    {
        using var scope = new ProfileScope();
        var (profile, paid) = Player(scope);
        profile._WheelBonusTimer = scope.Clock.Now.AddMinutes(2);
        var wheel = new LevelCompleteWheelModel(new GameRandom(3));
        wheel.Enable(profile, scope.Clock.Now);

        // PrizeOfSlot maps a slot to a prize index, so the search runs backwards to find the slot
        // that holds prize 2. Its quantity of 45 is shown doubled, as x90.
        int slotOf45 = Array.IndexOf(wheel.PrizeOfSlot, 2);
        Assert.Equal("x90", wheel.SlotText(slotOf45));
        WheelSpin spin = wheel.Spin(profile, false);
        Assert.Equal(2 * spin.Coins, spin.Paid);
        Assert.Equal(wheel.Prizes[wheel.WinIndex].Quantity, spin.Coins);
        Assert.Equal((spin.Currency, spin.Paid), Assert.Single(paid));
    }

    [Fact]
    public void AFullLuckyBoxKeepsTheFirstSetAndEverySlotLandsUnderThePointerWithItsLabelsUpright()
    {
        using var scope = new ProfileScope();
        var (profile, _) = Player(scope);
        profile._LuckyBox.Count = 5;
        var wheel = new LevelCompleteWheelModel(new GameRandom(8));
        wheel.Enable(profile, scope.Clock.Now);

        Assert.False(wheel.Spin(profile, false).SwapToBonusSet);
        // Sorted, the slots must give 0 to 7, so each prize sits on exactly one slot whatever the
        // shuffle.
        Assert.Equal(Enumerable.Range(0, 8), wheel.PrizeOfSlot.Order());
        // The landing rotation and the slot's own angle must cancel to a whole turn. Since % keeps
        // the sign of a negative number, 360 is added before the second %.
        for (int s = 0; s < 8; s++)
            Assert.Equal(0f, ((WheelPrizeSets.FinalRotation(s) + WheelPrizeSets.SlotLocalAngle(s)) % 360f + 360f) % 360f);
        // Six full turns backwards plus three slots of 45 degrees: -2160 + 135 = -2025.
        Assert.Equal(-1800f - 360f + 45f * 3, WheelPrizeSets.FinalRotation(3));

        // At rest and after landing on any slot, every slot's label reads upright (within a quarter turn of up).
        foreach (float disc in Enumerable.Range(0, 8).Select(WheelPrizeSets.FinalRotation).Append(0f))
            for (int t = 0; t < 8; t++)
            {
                float slot = disc + WheelPrizeSets.SlotLocalAngle(t), label = slot + WheelPrizeSets.UprightTurn(slot);
                // Brings the angle into the range from -180 up to 180 before comparing: a label at
                // 270 becomes 810 % 360 - 180 = -90, which still counts as upright.
                Assert.InRange(((label % 360f) + 540f) % 360f - 180f, -90f, 90f);
            }
        Assert.Equal(180f, WheelPrizeSets.UprightTurn(WheelPrizeSets.SlotLocalAngle(4)));
    }

    [Fact]
    public void TheBonusCountdownShowsMinutesAndSecondsThenTheLastSpin()
    {
        var now = new DateTime(2026, 3, 14, 10, 0, 0);
        // 307 seconds are 5 * 60 + 7. The lookup returns its key unchanged, so the next two checks
        // can compare the key itself; no time left and no timer at all give the same text.
        Assert.Equal("05m 07s", LevelCompleteWheelModel.BonusCountdown(now.AddSeconds(307), now, k => k));
        Assert.Equal("generic_last_spin", LevelCompleteWheelModel.BonusCountdown(now, now, k => k));
        Assert.Equal("generic_last_spin", LevelCompleteWheelModel.BonusCountdown(null, now, k => k));
    }
}
