using System.Text.Json.Nodes;
using Pello;
using Pello.Platform.Json;

public static partial class Structs
{
    /// <summary>Wins collected toward the next lucky box, and the boxes opened so far.</summary>
    public class LuckyBox
    {
        public int Count;
        public int Opened;

        public LuckyBox() { }

        public LuckyBox(int count, int opened)
        {
            Count = count;
            Opened = opened;
        }

        /// <summary>Adds wins, kept within 0 and the lucky-box cadence of the current profile.</summary>
        public void IncreaseCount(int amount)
        {
            long sum = Math.Max(0L, (long)Count + amount);
            Count = (int)Math.Min(sum, HubRegistry.GetLuckyBoxCadence());
        }

        public void IncreaseOpened(int amount) => Opened += amount;

        public JsonObject ToJSON() => new() { ["Count"] = Count, ["Opened"] = Opened };

        /// <summary>Missing members read as 0.</summary>
        public static LuckyBox FromJSON(JsonNode? node) => new(node.GetInt("Count"), node.GetInt("Opened"));
    }
}
