namespace Pello.BonusGames.TileMatch;

/// <summary>Tile match: its scene by key, its live card in the selector's more games, and its statics.</summary>
public static class TileMatchFeature
{
    public static void Register(FeatureRegistration registration) => registration
        .Scene(TileMatchScene.Key, TileMatchScene.Build)
        .SelectorCard(new SelectorCard(Enums.GameCategories.MoreGames, 0, "TileMatch", "art/hub/games/tile_match", "mini_game_tile_match_title")
        {
            Wire = card =>
            {
                var entry = card.SceneObject.AddComponent<GardenGames>();
                entry._GameIcon = card;
                entry._Type = new MiniGame { Scene = TileMatchScene.Key, Type = Enums.MiniGames.TileMatch };
            },
        })
        .Statics(() =>
        {
            Controller.ResetStatics();
            TileManager.inst = null;
        });
}
