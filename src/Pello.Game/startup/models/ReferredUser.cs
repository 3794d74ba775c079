/*
 * Adds a handle to the object_id that the base class reads and writes.
 */
using System.Text.Json.Nodes;

namespace PP.Models;

/// <summary>A player who joined through this player's referral link.</summary>
public class ReferredUser : BaseModel
{
    public string? Handle { get; set; }

    public override JsonNode Serialize()
    {
        // The cast holds because BaseModel.Serialize returns a JsonObject.
        var o = (JsonObject)base.Serialize();
        o["handle"] = ModelJson.Write(Handle);
        return o;
    }

    public override void Deserialize(JsonNode? node)
    {
        base.Deserialize(node);
        Handle = ModelJson.Read(node, "handle");
    }
}
