using System.Text.Json;
using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace Pello;

public static partial class AccountConflictManager
{
    private static readonly Enums.MainGames[] LevelOrder =
    [
        Enums.MainGames.WordPuzzles, Enums.MainGames.WordSearch, Enums.MainGames.DailyPhrase,
        Enums.MainGames.VodadazOzada_Vire, Enums.MainGames.FrogSling, Enums.MainGames.LilypadJump,
    ];

    /// <summary>Each main game's level in the local and the cloud profile, as the last level reading found them.</summary>
    private static readonly int[] LocalLevels = new int[LevelOrder.Length];
    private static readonly int[] RemoteLevels = new int[LevelOrder.Length];

    static AccountConflictManager() => ResetLevelFields();

    public static int LocalLevel(Enums.MainGames game) => LocalLevels[Array.IndexOf(LevelOrder, game)];

    public static int RemoteLevel(Enums.MainGames game) => RemoteLevels[Array.IndexOf(LevelOrder, game)];

    private static void ResetLevelFields()
    {
        Array.Fill(LocalLevels, 1);
        Array.Fill(RemoteLevels, 1);
    }

    /// <summary>Reads both sides' levels and fetches the cloud's level data; an error ends the reading early.</summary>
    private static async Task CheckLevels()
    {
        // A reading that stops early must not leave an earlier merge's cloud text to be taken.
        remoteLevelsStr = null;
        try
        {
            PlayerProfile local = App.m_PlayerProfile ?? throw new InvalidOperationException("No player profile is loaded.");
            ReadLevels(local, LocalLevels, "Local");
            ReadLevels(remoteProfile!, RemoteLevels, "Remote");
            remoteLevelsStr = RetrievePlayerLevels is { } fetch ? await fetch() : null;
            PPLogger.Debug("CHECK LEVELS COMPLETE");
        }
        catch (Exception e)
        {
            PPLogger.Warning("[AccountConflictManager] Level reading stopped: " + e.Message);
        }
    }

    private static void ReadLevels(PlayerProfile profile, int[] into, string side)
    {
        for (int i = 0; i < LevelOrder.Length; i++)
        {
            into[i] = profile._MainGameData[LevelOrder[i]].Level;
            PPLogger.Debug(side + " " + LevelOrder[i] + " Level: " + into[i]);
        }
    }

    /// <summary>The cloud's level data only when it holds more found words; a tie keeps the local text.</summary>
    internal static string ChooseLevelData(string? local, string? remote) =>
        CountFoundWords(remote) > CountFoundWords(local) ? remote! : local ?? string.Empty;

    /// <summary>
    /// Found words in a level-data text: word connect's first level, the word-search board and the kitchen's container
    /// levels. A text that is empty or not JSON counts 0.
    /// </summary>
    public static int CountFoundWords(string? levelData)
    {
        if (string.IsNullOrEmpty(levelData)) return 0;
        // The parser reports some faults (a repeated key) only when a node is first read, and not as JsonException.
        try { return CountFoundWords(JsonNode.Parse(levelData)); }
        catch (Exception e)
        {
            PPLogger.Warning("[AccountConflictManager] Level data not readable, counted as 0: " + e.Message);
            return 0;
        }
    }

    private static int CountFoundWords(JsonNode? root)
    {
        if (root is not JsonObject doc) return 0;
        int count = 0;
        if (doc.Get("save_data_grid").GetArray("levels") is { Count: > 0 } levels)
            count += levels[0].Get("data").GetArray("found_words")?.Count ?? 0;
        count += doc.Get("wordsearch").Get("board").GetArray("foundWords")?.Count ?? 0;
        if (doc.Get("VodadazOzada_Vire").GetObject("ContainerUpgrades") is { } upgrades)
            foreach (var (_, level) in upgrades) count += JsonLenient.AsInt(level);
        return count;
    }
}
