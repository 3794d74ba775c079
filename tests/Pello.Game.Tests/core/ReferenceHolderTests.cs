/*
 * Follows one completed activity step from the hub's ActivityProgress call to its effects: stars
 * in the profile, a pending progress entry and an analytics event with the activity name in lower
 * case. The hub becomes the static HubRegistry.Current through MakeCurrent, so it has to be
 * released again.
 */
using Pello.Game.Tests.Profile;

namespace Pello.Game.Tests.Core;

public class ReferenceHolderTests
{
    [Fact]
    public void Activity_progress_pays_stars_into_the_profile_and_queues_the_balance_before()
    {
        using var scope = new ProfileScope();
        PlayerProfile profile = ActivityPopups.Allow(scope.NewCurrentProfile());
        profile._PlayerEconomy[Enums.Currency.STARS] = 4;
        var hub = HubRegistryFixture.Bare();
        hub.MakeCurrent();
        try
        {
            var step = new ActivityStep { id = "s", isCompleted = true };
            var activity = new ActivityData { Id = "a", activityName = "Tea Time", steps = [step] };
            hub.ActivityProgress(activity, step, new StarReward { starsAmount = 3 }, true);

            Assert.Equal(7, profile._PlayerEconomy[Enums.Currency.STARS]);
            // The balance goes from 4 to 7, but the entry keeps the 4 from before the reward.
            Assert.Equal(4, Assert.Single(ActivityProgressManager.Pending).StarsBefore);
            Assert.Equal("tea time", Assert.Single(scope.Backend.Events).Parameters["activity_name"]);
            Assert.Same(hub, HubRegistry.Current);
        }
        finally
        {
            // Done in finally so that a failed assertion cannot leave this hub current for later
            // tests.
            hub.Release();
        }
        Assert.NotSame(hub, ReferenceHolder.Instance);
        Assert.Null(HubRegistry.Current);
    }
}
