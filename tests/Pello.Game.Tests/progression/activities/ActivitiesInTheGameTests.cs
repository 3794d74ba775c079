/*
 * Follows one stat activity through a whole headless game: a win pays its reward, the popup waits
 * in ActivityProgressManager until the queue resumes, and the reached milestone survives a
 * restart. The two games run one after the other on the same temporary folder, which is all that
 * links them. The first must save and be disposed before the second boots, because managers such
 * as ActivityManager.Instance are static.
 */
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Progression.Activities;

public class ActivitiesInTheGameTests
{
    /// <summary>
    /// Looked up anew on each call, since the second boot has its own activities. Single throws if
    /// the name is missing or appears twice.
    /// </summary>
    private static ActivityData WordWins() => ActivityManager.Instance!.GetAllActivities().Single(a => a.activityName == "activity_word_wins");

    [Fact]
    public void AWinPaysAStatActivity_TheMapsOpeningShowsItsPopup_WhichCountsAndCloses_AndARebootKeepsTheMilestone()
    {
        string folder = Directory.CreateTempSubdirectory("pello-activities-").FullName;
        try
        {
            using (var game = new HeadlessGame(folder: folder).Boot())
            {
                Assert.True(game.PlayToHubAs("Quester"));
                PlayerProfile profile = App.m_PlayerProfile!;
                profile._OpenActivitiesOnce = true;
                // Raises the total to exactly 9 whatever the profile already had, for example by 7
                // from 2, so the next win is the tenth and completes the first milestone.
                profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, 9 - profile._GameTracker.GetStatValue(StatType.GamesWonTotal));
                ActivityData wins = WordWins();
                Assert.Equal(0, ((StatCondition)wins.steps[0].condition!).currentMilestoneIndex);
                // Taken as a baseline because the player may already own stars by now.
                int before = EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS);

                UserFunctions.UserStartedGame(); // a game pauses the queue
                UserFunctions.UserWonGame();
                UserFunctions.UserCompletedGame(Enums.MainGames.WordPuzzles);
                // The star is paid at once; only the popup that reports it waits for the queue.
                Assert.Equal(before + 1, EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS));
                Assert.Equal(wins, Assert.Single(ActivityProgressManager.Pending).Activity);
                Assert.Empty(game.Host.FindAll<ActivityProgressPopup>());

                ActivityProgressManager.ResumeQueue(); // as the map does when it opens
                Assert.True(game.RunUntil(() => game.Host.FindAll<ActivityProgressPopup>().Any(p => p.SceneObject.ActiveInHierarchy), 5f), game.Host.DumpUi());
                ActivityProgressPopup popup = game.Host.FindAll<ActivityProgressPopup>().Single();
                Assert.Equal("Word Lover", popup._ActivityTitle!.Value);
                Assert.Equal("+1 <sprite=11>", popup._StarRewardText!.Value);
                // Gives the popup time to count up to the new total before its counter is read.
                game.Host.StepSeconds(2.5f);
                Assert.Equal(before + 1, popup.Counter);
                Assert.Contains((before + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), popup._MainStarText!.Value);

                Button close = popup.SceneObject.GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == "Close");
                // Clicks the button's place on the screen instead of calling its handler.
                game.Host.Click(game.Host.ScreenPositionOf(close.SceneObject)!.Value);
                // Closing may hide the popup or destroy it, and either one counts.
                Assert.True(game.RunUntil(() => !popup.SceneObject.ActiveInHierarchy || popup.IsDestroyed, 3f), game.Host.DumpUi());
                // The win's flag check paid other activities too; their popups follow, one at a time.
                Assert.DoesNotContain(ActivityProgressManager.Pending, e => e.Activity == wins);
                // Entries left with no popup on show would mean the queue had stalled after the
                // close.
                Assert.True(ActivityProgressManager.Pending.Count == 0 || ActivityProgressManager.IsPopupActive);

                // The second boot sees only what is in the folder, so the save has to come before
                // quitting.
                App.inst!.SaveAllData(true);
                game.Quit();
            }
            using (var again = new HeadlessGame(folder: folder).Boot())
            {
                Assert.True(again.PlayToHubAs("Quester"));
                StatCondition milestones = (StatCondition)WordWins().steps[0].condition!;
                // Milestone 0 is the last one completed, and the activity now works towards
                // milestone 1.
                Assert.Equal((1, 0), (milestones.currentMilestoneIndex, milestones.lastCompletedMilestoneIndex));
                Assert.True(ActivityManager.Instance!.hasInit);
            }
        }
        finally
        {
            // Runs even when an assertion fails, so no test folder is left behind.
            HeadlessGame.DeleteFolder(folder);
        }
    }
}
