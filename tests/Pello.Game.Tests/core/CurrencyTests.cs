/*
 * Tests the player's currency from the economy functions down to the stored balance, and outwards
 * to events, labels and analytics. A ProfileScope supplies fresh game state, and most tests then
 * create a current profile, since without one nothing is stored. Operations go through
 * EconomyFunctionsLocal, and the results are read from the profile's own table, the static events
 * or the fake backend. Balances are held between zero and int.MaxValue throughout.
 */
using System.Globalization;
using Pello.Game.Tests.Profile;

namespace Pello.Game.Tests.Core;

public class CurrencyTests
{
    /// <summary>
    /// Records the four economy events as text in the order they are raised. The events are static,
    /// so the handlers must be removed on Dispose; otherwise this log would stay referenced and
    /// keep recording during later tests.
    /// </summary>
    private sealed class EventLog : IDisposable
    {
        public List<string> Seen { get; } = new();

        public EventLog()
        {
            EconomyFunctionsLocal.CurrencyAdded += Added;
            EconomyFunctionsLocal.CurrencySubtracted += Subtracted;
            EconomyFunctionsLocal.CurrencySet += Set;
            EconomyFunctionsLocal.CurrencyChanged += Changed;
        }

        private void Added(Enums.Currency c, bool ui) => Seen.Add($"added {c} {ui}");
        private void Subtracted(Enums.Currency c, bool ui) => Seen.Add($"subtracted {c} {ui}");
        private void Set(Enums.Currency c, bool ui) => Seen.Add($"set {c} {ui}");
        private void Changed(Enums.Currency c, bool ui) => Seen.Add($"changed {c} {ui}");

        public void Dispose()
        {
            EconomyFunctionsLocal.CurrencyAdded -= Added;
            EconomyFunctionsLocal.CurrencySubtracted -= Subtracted;
            EconomyFunctionsLocal.CurrencySet -= Set;
            EconomyFunctionsLocal.CurrencyChanged -= Changed;
        }
    }

    [Fact]
    public void Each_operation_raises_its_own_event_then_changed()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();
        using var events = new EventLog();

        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.GOLD_NOTES, 30);
        // Takes more than the 30 just added, so the balance stops at 0. The last argument is the
        // ui flag, which is true when left out and is passed on to both events.
        EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.GOLD_NOTES, 50, false);
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.CLOVER, -5);

        Assert.Equal(
        [
            "added GOLD_NOTES True", "changed GOLD_NOTES True",
            "subtracted GOLD_NOTES False", "changed GOLD_NOTES False",
            "set CLOVER True", "changed CLOVER True",
        ], events.Seen);
        Assert.Equal(0, profile._PlayerEconomy[Enums.Currency.GOLD_NOTES]);
        Assert.Equal(0, profile._PlayerEconomy[Enums.Currency.CLOVER]);
        // The backend's user property carries the clamped balance, not the negative sum.
        Assert.Equal(0, scope.Backend.UserProperties["GOLD_NOTES"]);
    }

    [Fact]
    public void A_negative_add_is_logged_and_never_leaves_a_negative_balance()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();
        profile._PlayerEconomy[Enums.Currency.TICKETS] = 3;
        using var events = new EventLog();

        // 3 - 5 would be -2, so 0 is stored. The call still counts as an add and raises the added
        // event, not the subtracted one.
        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.TICKETS, -5);
        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.STARS, -2);

        Assert.Equal(0, profile._PlayerEconomy[Enums.Currency.TICKETS]);
        Assert.Equal(0, profile._PlayerEconomy[Enums.Currency.STARS]);
        // One log line for each of the two negative adds.
        Assert.Equal(2, scope.Logs.Lines.Count);
        Assert.Equal(["added TICKETS True", "changed TICKETS True", "added STARS True", "changed STARS True"], events.Seen);
    }

    [Fact]
    public void Balances_saturate_instead_of_wrapping()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();
        // One below the limit: adding 10 in plain int arithmetic would wrap to a large negative
        // number.
        profile._PlayerEconomy[Enums.Currency.STARS] = int.MaxValue - 1;

        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.STARS, 10);

        Assert.Equal(int.MaxValue, profile._PlayerEconomy[Enums.Currency.STARS]);
    }

    [Fact]
    public void Missing_entries_are_created_by_reading_and_subtracting()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();

        // Reading a currency with no entry also stores a zero for it, which is why STARS shows up
        // in the profile and its JSON below.
        Assert.Equal(0, EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS));
        EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.SILVER_NOTES, 10);

        Assert.Equal(0, profile._PlayerEconomy[Enums.Currency.STARS]);
        Assert.Equal(0, profile._PlayerEconomy[Enums.Currency.SILVER_NOTES]);
        Assert.Contains("\"STARS\":0", profile.ToString());
    }

    [Fact]
    public void Without_a_profile_reads_give_zero_and_nothing_is_stored()
    {
        using var scope = new ProfileScope();
        using var events = new EventLog();

        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.CLOVER, 5);
        EconomyFunctionsLocal.DecrementPlayerCurrency(Enums.Currency.CLOVER, 5);

        Assert.Equal(0, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        // The two operations differ without a profile: the increment raises no event, while the
        // decrement still raises both of its own.
        Assert.Equal(["subtracted CLOVER True", "changed CLOVER True"], events.Seen);
    }

    [Fact]
    public void Labels_refresh_only_when_asked_and_show_their_own_currency()
    {
        // The culture is fixed because the label groups thousands, and the expected texts use a
        // comma.
        using var scope = new ProfileScope("en-US");
        PlayerProfile profile = scope.NewCurrentProfile();
        profile._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 12345;
        var label = new CurrencyUpdate { _Type = Enums.Currency.GOLD_NOTES };
        // OnEnable fills in the text and starts listening to the economy; the finally block stops
        // that even when an assertion fails, so the label does not outlive the test as a listener.
        label.OnEnable();
        try
        {
            Assert.Equal("12,345", label.Text);
            // The ui flag is false, so the label keeps its old text although the balance is now
            // 12,350.
            EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.GOLD_NOTES, 5, false);
            Assert.Equal("12,345", label.Text);
            // A change to another currency with the ui flag set makes the label refresh, and it
            // then reads its own gold balance, not the clover.
            EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.CLOVER, 1);
            Assert.Equal("12,350", label.Text);
        }
        finally
        {
            label.OnDisable();
        }
        // The balance becomes 12,351, but the disabled label no longer follows it.
        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.GOLD_NOTES, 1);
        Assert.Equal("12,350", label.Text);
    }

    [Fact]
    public void Plus_button_reports_where_more_currency_was_asked_for()
    {
        using var scope = new ProfileScope();
        new CurrencyPlus { _CurrencyType = Enums.Currency.CLOVER, source = "hints" }.OnClick();

        var e = Assert.Single(scope.Backend.Events);
        Assert.Equal("more_currency", e.Name);
        Assert.Equal("CLOVER", e.Parameters["currency_type"]);
        Assert.Equal("hints", e.Parameters["source"]);
    }

    [Fact]
    public void Core_hooks_reach_the_current_profile()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = scope.NewCurrentProfile();
        // The cadence depends on how many boxes were opened; getting 10 at the end shows that the
        // hook reads this profile's box.
        profile._LuckyBox.Opened = 4;

        // Hooks are nullable delegates through which core code reaches the profile without knowing
        // it; the scope has to have set them before these calls.
        CoreHooks.IncrementPlayerCurrency!(Enums.Currency.STARS, 3, true);
        CoreHooks.RecordActivityStep!("a", "s");

        Assert.Equal(3, profile._PlayerEconomy[Enums.Currency.STARS]);
        Assert.Equal(["s"], profile.ActivityStepCompletion["a"]);
        Assert.Equal(10, HubRegistry.GetLuckyBoxCadence());
    }
}
