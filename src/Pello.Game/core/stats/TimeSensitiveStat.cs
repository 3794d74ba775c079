using System.Text.Json.Nodes;
using Pello;
using Pello.Platform.Json;

/// <summary>A counter that reads as 0 once more than its reset period has passed since it was last played.</summary>
/// <remarks>Main thread.</remarks>
public class TimeSensitiveStat : Stat, IPostIncrementAction
{
    /// <summary>When the counter was last incremented or reset through the tracker.</summary>
    public DateTime LastPlayed = DateTime.MinValue;

    public TimeSpan ResetPeriod;

    public TimeSensitiveStat() { }

    public TimeSensitiveStat(string name, int value, TimeSpan resetPeriod) : base(name, value) => ResetPeriod = resetPeriod;

    /// <summary>Strictly more than the period since last played; exactly at the boundary it has not expired.</summary>
    public bool IsExpired => GameClock.Now - LastPlayed > ResetPeriod;

    public override JsonObject ToJSON()
    {
        JsonObject o = base.ToJSON();
        o["LastPlayed"] = StatTimeFormat.WriteDate(LastPlayed);
        o["ResetPeriod"] = StatTimeFormat.WriteSpan(ResetPeriod);
        return o;
    }

    public virtual void AfterIncrement(GameTracker tracker) { }

    /// <summary>Reads the four keys; a missing "Value" is 0, any missing or unreadable time gives null.</summary>
    public static new TimeSensitiveStat? FromJSON(JsonNode? node)
    {
        if (!StatTimeFormat.TryReadDate(node.Get("LastPlayed"), out DateTime lastPlayed)) return null;
        if (!StatTimeFormat.TryReadSpan(node.Get("ResetPeriod"), out TimeSpan period)) return null;
        if (!StatTimeFormat.TryReadDate(node.Get("LastIncrementTime"), out DateTime lastIncrement)) return null;
        return new TimeSensitiveStat
        {
            Value = node.GetInt("Value"),
            LastPlayed = lastPlayed,
            ResetPeriod = period,
            LastIncrementTime = lastIncrement,
        };
    }
}
