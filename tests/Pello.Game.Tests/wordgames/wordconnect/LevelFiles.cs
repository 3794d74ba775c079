using System.Text.Json.Nodes;
using Pello.Platform.Json;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

/// <summary>Small level files written in the shipped format.</summary>
internal static class LevelFiles
{
    public static string Json(string id, string letters, int rows, int cols, params (string Word, bool Down, int Row, int Col)[] words) =>
        new JsonObject
        {
            ["id"] = id,
            ["letters"] = letters,
            ["words"] = new JsonArray(words.Select(w => (JsonNode?)new JsonObject
            {
                ["word"] = w.Word, ["awardCoins"] = false, ["vertical"] = w.Down,
                ["rowIndex"] = w.Row, ["colIndex"] = w.Col, ["coinIndices"] = new JsonArray(),
            }).ToArray()),
            ["rowCount"] = rows,
            ["colCount"] = cols,
        }.ToCompactString();

    /// <summary>CAT across row 0 and ACT down column 1, crossing on the A: the first level's shape.</summary>
    public static string Tutorial(string id = "t-1") => Json(id, "ACT", 3, 3, ("ACT", true, 0, 1), ("CAT", false, 0, 0));

    /// <summary>
    /// TEA across row 0 from column 0; ATE down column 2 from TEA's A; EAT across row 2 from ATE's E. Only ATE's T
    /// at (1,2) is its own.
    /// </summary>
    public static string Chain(string id = "c-1") =>
        Json(id, "TEAS", 3, 5, ("TEA", false, 0, 0), ("ATE", true, 0, 2), ("EAT", false, 2, 2));

    public static LevelData Level(string json, int number = 1) => new(json) { GameLevelNumber = number };

    public static LevelLibrary Library(params string[] files) => LevelLibrary.FromTexts(files);
}
