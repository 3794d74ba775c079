using System.Text.Json.Nodes;
using Pello.Platform.Json;
using PP.Models;

/// <summary>Lists of self-serialising records as JSON arrays and back.</summary>
/// <remarks>Pure; any thread.</remarks>
public static class JsonHelper
{
    public static JsonArray SerializeList<TM>(List<TM> list) where TM : ISerializable
    {
        var array = new JsonArray();
        foreach (TM item in list) array.Add(item.Serialize());
        return array;
    }

    /// <summary>A new list read element by element from a JSON array text.</summary>
    /// <exception cref="FormatException">The text is no JSON array.</exception>
    public static List<TM> DeserializeList<TM>(string json) where TM : ISerializable, new()
    {
        if (JsonLenient.TryParse(json) is not JsonArray array)
            throw new FormatException("Expected a JSON array of records.");
        var list = new List<TM>(array.Count);
        foreach (JsonNode? child in array)
        {
            var item = new TM();
            item.Deserialize(child);
            list.Add(item);
        }
        return list;
    }
}
