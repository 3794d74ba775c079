using System.Drawing;

/// <summary>
/// Built-in constants and a few process-wide values: scene names, ad placements, scripted prizes, screen bounds and
/// the words found this run.
/// </summary>
/// <remarks>Main thread.</remarks>
public static partial class Config
{
    /// <summary>World-space screen edges, recorded by the application object from the main camera.</summary>
    public static class Screen
    {
        public static float worldXRight;
        public static float worldXLeft;
        public static float worldYTop;
        public static float worldYBottom;
    }

    public static class Constants
    {
        /// <summary>The store page; a deployment setting.</summary>
        public static string storeURL = "https://pello.example/store";

        /// <summary>The link attached to the game's shares; a deployment setting.</summary>
        public static string sharingURL = "https://pello.example/share";

        /// <summary>The full-screen safe area, stored by the safe-area code; zero until then.</summary>
        public static RectangleF safeAreaFullscreen;

        /// <summary>Cozy moments in the first-run sequence; the remote first-run order may change it.</summary>
        public static int CozyFuteGames = 3;

        /// <summary>Total games won from which the activity board is available.</summary>
        public const int ActivitiesUnlocked = 5;
    }

    public static class Scenes
    {
        public const string menuScene = "Decoration";
        public const string slingScene = "Sling";
        public const string wordScene = "Word";
        public const string mapScene = "Map";
    }

    public static class Dictionary
    {
        /// <summary>Words found in the word games this run; never saved.</summary>
        public static readonly List<string> completedWords = new();
    }

    public static class Placements
    {
        /// <summary>The rewarded-ad placement of a game's lose-and-continue offer; null for games without one.</summary>
        public static string? GetPlacementMainGame(Enums.MainGames game) => game switch
        {
            Enums.MainGames.LilypadJump => "REWARDED_LILYPAD_JUMP_LOSE_CONTINUE",
            Enums.MainGames.FrogSling => "REWARDED_FROG_SLING_LOSE_CONTINUE",
            _ => null,
        };
    }

    public static class SettingFunctions
    {
        /// <summary>
        /// A copy of the scripted prize of the current lucky-box opening (opened minus 1); outside the script, the first.
        /// </summary>
        public static Structs.Prize GetGachaPrize() => Settings.GachaPrizes[ScriptedOpeningIndex()].Clone();

        /// <summary>The current opening's place in the scripted prizes and games (opened minus 1); outside them, 0.</summary>
        public static int ScriptedOpeningIndex()
        {
            int index = Pello.CoreHooks.LuckyBoxesOpened - 1;
            return index < 0 || index >= Settings.GachaPrizes.Length ? 0 : index;
        }
    }
}
