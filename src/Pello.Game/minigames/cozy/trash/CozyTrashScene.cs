using System.Numerics;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The trash moment's scene: the grid of litter, the four bins (two shown each game) and the speech bubble.</summary>
/// <remarks>Main thread, while the scene builds.</remarks>
public static class CozyTrashScene
{
    /// <summary>The kinds of waste; each has a bin of its name and eight sprites.</summary>
    internal static readonly string[] Kinds = ["paper", "plastic", "glass", "food"];

    public const int SpritesPerKind = 8;

    /// <summary>Clip 0 when an item reaches its bin, clip 1 when it is gone.</summary>
    internal static readonly string[] Clips = ["audio/sfx/Pop", "audio/sfx/AddTopping"];

    public static string Sprite(string kind, int i) => $"{CozyArt.Folder}trash_{kind}_{i}";

    public static void Build(Scene scene)
    {
        var camera = SceneArt.MainCamera(scene);
        var canvas = CozyArt.CameraCanvas(scene, "TrashCanvas", camera).SceneObject;
        CozyArt.Backdrop(canvas);
        var controller = scene.CreateObject("CozyTrash").AddComponent<CozyTrashController>();
        controller.audioSource = controller.SceneObject.AddComponent<AudioSource>();
        controller.audioClipKeys = Clips;
        foreach (string kind in Kinds)
        {
            var category = new CozyTrashController.CategoryItems { categoryName = kind };
            for (int i = 0; i < SpritesPerKind; i++) category.itemSprites.Add(Sprite(kind, i));
            controller.categories.Add(category);
        }

        var room = CozyArt.PlayArea(canvas).SceneObject;
        // The mat hangs under the wall's shelf and window, so at 4:3 it hides neither.
        var mat = SceneArt.Picture(room, "GridMat", CozyArt.Folder + "trash_mat", new Vector2(1060, 270), new Vector2(0.5f, 1), new Vector2(0, -390));
        mat.Type = ImageType.Sliced;
        var grid = Ui.CreateChild(mat.SceneObject, "Grid", new Vector2(1020, 240));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(110);
        layout.Spacing = new Vector2(20, 16);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 8;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        controller.gridLayoutGroup = layout;

        var template = Ui.CreateChild(room, "ItemTemplate", new Vector2(110));
        var look = template.SceneObject.AddComponent<Image>();
        look.PreserveAspect = true;
        template.SceneObject.SetActive(false);
        controller.itemTemplate = template.SceneObject;

        var bins = Ui.CreateChild(room, "Bins", new Vector2(900, 330));
        bins.AnchorMin = bins.AnchorMax = new Vector2(0.5f, 0);
        bins.AnchoredPosition = new Vector2(0, 175);
        var row = bins.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 120;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildControlWidth = row.ChildControlHeight = false;
        foreach (string kind in Kinds) Bin(bins.SceneObject, kind);
        controller.horizontalLayoutGroupBins = bins;

        controller.speechCanvasGroup = Bubble(room);
        CozyArt.HintAndBack(canvas, controller, "cozy_trash_hint", CozyMomentTable.TrashScene);
    }

    // A bin named after its kind: the items drop in behind its front, which carries the kind's label.
    private static void Bin(SceneObject bins, string kind)
    {
        string name = char.ToUpperInvariant(kind[0]) + kind[1..];
        var bin = SceneArt.Picture(bins, name, CozyArt.Folder + "bin_" + kind + "_back", new Vector2(260, 300));
        bin.RaycastTarget = true;
        var front = SceneArt.Picture(bin.SceneObject, name + "Front", CozyArt.Folder + "bin_" + kind + "_front", new Vector2(260, 300));
        front.RaycastTarget = true;
        SceneArt.Label(front.SceneObject, name + "Label", "", 34, new Vector2(0.5f), new Vector2(0, -60), new Vector2(200, 60), SceneArt.TitleFont)
            .Localize("cozy_trash_" + kind);
    }

    // Bottom right, beside the bins even at 4:3.
    private static CanvasGroup Bubble(SceneObject room)
    {
        var bubble = SceneArt.Picture(room, "SpeechBubble", CozyArt.Folder + "speech_bubble", new Vector2(340, 170), new Vector2(1, 0), new Vector2(-190, 220));
        SceneArt.Label(bubble.SceneObject, "SpeechText", "", 30, new Vector2(0.5f), new Vector2(0, 12), new Vector2(290, 110), SceneArt.TitleFont)
            .Localize("cozy_trash_bubble");
        return bubble.SceneObject.AddComponent<CanvasGroup>();
    }
}
