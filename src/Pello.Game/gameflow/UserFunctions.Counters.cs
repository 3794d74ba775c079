using Services.Analytics;

namespace Pello;

public static partial class UserFunctions
{
    // The per-game counters (each game's feature names its own) and the level event; no game (the cozy moments)
    // counts none of them.
    private static void CountGame(PlayerProfile profile, Enum? game)
    {
        switch (game)
        {
            case Enums.MiniGames:
                profile._TotalMiniGamesWon++;
                return;
            case Enums.MainGames main:
                GameFeatures.Current.CountWin(main, profile);
                AttributionEventTracker.TrackLevelAchieved(main, GameLevelController.GetLevel(main));
                return;
        }
    }
}
