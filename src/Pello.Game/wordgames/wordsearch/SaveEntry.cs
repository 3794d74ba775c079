using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace WGK.WordSearch;

/// <summary>
/// The word-search entry of the level data ("wordsearch"): the board in progress under "board" and the level counter
/// under "last_completed_level_number".
/// </summary>
public static class SaveEntry
{
    public const string Key = "wordsearch";
    public const string BoardKey = "board";
    public const string LevelKey = "last_completed_level_number";

    /// <summary>
    /// The entry. A board in progress wins; otherwise a saved board not taken into play yet is carried over, read and
    /// written again, and dropped (logged) when it cannot be played.
    /// </summary>
    public static JsonObject Write(Board? inProgress, JsonNode? savedEntry, int levelCounter)
    {
        var entry = new JsonObject();
        if (inProgress is not null)
        {
            entry[BoardKey] = inProgress.ToJson();
        }
        else if (HasBoard(savedEntry))
        {
            Board? carried = BoardReader.Read(savedEntry.Get(BoardKey), out string? problem);
            if (carried is not null) entry[BoardKey] = carried.ToJson();
            else PPLogger.Error("[WordSearch] The saved board cannot be played and is dropped: " + problem);
        }
        entry[LevelKey] = levelCounter;
        return entry;
    }

    /// <summary>The entry when it holds a board, else null (the registry's root as parsed).</summary>
    public static JsonNode? Read(JsonNode? root)
    {
        JsonNode? entry = root.Get(Key);
        return HasBoard(entry) ? entry : null;
    }

    /// <summary>Whether the entry's "board" is present and not null or a blank string.</summary>
    public static bool HasBoard(JsonNode? entry) => entry.Get(BoardKey) switch
    {
        null => false,
        JsonValue v when v.GetValueKind() == System.Text.Json.JsonValueKind.String => !string.IsNullOrWhiteSpace(v.GetValue<string>()),
        _ => true,
    };
}
