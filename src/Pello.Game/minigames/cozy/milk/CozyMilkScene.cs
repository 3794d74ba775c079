using System.Numerics;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The milk moment's scene: three nozzles over a glass of edge colliders, the drops drawn as soft blobs into a target
/// that the fluid surface shows through the threshold pass, the order of drinks, the jugs and the pour button.
/// </summary>
/// <remarks>Main thread, while the scene builds.</remarks>
public static class CozyMilkScene
{
    /// <summary>The layer the drops live on: only the milk camera sees it.</summary>
    public const int MilkLayer = 8;

    /// <summary>The milks: colour of the liquid and of its drink slot.</summary>
    internal static readonly (string Name, Color Color)[] Milks =
    [
        ("Plain", new Color(0.98f, 0.96f, 0.90f)),
        ("Strawberry", new Color(0.97f, 0.72f, 0.76f)),
        ("Chocolate", new Color(0.62f, 0.43f, 0.32f)),
        ("Banana", new Color(0.98f, 0.89f, 0.55f)),
        ("Matcha", new Color(0.70f, 0.83f, 0.55f)),
    ];

    public const int Drinks = 3;

    /// <summary>Clip 0 when a drink is done, clip 1 on an overflow.</summary>
    internal static readonly string[] Clips = ["audio/sfx/HappyPop", "audio/sfx/SadWhisle"];

    // The glass: inside from x -1.3 to 1.3, floor at y -3.7, rim at y 0.3 (world units).
    public const float GlassHalfWidth = 1.3f, GlassFloor = -3.7f, GlassRim = 0.3f;
    public static readonly Vector2 GlassCentre = new(0f, (GlassFloor + GlassRim) / 2f);

    /// <summary>The marked band: where the surface of 451 to 579 resting drops lies (above the floor, world units).</summary>
    public const float BandLow = 1.95f, BandHigh = 2.45f;

    public const float DropRadius = 0.03f;
    public const float NozzleY = 2.4f;

    // The milk camera looks at a 6 × 6 square around the glass; the surface shows its texture on the same square.
    public static readonly Vector2 LiquidCentre = new(0f, -1.2f);
    public const float LiquidSize = 6f;
    public const int LiquidPixels = 512;

    public static void Build(Scene scene)
    {
        var camera = SceneArt.MainCamera(scene);
        camera.CullingMask = ~(1 << MilkLayer);
        var canvas = CozyArt.CameraCanvas(scene, "MilkCanvas", camera).SceneObject;
        CozyArt.Backdrop(canvas);
        var controller = scene.CreateObject("CozyMilk").AddComponent<CozyMilkController>();
        controller.audioSource = controller.SceneObject.AddComponent<AudioSource>();
        controller.audioClipKeys = Clips;

        var surface = Liquid(scene);
        Glass(scene);
        var template = DropTemplate(scene);
        var spawners = new WaterSpawner?[3];
        for (int i = 0; i < spawners.Length; i++)
        {
            var nozzle = scene.CreateObject("Nozzle" + i);
            nozzle.Transform.Position = new Vector3((i - 1) * 0.55f, NozzleY, 0f);
            var art = nozzle.AddComponent<SpriteRenderer>();
            (art.SpriteKey, art.Size, art.SortingOrder) = (CozyArt.Folder + "milk_nozzle", new Vector2(0.6f, 0.9f), 3);
            nozzle.SetActive(false); // the spawner reads its rest position and the template once placed
            var spawner = nozzle.AddComponent<WaterSpawner>();
            spawner.waterDropTemplate = template;
            spawner.renderQuad = surface;
            (spawner.BoundMinX, spawner.BoundMaxX, spawner.BoundMinY, spawner.BoundMaxY) = (-4f, 4f, -6f, 6f);
            spawner.destroyOutsideBound = true;
            nozzle.SetActive(true);
            spawners[i] = spawner;
        }
        controller._waterSpawners = spawners;
        controller._colors = Milks.Select(m => m.Color).ToArray();
        controller._milkMaterials = Milks.Select(m =>
        {
            var material = new SpriteMaterial("Milk" + m.Name) { TintProperty = DropColorMixer.ColorProperty };
            material.SetColor(DropColorMixer.ColorProperty, Color.White);
            return (SpriteMaterial?)material;
        }).ToArray();

        var room = CozyArt.PlayArea(canvas).SceneObject;
        Order(room, controller);
        controller.jugs = Jugs(room);
        controller.jugs.SetActive(false);
        controller.jugCompleted = SceneArt.Picture(room, "JugCompleted", CozyArt.Folder + "milk_jug_full", new Vector2(200, 220), new Vector2(0, 0.5f), new Vector2(200, -120)).SceneObject;
        controller.jugCompleted.SetActive(false);
        controller._wrongOrder = WrongOrder(room);
        controller._spriteButtonEvents = PourButton(room, controller);
        controller.tutorial = Tutorial(room);

        CozyArt.HintAndBack(canvas, controller, "cozy_milk_hint", CozyMomentTable.MilkScene);
    }

    // The milk camera draws the drops into a target; the surface shows it, cut at half alpha, in the drink's colour.
    private static SpriteRenderer Liquid(Scene scene)
    {
        var eye = scene.CreateObject("MilkCamera");
        eye.Transform.Position = new Vector3(LiquidCentre, -10f);
        var camera = eye.AddComponent<Camera>();
        camera.OrthographicSize = LiquidSize / 2f;
        camera.CullingMask = 1 << MilkLayer;
        camera.ClearColor = Color.Clear;
        camera.TargetTexture = scene.Engine.CreateRenderTexture(LiquidPixels, LiquidPixels, camera);

        var quad = scene.CreateObject("FluidSurface");
        quad.Transform.Position = new Vector3(LiquidCentre, 0f);
        var surface = quad.AddComponent<SpriteRenderer>();
        surface.Texture = camera.TargetTexture.Key;
        surface.Size = new Vector2(LiquidSize);
        var material = new SpriteMaterial("FluidSurface") { TintProperty = FluidColourManager.ColorProperty, OpacityProperty = WaterSpawner.OpacityProperty, Threshold = 0.5f };
        surface.SharedMaterial = material;
        quad.AddComponent<FluidColourManager>();
        return surface;
    }

    // The glass's art behind and in front of the liquid, and its walls and floor as one edge chain.
    private static void Glass(Scene scene)
    {
        var glass = scene.CreateObject("Glass");
        glass.Transform.Position = new Vector3(GlassCentre, 0f);
        var size = new Vector2(GlassHalfWidth * 2f + 0.5f, GlassRim - GlassFloor + 0.4f);
        var back = glass.AddComponent<SpriteRenderer>();
        (back.SpriteKey, back.Size, back.SortingOrder) = (CozyArt.Folder + "milk_glass_back", size, 0);
        var front = scene.CreateObject("GlassFront");
        front.SetParent(glass, false);
        var art = front.AddComponent<SpriteRenderer>();
        (art.SpriteKey, art.Size, art.SortingOrder) = (CozyArt.Folder + "milk_glass_front", size, 2);

        var walls = scene.CreateObject("GlassWalls");
        var edge = walls.AddComponent<EdgeCollider2D>();
        edge.Points =
        [
            new(-GlassHalfWidth, GlassRim + 1f), new(-GlassHalfWidth, GlassFloor),
            new(GlassHalfWidth, GlassFloor), new(GlassHalfWidth, GlassRim + 1f),
        ];
    }

    // The drop as the spawners copy it: a small circle body with the shared material, a soft blob on the milk layer.
    private static SceneObject DropTemplate(Scene scene)
    {
        var drop = scene.CreateObject("Drop");
        drop.SetActive(false);
        drop.Layer = MilkLayer;
        var look = drop.AddComponent<SpriteRenderer>();
        (look.SpriteKey, look.Size) = (CozyArt.Folder + "milk_drop", new Vector2(DropRadius * 5f));
        drop.AddComponent<Rigidbody2D>();
        var collider = drop.AddComponent<CircleCollider2D>();
        collider.Radius = DropRadius;
        collider.SharedMaterial = new PhysicsMaterial2D();
        drop.AddComponent<DropDestroyer>();
        drop.AddComponent<DropColorMixer>().dropletLayerMask = 1 << MilkLayer;
        return drop;
    }

    // The drinks of the order on the right, under the kitchen's window, each with its checkmark.
    private static void Order(SceneObject room, CozyMilkController controller)
    {
        var images = new Image?[Drinks];
        var marks = new SceneObject?[Drinks];
        for (int i = 0; i < Drinks; i++)
        {
            var at = new Vector2(-150 - (Drinks - 1 - i) * 170, -345);
            SceneArt.Picture(room, "DrinkPlate" + i, CozyArt.Folder + "milk_slot", new Vector2(150, 170), new Vector2(1, 1), at);
            images[i] = SceneArt.Picture(room, "Drink" + i, CozyArt.Folder + "milk_cup", new Vector2(110, 130), new Vector2(1, 1), at + new Vector2(0, 5));
            marks[i] = SceneArt.Picture(room, "Check" + i, CozyArt.Folder + "checkmark", new Vector2(80, 80), new Vector2(1, 1), at + new Vector2(45, -50)).SceneObject;
        }
        controller.milkUIImages = images;
        controller.milkUICheckmarks = marks;
    }

    private static SceneObject Jugs(SceneObject room)
    {
        var jugs = Ui.CreateChild(room, "Jugs", new Vector2(420, 260));
        jugs.AnchorMin = jugs.AnchorMax = new Vector2(0, 0.5f);
        jugs.AnchoredPosition = new Vector2(260, 120);
        SceneArt.Picture(jugs.SceneObject, "JugA", CozyArt.Folder + "milk_jug", new Vector2(200, 240), null, new Vector2(-90, 0));
        SceneArt.Picture(jugs.SceneObject, "JugB", CozyArt.Folder + "milk_jug", new Vector2(170, 200), null, new Vector2(90, -20));
        return jugs.SceneObject;
    }

    private static SceneObject WrongOrder(SceneObject room)
    {
        var sign = SceneArt.Picture(room, "WrongOrder", CozyArt.Folder + "milk_overflow", new Vector2(520, 170), null, new Vector2(0, 200));
        SceneArt.Label(sign.SceneObject, "WrongOrderText", "", 44, new Vector2(0.5f), new Vector2(0, -8), new Vector2(460, 110), SceneArt.TitleFont)
            .Localize("cozy_milk_overflow");
        sign.SceneObject.SetActive(false);
        return sign.SceneObject;
    }

    // Held down, the three nozzles pour; let go (on the button or anywhere else), they stop and the glass is counted.
    private static SpriteButtonEvents PourButton(SceneObject room, CozyMilkController controller)
    {
        var image = SceneArt.Picture(room, "PourButton", CozyArt.Folder + "milk_button", new Vector2(300, 300), new Vector2(1, 0), new Vector2(-230, 200));
        image.RaycastTarget = true;
        SceneArt.Label(image.SceneObject, "PourText", "", 46, new Vector2(0.5f), new Vector2(0, -4), new Vector2(240, 90), SceneArt.TitleFont)
            .Localize("cozy_milk_pour").RaycastTarget = false;
        var events = image.SceneObject.AddComponent<SpriteButtonEvents>();
        events.onButtonDown.AddListener(() =>
        {
            for (int i = 0; i < Math.Min(3, controller._waterSpawners.Length); i++) controller._waterSpawners[i]?.StartSpawning();
            controller.Pressed();
        });
        events.onButtonUp.AddListener(() =>
        {
            for (int i = 0; i < Math.Min(3, controller._waterSpawners.Length); i++) controller._waterSpawners[i]?.StopSpawning();
            controller.Released();
        });
        return events;
    }

    private static SceneObject Tutorial(SceneObject room)
    {
        var hand = SceneArt.Picture(room, "Tutorial", CozyArt.Folder + "hand", new Vector2(150, 150), new Vector2(1, 0), new Vector2(-170, 130));
        return hand.SceneObject;
    }
}
