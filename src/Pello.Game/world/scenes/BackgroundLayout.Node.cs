/*
 * Reads one waypoint of the walking graph, with empty direction text becoming None.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Pello.Platform.Json;

namespace Pello;

public sealed partial class BackgroundLayout
{
    /// <summary>A waypoint and the nodes the walker may go on to.</summary>
    public sealed record Node(string Name, Vector2 Position, Waypoint.DirectionToFace Direction, List<string> Neighbours)
    {
        public static Node Read(DefinitionReader r)
        {
            string direction = r.OptionalText("direction");
            // Neighbours stay plain names here; the layout's Check later throws for a name that
            // matches no listed waypoint, so forward references are fine while reading.
            var neighbours = (r.Record.GetArray("neighbours") ?? new JsonArray()).Select(n => JsonLenient.AsString(n)).ToList();
            return new Node(r.Text("name"), Point(r),
                direction.Length == 0 ? Waypoint.DirectionToFace.None : r.Enum<Waypoint.DirectionToFace>("direction"), neighbours);
        }
    }
}
