using System.Text.Json.Nodes;

namespace WGK;

/// <summary>A game object whose progress is kept in the level data under its save id.</summary>
public interface ISaveable
{
    /// <summary>The key of this object's entry in the level data.</summary>
    string SaveId { get; }

    /// <summary>The object's progress as a JSON node.</summary>
    JsonNode? Save();
}
