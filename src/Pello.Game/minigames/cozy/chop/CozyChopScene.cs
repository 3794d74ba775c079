using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The chop moment's scene: the kitchen, the board with its foods and the cut line, the swipe area and the trail.</summary>
/// <remarks>Main thread, while the scene builds.</remarks>
public static class CozyChopScene
{
    /// <summary>The foods: each section's sprite and width, in cutting order (the sprites are drawn 260 high).</summary>
    internal static readonly (string Name, (string Sprite, float Width, bool Flip)[] Sections, Color Crumb)[] Foods =
    [
        ("Carrot", [("carrot_tip", 200, false), ("carrot_mid", 210, false), ("carrot_mid", 210, false), ("carrot_top", 330, false)], Palette.Primary),
        ("Cucumber", [("cucumber_end", 170, false), ("cucumber_mid", 200, false), ("cucumber_mid", 200, false), ("cucumber_mid", 200, false), ("cucumber_end_right", 170, false)], Palette.Clover),
        ("Eggplant", [("eggplant_end", 300, false), ("eggplant_mid", 250, false), ("eggplant_cap", 300, false)], Palette.Paintbrush),
    ];

    public static readonly Vector2 BoardSize = new(1380, 620);

    // The foods lie a little right of and above the board's middle and are drawn smaller than their art, with a short
    // bounce: a whole food, its pieces sent left, up (first food) or down (second) all stay on the wood, at any window
    // shape (the board's own size does not change with it).
    public const float FoodScale = 0.85f;
    public static readonly Vector2 FoodsOffset = new(50, 35);
    public const float BounceUp = 130f, BounceDown = 70f;

    public static void Build(Scene scene)
    {
        var camera = SceneArt.MainCamera(scene);
        var canvas = CozyArt.CameraCanvas(scene, "ChopCanvas", camera).SceneObject;
        CozyArt.Backdrop(canvas);
        var board = SceneArt.Picture(canvas, "Board", CozyArt.Folder + "chop_board", BoardSize, null, new Vector2(0, -110)).SceneObject;
        var foods = Ui.CreateChild(board, "Foods", Vector2.Zero);
        foods.AnchoredPosition = FoodsOffset;

        var controller = scene.CreateObject("CozyCutting").AddComponent<CozyCuttingController>();
        controller.chopSets = Foods.Select(f => BuildFood(foods.SceneObject, f.Name, f.Sections, f.Crumb)).ToArray();

        var line = SceneArt.Picture(board, "CutLine", CozyArt.Folder + "cut_line", new Vector2(28, 400));
        line.RectTransform.AnchorMin = line.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        controller.lineRectTransform = line;
        controller.handObj = Hand(line.SceneObject);

        var swipe = SceneArt.Picture(board, "SwipeArea", null, new Vector2(1380, 900), null, new Vector2(0, 80));
        swipe.Color = Color.Clear;
        swipe.RaycastTarget = true;
        swipe.SceneObject.AddComponent<UISwipeDetector>().targetLine = line.RectTransform;

        controller.trailRenderer = Trail(scene);
        CozyArt.HintAndBack(canvas, controller, "cozy_chop_hint", CozyMomentTable.ChopScene);
    }

    private static ChopSet BuildFood(SceneObject parent, string name, (string Sprite, float Width, bool Flip)[] sections, Color crumb)
    {
        float height = 260 * FoodScale;
        float total = sections.Sum(s => s.Width) * FoodScale;
        var food = Ui.CreateChild(parent, name, new Vector2(total, height));
        var set = new ChopSet { mainFood = food, foodToChop = new Image[sections.Length], foodChopped = new RectTransform[sections.Length] };
        float x = -total / 2f;
        for (int i = 0; i < sections.Length; i++)
        {
            var (sprite, artWidth, flip) = sections[i];
            float width = artWidth * FoodScale;
            var at = new Vector2(x + width / 2f, 0);
            set.foodToChop[i] = SceneArt.Picture(food.SceneObject, "Section" + i, CozyArt.Folder + sprite, new Vector2(width, height), null, at);
            var piece = SceneArt.Picture(food.SceneObject, "Piece" + i, CozyArt.Folder + sprite, new Vector2(width, height), null, at);
            if (flip) set.foodToChop[i].Transform.LocalScale = piece.Transform.LocalScale = new Vector2(-1, 1);
            piece.SceneObject.SetActive(false);
            set.foodChopped[i] = piece.RectTransform;
            x += width;
        }
        var animator = food.SceneObject.AddComponent<CarrotBounceAnimator>();
        animator.pieces = set.foodChopped;
        (animator.upwardYOffset, animator.downwardYOffset) = (BounceUp, BounceDown);
        set.animator = animator;
        set.choppedParticle = CozyArt.Crumbs(parent, name + "Crumbs", crumb, Palette.Paper);
        return set;
    }

    // The hand shows the first stroke: down along the line, again and again, until the first cut.
    private static SceneObject Hand(SceneObject line)
    {
        var hand = SceneArt.Picture(line, "Hand", CozyArt.Folder + "hand", new Vector2(150, 150), null, new Vector2(60, 170));
        hand.SceneObject.SetActive(false);
        hand.RectTransform.TweenAnchorPosY(-150, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Restart).SetLink(hand);
        return hand.SceneObject;
    }

    private static TrailRenderer Trail(Scene scene)
    {
        var blade = scene.CreateObject("Blade");
        var trail = blade.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.22f;
        trail.MinVertexDistance = 0.04f;
        var line = trail.Line;
        line.StartWidth = 0.22f;
        line.EndWidth = 0f;
        line.StartColor = new Color(1f, 1f, 1f, 0.95f);
        line.EndColor = new Color(1f, 0.97f, 0.9f, 0f);
        line.SortingOrder = 100;
        blade.SetActive(false);
        return trail;
    }
}
