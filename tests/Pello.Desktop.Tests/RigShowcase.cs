using System.Numerics;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Skeletal;
using Pello.Platform.UI;

namespace Pello.Desktop.Tests;

/// <summary>
/// The gift box rig twice on a garden: in the world (left, "common box") and on a canvas (right, "lucky box"),
/// both breathing through "idle". <see cref="Open"/> swaps their skins and plays "open", then back to "idle".
/// </summary>
internal static class RigShowcase
{
    public const string Name = "rig-showcase";

    public static SceneCatalog Register(SceneCatalog catalog, AssetStore store) => catalog.Register(Name, s => Build(s, store));

    private static void Build(Scene scene, AssetStore store)
    {
        GardenStage.Add(scene);

        var box = new SceneObject("WorldBox");
        box.SetActive(false);
        box.Transform.LocalPosition = new Vector3(-3.4f, -3.1f, 0f);
        scene.Add(box);
        var world = box.AddComponent<WorldRig>();
        (world.InitialSkin, world.AnimationName, world.UnitScale) = ("common box", "idle", 0.012f);
        world.Load(store, "rigs/giftbox");
        box.SetActive(true);

        var canvas = Ui.CreateCanvas(scene, "RigCanvas");
        var rect = Ui.CreateChild(canvas.SceneObject, "UiBox", new Vector2(340, 340))
            .Place(new Vector2(0.5f, 0.5f), new Vector2(400, -300), new Vector2(340, 340), new Vector2(0.5f, 0f));
        var ui = rect.SceneObject.AddComponent<InterfaceRig>();
        (ui.InitialSkin, ui.StartingAnimation, ui.UnitScale, ui.RaycastTarget) = ("lucky box", "idle", 1.3f, false);
        ui.Load(store, "rigs/giftbox");
    }

    /// <summary>Each box takes the other's skin and opens; once open, it goes back to breathing.</summary>
    public static void Open(Engine engine)
    {
        foreach (var rig in engine.FindObjectsByType<IRig>())
        {
            var skeleton = rig.Skeleton!;
            skeleton.SetSkin(skeleton.Skin!.Name == "common box" ? "lucky box" : "common box");
            skeleton.SetSlotsToSetupPose();
            rig.AnimationState!.SetAnimation(0, "open", false);
            rig.AnimationState.AddAnimation(0, "idle", true, delay: 1.6f);
        }
    }
}
