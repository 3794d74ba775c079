/*
 * Reads one map building from a layout record; Point requires numeric coordinates and Box a width
 * and height above zero, otherwise a DefinitionException is thrown.
 */
using System.Numerics;

namespace Pello;

public sealed partial class BackgroundLayout
{
    /// <summary>A map building's picture and place.</summary>
    public sealed record Building(Enums.MapLocations? Location, string Name, string Sprite, Vector2 Position, Vector2 Size)
    {
        public static Building Read(DefinitionReader r)
        {
            string location = r.OptionalText("location");
            // Empty location text gives null, so the enum is not parsed.
            Enums.MapLocations? place = location.Length == 0 ? null : r.Enum<Enums.MapLocations>("location");
            return new Building(place, r.Text("name"), r.Text("sprite"), Point(r), Box(r));
        }
    }
}
