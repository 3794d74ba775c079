using System.Text.Json.Nodes;
using Pello.Platform.Json;

public static partial class Structs
{
    /// <summary>The free gift box on the map.</summary>
    public class OrdinaryBox
    {
        public bool Available;
        public int Opened;

        public OrdinaryBox() : this(true, 0) { }

        public OrdinaryBox(bool available, int opened)
        {
            Available = available;
            Opened = opened;
        }

        public JsonObject ToJSON() => new() { ["Available"] = Available, ["Opened"] = Opened };

        /// <summary>Missing members read as false and 0.</summary>
        public static OrdinaryBox FromJSON(JsonNode? node) => new(node.GetBool("Available"), node.GetInt("Opened"));
    }
}
