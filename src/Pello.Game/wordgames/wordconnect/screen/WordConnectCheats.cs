#if DEBUG
using Pello.Platform.Core;

namespace WordConnect;

/// <summary>Debug builds only: keys that speed up checking a level (F9 fills most of the board, F10 solves a word).</summary>
/// <remarks>Main thread.</remarks>
public sealed class WordConnectCheats : Component
{
    public const string FillKey = "F9";
    public const string SolveKey = "F10";

    protected override void Update()
    {
        if (GameController.Instance is not { } game || game.Game.CurrentActiveLevel is not { } active) return;
        if (Input.GetKeyDown(FillKey)) game.Hints.ShowMultiHint2();
        if (Input.GetKeyDown(SolveKey)
            && (game.Game.RequiredTutorialWord() ?? active.levelData.Words.FirstOrDefault(w => !active.levelSaveData.foundWords.Contains(w.Word))) is { } next)
            game.OnWordSelected(next.Word);
    }
}
#endif
