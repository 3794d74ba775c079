using System.Text.Json.Nodes;

namespace PP.Models;

/// <summary>A record that writes itself as a JSON node and fills itself from one.</summary>
public interface ISerializable
{
    JsonNode Serialize();

    void Deserialize(JsonNode? node);
}
