using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The template "kitchen/panel": the kitchen room for one day, on its own canvas over the hub. The day's title and the
/// back button sit on top; the stations stand on the shelf and the counter, each showing its upgrade level, its lock
/// until its day and its upgrade button; the upgrade shop opens over the room.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class KitchenTemplate
{
    public const string Key = "kitchen/panel";
    public const int SortingOrder = 100;

    /// <summary>Where each station stands in the 1920 × 1080 room, and how big its box is.</summary>
    internal static readonly (ContainerType Type, Vector2 Position, Vector2 Size)[] Stations =
    [
        // The shelf: drinks on the left, toppings on the right.
        (ContainerType.Tea_Oolong, new(-760, 150), new(170, 190)),
        (ContainerType.Tea_Thai, new(-580, 150), new(170, 190)),
        (ContainerType.Tea_Matcha, new(-400, 150), new(170, 190)),
        (ContainerType.Milk, new(-225, 150), new(150, 200)),
        (ContainerType.IceBox, new(-55, 145), new(180, 170)),
        (ContainerType.ToppingBox_Tapioca, new(135, 140), new(170, 150)),
        (ContainerType.ToppingBox_Apple, new(315, 140), new(170, 150)),
        (ContainerType.DrinkTopping_Jelly, new(480, 150), new(140, 180)),
        (ContainerType.DrinkTopping_Cream, new(625, 150), new(140, 180)),
        (ContainerType.DrinkTopping_Blueberry, new(770, 150), new(140, 180)),
        // The counter: the ovens, the cups and tray, the mochi; the bin on the floor.
        (ContainerType.Taiyaki, new(-740, -210), new(230, 200)),
        (ContainerType.Waffle, new(-500, -210), new(230, 200)),
        (ContainerType.Cups, new(-290, -200), new(150, 200)),
        (ContainerType.Trays, new(-80, -235), new(240, 130)),
        (ContainerType.Mochi_Sakura, new(140, -220), new(170, 150)),
        (ContainerType.Mochi_Wagashi, new(320, -220), new(170, 150)),
        (ContainerType.Mochi_Mizuyokan, new(500, -220), new(170, 150)),
        (ContainerType.Mochi_Bunny, new(680, -220), new(170, 150)),
        (ContainerType.Trash_Can, new(850, -400), new(140, 180)),
    ];

    public static SceneObject Build()
    {
        var root = new SceneObject("KitchenCraft");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        root.AddComponent<GraphicRaycaster>();
        root.AddComponent<UIActivator>();
        root.AddComponent<FullscreenActivator>();

        // The room keeps its drawn proportions, shrunk to fit the window; its wall and counter run on around it.
        Image backdrop = SceneArt.FullScreen(root, "Backdrop", KitchenArt.Backdrops[0]);
        backdrop.CoverRect = false;
        backdrop.PreserveAspect = false;
        backdrop.RaycastTarget = true;
        RectTransform room = Ui.CreateChild(root, "Room").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1920, 1080));
        room.SceneObject.AddComponent<ShrinkToFit>();
        Image background = SceneArt.Picture(room.SceneObject, "Background", KitchenArt.Backgrounds[0], new Vector2(1920, 1080));
        var level = root.AddComponent<LevelController>();
        level._BgSprs = KitchenArt.Backgrounds;
        level._BackgroundImage = background;
        level._BackdropSprs = KitchenArt.Backdrops;
        level._Backdrop = backdrop;
        root.AddComponent<CookingGameStateController>();
        CustomerManager customers = KitchenDayView.BuildCustomers(root, room.SceneObject, level);
        var sprites = root.AddComponent<CookingSprites>();

        // The room's stations and the shop are built before the controllers wake, so they find each other.
        var shop = UpgradeShopView.Build(root, sprites);
        var views = new Dictionary<ContainerType, ContainerSpriteUpdater>();
        foreach (var (type, position, size) in Stations)
        {
            if (shop.Shop.GetUpgradeDataForType(type) is not { } data) continue;
            var view = StationView.Build(room.SceneObject, data, position, size, shop);
            views[type] = view;
            if (shop.Shop.Settings.FirstOrDefault(s => s.type == type) is { } settings) settings.target = view.GetComponent<RectTransform>();
        }
        StationsView.Build(views, shop);

        Image ribbon = SceneArt.Picture(root, "DayRibbon", "art/ui/ribbon", new Vector2(640, 130), new Vector2(0.5f, 1f), new Vector2(0, -90));
        ribbon.Type = ImageType.Sliced;
        level._StartDayText = SceneArt.Label(ribbon.SceneObject, "Day", "", 58, new Vector2(0.5f), new Vector2(0, 8), new Vector2(520, 90),
            SceneArt.TitleFont, Pello.Platform.Rendering.Color.White).FitOneLine(30, 58);
        level._StartDayText.MaterialPreset = "maroon";
        Button back = HubArt.RoundButton(root, "Back", "art/hub/selector/back", new Vector2(0f, 1f), new Vector2(110, -100), 130f);
        back.OnClick.AddListener(level.BackButton);
        level._BackBtn = back.SceneObject;
        KitchenDayView.Build(root, level, customers);
        KitchenTutorialsView.Build(root, level, views, shop);
        // The shop covers the room's title and buttons too.
        shop.SceneObject.SetAsLastSibling();
        return root;
    }
}
