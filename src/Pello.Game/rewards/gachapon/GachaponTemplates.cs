using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The gachapon's templates: the machine with its dome of capsules, the capsule, and the win screen with its tiles
/// and counters; and the canvases their slots open them on, over the games' scenes (whose level-complete screen
/// opens the box) and the hub's popups and wheel bonus, under the overlay popup, the cover and the fade.
/// </summary>
/// <remarks>Main thread; built by the template registry, the slots while the hub scene builds.</remarks>
public static class GachaponTemplates
{
    public const string MachineKey = "gachapon/machine";
    public const string BallKey = "gachapon/ball";
    public const string WinKey = "gachapon/win";
    public const string Art = "art/gachapon/";

    // Above the word and kitchen scenes (100), the popup layers (300, 350) and the wheel bonus (350); under the overlay (400).
    public const int MachineOrder = 360, GameOrder = 370, WinOrder = 380;
    public static readonly Vector2 BallSize = new(130, 130);

    // Inside the dome (centre (0, 130), radius 290), far enough apart that the capsules only touch.
    private static readonly Vector2[] Positions =
    [
        new(-150, 40), new(0, 0), new(150, 40), new(-205, 165), new(-70, 120), new(70, 135), new(205, 170),
        new(-130, 265), new(5, 255), new(140, 280), new(-60, 340), new(75, 345),
    ];

    public static void Register(FeatureRegistration r) => r
        .Template(MachineKey, BuildMachine)
        .Template(BallKey, BuildBall)
        .Template(WinKey, BuildWin);

    /// <summary>The hub's service with its two slots, each on a canvas of its own.</summary>
    public static GachaponGameManager BuildService(Scene scene, float match)
    {
        var manager = scene.CreateObject("GachaponGameManager").AddComponent<GachaponGameManager>();
        manager._GachaponMachine = Slot(scene, "GachaponMachineCanvas", MachineOrder, match, MachineKey);
        manager._GachaponWin = Slot(scene, "GachaWinCanvas", WinOrder, match, WinKey);
        return manager;
    }

    public static SceneObject BuildMachine()
    {
        (SceneObject root, SceneObject stage, Text title) = Screen("Gachapon", false, new Vector2(1200, 1020), 820, 330, null);
        var machine = root.AddComponent<Gachapon>();

        SceneArt.Picture(stage, "Body", Art + "machine", new Vector2(720, 940), null, new Vector2(0, -20));
        SceneObject frame = Ui.CreateChild(stage, "Machine").Stretch().SceneObject;
        machine.ballContainer = Ui.CreateChild(frame, "Balls").Stretch();
        SceneArt.Picture(frame, "Glass", Art + "glass", new Vector2(600, 600), null, new Vector2(0, 130));
        Image lid = SceneArt.Picture(frame, "Top", Art + "lid", new Vector2(280, 110), null, new Vector2(0, 440));
        lid.SceneObject.SetActive(false);
        machine.top = lid.SceneObject.GetComponent<RectTransform>();
        Image particles = SceneArt.Picture(frame, "TopParticles", "art/rewards/sparkles", new Vector2(520, 300), null, new Vector2(0, 440));
        particles.SceneObject.SetActive(false);
        machine.topParticles = particles.SceneObject;
        SceneObject tray = Ui.CreateChild(frame, "Tray").Stretch().SceneObject;
        machine.ballTarget = Ui.CreateChild(tray, "BallTarget", BallSize).Place(new Vector2(0.5f), new Vector2(0, -250), BallSize);
        // The dim the chosen capsule comes forward over; the capsule is moved in front of it.
        Image fade = SceneArt.Picture(frame, "Fade", null, new Vector2(6000, 6000));
        fade.Color = Palette.Brown.WithAlpha(0.55f);
        fade.RaycastTarget = true;
        fade.SceneObject.SetActive(false);
        machine.fade = fade.SceneObject;

        title.SceneObject.Parent!.SetAsLastSibling();
        title.SceneObject.Parent!.SetActive(false);
        machine.title = title;

        machine.spin = Captioned(stage, "MachineSpin", "gacha_spin", new Vector2(0, -395));
        machine.play = Captioned(stage, "MachinePlay", "generic_play", new Vector2(0, -330));
        machine.play.SceneObject.SetActive(false);
        machine.possiblePositions = Positions;
        return root;
    }

    public static SceneObject BuildBall()
    {
        var root = new SceneObject("GachaponBall");
        root.AddComponent<RectTransform>().SizeDelta = BallSize;
        var ball = root.AddComponent<GachaponBall>();
        Image topShell = SceneArt.Picture(root, "Top", Art + "ball_top", new Vector2(130, 66), null, new Vector2(0, 32));
        Image bottomShell = SceneArt.Picture(root, "Bottom", Art + "ball_bottom", new Vector2(130, 66), null, new Vector2(0, -32));
        Image icon = SceneArt.Picture(root, "Icon", null, new Vector2(86, 86));
        icon.PreserveAspect = true;
        SceneArt.Picture(root, "Shine", Art + "ball_shine", new Vector2(130, 130));
        Image burst = SceneArt.Picture(root, "Burst", "art/rewards/sparkles", new Vector2(220, 150));
        burst.SceneObject.SetActive(false);
        ball._Renderer = [topShell, bottomShell];
        ball._Icon = icon;
        return root;
    }

    public static SceneObject BuildWin()
    {
        (SceneObject root, SceneObject stage, Text title) = Screen("GachaWin", false, new Vector2(1200, 760), 820, 290, "gacha_win_title");
        var win = root.AddComponent<GachaWin>();
        Image glow = SceneArt.Picture(stage, "Glow", "art/rigs/giftbox/glow/glow", new Vector2(820, 820), null, new Vector2(0, 30));
        glow.SceneObject.SetAsFirstSibling();
        SceneObject tiles = Ui.CreateChild(stage, "Rewards").Place(new Vector2(0.5f), new Vector2(0, 20), new Vector2(1100, 240)).SceneObject;
        var row = tiles.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 40;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        win.RewardContainer = tiles;
        win._RewardTemplate = Tile;
        Button claim = Captioned(stage, "GachaClaim", "generic_claim", new Vector2(0, -300));
        claim.SceneObject.SetActive(false);
        win._Claim = claim.SceneObject;
        win._UIObjs = [glow.SceneObject, title.SceneObject.Parent!];
        glow.SceneObject.SetActive(false);
        title.SceneObject.Parent!.SetActive(false);

        // One counter per currency along the top, each shown only for a granted currency.
        RectTransform bar = Ui.CreateChild(root, "Counters");
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        (bar.SizeDelta, bar.AnchoredPosition) = (new Vector2(0, 96), new Vector2(0, -18));
        var counters = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        counters.Spacing = 24;
        counters.ChildAlignment = TextAnchor.MiddleCenter;
        counters.ChildControlWidth = counters.ChildControlHeight = false;
        counters.ChildForceExpandWidth = counters.ChildForceExpandHeight = false;
        bar.SceneObject.SetActive(false);
        win._Currencies = new UIAttractor?[Enum.GetValues<Enums.Currency>().Length];
        foreach (Enums.Currency currency in Enum.GetValues<Enums.Currency>())
        {
            UIAttractor counter = RewardCounterView.Build(bar.SceneObject, currency, new Vector2(0.5f), Vector2.Zero);
            counter.SceneObject.SetActive(false);
            win._Currencies[(int)currency] = counter;
        }
        return root;
    }

    /// <summary>
    /// A gacha screen's start: its root (see <see cref="ScreenRoot"/>), the backdrop that takes every click, the stage
    /// and the ribbon title on it at height y (filled from the key when one is given).
    /// </summary>
    public static (SceneObject Root, SceneObject Stage, Text Title) Screen(string name, bool canvas, Vector2 stageSize, float titleWidth,
        float titleY, string? titleKey)
    {
        SceneObject root = ScreenRoot(name, canvas);
        SceneArt.FullScreen(root, "Backdrop", Art + "backdrop").RaycastTarget = true;
        SceneObject stage = Stage(root, stageSize);
        Text title = PopupArt.RibbonTitle(stage, titleWidth);
        if (titleKey is not null) title.Localize(titleKey);
        title.SceneObject.Parent!.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(0, titleY), new Vector2(titleWidth, 150));
        return (root, stage, title);
    }

    /// <summary>
    /// A full-screen root announced with its state and faded as a group; a game's root is a canvas of its own, since
    /// it is made at the scene's root.
    /// </summary>
    public static SceneObject ScreenRoot(string name, bool canvas)
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>().Stretch();
        if (canvas)
        {
            root.AddComponent<Canvas>().SortingOrder = GameOrder;
            root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
            root.AddComponent<GraphicRaycaster>();
        }
        root.AddComponent<UIActivator>();
        root.AddComponent<CanvasGroup>();
        return root;
    }

    /// <summary>The design's room, kept whole and shrunk to fit short or narrow windows.</summary>
    public static SceneObject Stage(SceneObject root, Vector2 size)
    {
        RectTransform room = Ui.CreateChild(root, "Stage").Place(new Vector2(0.5f), Vector2.Zero, size);
        room.SceneObject.AddComponent<ShrinkToFit>();
        return room.SceneObject;
    }

    public static Button Captioned(SceneObject parent, string name, string key, Vector2 position)
    {
        Button button = SceneArt.PrimaryButton(parent, name, "", new Vector2(0.5f), position);
        button.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(380, 116);
        PopupArt.Shrink(button.Caption(), 30, 48).Localize(key);
        return button;
    }

    private static GachaReward Tile(SceneObject parent)
    {
        Image backing = SceneArt.Picture(parent, "Reward", "art/ui/button_round", new Vector2(200, 200));
        var tile = backing.SceneObject.AddComponent<GachaReward>();
        Image icon = SceneArt.Picture(backing.SceneObject, "Icon", null, new Vector2(130, 130), null, new Vector2(0, 10));
        icon.PreserveAspect = true;
        Text amount = SceneArt.Label(backing.SceneObject, "Amount", "", 54, new Vector2(0.5f, 0f), new Vector2(0, -16), new Vector2(240, 70),
            SceneArt.TitleFont, Color.White);
        amount.MaterialPreset = "maroon";
        (tile._Icon, tile._Amount) = (icon, amount.SceneObject);
        return tile;
    }

    private static TemplateSlot Slot(Scene scene, string name, int order, float match, string key)
    {
        Canvas canvas = Ui.CreateCanvas(scene, name, order, match);
        var slot = canvas.SceneObject.AddComponent<TemplateSlot>();
        slot.UITemplate = new AssetReference(key);
        slot.Parent = canvas.SceneObject;
        return slot;
    }
}
