using System.Numerics;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The mochi moment's scene: the kitchen, the bowl of rice dough, the bar, and the mallet in the world.</summary>
/// <remarks>Main thread, while the scene builds.</remarks>
public static class CozyMochiScene
{
    /// <summary>A clip per pound, soft effects that rise as the mochi comes together.</summary>
    internal static readonly string[] Clips =
    [
        "audio/sfx/Pop", "audio/sfx/AddTopping", "audio/sfx/Pop", "audio/sfx/AddTopping", "audio/sfx/HappyPop",
        "audio/sfx/Pop", "audio/sfx/AddTopping", "audio/sfx/HappyPop", "audio/sfx/AddTopping", "audio/sfx/HappyPop",
    ];

    /// <summary>Where the mallet's head stops: just on the dough (world units).</summary>
    public const float MalletBottom = -1.75f;

    /// <summary>The bar's middle below the top edge and its height (canvas units).</summary>
    public const float BarDown = 230f, BarHeight = 70f;

    /// <summary>The bar's width: at 4:3 it ends clear of the wall's jar shelf on the left and of its window on the right.</summary>
    public const float BarWidth = 700f;

    public static readonly Vector2 MalletSize = new(2.3f, 3.0f);

    /// <summary>
    /// The mallet at rest hangs just under the bar, so it never hides the part that fills. The canvas matches the
    /// camera's height (1080 units over 2 × 5.4 world units), so this holds at every window shape.
    /// </summary>
    public static readonly Vector2 MalletRest = new(1.6f, 5.4f - (BarDown + BarHeight / 2f) / 100f - 0.2f - MalletSize.Y / 2f);

    public static void Build(Scene scene)
    {
        var camera = SceneArt.MainCamera(scene);
        var canvas = CozyArt.CameraCanvas(scene, "MochiCanvas", camera).SceneObject;
        CozyArt.Backdrop(canvas);

        SceneArt.Picture(canvas, "Bowl", CozyArt.Folder + "mochi_bowl", new Vector2(760, 400), null, new Vector2(0, -300));
        var dough = SceneArt.Picture(canvas, "Dough", CozyArt.Folder + "mochi_dough", new Vector2(520, 190), null, new Vector2(0, -175));
        var controller = scene.CreateObject("CozyMochi").AddComponent<CozyMochiController>();
        controller.dough = dough.RectTransform;
        controller._particles = CozyArt.Crumbs(canvas, "RiceDust", Palette.Paper, Palette.Sand, 18);
        controller._particles.RectTransform.AnchoredPosition = new Vector2(0, -120);
        controller.fillImage = Bar(canvas);

        controller.audioSource = controller.SceneObject.AddComponent<AudioSource>();
        controller.audioClipKeys = Clips;

        Mallet(scene);
        controller.hand = Hand(canvas);
        CozyArt.HintAndBack(canvas, controller, "cozy_mochi_hint", CozyMomentTable.MochiScene);
    }

    private static Image Bar(SceneObject canvas)
    {
        var back = SceneArt.Picture(canvas, "MochiBar", CozyArt.Folder + "bar_back", new Vector2(BarWidth, BarHeight), new Vector2(0.5f, 1), new Vector2(0, -BarDown));
        var fill = SceneArt.Picture(back.SceneObject, "MochiFill", CozyArt.Folder + "bar_fill", new Vector2(BarWidth - 28, 44));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    private static SpriteFollowMouse Mallet(Scene scene)
    {
        var mallet = scene.CreateObject("Mallet");
        var sprite = mallet.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = CozyArt.Folder + "mallet";
        sprite.Size = MalletSize;
        sprite.SortingOrder = 20;
        mallet.Transform.Position = new Vector3(MalletRest, 0f);
        var follow = mallet.AddComponent<SpriteFollowMouse>();
        (follow.minXPosition, follow.maxXPosition) = (-3.2f, 3.2f);
        (follow.minYPosition, follow.maxYPosition) = (MalletBottom, 4.6f);
        return follow;
    }

    // The hand shows the stroke: press beside the mallet's head and pull down towards the bowl.
    private static SceneObject Hand(SceneObject canvas)
    {
        var start = new Vector2(MalletRest.X + 1f, MalletRest.Y - 0.6f) * 100f;
        var hand = SceneArt.Picture(canvas, "Hand", CozyArt.Folder + "hand", new Vector2(150, 150), null, start);
        hand.RectTransform.TweenAnchorPosY(start.Y - 180f, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(hand);
        return hand.SceneObject;
    }
}
