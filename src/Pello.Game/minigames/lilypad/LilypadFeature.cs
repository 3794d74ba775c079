using Pello.Platform.Core;

namespace Pello.BonusGame.Lilypad;

/// <summary>Lilypad jump: its scene by key, its live card after frog sling among the casual games, its win counter and ending delay.</summary>
public static class LilypadFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Scene(LilypadScene.Key, LilypadScene.Build)
        .SelectorCard(new SelectorCard(Enums.GameCategories.CasualGames, 2, "LilypadJump", "art/hub/games/lilypad_jump", "main_game_lilypad_jump_title")
        {
            // Loaded by its key, as the activity board's action does.
            Wire = card =>
            {
                var load = card.SceneObject.AddComponent<LoadMainGame>();
                load._Scene = LilypadScene.Key;
                card._PlayBtn!.OnClick.AddListener(() => load.LoadOnce().Forget(load));
            },
        })
        .CountsWin(Enums.MainGames.LilypadJump, profile => profile._TotalLilypadJumpGames++)
        .PostGameDelay(Enums.MainGames.LilypadJump, 1.5f);
}
