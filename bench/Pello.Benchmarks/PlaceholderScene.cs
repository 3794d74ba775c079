using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;

namespace Pello.Benchmarks;

/// <summary>
/// The benchmark scene for the desktop frame cost: Pello on a patch of grass under the title.
/// Built from engine objects (a camera, sprite renderers, a title) so the window exercises the real frame loop.
/// </summary>
public static class PlaceholderScene
{
    public const string Name = "Placeholder";
    public const string SpriteKey = "art/characters/pello";

    /// <summary>World units per reference pixel: the camera shows 10.8 units over the 1080 reference rows.</summary>
    public const float UnitsPerPixel = 0.01f;

    private static readonly Color Paper = Palette.Paper;
    private static readonly Color Sky = Palette.Sky;
    private static readonly Color Grass = Palette.Grass;
    private static readonly Color GrassEdge = Palette.GrassEdge;

    public static SceneCatalog Register(SceneCatalog catalog) => catalog.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;
        camera.ClearColor = Paper;

        // The horizon sits at 74% of the height; the sky fades into paper towards it in thin bands.
        const float top = 5.4f, horizon = -5.4f + 10.8f * 0.26f, width = 40f;
        const int bands = 32;
        float band = (top - horizon) / bands;
        for (int i = 0; i < bands; i++)
            Block(scene, $"Sky {i}", top - (i + 0.5f) * band, band * 1.05f, width, Color.Lerp(Sky, Paper, i / (bands - 1f)), -30);
        Block(scene, "Grass", (horizon - 5.4f) / 2f, horizon + 5.4f, width, Grass, -20);
        Block(scene, "Grass Edge", horizon - 0.05f, 0.1f, width, GrassEdge, -10);

        var pello = scene.CreateObject("Pello");
        pello.Transform.LocalPosition2D = new Vector2(0f, horizon - 0.55f);
        var body = new SceneObject("Pello Sprite", pello);
        body.Transform.LocalPosition2D = new Vector2(0f, 2.47f); // the art's feet stand at the object's origin
        var sprite = body.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = SpriteKey;
        sprite.Size = new Vector2(5.2f, 5.2f);
        pello.AddComponent<PlaceholderIdle>();

        scene.CreateObject("Title").AddComponent<PlaceholderTitle>();
    }

    private static void Block(Scene scene, string name, float y, float height, float width, Color color, int order)
    {
        var o = scene.CreateObject(name);
        o.Transform.LocalPosition2D = new Vector2(0f, y);
        var r = o.AddComponent<SpriteRenderer>();
        r.Size = new Vector2(width, height);
        r.Color = color;
        r.SortingOrder = order;
    }
}
