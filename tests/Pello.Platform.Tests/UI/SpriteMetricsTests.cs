/*
 * Checks that sprite sizes are read from SVG files, borders from the JSON beside them, and that
 * registered values win over files. The test writes its own files to a temporary folder and points
 * the process-wide sprite folder there while it runs.
 */
using System.Numerics;
using Pello.Platform.UI;

namespace Pello.Platform.Tests.UI;

[Collection(nameof(SpriteMetricsTests))]
public sealed class SpriteMetricsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("pello-sprites-").FullName;

    [Fact]
    public void SizesComeFromTheSvgAndBordersFromTheJsonBesideIt_BadFilesGiveNoBorder()
    {
        // A fresh key per run keeps these entries apart from others held by the same process.
        var key = "metrics_" + Guid.NewGuid().ToString("N");
        Directory.CreateDirectory(Path.Combine(_dir, "ui"));
        File.WriteAllText(Path.Combine(_dir, "ui", key + ".svg"), "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='100'/>");
        File.WriteAllText(Path.Combine(_dir, "ui", key + ".json"), "{ \"border\": [10, 20, 30, 40] }");
        File.WriteAllText(Path.Combine(_dir, "ui", key + "_bad.svg"), "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 32'/>");
        File.WriteAllText(Path.Combine(_dir, "ui", key + "_bad.json"), "{ border: oops");
        var before = SpriteMetrics.Folder;
        SpriteMetrics.UseFolder(_dir);
        try
        {
            Assert.Equal(new SpriteInfo(new Vector2(200, 100), new Vector4(10, 20, 30, 40)), SpriteMetrics.Get("ui/" + key));
            // Without width and height the size comes from the viewBox, and the unreadable JSON
            // costs only the border.
            Assert.Equal(new SpriteInfo(new Vector2(64, 32), Vector4.Zero), SpriteMetrics.Get("ui/" + key + "_bad"));
            Assert.Null(SpriteMetrics.Get("ui/" + key + "_missing"));
            Assert.Null(SpriteMetrics.Get("../" + Path.GetFileName(_dir) + "/ui/" + key + "x"));
            SpriteMetrics.Register("ui/" + key, new Vector2(5, 5));
            Assert.Equal(new Vector2(5, 5), SpriteMetrics.Get("ui/" + key)!.Value.Size);
        }
        finally
        {
            // Restored even when an assertion fails, and before Dispose deletes the folder it
            // pointed to.
            SpriteMetrics.UseFolder(before);
        }
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
