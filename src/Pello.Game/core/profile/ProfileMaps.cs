using System.Text.Json.Nodes;
using Pello.Platform.Json;
using PP.Games.KitchenCraft;

/// <summary>
/// The maps and queues the profile and the local record share, written and read the same way in both. Reading fills
/// the given collection, which the caller has emptied when the format says so.
/// </summary>
/// <remarks>Main thread (warnings go to the engine log).</remarks>
internal static class ProfileMaps
{
    public static JsonArray WriteNames<T>(IEnumerable<T> values) where T : struct, Enum
    {
        var array = new JsonArray();
        foreach (T value in values) array.Add(value.ToString());
        return array;
    }

    /// <summary>Appends a non-empty array's readable names; others are skipped with a warning.</summary>
    public static void ReadNames<T>(JsonNode? value, List<T> into) where T : struct, Enum
    {
        if (value is not JsonArray { Count: > 0 } array) return;
        into.AddRange(Enums.ReadNameList<T>(array.Select(e => e is null ? null : ProfileJson.Text(e))));
    }

    public static JsonObject Write<TKey, TValue>(Dictionary<TKey, TValue> map, Func<TValue, JsonNode> value)
        where TKey : notnull
    {
        var o = new JsonObject();
        foreach (var (key, v) in map) o[key.ToString()!] = value(v);
        return o;
    }

    /// <summary>Product id to count; entries whose value is not a number are skipped.</summary>
    public static void ReadCounts(JsonNode? value, Dictionary<string, int> into)
    {
        if (value is not JsonObject o) return;
        foreach (var (key, v) in o)
            if (ProfileJson.IsNumber(v)) into[key] = ProfileJson.Int(v);
    }

    /// <summary>Id to flag; entries whose value is not a boolean are skipped.</summary>
    public static void ReadFlags(JsonNode? value, Dictionary<string, bool> into)
    {
        if (value is not JsonObject o) return;
        foreach (var (key, v) in o)
            if (ProfileJson.IsBool(v)) into[key] = ProfileJson.Bool(v);
    }

    /// <summary>Discount kind to count; keys that are not a member are skipped.</summary>
    public static void ReadDiscounts(JsonNode? value, Dictionary<Enums.DiscountType, int> into)
    {
        if (value is not JsonObject o) return;
        foreach (var (key, v) in o)
            if (Enums.TryParse(key, out Enums.DiscountType type)) into[type] = ProfileJson.Int(v);
    }

    /// <summary>Cozy moment to flag; keys that are not a member are skipped.</summary>
    public static void ReadCozyPlayed(JsonNode? value, Dictionary<Enums.CozyMoments, bool> into)
    {
        if (value is not JsonObject o) return;
        foreach (var (key, v) in o)
            if (Enums.TryParse(key, out Enums.CozyMoments moment)) into[moment] = ProfileJson.Bool(v);
    }

    /// <summary>Container to flag; non-boolean values are skipped, and a key that names no container stops the read.</summary>
    /// <exception cref="FormatException">A key is neither a container name nor an integer.</exception>
    public static void ReadCookingUnlocks(JsonNode? value, Dictionary<ContainerType, bool> into)
    {
        if (value is not JsonObject o) return;
        foreach (var (key, v) in o)
        {
            if (!ProfileJson.IsBool(v)) continue;
            if (!ProfileJson.TryParseValue(key, out ContainerType type))
                throw new FormatException($"\"_CookingUnlocksShown\": '{key}' is not a valid ContainerType value.");
            into[type] = ProfileJson.Bool(v);
        }
    }

    /// <summary>A present date must parse (local time); a missing one keeps the field.</summary>
    public static DateTime? ReadDate(JsonNode? node, string key, DateTime? current) =>
        node.Has(key) ? ProfileJson.StrictDate(node.Get(key), key, zonedToLocal: true) : current;
}
