/*
 * Checks when App saves and where each save goes: on the timer, after a currency change, on losing
 * focus, on quitting and by a direct call. Most tests log in, enter the hub, step simulated time,
 * fire a trigger and then count the local store's writes against the cloud's. Local saves happen
 * on every allowed trigger, while the cloud is also held to a 5 s spacing and to the backend's
 * state. Callbacks in App.AnyFinalSaves are a separate path that runs even when nothing can be
 * written.
 */
using Pello.Platform.Hosting;

namespace Pello.Game.Tests.Startup;

public class AppSaveTriggerTests
{
    /// <summary>
    /// Time moves in whole frames, so a save may land slightly after its due time; the ranges below
    /// allow two frames.
    /// </summary>
    private const double Frame = HeadlessHost.FrameSeconds;

    [Fact]
    public void The_first_timed_save_comes_30_s_of_game_time_after_start_up_and_reaches_the_cloud()
    {
        using var h = new AppHarness();
        h.LogIn();
        h.EnterHub();

        // Steps only the time still missing to 29.9 s after creation: if the object appeared at
        // 0.1 s and the game is at 0.3 s, that is 29.7 s.
        h.Host.StepSeconds((float)(h.AppCreatedAt + 29.9 - h.GameTime));
        Assert.Empty(h.Store.Writes);

        // Goes from 29.9 s to 30.1 s, across the moment the save is due.
        h.Host.StepSeconds(0.2f);
        var save = Assert.Single(h.Store.ProfileWrites);
        Assert.InRange(save.GameTime - h.AppCreatedAt, 30.0, 30.0 + 2 * Frame);
        Assert.Equal([App.ProfileKey, App.LevelKey, App.LocalProfileKey], h.Store.Writes.Select(w => w.Key));
        // The cloud gets two of the three documents; the local profile stays on the device.
        var cloud = Assert.Single(h.CloudWrites);
        Assert.Equal([App.ProfileKey, App.LevelKey], cloud.Keys);
        Assert.Equal(h.Store.Documents[App.ProfileKey], cloud[App.ProfileKey]);
    }

    [Fact]
    public void Five_currency_changes_save_five_times_one_real_second_later_and_reach_the_cloud_once()
    {
        using var h = new AppHarness();
        h.LogIn();
        h.EnterHub();
        h.Host.StepSeconds(6f); // past the cloud's 5 s, well before the timed save
        h.Host.Engine.Time.TimeScale = 0f; // the delay is real time: a paused game still saves

        double changedAt = h.Host.Engine.Time.UnscaledTotalTimeAsDouble;
        // Each change schedules a save of its own, so five are due together; they are not merged
        // into one.
        for (int i = 0; i < 5; i++) EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.CLOVER, 1);
        h.Host.StepSeconds(0.9f);
        Assert.Empty(h.Store.Writes);

        h.Host.StepSeconds(0.2f);
        var saves = h.Store.ProfileWrites;
        Assert.Equal(5, saves.Count);
        Assert.All(saves, s => Assert.InRange(s.RealTime - changedAt, 1.0, 1.0 + 2 * Frame));
        // The first of the five uses the cloud's 5 s allowance, and the other four fall inside the
        // wait it starts.
        Assert.Single(h.CloudWrites);
        Assert.Contains("\"CLOVER\"", h.Store.Documents[App.ProfileKey]);
    }

    [Fact]
    public void Two_saves_3_s_apart_both_save_locally_and_only_the_first_reaches_the_cloud()
    {
        using var h = new AppHarness();
        h.LogIn();
        h.EnterHub();
        h.Host.StepSeconds(6f);

        h.App.SaveAllData(false, false);
        h.Host.StepSeconds(3f);
        h.App.SaveAllData(false, false);
        Assert.Equal(2, h.Store.ProfileWrites.Count);
        Assert.Single(h.CloudWrites);

        // Now 3 + 2.1 = 5.1 s after the first save. The refused save at 3 s did not restart the
        // wait, or only 2.1 s would have passed and this one would be refused too.
        h.Host.StepSeconds(2.1f); // 5 s of game time since the last attempt
        h.App.SaveAllData(false, false);
        Assert.Equal(2, h.CloudWrites.Count);
    }

    [Fact]
    public void Losing_focus_saves_locally_only_even_long_after_the_last_cloud_save()
    {
        using var h = new AppHarness();
        h.LogIn();
        h.EnterHub();
        // 20 s is past the cloud's spacing but short of the 30 s timer, so focus loss is the only
        // trigger and the spacing cannot explain the missing cloud write.
        h.Host.StepSeconds(20f);

        h.Host.Engine.NotifyApplicationFocus(false);

        Assert.Single(h.Store.ProfileWrites);
        Assert.Empty(h.CloudWrites);
        // The save also puts the timer back to the full interval.
        Assert.Equal(App.SaveInterval, h.App.saveTime);
    }

    /// <summary>
    /// Each value leaves out one condition that a save needs, with the others met as far as
    /// possible.
    /// </summary>
    public enum Blocker { NotLoggedIn, InBootScene, NoRegistry, NoProfile }

    [Theory]
    [InlineData(Blocker.NotLoggedIn)]
    [InlineData(Blocker.InBootScene)]
    [InlineData(Blocker.NoRegistry)]
    [InlineData(Blocker.NoProfile)]
    public void Nothing_is_written_before_a_save_can_happen_but_final_saves_still_run(Blocker blocker)
    {
        using var h = new AppHarness();
        if (blocker != Blocker.NotLoggedIn) h.LogIn();
        // Cleared after LogIn, which would otherwise create a profile again.
        if (blocker == Blocker.NoProfile) App.m_PlayerProfile = null;
        if (blocker != Blocker.InBootScene) h.EnterHub(withRegistry: blocker != Blocker.NoRegistry);
        int finals = 0;
        App.AnyFinalSaves += () => finals++;

        h.Host.StepSeconds(31f); // a timed save
        // The timed save writes nothing but still runs the callback and empties the list, so the
        // three later triggers leave the count at 1.
        Assert.Equal(1, finals);
        Assert.Null(App.AnyFinalSaves);
        EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.PENCIL, 3);
        h.Host.StepSeconds(1.5f); // a currency save
        h.Host.Engine.NotifyApplicationFocus(false);
        h.Host.Engine.NotifyApplicationQuit();

        Assert.Empty(h.Store.Writes);
        Assert.Empty(h.CloudWrites);
        Assert.Equal(1, finals);
    }

    [Fact]
    public void Final_saves_run_once_each_even_when_one_fails_or_saves_again()
    {
        using var h = new AppHarness();
        h.LogIn();
        h.EnterHub();
        var ran = new List<string>();
        App.AnyFinalSaves += () => ran.Add("first");
        App.AnyFinalSaves += () => throw new InvalidOperationException("broken callback");
        // Saving from inside a callback ends only because the callbacks are no longer registered
        // by then. The nested save writes the profile once as well, which makes two writes in all.
        App.AnyFinalSaves += () => { ran.Add("third"); h.App.SaveAllData(true); };

        h.App.SaveAllData(true);

        Assert.Equal(["first", "third"], ran);
        Assert.Null(App.AnyFinalSaves);
        Assert.Equal(2, h.Store.ProfileWrites.Count);
        Assert.Contains(h.Logs.Lines, l => l.Contains("broken callback"));
    }

    [Fact]
    public void Closing_the_window_saves_once()
    {
        using var h = new AppHarness();
        h.LogIn();
        h.EnterHub();

        // What the launcher does when the window closes while it has focus.
        h.Host.Engine.NotifyApplicationFocus(false);
        // No frame passes between the two notifications, so the quit adds no second write to the
        // one made on losing focus.
        h.Host.Engine.NotifyApplicationQuit();

        Assert.Single(h.Store.ProfileWrites);
        Assert.Empty(h.CloudWrites);
    }

    [Fact]
    public void Closing_a_window_that_lost_focus_earlier_saves_what_changed_since()
    {
        using var h = new AppHarness();
        h.LogIn();
        h.EnterHub();
        h.Host.Engine.NotifyApplicationFocus(false);
        // Ten frames later the earlier save no longer covers the quit, so the changed value must
        // be written.
        h.Host.Step(10);
        App.m_PlayerProfile!._TotalGamesWon = 77;

        h.Host.Engine.NotifyApplicationQuit();

        Assert.Equal(2, h.Store.ProfileWrites.Count);
        Assert.Contains("\"_TotalGamesWon\":77", h.Store.Documents[App.ProfileKey]);
    }

    public enum CloudRefusal { BackendDown, NoPlayerId, NotVerified }

    /// <summary>
    /// The rows that skip the check are refused by the backend's state alone; the unverified row
    /// must leave the check on for Online to matter.
    /// </summary>
    [Theory]
    [InlineData(CloudRefusal.BackendDown, true)]
    [InlineData(CloudRefusal.NoPlayerId, true)]
    [InlineData(CloudRefusal.NotVerified, false)]
    public void A_refused_cloud_save_still_saves_locally(CloudRefusal refusal, bool skipCheck)
    {
        using var h = new AppHarness();
        h.LogIn();
        h.EnterHub();
        h.Host.StepSeconds(6f);
        if (refusal == CloudRefusal.BackendDown) h.Backend.IsInitialized = false;
        if (refusal == CloudRefusal.NoPlayerId) h.Backend.PlayerId = "";
        if (refusal == CloudRefusal.NotVerified) h.Online = false;

        h.App.SaveAllData(false, skipCheck);

        Assert.Single(h.Store.ProfileWrites);
        Assert.Empty(h.CloudWrites);
    }

    [Fact]
    public void A_failing_local_store_is_logged_and_the_cloud_still_gets_the_save()
    {
        // The throwing store replaces the harness's recording one, so the result shows in the log
        // and the cloud writes.
        using var h = new AppHarness(new ThrowingStore());
        h.LogIn();
        h.EnterHub();
        h.Host.StepSeconds(6f);

        h.App.SaveAllData(false);

        Assert.Contains(h.Logs.Lines, l => l.StartsWith("Failed to locally save: ") && l.Contains("disk full"));
        Assert.Single(h.CloudWrites);
    }

    /// <summary>
    /// Only saving fails: loading returns no documents, as on a first start.
    /// </summary>
    private sealed class ThrowingStore : ISaveStore
    {
        public bool Save(IEnumerable<KeyValuePair<string, string>> documents) => throw new IOException("disk full");

        public Dictionary<string, string> Load(IEnumerable<string> keys) => new();

        public string? KeepBackup(string key) => null;
    }
}
