using System.Text.Json.Nodes;
using Pello.Platform.Assets;
using Pello.Platform.Json;

namespace PP;

/// <summary>
/// Where the backend lives: a configuration asset "config/backend/&lt;name&gt;" ("EnvironmentConfig", the one the game
/// loads, and its "ProductionEnvironmentConfig" and "StagingEnvironmentConfig" variants).
/// </summary>
/// <remarks>Main thread (the store loads synchronously here; the asset is small).</remarks>
public sealed class EnvironmentConfig
{
    public const string DefaultName = "EnvironmentConfig";
    public const string ProductionName = "ProductionEnvironmentConfig";
    public const string StagingName = "StagingEnvironmentConfig";

    public string baseUrl = string.Empty;

    /// <summary>Whether this describes the production backend; nothing reads it.</summary>
    public bool isProduction;

    public static string KeyOf(string name) => "config/backend/" + name;

    /// <summary>The named configuration; null when it is missing or not an object with a "baseUrl" text.</summary>
    public static EnvironmentConfig? Load(AssetStore? store, string name = DefaultName)
    {
        if (store is null) return null;
        var handle = store.LoadJson(KeyOf(name));
        try
        {
            if (handle.Result is not JsonObject o || JsonLenient.AsString(o.Get("baseUrl")) is not { Length: > 0 } url) return null;
            return new EnvironmentConfig { baseUrl = url, isProduction = o.Get("isProduction") is JsonValue v && v.TryGetValue(out bool b) && b };
        }
        finally { handle.Release(); }
    }

    public static EnvironmentConfig? Production() => Load(Pello.ServiceRoot.Current.Assets, ProductionName);

    public static EnvironmentConfig? Staging() => Load(Pello.ServiceRoot.Current.Assets, StagingName);
}
