using System.Text.Json.Nodes;
using Pello.Platform.Json;

public partial class GameTracker
{
    /// <summary>One member per counter, keyed by its stat name, in creation order.</summary>
    public JsonObject ToJSON()
    {
        var o = new JsonObject();
        foreach (var (type, stat) in Stats) o[type.ToString()] = stat.ToJSON();
        return o;
    }

    /// <summary>
    /// A new tracker from saved text. Keys are stat names or numbers; unknown keys and unreadable entries are dropped
    /// one by one, and the first entry for a stat wins.
    /// </summary>
    public static GameTracker FromJSON(JsonNode? node)
    {
        var tracker = new GameTracker();
        if (node is not JsonObject entries) return tracker;
        foreach (var (key, value) in entries)
        {
            if (!Enums.TryParse(key, out StatType type) || tracker.Stats.ContainsKey(type)) continue;
            Stat? stat = value.Has("LastPlayed")
                ? value.Has("ResetPeriod") ? TimeSensitiveStat.FromJSON(value) : null
                : Stat.FromJSON(value);
            if (stat is null) continue;
            stat.Name = type.ToString();
            tracker.Stats[type] = stat;
        }
        return tracker;
    }
}
