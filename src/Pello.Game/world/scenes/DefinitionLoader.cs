using System.Text.Json.Nodes;
using Pello.Platform.Assets;
using Pello.Platform.Json;

namespace Pello;

/// <summary>
/// Loads lists of authored records from "definitions/..." JSON files through the asset store. The file is an object
/// with a "records" list. A file that is missing or not JSON yields no records; a record that cannot be read is left
/// out. Either way the reason is logged as an error naming the file and the record, and nothing throws.
/// </summary>
/// <remarks>Main thread. The store loads synchronously here; definitions are small.</remarks>
public static class DefinitionLoader
{
    public static DefinitionList<T> Load<T>(AssetStore store, string key, Func<DefinitionReader, T> read) where T : BaseScriptableObject
    {
        ArgumentNullException.ThrowIfNull(store);
        var errors = new List<string>();
        var items = new List<T>();
        var handle = store.LoadJson(key);
        try
        {
            if (handle.Result is not JsonObject root)
                errors.Add($"{key}: the file does not load as a JSON object ({handle.Error ?? "no object"})");
            else if (root.GetArray("records") is not { } records)
                errors.Add($"{key}: \"records\" must be a list");
            else
                ReadAll(key, records, read, store, items, errors);
        }
        finally { handle.Release(); }

        foreach (string error in errors) PPLogger.Error("[Definitions] " + error);
        return new DefinitionList<T>(items, errors);
    }

    private static void ReadAll<T>(string key, JsonArray records, Func<DefinitionReader, T> read, AssetStore store, List<T> items,
        List<string> errors) where T : BaseScriptableObject
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < records.Count; i++)
        {
            try
            {
                if (records[i] is not JsonObject record) throw new DefinitionException("the record is not an object");
                T item = read(new DefinitionReader(record, store));
                if (!ids.Add(item.Id)) throw new DefinitionException($"the id \"{item.Id}\" is used twice");
                items.Add(item);
            }
            catch (DefinitionException e)
            {
                string id = (records[i] as JsonObject).GetString("id");
                errors.Add($"{key}: record {i}{(id.Length > 0 ? " (" + id + ")" : "")}: {e.Message}");
            }
        }
    }
}
