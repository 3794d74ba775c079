/*
 * Pins what a newly constructed PlayerProfile holds and how its small helpers behave. The
 * constructor takes its values from static state, namely the remote config values, the loaded
 * language table and the current activity manager, so a test sets these up first and constructs
 * the profile afterwards. Each test does so inside its own ProfileScope, which also supplies the
 * culture and the clock.
 */
using Pello.Platform.Json;
using PP.Models;
using Services.RemoteConfig;

namespace Pello.Game.Tests.Profile;

public class NewPlayerProfileTests
{
    [Fact]
    public void New_player_text_is_pinned()
    {
        // Shortly after midnight local time (UTC+2) in a German culture whose language table is loaded.
        using var scope = new ProfileScope("de-DE", seed: 42);
        scope.Clock.SetUtc(new DateTime(2026, 3, 14, 23, 30, 0));
        // 23:30 UTC on 14 March becomes 01:30 on 15 March, so the local and UTC dates differ and
        // mixing them up would change the pinned text.
        scope.Clock.SetLocalOffset(TimeSpan.FromHours(2));
        LocalizationManager.Instance.Initialize([new LocalizationData(Language.de), new LocalizationData(Language.en)], null);
        RemoteConfigValues.StartingGoldNotes = 250;
        RemoteConfigValues.StartingTickets = 5;

        PlayerProfile profile = scope.NewCurrentProfile();
        string text = profile.Serialize().ToCompactString();

        // Trim only drops white space around the fixture, such as a final line break. Otherwise
        // the text must match character for character, including the order of the keys.
        Assert.Equal(Fixture.Text("profile/new-player.json").Trim(), text);
    }

    [Fact]
    public void Starting_currencies_are_the_remote_values_at_construction()
    {
        using var scope = new ProfileScope();
        RemoteConfigValues.StartingGoldNotes = 40;
        var first = new PlayerProfile();
        RemoteConfigValues.StartingGoldNotes = 90;
        // Built after the remote value has changed, while the first profile keeps its 40: the
        // amount is copied at construction and not looked up later.
        var second = new PlayerProfile();

        Assert.Equal(40, first._PlayerEconomy[Enums.Currency.GOLD_NOTES]);
        Assert.Equal(90, second._PlayerEconomy[Enums.Currency.GOLD_NOTES]);
        Assert.Equal(5, first._PlayerEconomy.Count);
        // A profile has no save id until it is written, as each write stamps one.
        Assert.Equal(Guid.Empty, first._SaveID);
    }

    [Theory]
    [InlineData("fr-FR", true, Language.fr)]
    [InlineData("fr-FR", false, Language.en)]
    [InlineData("pt-BR", true, Language.pt_BR)]
    [InlineData("zh-TW", true, Language.zh_TW)]
    [InlineData("", true, Language.en)]
    public void Language_follows_the_device_culture_when_the_table_has_it(string culture, bool loaded, Language expected)
    {
        using var scope = new ProfileScope(culture);
        // Only the expected language is loaded, so the table can't offer another match. With
        // nothing loaded, fr-FR falls back to English. The empty name is the invariant culture,
        // which also gives English.
        if (loaded) LocalizationManager.Instance.Initialize([new LocalizationData(expected)], null);

        Assert.Equal(expected, new PlayerProfile()._GameLanguage);
    }

    [Fact]
    public void Building_a_profile_clears_activity_marks()
    {
        using var scope = new ProfileScope();
        var step = new ActivityStep { id = "s1", isCompleted = true };
        // The manager holds the very step object the test keeps, so the constructor's effect on
        // shared activity state can be seen from outside. Constructing a profile is therefore not
        // free of side effects.
        ActivityService.Current = new ActivityManager([new ActivityData { Id = "a1", steps = [step] }]);

        _ = new PlayerProfile();

        Assert.False(step.isCompleted);
    }

    [Fact]
    public void Handedness_event_fires_once_per_change()
    {
        using var scope = new ProfileScope();
        var profile = new PlayerProfile();
        var seen = new List<bool>();
        PlayerProfile.RightHandedChanged handler = seen.Add;
        PlayerProfile.OnRightHandedChanged += handler;
        try
        {
            // Setting true repeats the starting value and raises nothing. The first false is a
            // change and raises the event, and the second false is not.
            profile.RightHanded = true;
            profile.RightHanded = false;
            profile.RightHanded = false;
        }
        finally
        {
            PlayerProfile.OnRightHandedChanged -= handler;
        }
        Assert.Equal([false], seen);
    }

    [Fact]
    public void Step_and_referral_records_keep_each_id_once()
    {
        using var scope = new ProfileScope();
        var profile = new PlayerProfile();
        profile.AddCompletedStep("a", "s");
        profile.AddCompletedStep("a", "s");
        profile.AddRewardedUsers([new ReferredUser { ObjectId = "u1" }]);
        // u1 repeats an id from the earlier call and u2 repeats within this one. Both kinds of
        // duplicate are dropped, and the order of first arrival is kept.
        profile.AddRewardedUsers([new ReferredUser { ObjectId = "u1" }, new ReferredUser { ObjectId = "u2" }, new ReferredUser { ObjectId = "u2" }]);

        Assert.Equal(["s"], profile.ActivityStepCompletion["a"]);
        Assert.Equal(["u1", "u2"], profile.RewardedReferredUsers.Select(u => u.ObjectId));
    }

    [Fact]
    public void Ad_and_discount_helpers_keep_to_their_own_map()
    {
        using var scope = new ProfileScope();
        var profile = new PlayerProfile();
        profile.SetAdCount("p", 2);
        profile.SetAdReceived("p");
        profile.SetDiscountCount(Enums.DiscountType.Closet, 3);

        Assert.Equal(2, profile.GetAdCount("p"));
        Assert.True(profile.GetAdPrize("p"));
        Assert.Equal(3, profile.GetDiscountCount(Enums.DiscountType.Closet));
        // Keys that were never stored answer 0 or false instead of throwing, and the count for
        // Closet doesn't show up under Decoration.
        Assert.Equal((0, false, 0), (profile.GetAdCount("q"), profile.GetAdPrize("q"), profile.GetDiscountCount(Enums.DiscountType.Decoration)));
    }
}
