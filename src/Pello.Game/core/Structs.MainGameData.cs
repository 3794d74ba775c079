using System.Text.Json.Nodes;
using Pello.Platform.Json;

public static partial class Structs
{
    /// <summary>The current level of one main game.</summary>
    public class MainGameData
    {
        public int Level;

        public JsonObject ToJSON() => new() { ["Level"] = Level };

        /// <summary>A missing or mistyped "Level" reads as 0.</summary>
        public static MainGameData FromJSON(JsonNode? node) => new() { Level = node.GetInt("Level") };
    }
}
