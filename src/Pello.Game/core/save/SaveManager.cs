using System.Text.Json;
using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace WGK;

/// <summary>
/// The registry of saveable game progress. Saving writes each registered object's JSON under its save id into the
/// previous level-data text (<see cref="PlayerLevels._PlayerLevelsData"/>), so the entries of games that are not
/// loaded survive unchanged.
/// </summary>
/// <remarks>Main thread.</remarks>
public class SaveManager
{
    private List<ISaveable>? saveables;

    // The document of the last save and the text it gave: while the level data is still that text, the next save
    // updates the document instead of parsing the text again. Nodes a saveable handed over are its own; if one of
    // them is no longer replaced (its saveable has gone), the text is read again so a later change to it cannot leak.
    private JsonObject? lastDocument;
    private string? lastText;
    private readonly List<string> lastHandedOver = new();

    /// <summary>The live registry, or null while none exists; saving is skipped without one.</summary>
    public static SaveManager? Instance { get; set; }

    /// <summary>The registered objects in registration order; created on first use.</summary>
    public List<ISaveable> Saveables => saveables ??= new List<ISaveable>();

    /// <summary>Appends; the same object registered twice is listed twice.</summary>
    public void Register(ISaveable saveable) => Saveables.Add(saveable);

    /// <summary>Removes the first occurrence; an object that is not listed changes nothing.</summary>
    public void Deregister(ISaveable saveable) => saveables?.Remove(saveable);

    /// <summary>The new level-data text, compact; for two objects with one id the later one wins.</summary>
    public string Save()
    {
        string? current = PlayerLevels._PlayerLevelsData;
        bool reuse = lastDocument is not null && ReferenceEquals(current, lastText)
            && lastHandedOver.TrueForAll(id => Saveables.Exists(s => s.SaveId == id));
        JsonObject document = reuse ? lastDocument! : LoadDocument(current);
        lastHandedOver.Clear();
        foreach (ISaveable saveable in Saveables)
        {
            JsonNode? node = saveable.Save();
            // A node still attached to a tree (the saveable's own, or ours from the last save) can't join ours as it
            // is; it is copied instead.
            if (node?.Parent is null) lastHandedOver.Add(saveable.SaveId);
            document[saveable.SaveId] = node?.Parent is null ? node : node.DeepClone();
        }
        lastDocument = document;
        return lastText = document.ToCompactString();
    }

    /// <summary>The text as a JSON node; a missing or blank text gives a node without entries.</summary>
    public JsonNode LoadSave(string? text) => LoadDocument(text);

    private static JsonObject LoadDocument(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new JsonObject();
        JsonNode? parsed;
        try
        {
            parsed = JsonNode.Parse(text);
            // A key given twice only fails once the object is opened, so open it here.
            if (parsed is JsonObject opened) opened.ContainsKey(string.Empty);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            PPLogger.Error("[SaveManager] The level data is no valid JSON and starts over: " + e.Message);
            return new JsonObject();
        }
        switch (parsed)
        {
            case JsonObject o:
                return o;
            case null:
                return new JsonObject();
            case JsonValue v when v.GetValueKind() == JsonValueKind.String && string.IsNullOrWhiteSpace(v.GetValue<string>()):
                return new JsonObject();
            default:
                PPLogger.Error("[SaveManager] The level data is no JSON object and starts over");
                return new JsonObject();
        }
    }
}
