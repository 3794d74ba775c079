using System.Text.Json.Nodes;
using Pello;
using Pello.Platform.Json;

namespace WordConnect;

/// <summary>
/// The word-connect entry of the level data ("save_data_grid"): the progress records of unfinished levels by level
/// id, and the reading of older entries, which listed completed levels instead of a counter.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class SaveEntry
{
    public const string Key = "save_data_grid";
    public const int CurrentVersion = 2;

    public static JsonObject Write(OrderedDictionary<string, LevelSaveData> table, int levelCounter)
    {
        var levels = new JsonArray();
        foreach (var (id, record) in table) levels.Add(new JsonObject { ["id"] = id, ["data"] = record.Save() });
        return new JsonObject
        {
            ["version"] = CurrentVersion,
            ["levels"] = levels,
            ["last_completed_level_number"] = levelCounter,
        };
    }

    /// <summary>
    /// Fills <paramref name="table"/> from the level data's parsed root. An older entry keeps only records with
    /// progress and raises the level counter to its last completed level; the counter is never lowered. No more
    /// records are kept than the game has levels (the latest ones).
    /// </summary>
    public static void Read(JsonNode? root, OrderedDictionary<string, LevelSaveData> table, LevelLibrary levels)
    {
        JsonNode? entry = root.Get(Key);
        int version = entry.GetInt("version");
        if (entry.GetArray("levels") is not { } list) return;
        var completed = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonNode? element in list)
        {
            string id = element.GetString("id");
            JsonNode? data = element.Get("data");
            var record = new LevelSaveData(data);
            if (version == CurrentVersion)
            {
                table[id] = record;
                continue;
            }
            if (data.GetBool("completed")) completed.Add(id);
            if (record.HasChanged()) table[id] = record;
        }
        Bound(table, levels.Count);
        if (version == CurrentVersion || completed.Count == 0) return;
        int found = levels.FindLastCompletedLevelNumber(completed);
        int current = GameLevelController.GetLevel(Enums.MainGames.WordPuzzles);
        // The old entry may know less than the profile (it was written by an older install): never take progress away.
        if (found > current) GameLevelController.SetLevel(Enums.MainGames.WordPuzzles, found);
    }

    // A record is made per level started and dropped when it is won: there can be no more than there are levels.
    private static void Bound(OrderedDictionary<string, LevelSaveData> table, int levelCount)
    {
        int excess = table.Count - Math.Max(levelCount, 0);
        if (excess <= 0) return;
        PPLogger.Error($"[WordConnect] The level data holds {table.Count} level records, more than the {levelCount} levels; "
            + $"the {excess} oldest are dropped");
        var kept = table.Skip(excess).ToList();
        table.Clear();
        foreach (var (id, record) in kept) table[id] = record;
    }
}
