/*
 * Turns the model's verdict on a dragged word into sound, display and garden statistics, and runs
 * the steps that follow a won level. Judging comes first, since the result picks both the sound
 * and the branch. Completion is a separate path: it records and saves the win at once, then opens
 * the level-complete screen after a delay.
 */
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

// Judging a finished drag, completing a level and the level-complete screen.
public sealed partial class GameController
{
    /// <summary>Judges the letters of a finished drag and shows the verdict.</summary>
    public WordResult OnWordSelected(string word)
    {
        WordResult r = Game.OnWordSelected(word);
        MusicController.Instance?.PlaySoundEffect(r.Sound);
        switch (r.Verdict)
        {
            case WordVerdict.AlreadyFound:
                selectedLetters?.FadeOut();
                // A repeat that matched an answer shakes on the board; without a matched word it
                // was an extra word, so the counter button shakes instead.
                if (r.Word is not null) wordBoardGrid?.Shake(r.Word);
                else extraWords?.Shake();
                break;
            case WordVerdict.Correct:
                selectedLetters?.FloatUp();
                CountGardenWords(r.Shown);
                // The word that finishes the level skips this impact, because CompleteLevel plays
                // its own.
                if (!r.LevelCompleted)
                {
                    HapticController.Instance?.SoftImpact();
                    CreateFute();
                }
                break;
            case WordVerdict.Extra:
                // Runs when the flying word arrives. The count is read then, not captured at the
                // start, and is left alone if no level is active any more.
                selectedLetters?.FlyToExtraWords(() =>
                {
                    if (Game.CurrentActiveLevel is { } active) SetExtraWordsCount(active.levelSaveData.extraWords);
                    ExtraWordPayout.Landed(extraWords);
                });
                break;
            default:
                selectedLetters?.Shake();
                break;
        }
        return r;
    }

    /// <summary>
    /// Counts crossings completed by the same drag as well as the word itself, so one drag can add
    /// several. Nothing is counted once the garden activity is completed or while there is no
    /// profile.
    /// </summary>
    private void CountGardenWords(IReadOnlyList<WordData> shown)
    {
        if (ActivityService.Current?.GetActivityById(gardenActivityId) is { } done && done.IsCompleted()) return;
        if (App.m_PlayerProfile is not { } profile) return;
        foreach (WordData w in shown)
            if (GardenWords.Counts(w.Word)) profile._GameTracker.IncrementStat(StatType.GardenWordsFound);
    }

    /// <summary>
    /// Credits garden words completed earlier, once per profile. The increment is worked out from
    /// the completed words and the present statistic, so words already counted can be allowed for.
    /// </summary>
    private void GardenBackfill()
    {
        if (App.m_PlayerProfile is not { } profile || profile.checkWordPuzzleGardenWords) return;
        int present = GardenWords.Backfill.Count(Config.Dictionary.completedWords.Contains);
        int add = GardenWords.BackfillIncrement(Config.Dictionary.completedWords, profile._GameTracker.GetStatValue(StatType.GardenWordsFound));
        if (add > 0)
        {
            profile._GameTracker.IncrementStatByValue(StatType.GardenWordsFound, add);
            PPLogger.Log($"Total completed words found: {present}, Incremented by: {add}");
        }
        // Set even when nothing was added, so the check isn't repeated; with no profile it stays
        // unset and a later call can still do the work.
        profile.checkWordPuzzleGardenWords = true;
    }

    private void CompleteLevel(ActiveLevel active)
    {
        int number = active.levelData.GameLevelNumber;
        HapticController.Instance?.SoftImpact();
        ShowTutorial(null);
        WinningMomentPicture.TakeIfDue(number, () =>
        {
            ButtonStatus(false);
            hud?.ExtraShuffleStatus(false);
        });
        // The win is registered before the save, so the save can include it, and neither waits for
        // the delayed screen.
        UserFunctions.UserWonGame();
        App.inst?.SaveAllData(true);
        LevelEnd(number).Forget(this);
    }

    // The win counts even when the player leaves the board in the second before its screen.
    private Task LevelEnd(int number) =>
        UserFunctions.CompleteAfter(this, 1f, Enums.MainGames.WordPuzzles, () =>
        {
            // Without its screen the registry leaves to the game selector, never a dead board.
            SceneObject parent = SceneObject.Parent ?? SceneObject;
            // With no registry there is no screen to open, so the board's buttons are turned on
            // again.
            if (ReferenceHolder.Instance is { } registry) registry.OpenLevelComplete(parent, number, Enums.MainGames.WordPuzzles).Forget(this);
            else ButtonStatus(true);
        });
}
