/*
 * Checks MapQueues by itself, with no map behind it. It holds keyed actions and building reveals,
 * and each RunUnlocks call is one pass: it either hands back a reveal that fits the navigation's
 * state or, when none waits and no reveal is in progress, turns to the actions.
 */
using static Enums.MapLocations;
using static Enums.TutorialType;

namespace Pello.Game.Tests.World;

public class MapQueuesTests
{
    [Fact]
    public void A_key_already_queued_is_ignored_until_its_action_starts()
    {
        var queues = new MapQueues();
        var ran = new List<string>();

        Assert.True(queues.EnqueueFunction(() => ran.Add("gift 1"), "DailyGift"));
        Assert.False(queues.EnqueueFunction(() => ran.Add("gift 2"), "DailyGift"));
        Assert.True(queues.EnqueueFunction(() => ran.Add("offer"), "Offer"));

        queues.RunUnlocks(navigationOpen: false);
        // The pass above has started "gift 1", which frees the key. The refused "gift 2" is
        // dropped and never replaces the queued action.
        Assert.True(queues.EnqueueFunction(() => ran.Add("gift 3"), "DailyGift"));
        queues.RunUnlocks(false);
        queues.RunUnlocks(false);
        // Only two actions were left for these three passes, so a pass over empty queues has to be
        // harmless.
        queues.RunUnlocks(false);

        Assert.Equal(["gift 1", "offer", "gift 3"], ran);
    }

    [Fact]
    public void A_waiting_reveal_holds_back_the_actions_until_its_panel_state_comes()
    {
        var queues = new MapQueues();
        int actions = 0;
        queues.EnqueueFunction(() => actions++, "DailyGift");
        Assert.True(queues.AddNewlyUnlocked(new(Library, NeedsNavigation)));
        Assert.False(queues.AddNewlyUnlocked(new(Library, NeedsNavigation)));
        queues.AddNewlyUnlocked(new(Closet, NoNavigation));

        // The closet overtakes the library queued before it, because only its reveal suits a
        // closed navigation.
        Assert.Equal(new MapTutorials(Closet, NoNavigation), queues.RunUnlocks(navigationOpen: false));
        Assert.Null(queues.RunUnlocks(navigationOpen: false));
        Assert.Equal(0, actions);

        // With a reveal in progress even a fitting one stays queued, and it comes out once the
        // flag is lowered.
        queues.InMapTutorial = true;
        Assert.Null(queues.RunUnlocks(navigationOpen: true));
        queues.InMapTutorial = false;
        Assert.Equal(new MapTutorials(Library, NeedsNavigation), queues.RunUnlocks(navigationOpen: true));

        // Handing out a reveal removes it but does not raise InMapTutorial; otherwise this pass
        // could not run the action. Raising the flag is the caller's job.
        Assert.Null(queues.RunUnlocks(navigationOpen: true));
        Assert.Equal(1, actions);
    }

    [Fact]
    public void A_pass_during_a_reveal_runs_no_action_either()
    {
        var queues = new MapQueues { InMapTutorial = true };
        int actions = 0;
        queues.EnqueueFunction(() => actions++, "DailyGift");

        queues.RunUnlocks(true);

        // The action is kept for a later pass, neither run nor lost.
        Assert.Equal((0, 1), (actions, queues.QueuedActions));
    }
}
