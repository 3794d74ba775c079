using System.Text.Json.Nodes;
using Pello;
using Pello.Platform.Json;

/// <summary>A counter with the local time of its last rise.</summary>
/// <remarks>Main thread. "Now" is <see cref="GameClock.Now"/>.</remarks>
public class Stat
{
    /// <summary>The <see cref="StatType"/> member name of the counter.</summary>
    public string Name = string.Empty;

    public int Value;

    /// <summary>When the count last rose; the minimum date for a new counter.</summary>
    public DateTime LastIncrementTime = DateTime.MinValue;

    public Stat() { }

    public Stat(string name, int value)
    {
        Name = name;
        Value = value;
    }

    /// <summary>True without an interval, or once the interval has passed since the last rise.</summary>
    public bool CanIncrement(TimeSpan? minimumIncrementInterval = null) =>
        minimumIncrementInterval is not { } interval || GameClock.Now - LastIncrementTime >= interval;

    public void IncrementValue(TimeSpan? minimumIncrementInterval = null) => IncrementValue(1, minimumIncrementInterval);

    /// <summary>Adds the value and stamps the time, or warns and changes nothing when the interval has not passed.</summary>
    public void IncrementValue(int value, TimeSpan? minimumIncrementInterval = null)
    {
        if (!CanIncrement(minimumIncrementInterval))
        {
            Pello.Platform.Logging.Log.Warning(Name + " cannot be incremented yet. Minimum time between increments has not passed.");
            return;
        }
        Value += value;
        LastIncrementTime = GameClock.Now;
    }

    public virtual JsonObject ToJSON() => new()
    {
        ["Value"] = Value,
        ["LastIncrementTime"] = StatTimeFormat.WriteDate(LastIncrementTime),
    };

    /// <summary>Reads "Value" and "LastIncrementTime"; null when either is missing or unreadable.</summary>
    public static Stat? FromJSON(JsonNode? node)
    {
        if (!node.Has("Value")) return null;
        if (!StatTimeFormat.TryReadDate(node.Get("LastIncrementTime"), out DateTime last)) return null;
        return new Stat { Value = node.GetInt("Value"), LastIncrementTime = last };
    }
}
