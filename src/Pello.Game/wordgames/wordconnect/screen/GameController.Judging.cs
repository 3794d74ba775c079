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
                if (r.Word is not null) wordBoardGrid?.Shake(r.Word);
                else extraWords?.Shake();
                break;
            case WordVerdict.Correct:
                selectedLetters?.FloatUp();
                CountGardenWords(r.Shown);
                if (!r.LevelCompleted)
                {
                    HapticController.Instance?.SoftImpact();
                    CreateFute();
                }
                break;
            case WordVerdict.Extra:
                selectedLetters?.FlyToExtraWords(() =>
                {
                    (int before, int after) = ExtraWordPayout.Grant();
                    if (Game.CurrentActiveLevel is { } active) SetExtraWordsCount(active.levelSaveData.extraWords);
                    extraWords?.ShakeY();
                    FlyClovers(before, after);
                });
                break;
            default:
                selectedLetters?.Shake();
                break;
        }
        return r;
    }

    // The paid clovers fly from the extra-words button into the top bar's balance.
    private void FlyClovers(int before, int after)
    {
        if (CoinController1.Instance is not { } flyIn || extraWords?.GetComponent<RectTransform>() is not { } from) return;
        if (Engine.FindObjectByType<WordGameController>()?.cloverAttractor is not { SceneObject.ActiveInHierarchy: true } to) return;
        flyIn.ShowAnimation(from, to, before, after, CloverIcons, CloverIconSize, CloverLayer);
    }

    public const int CloverIcons = 5;
    public const float CloverIconSize = 80f;
    public const int CloverLayer = 5100;

    private void CountGardenWords(IReadOnlyList<WordData> shown)
    {
        if (ActivityService.Current?.GetActivityById(gardenActivityId) is { IsCompleted: true }) return;
        if (App.m_PlayerProfile is not { } profile) return;
        foreach (WordData w in shown)
            if (GardenWords.Counts(w.Word)) profile._GameTracker.IncrementStat(StatType.GardenWordsFound);
    }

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
        profile.checkWordPuzzleGardenWords = true;
    }

    private void CompleteLevel(ActiveLevel active)
    {
        int number = active.levelData.GameLevelNumber;
        HapticController.Instance?.SoftImpact();
        ShowTutorial(null);
        if (SharingMomentDue() && number > 2)
        {
            ButtonStatus(false);
            hud?.ExtraShuffleStatus(false);
            ScreenshotManager.Instance?.TakeScreenshotOfScreen(null, "gameplay", true);
        }
        UserFunctions.UserWonGame();
        App.inst?.SaveAllData(true);
        LevelEnd(number).Forget(this);
    }

    // A picture of the win is taken only while sharing it can be offered.
    private static bool SharingMomentDue() => FixedActivities.ShouldShowSharingMoment();

    // The win counts even when the player leaves the board in the second before its screen.
    private Task LevelEnd(int number) =>
        UserFunctions.CompleteAfter(this, 1f, Enums.MainGames.WordPuzzles, () =>
        {
            // Without its screen the registry leaves to the game selector, never a dead board.
            SceneObject parent = SceneObject.Parent ?? SceneObject;
            if (ReferenceHolder.Instance is { } registry) registry.OpenLevelComplete(parent, number, Enums.MainGames.WordPuzzles).Forget(this);
            else ButtonStatus(true);
        });
}
