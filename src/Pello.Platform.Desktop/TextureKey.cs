namespace Pello.Platform.Desktop;

/// <summary>What a cached texture was rasterized from: a sprite key at a pixel size, or a text run at a font size.</summary>
internal readonly record struct TextureKey(bool IsText, string Source, string? Font, int Width, int Height);
