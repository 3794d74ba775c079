namespace Pello.BonusGame.Sling;

/// <summary>Frog sling: its scene by key, its live card among the casual games, its win counter and ending delay.</summary>
public static class SlingFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Scene(SlingScene.Key, SlingScene.Build)
        .SelectorCard(new SelectorCard(Enums.GameCategories.CasualGames, 1, "FrogSling", "art/hub/games/frog_sling", "main_game_frog_sling_title")
        {
            Wire = card =>
            {
                var load = card.SceneObject.AddComponent<LoadMainGame>();
                load._Scene = Config.Scenes.slingScene;
                card._PlayBtn!.OnClick.AddListener(() => load.LoadOnce().Forget(load));
            },
        })
        .CountsWin(Enums.MainGames.FrogSling, profile => profile._TotalFrogSlingGames++)
        .PostGameDelay(Enums.MainGames.FrogSling, 2f)
        .Statics(() => LevelSpawner.inst = null);
}
