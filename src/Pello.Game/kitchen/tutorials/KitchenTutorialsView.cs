using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The kitchen's lessons: one step on every station (what it teaches, its text, where the window, text and hand go),
/// the overlay with its window, and the template of day 6's mochi walkthrough.
/// </summary>
/// <remarks>Main thread, while the kitchen template builds.</remarks>
public static class KitchenTutorialsView
{
    /// <summary>One lesson: the station it sits on, its id and text key, what it teaches and how it finishes.</summary>
    public sealed record Step(ContainerType Station, string Id, string Description, ContainerType Teaches, bool CheckTrayEmpty = false, bool Fullscreen = false);

    /// <summary>
    /// The lessons in the order an order's needs are tried. Step 0 is the full bin, step 2 throwing a drink away
    /// ("trash", on the tray: its tap is the cup's); they teach no order's container, so only their stations start them.
    /// </summary>
    public static readonly Step[] Steps =
    [
        new(ContainerType.Trash_Can, "bin_full", "kitchen_tutorial_bin", ContainerType.Trash_Can),
        new(ContainerType.Cups, "cups", "kitchen_tutorial_cups", ContainerType.Cups, CheckTrayEmpty: true),
        new(ContainerType.Trays, "trash", "kitchen_tutorial_trash", ContainerType.Trash_Can),
        new(ContainerType.Mochi_Sakura, "mochi_sakura", "kitchen_tutorial_mochi", ContainerType.Mochi_Sakura),
        new(ContainerType.Tea_Oolong, "tea_oolong", "kitchen_tutorial_tea_oolong", ContainerType.Tea_Oolong),
        new(ContainerType.Tea_Thai, "tea_thai", "kitchen_tutorial_tea_thai", ContainerType.Tea_Thai),
        new(ContainerType.Milk, "milk", "kitchen_tutorial_milk", ContainerType.Milk),
        new(ContainerType.ToppingBox_Tapioca, "topping_tapioca", "kitchen_tutorial_topping", ContainerType.ToppingBox_Tapioca),
        new(ContainerType.IceBox, "ice", "kitchen_tutorial_ice", ContainerType.IceBox),
        new(ContainerType.Mochi_Wagashi, "mochi_wagashi", "kitchen_tutorial_mochi", ContainerType.Mochi_Wagashi),
        new(ContainerType.Waffle, "waffle", "kitchen_tutorial_oven", ContainerType.Waffle),
        new(ContainerType.ToppingBox_Apple, "topping_apple", "kitchen_tutorial_topping", ContainerType.ToppingBox_Apple),
        new(ContainerType.Taiyaki, "taiyaki", "kitchen_tutorial_oven", ContainerType.Taiyaki),
        new(ContainerType.DrinkTopping_Jelly, "drink_jelly", "kitchen_tutorial_drink_topping", ContainerType.DrinkTopping_Jelly),
        new(ContainerType.DrinkTopping_Cream, "drink_cream", "kitchen_tutorial_drink_topping", ContainerType.DrinkTopping_Cream),
        new(ContainerType.Tea_Matcha, "tea_matcha", "kitchen_tutorial_tea_matcha", ContainerType.Tea_Matcha),
        new(ContainerType.Mochi_Mizuyokan, "mochi_mizuyokan", "kitchen_tutorial_mochi", ContainerType.Mochi_Mizuyokan),
        new(ContainerType.Mochi_Bunny, "mochi_bunny", "kitchen_tutorial_mochi", ContainerType.Mochi_Bunny),
        new(ContainerType.DrinkTopping_Blueberry, "drink_blueberry", "kitchen_tutorial_drink_topping", ContainerType.DrinkTopping_Blueberry),
    ];

    /// <summary>The tray's own lesson: a drink starts with a cup on the tray. An empty tray has no tap to do, so any tap
    /// ends it.</summary>
    public static readonly Step TrayStep = new(ContainerType.Trays, "tray", "kitchen_tutorial_tray", ContainerType.Trays, CheckTrayEmpty: true, Fullscreen: true);

    /// <summary>Every preference a lesson or an ingredient hint marks itself done with.</summary>
    public static IEnumerable<string> PreferenceKeys() =>
        Steps.Append(TrayStep).Select(s => s.Id).Concat(Enum.GetNames<ContainerType>()).Select(id => CookingTutorial.PreferencePrefix + id);

    private const float RoomHalfWidth = 960f, RoomHalfHeight = 540f;
    private static readonly Vector2 TextBox = new(600, 190);
    private static readonly Vector2 Hand = new(96, 112), HandPivot = new(0.4f, 1f);

    public static void Build(SceneObject root, LevelController level, IReadOnlyDictionary<ContainerType, ContainerSpriteUpdater> stations, UpgradeManager shop)
    {
        TrayDroppable? tray = stations.GetValueOrDefault(ContainerType.Trays)?.GetComponent<TrayDroppable>();
        var steps = new List<CookingTutorial>();
        foreach (Step step in Steps)
            if (Put<CookingTutorial>(stations, step, tray) is { } made) steps.Add(made);
        // The missing-ingredient hint goes last: the stations' own lessons come first.
        if (Put<CookingTutorialIngredient>(stations, new Step(ContainerType.Trays, "", "", ContainerType.Trash_Can), tray) is { } hint) steps.Add(hint);
        level._Tutorials = [.. steps];
        level._TrayTutorial = Put<CookingTutorial>(stations, TrayStep, tray);
        // The bin's lesson empties it through its prompt.
        stations.GetValueOrDefault(ContainerType.Trash_Can)?.GetComponent<BinDroppable>()?.reload?.AddComponent<EmptyTrash>();

        // The dim over the kitchen; the lesson's station is drawn above it, and its window above the station.
        Image overlay = SceneArt.FullScreen(root, "TutorialOverlay", KitchenEntryView.Art + "dim");
        overlay.CoverRect = false;
        overlay.RaycastTarget = true;
        var forward = overlay.SceneObject.AddComponent<CookingOverlay>();
        var press = overlay.SceneObject.AddComponent<Button>();
        // No tint: the dim keeps its own colour.
        press.Transition = Transition.None;
        press.OnClick.AddListener(forward.Pressed);
        overlay.SceneObject.SetActive(false);
        level._Overlay = overlay.SceneObject;
        level._Cutout = Window(root);

        shop.counterTutorialButton = stations.GetValueOrDefault(ContainerType.Mochi_Sakura)?.upgradeButton?.GetComponent<RectTransform>();
        level._MochiTutorial = MochiWalkthrough;
    }

    private static T? Put<T>(IReadOnlyDictionary<ContainerType, ContainerSpriteUpdater> stations, Step step, TrayDroppable? tray) where T : CookingTutorial, new()
    {
        if (!stations.TryGetValue(step.Station, out var view)) return null;
        var lesson = view.SceneObject.AddComponent<T>();
        lesson.id = step.Id;
        lesson.description = step.Description;
        lesson._Type = step.Teaches;
        lesson.checkTrayEmpty = step.CheckTrayEmpty;
        lesson._FullscreenClick = step.Fullscreen;
        lesson.tray = tray;
        Vector2 size = view.GetComponent<RectTransform>()!.SizeDelta;
        Vector2 at = view.GetComponent<RectTransform>()!.AnchoredPosition;
        lesson._CutoutPosition = Vector2.Zero;
        lesson._CutoutSize = size + new Vector2(50, 50);
        Vector2 half = lesson._CutoutSize / 2;
        // The text goes beside the station, towards the middle of the room, clear of the hand. On the shelf it hangs
        // just below the window: at the station's own height it would cover the orders, whose bubbles reach the shelf.
        float side = (half.X + TextBox.X / 2 + 45) * (at.X < 0 ? 1 : -1);
        float x = Math.Clamp(at.X + side, -RoomHalfWidth + TextBox.X / 2 + 20, RoomHalfWidth - TextBox.X / 2 - 20) - at.X;
        float y = at.Y < 0 ? -40 : -half.Y - TextBox.Y / 2 - 10;
        y = Math.Clamp(at.Y + y, -RoomHalfHeight + TextBox.Y / 2 + 20, RoomHalfHeight - TextBox.Y / 2 - 20) - at.Y;
        lesson._PopupPosition = new Vector2(x, y);
        // The hand hangs from the window's lower right corner, pulled in where that would take it off the room (the bin).
        float handX = Math.Min(half.X - 20, RoomHalfWidth - 10 - (1 - HandPivot.X) * Hand.X - at.X);
        float handY = Math.Max(-half.Y + 10, -RoomHalfHeight + 10 + HandPivot.Y * Hand.Y - at.Y);
        lesson._HandPosition = new Vector2(handX, handY);
        return lesson;
    }

    // The window: a dashed frame that takes the tap, the text box and the hand.
    private static RectTransform Window(SceneObject root)
    {
        Image frame = SceneArt.Picture(root, "TutorialWindow", KitchenEntryView.Art + "cutout_frame", new Vector2(200, 200));
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = true;
        frame.SceneObject.AddComponent<Button>().Transition = Transition.None;
        var window = frame.SceneObject.AddComponent<TutorialCutout>();
        Image box = SceneArt.Picture(frame.SceneObject, "Popup", "art/ui/panel", TextBox);
        box.Type = ImageType.Sliced;
        window._Popup = box.GetComponent<RectTransform>();
        window._TutorialText = PopupArt.Body(box.SceneObject, "Text", Vector2.Zero, TextBox - new Vector2(60, 40), 38);
        Image hand = SceneArt.Picture(frame.SceneObject, "Hand", "art/onboarding/pointing_hand", Hand);
        var handRect = hand.GetComponent<RectTransform>()!;
        handRect.Pivot = HandPivot;
        hand.Transform.TweenScale(0.88f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetLink(hand.SceneObject);
        window._Hand = handRect;
        frame.SceneObject.SetActive(false);
        return frame.GetComponent<RectTransform>()!;
    }

    /// <summary>Day 6's walkthrough: the dim, the text, the arrow with Pello riding on it.</summary>
    private static MochiTutorial MochiWalkthrough(SceneObject shop)
    {
        RectTransform rt = Ui.CreateChild(shop, "MochiTutorial").Stretch();
        var tutorial = rt.SceneObject.AddComponent<MochiTutorial>();
        tutorial._Tutorial = rt;
        Image fade = SceneArt.FullScreen(rt.SceneObject, "Fade", "art/ui/popup_fade");
        fade.RaycastTarget = true;
        tutorial._Fade = fade;
        Image box = SceneArt.Picture(rt.SceneObject, "TextBox", "art/ui/panel", new Vector2(760, 170), new Vector2(0.5f, 1f), new Vector2(0, -290));
        box.Type = ImageType.Sliced;
        tutorial._Text = PopupArt.Body(box.SceneObject, "Text", Vector2.Zero, new Vector2(700, 130), 40);
        Image arrow = SceneArt.Picture(rt.SceneObject, "Arrow", KitchenEntryView.Art + "arrow", new Vector2(150, 134));
        SceneArt.Picture(arrow.SceneObject, "Pello", "art/characters/pello", new Vector2(220, 220));
        tutorial._Arrow = arrow.GetComponent<RectTransform>();
        rt.SceneObject.SetActive(false);
        return tutorial;
    }
}
