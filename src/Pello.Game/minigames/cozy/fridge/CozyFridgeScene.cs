using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The fridge moment's scene: the open fridge with three shelves of two layouts each, the two trays and the hand.</summary>
/// <remarks>Main thread, while the scene builds.</remarks>
public static class CozyFridgeScene
{
    /// <summary>Groceries that take two tray slots.</summary>
    internal static readonly string[] Large = ["milk", "juice"];

    /// <summary>Each shelf's two layouts, five groceries each (four are stocked).</summary>
    internal static readonly string[][][] Shelves =
    [
        [["milk", "apple", "egg", "yogurt", "jam"], ["juice", "tomato", "cheese", "pudding", "butter"]],
        [["cheese", "tomato", "juice", "butter", "egg"], ["apple", "yogurt", "milk", "jam", "egg"]],
        [["pudding", "yogurt", "apple", "cheese", "tomato"], ["butter", "jam", "tomato", "apple", "pudding"]],
    ];

    /// <summary>The fridge's scale: 960 units of art in the 885 left under the hint of a 1080-high canvas.</summary>
    public const float FridgeScale = 0.9f;

    public static void Build(Scene scene)
    {
        var camera = SceneArt.MainCamera(scene);
        var canvas = CozyArt.CameraCanvas(scene, "FridgeCanvas", camera).SceneObject;
        // The fridge and its trays span the whole width: squarer windows fit the width instead of the height.
        canvas.AddComponent<CanvasScalerController>();
        CozyArt.Backdrop(canvas);
        var controller = scene.CreateObject("CozyFridge").AddComponent<CozyFridgeController>();
        foreach (string key in Large) controller.largeItemSprites.Add(CozyArt.Folder + "food_" + key);

        // The fridge and the trays share the room under the hint; the fridge is drawn a little under its art's size so
        // that it fits there also where the canvas is only 1080 high.
        var room = CozyArt.PlayArea(canvas).SceneObject;
        var fridge = SceneArt.Picture(room, "Fridge", CozyArt.Folder + "fridge_open", new Vector2(820, 960), null, new Vector2(-320, 0)).SceneObject;
        fridge.Transform.LocalScale = new Vector2(FridgeScale);
        for (int s = 0; s < Shelves.Length; s++)
        {
            var shelf = new ShelfPosition();
            for (int v = 0; v < Shelves[s].Length; v++) shelf.possibleVariations.Add(Layout(fridge, s, v, Shelves[s][v]));
            controller.shelfPositions.Add(shelf);
        }

        controller.draggableGroup1 = Tray(room, "Tray1", new Vector2(500, 185));
        controller.draggableGroup2 = Tray(room, "Tray2", new Vector2(500, -185));
        controller.dragLayer = Ui.CreateChild(canvas, "DragLayer").Stretch();

        var hand = SceneArt.Picture(controller.dragLayer.SceneObject, "Hand", CozyArt.Folder + "hand", new Vector2(150, 150));
        controller.handObject = hand.SceneObject.AddComponent<FridgeHandHint>();
        hand.SceneObject.SetActive(false);

        CozyArt.HintAndBack(canvas, controller, "cozy_fridge_hint", CozyMomentTable.FridgeScene);
    }

    // A shelf's row of groceries standing on the shelf board, 4 of the 5 stocked each game.
    private static SceneObject Layout(SceneObject fridge, int shelf, int variation, string[] items)
    {
        var row = Ui.CreateChild(fridge, $"Shelf{shelf}Layout{variation}", new Vector2(680, 150));
        row.AnchoredPosition = new Vector2(0, 250 - shelf * 262);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 8;
        group.ChildAlignment = TextAnchor.LowerCenter;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.ChildControlWidth = group.ChildControlHeight = false;
        var container = row.SceneObject.AddComponent<ShelfItemContainer>();
        container.numOfActiveItems = 4;
        for (int i = 0; i < items.Length; i++)
        {
            var item = SceneArt.Picture(row.SceneObject, Capitalised(items[i]) + shelf + i, CozyArt.Folder + "food_" + items[i],
                new Vector2(130, 130), null, new Vector2(-272 + i * 136, 0));
            container.shelfItems.Add(item.SceneObject);
        }
        return row.SceneObject;
    }

    private static RectTransform Tray(SceneObject room, string name, Vector2 at)
    {
        var tray = SceneArt.Picture(room, name, CozyArt.Folder + "tray", new Vector2(800, 300), null, at);
        var group = tray.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 16;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.ChildControlWidth = group.ChildControlHeight = true;
        return tray.RectTransform;
    }

    private static string Capitalised(string s) => char.ToUpperInvariant(s[0]) + s[1..];
}
