using System.Text.Json.Nodes;

public partial class PlayerLocalProfile
{
    /// <summary>The record as its JSON object; optional dates only when set.</summary>
    public JsonObject Serialize() => ProfileFields.Write(this);

    /// <summary>Reads a saved record into this fresh one; a missing node, a JSON null or a blank text reads nothing.</summary>
    /// <exception cref="FormatException">The text is no object, or a member name or date that must be readable is not.</exception>
    public void Deserialize(JsonNode? node) => ProfileJson.ReadRecord(node, "local profile", doc => ProfileFields.Read(doc, this));
}
