using System.Text.Json.Nodes;
using Pello;
using Pello.Platform.Json;
using Pello.Platform.Storage;

// The "new" flags of the catalogue, kept in items.json beside the profile: {"<id>":{"IsNew":true},...}.
public partial class OutfitsManager
{
    public const string FlagsFileName = "items.json";

    /// <summary>Where the flags live; by default items.json in the installation's data folder.</summary>
    public string? FlagsPath;

    private string? ResolvedFlagsPath =>
        FlagsPath ?? (ServiceRoot.Current.DataFolder is { } folder ? Path.Combine(folder, FlagsFileName) : null);

    /// <summary>
    /// Restores the flags: without a file every entry is new; otherwise each entry the file names takes its flag and
    /// the others keep theirs. A file that cannot be read or parsed is logged and changes nothing.
    /// </summary>
    public void LoadAllItemsFromFile()
    {
        if (ResolvedFlagsPath is not { } path) return;
        if (!File.Exists(path))
        {
            foreach (var item in _AllItems) item.IsNew = true;
            return;
        }
        JsonNode? root;
        try
        {
            root = JsonLenient.TryParse(Pello.Platform.Storage.SmallFile.ReadAllText(path, 4 * 1024 * 1024));
            if (root is null) throw new FormatException("the file is not JSON");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            PPLogger.Error($"[Outfits] could not read {FlagsFileName}: {e.Message}; the authored flags stay.");
            return;
        }
        if (root is not JsonObject flags) return;
        foreach (var item in _AllItems)
            if (flags.Get(item.Id).Get("IsNew") is JsonValue v && v.GetValueKind() is System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False)
                item.IsNew = v.GetValue<bool>();
    }

    /// <summary>Writes every entry's flag, replacing the file; a write that fails is logged and the old file stays.</summary>
    public void SaveAllItemsToFile()
    {
        if (ResolvedFlagsPath is not { } path) return;
        var root = new JsonObject();
        foreach (var item in _AllItems) root[item.Id] = new JsonObject { ["IsNew"] = item.IsNew };
        try
        {
            AtomicFile.Write(path, root.ToUtf8Bytes());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PPLogger.Error($"[Outfits] could not write {FlagsFileName}: {e.Message}");
        }
    }
}
