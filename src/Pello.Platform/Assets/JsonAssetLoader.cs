using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace Pello.Platform.Assets;

/// <summary>Loads "KEY.json" as a JSON document (comments and trailing commas allowed). Malformed JSON fails the load.</summary>
public sealed class JsonAssetLoader : IAssetLoader<JsonNode>
{
    public JsonNode Load(AssetRequest request)
    {
        string path = request.RequireFile(".json");
        return JsonLenient.TryParse(File.ReadAllText(path))
            ?? throw new InvalidDataException($"{path} is not valid JSON");
    }
}
