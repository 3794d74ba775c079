using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;

namespace Pello.Desktop.Tests;

/// <summary>The stage the rig showcases stand on: a main camera ten units tall over the title's garden.</summary>
internal static class GardenStage
{
    public static void Add(Scene scene)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.ClearColor = Color.FromHex("#BFE6F5")!.Value;
        scene.Add(cam);
        var garden = new SceneObject("Garden");
        var background = garden.AddComponent<SpriteRenderer>();
        background.SpriteKey = "art/title/background";
        background.Size = new Vector2(10f * 1920f / 1080f, 10f);
        background.SortingOrder = -10;
        scene.Add(garden);
    }
}
