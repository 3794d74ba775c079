namespace Pello.Platform.Desktop;

/// <summary>
/// What the first frame needs that can be readied on another thread while the main thread opens the window: the
/// fonts are loaded and a line is laid out and rasterized in each given face, and the SVG code draws a tiny
/// document once, so the first frame finds that code compiled and the faces open. The text rasterizer it hands
/// back is then used by the main thread alone.
/// </summary>
public static class StartupWarmUp
{
    private const string TinySvg = "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><circle cx='2' cy='2' r='2' fill='#fff'/></svg>";

    /// <param name="fonts">Font keys as the screens use them ("en", "en:bold").</param>
    public static Task<TextRasterizer> Start(IReadOnlyList<string> fonts) => Task.Run(() =>
    {
        var text = new TextRasterizer();
        try
        {
            foreach (var font in fonts) text.Rasterize("Pello 0123", font, 40f);
            using var art = SvgArt.TryParse(TinySvg, out _);
            art?.Rasterize(4, 4);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only a head start: the first frame does the same work itself and reports what fails.
            Logging.Log.Warning($"[StartupWarmUp] {e.Message}");
        }
        return text;
    });
}
