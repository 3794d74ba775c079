using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.UI;

namespace Pello.BonusGames.TileMatch;

/// <summary>
/// The scene "TileMatch": the picnic backdrop, the mover with the field under it, the red line, the camera that sees
/// the line and the field's top row, and the interface: back, score, countdown, the guide and the lose popup.
/// </summary>
/// <remarks>Main thread, while the scene builds.</remarks>
public static class TileMatchScene
{
    public const string Key = "TileMatch";
    public const string Folder = "art/tilematch/";

    /// <summary>The pictures: index 0 a carrot, 2 a honey jar, 6 a popsicle; the first five fill a new field's lower rows.</summary>
    public static readonly Controller.Icon[] Icons =
    [
        new(Folder + "tile_carrot", 0),
        new(Folder + "tile_strawberry", 1),
        new(Folder + "tile_honey", 2),
        new(Folder + "tile_apple", 3),
        new(Folder + "tile_mushroom", 4),
        new(Folder + "tile_cookie", 5),
        new(Folder + "tile_popsicle", 6),
        new(Folder + "tile_clover", 7),
    ];

    public static readonly Vector2 TileSize = new(1.74f, 1.9f);
    public static readonly Vector2 TileTrigger = new(1.6f, 1.8f);
    public static readonly Vector2 LineSize = new(14.2f, 0.44f);

    /// <summary>The camera's middle and half height: from just under the line to just over the first field's top row.</summary>
    public static readonly Vector2 CameraAt = new(0f, 4.95f);
    public const float CameraHalfHeight = 10.65f;

    public static void Build(Scene scene)
    {
        Camera camera = SceneArt.MainCamera(scene);
        camera.OrthographicSize = CameraHalfHeight;
        camera.Transform.Position = new Vector3(CameraAt, -10f);

        var backdrop = CozyArt.CameraCanvas(scene, "TileMatchBackdrop", camera, sortingOrder: -1000).SceneObject;
        SceneArt.FullScreen(backdrop, "Picnic", Folder + "backdrop");

        var controller = scene.CreateObject("TileMatchController").AddComponent<Controller>();
        controller._Icons = Icons;

        SceneObject mover = scene.CreateObject("Mover");
        mover.Transform.Position = Controller.MoverStart;
        var fieldObject = new SceneObject("TileManager");
        fieldObject.SetParent(mover, false);
        var field = fieldObject.AddComponent<TileManager>();
        field.tileTemplate = BuildTile;
        controller._Mover = mover;
        controller._Line = Line(scene);

        Canvas hud = Ui.CreateCanvas(scene, "TileMatchCanvas", 10, match: 1f);
        var start = Ui.CreateChild(hud.SceneObject, "StartCanvas").Stretch().SceneObject;
        controller._StartCanvas = start;
        controller._back = BackButton(start, controller);
        controller._Score = TileMatchPanels.Score(start);
        controller._Countdown = TileMatchPanels.Countdown(start);

        Canvas guide = Ui.CreateCanvas(scene, "TileMatchGuideCanvas", 20, match: 1f);
        controller._Guide = TileMatchPanels.Guide(guide.SceneObject);
        Canvas lose = Ui.CreateCanvas(scene, "TileMatchLoseCanvas", 30, match: 1f);
        controller._LoseCanvas = TileMatchPanels.LosePopup(lose.SceneObject);
        controller.levelCompleteCanvas = Ui.CreateCanvas(scene, "TileMatchLevelComplete", 40, match: 1f).SceneObject;
    }

    /// <summary>One tile: its picture, the trigger that meets the line, and the area a press selects it by.</summary>
    public static SceneObject BuildTile()
    {
        var o = new SceneObject("Tile");
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Size = TileSize;
        o.AddComponent<BoxCollider2D>().IsTrigger = true;
        o.GetComponent<BoxCollider2D>()!.Size = TileTrigger;
        o.AddComponent<ClickArea>();
        o.AddComponent<Tile>().spriteRenderer = sprite;
        return o;
    }

    private static SceneObject Line(Scene scene)
    {
        SceneObject line = scene.CreateObject("RedLine");
        line.Tag = "Finish";
        line.Transform.Position = new Vector3(0f, Controller.LineStart, 0f);
        var sprite = line.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = Folder + "red_line";
        sprite.Size = LineSize;
        sprite.SortingOrder = 100;
        var trigger = line.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(LineSize.X, 0.2f);
        return line;
    }

    private static SceneObject BackButton(SceneObject parent, Controller controller)
    {
        Button back = HubArt.RoundButton(parent, "TileMatchBack", "art/hub/selector/back", new Vector2(0f, 1f), new Vector2(110, -100), 130f);
        back.OnClick.AddListener(controller.GoBack);
        return back.SceneObject;
    }
}
