using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.UI;

namespace Pello.Platform.Tests.UI;

/// <summary>A headless host with an empty scene and an overlay canvas "Canvas" (match 0.5) on a screen of the given size.</summary>
internal static class UiTestHost
{
    public static (HeadlessHost Host, Canvas Canvas) Create(float width = 1920, float height = 1080, float match = 0.5f)
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Main", _ => { }), screenSize: new Vector2(width, height));
        host.Boot();
        var canvas = Ui.CreateCanvas(host.Engine.Scenes.ActiveScene!, "Canvas", 0, match);
        return (host, canvas);
    }

    /// <summary>The rect's screen box (x, y down, width, height) from its world corners.</summary>
    public static Vector4 ScreenBox(RectTransform rt)
    {
        var c = rt.GetWorldCorners();
        var h = rt.Engine.Renderer.ScreenSize.Y;
        float x0 = c.Min(p => p.X), x1 = c.Max(p => p.X), y0 = c.Min(p => p.Y), y1 = c.Max(p => p.Y);
        return new Vector4(x0, h - y1, x1 - x0, y1 - y0);
    }

    public static void AssertNear(Vector4 expected, Vector4 actual, float tolerance = 0.05f)
    {
        Assert.True(Vector4.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
