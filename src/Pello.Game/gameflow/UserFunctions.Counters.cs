using Services.Analytics;

namespace Pello;

public static partial class UserFunctions
{
    // The per-game counters and the level event; no game (the cozy moments) counts none of them.
    private static void CountGame(PlayerProfile profile, Enum? game)
    {
        switch (game)
        {
            case Enums.MiniGames:
                profile._TotalMiniGamesWon++;
                return;
            case Enums.MainGames main:
                switch (main)
                {
                    case Enums.MainGames.WordPuzzles or Enums.MainGames.WordSearch or Enums.MainGames.DailyPhrase:
                        profile._TotalWordGamesWon++;
                        break;
                    case Enums.MainGames.VodadazOzada_Vire:
                        profile._TotalKitchenGamesWon++;
                        break;
                    case Enums.MainGames.FrogSling:
                        profile._TotalFrogSlingGames++;
                        break;
                    case Enums.MainGames.LilypadJump:
                        profile._TotalLilypadJumpGames++;
                        break;
                }
                AttributionEventTracker.TrackLevelAchieved(main, GameLevelController.GetLevel(main));
                return;
        }
    }
}
