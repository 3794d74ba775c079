using Pello.Platform.Rendering;

namespace Pello;

/// <summary>The game's colours, by what they are for; screens, galleries and benches take them from here.</summary>
public static class Palette
{
    // Outlines and text.
    public static readonly Color Brown = Hex("#5B3A29");
    public static readonly Color Ink = Hex("#3E2A1F");

    // Paper and panels.
    public static readonly Color Paper = Hex("#FFF6E5");
    public static readonly Color Sand = Hex("#FBE8C8");

    // Garden.
    public static readonly Color Grass = Hex("#9ED27E");
    public static readonly Color GrassEdge = Hex("#6FB35A");
    public static readonly Color Sky = Hex("#BFE6F5");
    public static readonly Color SkyDeep = Hex("#8FD0EC");
    public static readonly Color Lake = Hex("#4FA3C7");

    // Buttons.
    public static readonly Color Primary = Hex("#FF9F68");
    public static readonly Color Pressed = Hex("#E8824D");
    public static readonly Color Disabled = Hex("#C9C2B8");

    // Currencies and accents.
    public static readonly Color Gold = Hex("#F5C04A");
    public static readonly Color Clover = Hex("#59B36B");
    public static readonly Color Paintbrush = Hex("#8E7BD9");
    public static readonly Color Ticket = Hex("#F07FA6");
    public static readonly Color Glow = Hex("#FFE9A8");

    private static Color Hex(string hex) => Color.FromHex(hex) ?? throw new ArgumentException("not a colour: " + hex);
}
