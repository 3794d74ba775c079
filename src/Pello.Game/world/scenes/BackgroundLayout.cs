using System.Numerics;
using System.Text.Json.Nodes;
using Pello.Platform.Assets;
using Pello.Platform.Json;

namespace Pello;

/// <summary>
/// The authored layout of one world-scene background ("definitions/backgrounds/&lt;scene&gt;"): the picture and its
/// size in world units, the map's buildings, the decoration spots with their option sprites, and the walking
/// character's waypoint graph. Positions are world units from the picture's centre.
/// </summary>
public sealed partial class BackgroundLayout
{
    public Enums.WorldScene Scene { get; init; }
    public string Sprite { get; init; } = "";
    public Vector2 Size { get; init; }

    /// <summary>The name of the decoration controller's object: the scene's key in the save.</summary>
    public string Controller { get; init; } = "";

    public string StartWaypoint { get; init; } = "";

    /// <summary>
    /// The height the overview centres on when the screen is too wide to show the whole scene: the middle of the
    /// buildings' band, so the interface along the top and bottom leaves them all in view. NaN: the start waypoint's.
    /// </summary>
    public float OverviewY { get; init; } = float.NaN;
    public List<Building> Buildings { get; } = new();
    public List<Spot> Spots { get; } = new();
    public List<Node> Waypoints { get; } = new();

    /// <summary>Loads and checks a background's layout; null (with the reason logged) when it cannot be used.</summary>
    public static BackgroundLayout? Load(AssetStore store, Enums.WorldScene scene, out string? error)
    {
        string key = WorldBackgrounds.LayoutKey(scene);
        var handle = store.LoadJson(key);
        try
        {
            if (handle.Result is not JsonObject root) throw new DefinitionException("the file does not load as a JSON object");
            error = null;
            return Read(new DefinitionReader(root, null));
        }
        catch (DefinitionException e)
        {
            error = $"{key}: {e.Message}";
            PPLogger.Error("[Definitions] " + error);
            return null;
        }
        finally { handle.Release(); }
    }

    public static BackgroundLayout Read(DefinitionReader r)
    {
        var layout = new BackgroundLayout
        {
            Scene = r.Enum<Enums.WorldScene>("scene"),
            Sprite = r.Text("sprite"),
            Size = new Vector2(Positive(r, "width"), Positive(r, "height")),
            Controller = r.Text("controller"),
            StartWaypoint = r.Text("start"),
            OverviewY = Number(r, "overviewY", float.NaN),
        };
        foreach (var o in Objects(r, "buildings")) layout.Buildings.Add(Building.Read(new DefinitionReader(o, null)));
        foreach (var o in Objects(r, "spots")) layout.Spots.Add(Spot.Read(new DefinitionReader(o, null)));
        foreach (var o in Objects(r, "waypoints")) layout.Waypoints.Add(Node.Read(new DefinitionReader(o, null)));
        layout.Check();
        return layout;
    }

    private void Check()
    {
        Unique(Spots.Select(s => s.Id), "spot id");
        Unique(Waypoints.Select(w => w.Name), "waypoint");
        var names = Waypoints.Select(w => w.Name).ToHashSet(StringComparer.Ordinal);
        if (!names.Contains(StartWaypoint)) throw new DefinitionException($"the start waypoint \"{StartWaypoint}\" is not listed");
        foreach (var w in Waypoints)
            foreach (string n in w.Neighbours)
                if (!names.Contains(n)) throw new DefinitionException($"waypoint \"{w.Name}\" links to the unknown \"{n}\"");
        foreach (var s in Spots)
            if (s.Options.Count == 0) throw new DefinitionException($"spot \"{s.Id}\" has no options");
    }

    private static void Unique(IEnumerable<string> values, string what)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string v in values)
            if (!seen.Add(v)) throw new DefinitionException($"the {what} \"{v}\" is used twice");
    }

    private static IEnumerable<JsonObject> Objects(DefinitionReader r, string field) =>
        r.Array(field).Select(n => n as JsonObject ?? throw new DefinitionException($"an entry of \"{field}\" is not an object"));

    internal static float Number(DefinitionReader r, string field, float? fallback = null)
    {
        JsonNode? node = r.Record.Get(field);
        if (node is null && fallback is { } f) return f;
        if (node is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.Number) return (float)JsonLenient.AsDouble(v);
        throw new DefinitionException($"\"{field}\" must be a number");
    }

    private static float Positive(DefinitionReader r, string field)
    {
        float value = Number(r, field);
        return value > 0f ? value : throw new DefinitionException($"\"{field}\" must be above 0");
    }

    internal static Vector2 Point(DefinitionReader r) => new(Number(r, "x"), Number(r, "y"));

    internal static Vector2 Box(DefinitionReader r) => new(Positive(r, "width"), Positive(r, "height"));
}
