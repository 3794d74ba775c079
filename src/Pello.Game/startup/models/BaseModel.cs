/*
 * Gives backend records a shared object_id round trip, which derived records extend by calling the
 * base methods first.
 */
using System.Text.Json.Nodes;

namespace PP.Models;

/// <summary>A backend record with an object id.</summary>
public class BaseModel : ISerializable
{
    public string? ObjectId { get; set; }

    public virtual JsonNode Serialize() => new JsonObject { ["object_id"] = ModelJson.Write(ObjectId) };

    public virtual void Deserialize(JsonNode? node) => ObjectId = ModelJson.Read(node, "object_id");
}
