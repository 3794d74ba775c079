using Pello;
using Pello.Platform.Core;

/// <summary>
/// Takes the player to a game: tile match by its selector entry, a word game's scene, the kitchen, frog sling or
/// lilypad by their scenes, anything else through the game selector opened on that game.
/// </summary>
/// <remarks>Main thread; the loads finish on later frames.</remarks>
public sealed class DailyPhraseAction : ActivityAction
{
    /// <summary>The selector entry of tile match among the casual games.</summary>
    public const int TileMatchIndex = 3;

    public Enums.GameCategories category;
    public Enums.MainGames game;
    public int childIndex = -1;

    public override void Execute(ActivityData activity) => ExecuteAsync(activity).Forget(typeof(DailyPhraseAction));

    public async Task ExecuteAsync(ActivityData activity)
    {
        base.Execute(activity);
        if (category == Enums.GameCategories.CasualGames && childIndex == TileMatchIndex)
        {
            Services.Analytics.Analytics.LogGameStart(Enums.MiniGames.TileMatch, -1);
            await LoadMinigame(Pello.BonusGames.TileMatch.TileMatchScene.Key);
            return;
        }
        switch (game)
        {
            case Enums.MainGames.WordPuzzles or Enums.MainGames.WordSearch or Enums.MainGames.DailyPhrase when category == Enums.GameCategories.WordGames:
                UIController.GotoWordScene(game);
                HideBoard();
                return;
            case Enums.MainGames.VodadazOzada_Vire:
                await OpenKitchen();
                return;
            case Enums.MainGames.FrogSling:
                await LoadMinigame(Pello.BonusGame.Sling.SlingScene.Key);
                return;
            case Enums.MainGames.LilypadJump:
                await LoadMinigame(Pello.BonusGame.Lilypad.LilypadScene.Key);
                return;
            default:
                if (ReferenceHolder.Instance is { } registry)
                    CoroutineRunner.Instance?.AddQueue(registry.OpenGameSelector(category, game, childIndex, HideBoard, true));
                return;
        }
    }

    private static async Task OpenKitchen()
    {
        // A kitchen that cannot be made is logged there and leaves the board open.
        if (await CookingPopup.CreateKitchenPanel() is not null) HideBoard();
    }

    private static async Task LoadMinigame(string scene)
    {
        if (TransitionController.Instance is not { } transition) return;
        await transition.LoadKeyedScene(scene, LoadSceneMode.Additive, EnterMinigame);
    }

    private static void EnterMinigame()
    {
        GardenGames.EnterMinigame();
        HideBoard();
    }
}
