namespace Pello.Platform.Text;

/// <summary>One font face of the theme table: font files (relative to assets/fonts) for regular and, when there is
/// one, bold; without a bold file the back end thickens the regular one.</summary>
public sealed record FontFace(string Name, string Regular, string? Bold);
