using System.Numerics;

namespace Pello.Platform.Desktop;

/// <summary>A rasterized text and where its top-left corner sits in the text's local space (in local units).</summary>
internal sealed record TextBlockRaster(RasterImage Raster, Vector2 Origin);
