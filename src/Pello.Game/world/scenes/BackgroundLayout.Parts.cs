/*
 * Holds the record types that make up a background layout, each with a Read that turns one JSON
 * object into a value. BackgroundLayout.Read calls them per array entry, and Spot.Read calls
 * Option.Read for its nested list. They validate single fields only; rules across entries, such as
 * unique ids and known neighbours, are left to Check, which runs after all are read.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace Pello;

public sealed partial class BackgroundLayout
{
    /// <summary>A map building's picture and place.</summary>
    public sealed record Building(Enums.MapLocations? Location, string Name, string Sprite, Vector2 Position, Vector2 Size)
    {
        public static Building Read(DefinitionReader r)
        {
            string location = r.OptionalText("location");
            Enums.MapLocations? place = location.Length == 0 ? null : r.Enum<Enums.MapLocations>("location");
            return new Building(place, r.Text("name"), r.Text("sprite"), Point(r), Box(r));
        }
    }

    /// <summary>A decoration spot: its save id, the catalogue set it sells, its options and its camera framing.</summary>
    public sealed record Spot(string Id, string Item, Vector2 Position, Vector2 Size, float Zoom, Vector2 Offset,
        Enums.DecorationAppearEffect AppearEffect, List<Option> Options)
    {
        public static Spot Read(DefinitionReader r)
        {
            // One entry that is not an object throws, and Load then returns null for the whole
            // layout. An empty array passes here but is refused by Check.
            var options = r.Array("options").Select(n => n is JsonObject o
                ? Option.Read(new DefinitionReader(o, null))
                : throw new DefinitionException("an option is not an object")).ToList();
            string effect = r.OptionalText("appearEffect");
            // Fallbacks apply only to absent numbers; a value of another kind throws. With just
            // offsetX 3 given, Zoom is -1 and Offset is (3, 0).
            return new Spot(r.Text("id"), r.Text("item"), Point(r), Box(r), Number(r, "zoom", -1f),
                new Vector2(Number(r, "offsetX", 0f), Number(r, "offsetY", 0f)),
                effect.Length == 0 ? Enums.DecorationAppearEffect.PunchScale : r.Enum<Enums.DecorationAppearEffect>("appearEffect"),
                options);
        }
    }

    public sealed record Option(string Guid, string Sprite)
    {
        public static Option Read(DefinitionReader r) => new(r.Text("guid"), r.Text("sprite"));
    }

    /// <summary>A waypoint and the nodes the walker may go on to.</summary>
    public sealed record Node(string Name, Vector2 Position, Waypoint.DirectionToFace Direction, List<string> Neighbours)
    {
        public static Node Read(DefinitionReader r)
        {
            string direction = r.OptionalText("direction");
            // Without a neighbours array the list is empty, which Check accepts as a waypoint with
            // no onward links.
            var neighbours = (r.Record.GetArray("neighbours") ?? new JsonArray()).Select(n => JsonLenient.AsString(n)).ToList();
            return new Node(r.Text("name"), Point(r),
                direction.Length == 0 ? Waypoint.DirectionToFace.None : r.Enum<Waypoint.DirectionToFace>("direction"), neighbours);
        }
    }
}
