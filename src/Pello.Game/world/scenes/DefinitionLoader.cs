using System.Text.Json.Nodes;
using Pello.Platform.Assets;
using Pello.Platform.Json;

namespace Pello;

/// <summary>
/// Loads lists of authored records from "definitions/..." JSON files through the asset store. The file is an object
/// with a "records" list. A file that is missing or not JSON yields no records; a record that cannot be read is left
/// out, and a record whose id came before is not read again. Each refusal gets a message in the list's errors; the log
/// gets one error line per bad file, with the count, so a broken file cannot flood it. Nothing throws.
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

        LogRefused(key, errors, items.Count + errors.Count);
        return new DefinitionList<T>(items, errors);
    }

    /// <summary>One error line for a file's refusals: how many, and the first few reasons.</summary>
    internal static void LogRefused(string key, IReadOnlyList<string> errors, int records)
    {
        const int Shown = 3;
        if (errors.Count == 0) return;
        if (errors.Count == 1)
        {
            PPLogger.Error("[Definitions] " + errors[0]);
            return;
        }
        string first = string.Join("; ", errors.Take(Shown).Select(e => e.StartsWith(key + ": ", StringComparison.Ordinal) ? e[(key.Length + 2)..] : e));
        PPLogger.Error($"[Definitions] {key}: {errors.Count} of {records} records were left out; {(errors.Count > Shown ? "the first: " : "")}{first}");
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
                // A repeated record is refused before it is read: reading loads its pictures.
                if (record.GetString("id") is { Length: > 0 } given && ids.Contains(given))
                    throw new DefinitionException($"the id \"{given}\" is used twice");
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
