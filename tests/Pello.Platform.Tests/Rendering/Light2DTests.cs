/*
 * Checks how a light reaches the renderer: as an additive mesh whose vertex alpha carries the
 * glow's strength. The test steps a headless host, looks up the recorded draw command by the
 * object's name, and measures the mesh in screen space against the camera's own conversion. It
 * then changes the light step by step, and each change needs a host step before the recorded frame
 * can show it.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tests.Core;

namespace Pello.Platform.Tests.Rendering;

public class Light2DTests
{
    [Fact]
    public void ALight_IsAnAdditiveGlow_BrightestAtItsObject_FadingToNothingAtItsRadius_SortedLikeASprite()
    {
        var host = TestHost.Create();
        var camera = host.MainScene().CreateObject("Camera").AddComponent<Camera>();
        var light = host.MainScene().CreateObject("Lamp").AddComponent<Light2D>();
        (light.Color, light.Intensity, light.Radius, light.SortingOrder) = (new Color(1f, 0.8f, 0.4f), 0.6f, 2f, 7);
        light.Transform.Position = new Vector3(1f, 1f, 0f);
        var under = host.MainScene().CreateObject("Wall").AddComponent<SpriteRenderer>();
        under.SortingOrder = 6;
        host.Step();

        var glow = host.Renderer.FindBySource("Lamp")!.Value;
        Assert.Equal(DrawKind.Mesh, glow.Kind);
        Assert.True(glow.Additive);
        Assert.False(host.Renderer.FindBySource("Wall")!.Value.Additive);
        // Order 7 against the wall's 6 must give the larger sort key, so lights and sprites share
        // one ordering.
        Assert.True(glow.SortKey > host.Renderer.FindBySource("Wall")!.Value.SortKey);
        var vertices = glow.Vertices.Span.ToArray();
        // Vertex positions are in the mesh's own space; the command's transform takes them to
        // pixels, where they can be compared with the camera's centre point.
        var screen = vertices.Select(v => Vector2.Transform(v.Position, glow.Transform)).ToArray();
        Vector2 centre = camera.WorldToScreen(light.Transform.Position2D);
        float ppu = camera.PixelsPerUnit(host.Renderer.ScreenSize);
        // Every corner is the light's colour; its strength runs from the intensity at the centre to 0 at the radius.
        Assert.All(vertices, v => Assert.Equal((1f, 0.8f, 0.4f), (v.Color.R, v.Color.G, v.Color.B)));
        for (int i = 0; i < vertices.Length; i++)
        {
            // Dividing by pixels per unit turns the pixel distance back into world units, so the
            // radius of 2 can be checked directly, with 0.001 left for rounding.
            float d = Vector2.Distance(screen[i], centre) / ppu;
            Assert.InRange(d, 0f, 2.001f);
            if (d < 1e-3f) Assert.Equal(0.6f, vertices[i].Color.A, 4);
            if (d > 1.999f) Assert.Equal(0f, vertices[i].Color.A);
        }
        // The loop checks the centre only if a vertex lies there, so this makes sure that at least
        // one vertex has the full intensity.
        Assert.Contains(vertices, v => v.Color.A == 0.6f);

        // Off, or with no reach, it draws nothing; turned up again it draws the new strength.
        light.Intensity = 0f;
        host.Step();
        Assert.Null(host.Renderer.FindBySource("Lamp"));
        light.Intensity = 1f;
        light.Radius = 0f;
        host.Step();
        Assert.Null(host.Renderer.FindBySource("Lamp"));
        // Intensity is still 1 from the step before, so restoring the radius alone must bring the
        // glow back, with a peak alpha of 1.
        light.Radius = 1f;
        host.Step();
        Assert.Equal(1f, host.Renderer.FindBySource("Lamp")!.Value.Vertices.Span.ToArray().Max(v => v.Color.A));
        light.SceneObject.SetActive(false);
        host.Step();
        Assert.Null(host.Renderer.FindBySource("Lamp"));
    }
}
