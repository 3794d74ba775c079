#if DEBUG
namespace Pello;

public sealed partial class PhrasePuzzle
{
    /// <summary>Debug builds only: skips to the next phrase.</summary>
    public static void IncreaseDailyPhraseIndex() => GameLevelController.Increment(Enums.MainGames.DailyPhrase);

    /// <summary>Debug builds only: forgets the progress object; the next set-up reads it from the save again.</summary>
    public void ResetDailyProgress()
    {
        if (Progress is not null) WGK.SaveManager.Instance?.Deregister(Progress);
        Progress = null;
    }
}
#endif
