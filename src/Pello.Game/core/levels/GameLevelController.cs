using System.Text;

namespace Pello;

/// <summary>
/// The level counter of each main game in the current profile, each game's last level and its title.
/// </summary>
/// <remarks>Main thread.</remarks>
public class GameLevelController
{
    /// <summary>The live controller, or null while none is loaded; some callers read levels only while it exists.</summary>
    public static GameLevelController? Instance { get; set; }

    private static readonly int[] MaxLevels = [3000, 2996, 449, 50000, 5000, 5000];

    private static readonly string[] TitleKeys =
    [
        "main_game_word_puzzles_title",
        "main_game_word_search_title",
        "main_game_daily_phrase_title",
        "main_game_kitchen_craft_title",
        "main_game_frog_sling_title",
        "main_game_lilypad_jump_title",
    ];

    /// <summary>The game's level; 1 when the profile has no entry (or there is no profile).</summary>
    public static int GetLevel(Enums.MainGames game) =>
        App.m_PlayerProfile?._MainGameData.TryGetValue(game, out Structs.MainGameData? data) == true ? data!.Level : 1;

    /// <summary>Stores the level; a game without an entry is left alone, and no bound applies.</summary>
    public static void SetLevel(Enums.MainGames game, int level)
    {
        if (App.m_PlayerProfile?._MainGameData.TryGetValue(game, out Structs.MainGameData? data) == true) data!.Level = level;
    }

    /// <summary>Adds one; no upper bound, the games test <see cref="IsLastLevelCompleted"/> themselves.</summary>
    public static void Increment(Enums.MainGames game)
    {
        if (App.m_PlayerProfile?._MainGameData.TryGetValue(game, out Structs.MainGameData? data) == true) data!.Level++;
    }

    /// <summary>The game's last level; 0 for a value that is no main game.</summary>
    public static int GetMaxLevel(Enums.MainGames game) => (uint)game < (uint)MaxLevels.Length ? MaxLevels[(int)game] : 0;

    public static bool IsLastLevelCompleted(Enums.MainGames game) => GetLevel(game) >= GetMaxLevel(game);

    /// <summary>The localized title of a main game; any other value's name split into words.</summary>
    public static string GetTitle(Enums.MainGames game) => (uint)game < (uint)TitleKeys.Length
        ? LocalizationManager.Instance.GetLocalizedValue(TitleKeys[(int)game])
        : Spaced(game.ToString());

    // "FrogSling" reads "Frog Sling".
    private static string Spaced(string name)
    {
        var sb = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) sb.Append(' ');
            sb.Append(name[i]);
        }
        return sb.ToString();
    }
}
