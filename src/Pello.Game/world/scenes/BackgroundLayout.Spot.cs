using System.Numerics;
using System.Text.Json.Nodes;

namespace Pello;

public sealed partial class BackgroundLayout
{
    /// <summary>A decoration spot: its save id, the catalogue set it sells, its options and its camera framing.</summary>
    public sealed record Spot(string Id, string Item, Vector2 Position, Vector2 Size, float Zoom, Vector2 Offset,
        Enums.DecorationAppearEffect AppearEffect, List<Option> Options)
    {
        /// <summary>The camera size of the shop's photo of the spot; negative takes it from <see cref="Zoom"/>.</summary>
        public float ScreenshotSize { get; init; } = -1f;

        public static Spot Read(DefinitionReader r)
        {
            var options = r.Array("options").Select(n => n is JsonObject o
                ? Option.Read(new DefinitionReader(o, null))
                : throw new DefinitionException("an option is not an object")).ToList();
            string effect = r.OptionalText("appearEffect");
            return new Spot(r.Text("id"), r.Text("item"), Point(r), Box(r), Number(r, "zoom", -1f),
                new Vector2(Number(r, "offsetX", 0f), Number(r, "offsetY", 0f)),
                effect.Length == 0 ? Enums.DecorationAppearEffect.PunchScale : r.Enum<Enums.DecorationAppearEffect>("appearEffect"),
                options) { ScreenshotSize = Number(r, "orthoSizeScreenshot", -1f) };
        }
    }
}
