using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Particles;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The pieces every cozy moment's screen shares: the kitchen, the back button, the hint and the crumbs.</summary>
/// <remarks>Main thread, while a scene builds.</remarks>
public static class CozyArt
{
    public const string Folder = "art/cozy/";

    /// <summary>A canvas seen by the main camera, so world drawers (the chop trail) can sort over it.</summary>
    public static Canvas CameraCanvas(Scene scene, string name, Camera camera, int sortingOrder = 0)
    {
        var canvas = Ui.CreateCanvas(scene, name, sortingOrder, match: 1f);
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        return canvas;
    }

    /// <summary>
    /// The warm kitchen wall and counter behind every moment. The wall fills the screen and is cropped at its edges, so
    /// the shelf and the window hang from the screen's top corners instead, under the hint's row: whole at every
    /// window shape, and never behind the back button or the hint.
    /// </summary>
    public static void Backdrop(SceneObject canvas)
    {
        SceneArt.FullScreen(canvas, "Kitchen", Folder + "kitchen_backdrop");
        SceneArt.Picture(canvas, "KitchenShelf", Folder + "kitchen_shelf", ShelfSize, new Vector2(0, 1),
            new Vector2(WallMargin + ShelfSize.X / 2, -(HintBottom + 50) - ShelfSize.Y / 2));
        SceneArt.Picture(canvas, "KitchenWindow", Folder + "kitchen_window", WindowSize, new Vector2(1, 1),
            new Vector2(-WallMargin - WindowSize.X / 2, -(HintBottom + 20) - WindowSize.Y / 2));
    }

    // A little under their art's size, so both fit beside the moments' pieces at 4:3.
    public static readonly Vector2 ShelfSize = new Vector2(310, 140) * 0.8f, WindowSize = new Vector2(408, 308) * 0.8f;
    private const float WallMargin = 30f;

    /// <summary>The moment's back button, top left; it leaves the moment without a win.</summary>
    public static SceneObject BackButton(SceneObject canvas, string sceneKey)
    {
        var image = SceneArt.Picture(canvas, "BackButton", Folder + "button_back", new Vector2(130, 130), new Vector2(0, 1), new Vector2(110, -110));
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() =>
        {
            MusicController.Instance?.PlayButtonSound();
            CozyGameFlow.Current.LeaveMoment(sceneKey);
        });
        return image.SceneObject;
    }

    /// <summary>
    /// What every moment's canvas ends with: the hint, the back button (hidden in the first-run chain) and the canvas
    /// the screen after the moment opens under.
    /// </summary>
    public static void HintAndBack(SceneObject canvas, CozyMomentController controller, string hintKey, string sceneKey)
    {
        Hint(canvas, hintKey);
        controller.backButton = BackButton(canvas, sceneKey);
        controller.backButton.AddComponent<CozyGameplayUI>();
        controller.levelCompleteCanvas = canvas;
    }

    /// <summary>How far the hint's plate reaches down from the top edge (canvas units).</summary>
    public const float HintBottom = 150f;

    /// <summary>The short instruction at the top, in the player's language; part of the first-run look too.</summary>
    public static Text Hint(SceneObject canvas, string key)
    {
        var plate = SceneArt.Picture(canvas, "HintPlate", "art/ui/counter_pill", new Vector2(1060, 110), new Vector2(0.5f, 1), new Vector2(0, 55 - HintBottom));
        plate.Type = ImageType.Sliced;
        return SceneArt.Label(plate.SceneObject, "Hint", "", 42, new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 90), SceneArt.TitleFont)
            .Localize(key);
    }

    /// <summary>The canvas below the hint, less a small margin: what a moment lays out in stays clear of the hint.</summary>
    public static RectTransform PlayArea(SceneObject canvas) =>
        Ui.CreateChild(canvas, "PlayArea").Stretch(0, 20, 0, HintBottom + 25);

    /// <summary>A burst of soft crumbs in two colours, played by hand.</summary>
    public static UiParticleEmitter Crumbs(SceneObject parent, string name, Color a, Color b, int count = 14)
    {
        var emitter = Ui.CreateChild(parent, name, new Vector2(10, 10)).SceneObject.AddComponent<UiParticleEmitter>();
        emitter.PlayOnEnable = false;
        var s = emitter.Settings;
        s.Duration = 0.6f;
        s.Bursts.Add(new ParticleBurst(0f, count));
        s.Lifetime = new ParticleRange(0.45f, 0.8f);
        s.StartSize = new ParticleRange(14f, 26f);
        s.StartSpeed = new ParticleRange(220f, 420f);
        s.Gravity = new Vector2(0, -900f);
        s.Direction = 90f;
        s.Spread = 150f;
        s.StartColor = ColorGradient.Between(a, b);
        s.ColorOverLifetime = ColorGradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        s.Texture = Folder + "crumb";
        return emitter;
    }
}
