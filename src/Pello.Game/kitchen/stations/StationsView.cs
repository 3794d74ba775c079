/*
 * Adds components, pictures and tap handlers to station views that already exist, and links them
 * to one another. Build makes the bin, then the tray that refers to it, then one station per
 * remaining view, and collects the results in Parts. The builders share small helpers for
 * pictures, timers, senders and counter wiring. Items that appear during play are not made here
 * but by the template delegates the builders hand over, which run when something is sent or baked.
 * Last, Build gives the room an InFrontOfCustomers, which reorders the counter's stations in its
 * Start.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// Puts the working parts on the room's stations: the tray and the cup it takes, the cup stack, the tea pots with their
/// gauges, the milk jug, the ice box, the topping boxes, the drink-topping and mochi counters with their stock, the
/// ovens with door, fire, smoke and timer, and the bin with its lid, fill bar and timer.
/// </summary>
/// <remarks>Main thread, while the kitchen template builds (before anything wakes).</remarks>
public static class StationsView
{
    public const string Art = "art/kitchen/serving/";

    /// <summary>A baked sweet's pictures ("taiyaki" or "waffle"; "cooked" or "burned"), one per upgrade level of its oven.</summary>
    public static List<string> BakedLooks(string kind, string state) => [.. Enumerable.Range(0, 4).Select(l => Art + kind + "_" + state + "_" + l)];

    private const string DayArt = CustomerView.Art;

    /// <summary>Where the cup stands on the tray, and how big it is. It stands in the tray's well, not on its back rim,
    /// so it rises no higher than it must in front of the customer behind it.</summary>
    public static readonly Vector2 CupPosition = new(0, 36);
    /// <summary>
    /// BuildCup scales the cup's parts from this width, and the tray's pour location takes the same
    /// size, so a change here carries through to both.
    /// </summary>
    public static readonly Vector2 CupSize = new(96, 120);
    public static readonly Vector2 BakedSize = new(96, 64);
    /// <summary>
    /// Should stay a multiple of IcePerTap: IceCounter refuses a tap when fewer pieces than that
    /// are left, and asks for a refill only at exactly zero. Six at two per tap gives three taps.
    /// </summary>
    public const int IcePieces = 6;
    public const int IcePerTap = 2;

    /// <summary>
    /// Liquid height by portions left, 16 per portion: 0 is empty, 3 gives 48, and 6 gives the
    /// highest, 96. TeaPot sizes the first picture from it and passes the same array to TeaLiquid.
    /// </summary>
    private static readonly float[] GaugeHeights = [0, 16, 32, 48, 64, 80, 96];

    public sealed class Parts
    {
        /// <summary>
        /// Null when the room has no tray view; Bin likewise without a bin view.
        /// </summary>
        public TrayDroppable? Tray;
        public BinDroppable? Bin;
        /// <summary>
        /// The component's class depends on the station: cups and topping boxes give their
        /// UIDragger, milk its MilkAnimation, and the rest their counter, oven, tray or bin.
        /// </summary>
        public readonly Dictionary<ContainerType, Component> Stations = new();
    }

    /// <summary>
    /// Apart from the tray, the bin, the cups and the milk, the builders read the view's
    /// upgradeData without a null check, so it has to be assigned before this runs.
    /// </summary>
    public static Parts Build(IReadOnlyDictionary<ContainerType, ContainerSpriteUpdater> views, UpgradeManager shop)
    {
        var parts = new Parts();
        // The bin comes first because the tray, each new cup and the ovens keep a reference to it.
        if (views.TryGetValue(ContainerType.Trash_Can, out var binView)) parts.Bin = Bin(binView);
        if (views.TryGetValue(ContainerType.Trays, out var trayView)) parts.Tray = Tray(trayView, parts.Bin);
        RectTransform? tray = parts.Tray?.GetComponent<RectTransform>();
        foreach (var (type, view) in views)
        {
            // Stations that send to the tray are guarded by it: without a tray they fall through
            // to null and get no working parts. Mochi and ovens do not need one, as their items go
            // to customers.
            Component? station = type switch
            {
                ContainerType.Cups when tray is not null => CupStack(view, tray, parts.Bin),
                ContainerType.Tea_Oolong or ContainerType.Tea_Thai or ContainerType.Tea_Matcha when tray is not null => TeaPot(view, tray, shop),
                ContainerType.Milk when parts.Tray is not null => MilkJug(view, parts.Tray),
                ContainerType.IceBox when tray is not null => IceBox(view, tray, shop),
                ContainerType.ToppingBox_Apple or ContainerType.ToppingBox_Tapioca when tray is not null => ToppingBox(view, tray),
                ContainerType.DrinkTopping_Cream or ContainerType.DrinkTopping_Jelly or ContainerType.DrinkTopping_Blueberry when tray is not null =>
                    DrinkTopping(view, tray, shop),
                ContainerType.Mochi_Sakura or ContainerType.Mochi_Wagashi or ContainerType.Mochi_Mizuyokan or ContainerType.Mochi_Bunny => Mochi(view, shop),
                ContainerType.Taiyaki or ContainerType.Waffle => Oven(view, parts.Bin),
                _ => null,
            };
            if (station is not null) parts.Stations[type] = station;
        }
        // The switch has no arm for the tray and the bin, since they were built before the loop,
        // so they are entered by hand.
        if (parts.Tray is not null) parts.Stations[ContainerType.Trays] = parts.Tray;
        if (parts.Bin is not null) parts.Stations[ContainerType.Trash_Can] = parts.Bin;
        // The list follows the order of the views, not that of OnTheCounter. The first station's
        // parent is taken as the room; with no station on the counter, or no parent, nothing is
        // reordered later.
        List<SceneObject> counter = [.. views.Where(v => OnTheCounter.Contains(v.Key)).Select(v => v.Value.SceneObject)];
        if (counter.Count > 0 && counter[0].Parent is { } room) room.AddComponent<InFrontOfCustomers>().stations = counter;
        return parts;
    }

    /// <summary>The stations standing on the counter, in front of the customers who wait behind it.</summary>
    public static readonly ContainerType[] OnTheCounter =
    [
        ContainerType.Taiyaki, ContainerType.Waffle, ContainerType.Cups, ContainerType.Trays, ContainerType.Mochi_Sakura,
        ContainerType.Mochi_Wagashi, ContainerType.Mochi_Mizuyokan, ContainerType.Mochi_Bunny, ContainerType.Trash_Can,
    ];

    private static Image Pic(SceneObject parent, string name, string? sprite, Vector2 size, Vector2 position) =>
        SceneArt.Picture(parent, name, sprite, size, new Vector2(0.5f), position);

    private static SceneObject Hidden(Image image)
    {
        image.SceneObject.SetActive(false);
        return image.SceneObject;
    }

    /// <summary>The station's picture takes taps; its upgrade button stays on top.</summary>
    private static Button Tappable(ContainerSpriteUpdater view, Action tapped)
    {
        // Needs an Image on the view itself; without a raycast target the button would get no
        // taps.
        view.GetComponent<Image>()!.RaycastTarget = true;
        var button = view.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(tapped);
        return button;
    }

    /// <summary>
    /// Called at the end of a builder, because each picture added before it becomes a later sibling
    /// and would cover the upgrade button.
    /// </summary>
    private static void Top(ContainerSpriteUpdater view) => view.upgradeButton?.SceneObject.SetAsLastSibling();

    /// <summary>A round timer whose ring fills; hidden until it runs.</summary>
    private static (SceneObject Root, Image Fill) Timer(SceneObject parent, Vector2 position, string fillSprite)
    {
        // The ring and the hand are children of the back picture, so hiding or scaling the
        // returned root moves the whole timer at once. Counters animate the ring through Fill,
        // which starts at 0.
        Image back = Pic(parent, "Timer", Art + "timer_back", new Vector2(64, 64), position);
        Image fill = Pic(back.SceneObject, "Fill", fillSprite, new Vector2(64, 64), Vector2.Zero);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillAmount = 0f;
        Pic(back.SceneObject, "Hand", Art + "timer_hand", new Vector2(64, 64), Vector2.Zero);
        back.SceneObject.SetActive(false);
        return (back.SceneObject, fill);
    }

    private static SceneObject Reload(SceneObject parent, Vector2 position) => Hidden(Pic(parent, "Reload", Art + "reload", new Vector2(72, 72), position));

    /// <summary>
    /// Wires what the tea, ice, drink-topping and mochi counters share. The type must be set before
    /// the counter wakes, because Awake calls Setup with it and the stock is built for that type's
    /// level. The timer and the refill prompt share one spot; they take turns there, as starting a
    /// refill hides the prompt.
    /// </summary>
    private static void CounterParts(StationCounter counter, ContainerSpriteUpdater view, Vector2 timerAt, UpgradeManager shop)
    {
        counter.containerType = view.upgradeData!.type;
        counter.upgradeData = view.upgradeData;
        counter.shop = shop;
        (counter.timerRoot, counter.timerFill) = Timer(view.SceneObject, timerAt, Art + "timer_refill");
        counter._Reload = Reload(view.SceneObject, timerAt);
    }

    /// <summary>A station's sender; <paramref name="direct"/> false when the station's counter takes the taps.</summary>
    private static UIDragger Sender(SceneObject on, ContainerType type, RectTransform target, Func<SceneObject, SceneObject> template, float yOffset = 0f, bool direct = true)
    {
        var dragger = on.AddComponent<UIDragger>();
        // Ice and drink toppings pass false: their counter checks the stock and then calls
        // PointerDown itself, so a dragger that also took taps could send items that were never
        // counted.
        dragger.onTappedDirectly = direct;
        dragger.containerType = type;
        dragger.targetPositionTransform = target;
        dragger.draggableObjectTemplate = template;
        dragger.yOffset = yOffset;
        return dragger;
    }

    /// <summary>A spawned item: a small picture that flies to the tray.</summary>
    private static Func<SceneObject, SceneObject> Item(string name, string sprite, Vector2 size) => parent => Pic(parent, name, sprite, size, Vector2.Zero).SceneObject;

    // --- the tray, the cup and the cup stack ---------------------------------------------------------------------

    private static TrayDroppable Tray(ContainerSpriteUpdater view, BinDroppable? bin)
    {
        var tray = view.SceneObject.AddComponent<TrayDroppable>();
        tray.cupPosition = CupPosition;
        tray.bin = bin;
        // Stands exactly where the cup stands, so the milk jug can be moved under it and use the
        // cup's own Release offset.
        tray.pourLocation = Ui.CreateChild(view.SceneObject, "PourLocation").Place(new Vector2(0.5f), CupPosition, CupSize);
        tray._info = Hidden(Pic(view.SceneObject, "Hint", Art + "hint", new Vector2(56, 56), new Vector2(0, 150)));
        return tray;
    }

    private static UIDragger CupStack(ContainerSpriteUpdater view, RectTransform tray, BinDroppable? bin)
    {
        view.GetComponent<Image>()!.RaycastTarget = true;
        // The template builds a complete new cup each time one is sent. The offset is the Y of
        // CupPosition, 36, so the cup flies to its standing height and not to the tray's centre.
        return Sender(view.SceneObject, ContainerType.Cups, tray, parent => BuildCup(parent, bin).SceneObject, CupPosition.Y);
    }

    /// <summary>
    /// The position is the sprite index that Cup works out from the tea type: matcha 0, oolong 1,
    /// butterfly 2. Tea_Thai uses the butterfly pictures.
    /// </summary>
    private static readonly string[] Teas = ["matcha", "oolong", "butterfly"];

    /// <summary>A new empty cup: shadow and straw behind, the liquid's place, the topping pieces, the rim in front.</summary>
    public static Cup BuildCup(SceneObject parent, BinDroppable? bin)
    {
        // The glass is the cup's root and its tap area; all the other parts are its children, and
        // the order they are created in is the order they draw in.
        Image glass = Pic(parent, "Cup", Art + "cup_glass", CupSize, Vector2.Zero);
        glass.RaycastTarget = true;
        SceneObject root = glass.SceneObject;
        var cup = root.AddComponent<Cup>();
        root.AddComponent<DraggableItem>().type = ContainerType.Cups;
        root.AddComponent<Button>().OnClick.AddListener(cup.CheckCustomer);
        cup.bin = bin;
        // The offsets below are written for a cup 120 wide. At 96 the factor is 0.8, so the 120 by
        // 30 shadow becomes 96 by 24.
        float k = CupSize.X / 120f;
        Pic(root, "Shadow", Art + "cup_shadow", new Vector2(120, 30) * k, new Vector2(0, -62 * k));
        Pic(root, "Straw", Art + "cup_straw", new Vector2(120, 150) * k, new Vector2(0, 22 * k));
        RectTransform toppings = Ui.CreateChild(root, "Toppings").Place(new Vector2(0.5f), new Vector2(0, -44 * k), new Vector2(80, 30) * k);
        cup.foodLocations.parent = toppings.SceneObject;
        // Five pieces, as many as Cup.AddTopping fills. Before scaling, x runs -30, -15, 0, 15, 30
        // and y alternates between 0 and 10, so they lie in a shallow zigzag. They have no sprite
        // until a topping is chosen.
        for (int i = 0; i < 5; i++)
            cup.foodLocations.foodLocations.Add(Pic(toppings.SceneObject, "Piece" + i, null, new Vector2(24, 24) * k, new Vector2((i - 2) * 15, i % 2 * 10) * k));
        // Cup.AddTopping switches the group on; until then the empty pieces would show as blank
        // images.
        toppings.SceneObject.SetActive(false);
        Pic(root, "Front", Art + "cup_front", CupSize, Vector2.Zero);
        // Where the milk jug moves to pour: at factor 0.8 this is 44.8 right of the cup's centre
        // and 96 above it.
        cup.ReleasePositionRect = Ui.CreateChild(root, "Release").Place(new Vector2(0.5f), new Vector2(56, 120) * k, new Vector2(10, 10));
        // Has no sprite of its own because the cup picks one from its tea and milk each time it
        // makes a liquid layer.
        cup.teaTemplate = p => Pic(p, "Liquid", null, CupSize, Vector2.Zero);
        cup.iceTemplate = p => Pic(p, "Ice", Art + "ice_layer", CupSize, Vector2.Zero);
        // The order is fixed by the indices in Cup.AddDrinkTopping.
        cup.cakeTemplate =
        [
            p => Pic(p, "Cream", Art + "cream_layer", new Vector2(120, 60) * k, new Vector2(0, 64 * k)),
            p => Pic(p, "Blueberry", Art + "blueberry_layer", new Vector2(120, 60) * k, new Vector2(0, 64 * k)),
            p => Pic(p, "Jelly", Art + "jelly_layer", new Vector2(120, 60) * k, new Vector2(0, 64 * k)),
        ];
        cup.teaSprites = [.. Teas.Select(t => Art + "liquid_" + t)];
        cup.milkTeaSprites = [.. Teas.Select(t => Art + "liquid_" + t + "_milk")];
        cup.milkSprite = Art + "liquid_milk";
        // Apple comes before tapioca because Cup.AddTopping uses the type's number as the index
        // into this list.
        cup.toppingSpriteGroups =
        [
            new ToppingSpriteGroup { sprites = [Art + "apple_piece_0", Art + "apple_piece_1"] },
            new ToppingSpriteGroup { sprites = [Art + "tapioca_pearl_0", Art + "tapioca_pearl_1"] },
        ];
        return cup;
    }

    // --- the drinks' stations ------------------------------------------------------------------------------------

    private static TeaCounter TeaPot(ContainerSpriteUpdater view, RectTransform tray, UpgradeManager shop)
    {
        ContainerType type = view.upgradeData!.type;
        var pot = view.SceneObject.AddComponent<TeaCounter>();
        pot.dragger = Sender(view.SceneObject, type, tray, Item("Pour", Art + "pour", new Vector2(44, 44)));
        CounterParts(pot, view, new Vector2(0, 30), shop);
        Image gauge = Pic(view.SceneObject, "Gauge", Art + "gauge_back", new Vector2(24, 104), new Vector2(72, -24));
        // Before play the gauge already shows the pot's portions at its level.
        int portions = view.upgradeData is UpgradeDataTea tea ? tea.At(tea.TeaCounter, CookingController.GetContainerUpgrade(type), "portions", 3) : 3;
        // The clamp keeps the lookup inside the table: 3 portions give a height of 48, and 8 would
        // give 96, the same as 6.
        Image fill = Pic(gauge.SceneObject, "Liquid", Art + "gauge_fill", new Vector2(16, GaugeHeights[Math.Clamp(portions, 0, GaugeHeights.Length - 1)]), new Vector2(0, 4));
        var rect = fill.GetComponent<RectTransform>()!;
        // Anchoring and pivoting at the bottom centre makes a change of height grow or drain the
        // liquid from the top only. The position is set again afterwards because the one given to
        // Pic was meant for a centred picture.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0, 4);
        fill.SceneObject.AddComponent<TeaLiquid>().teaScales = GaugeHeights;
        pot.teaLiquid = rect;
        Tappable(view, pot.OnMachineTapped);
        Top(view);
        return pot;
    }

    /// <summary>
    /// Milk has no counter, so there is no stock or refill. The dragger sends the jug itself and
    /// not a spawned copy, and hasOwnAnimation goes with the MilkAnimation added here, which needs
    /// the tray to find the cup to pour into.
    /// </summary>
    private static MilkAnimation MilkJug(ContainerSpriteUpdater view, TrayDroppable tray)
    {
        view.GetComponent<Image>()!.RaycastTarget = true;
        var dragger = view.SceneObject.AddComponent<UIDragger>();
        dragger.containerType = ContainerType.Milk;
        dragger.dragExistingObject = true;
        dragger.hasOwnAnimation = true;
        dragger.targetPositionTransform = tray.GetComponent<RectTransform>();
        var jug = view.SceneObject.AddComponent<MilkAnimation>();
        jug.tray = tray;
        return jug;
    }

    private static IceCounter IceBox(ContainerSpriteUpdater view, RectTransform tray, UpgradeManager shop)
    {
        var ice = view.SceneObject.AddComponent<IceCounter>();
        ice.itemsPerTap = IcePerTap;
        ice.dragger = Sender(view.SceneObject, ContainerType.IceBox, tray, Item("Ice", Art + "ice_cube", new Vector2(40, 40)), direct: false);
        CounterParts(ice, view, new Vector2(0, 20), shop);
        // Two rows of three: the remainder of i by 3 picks the column (-30, 0, 30) and the
        // quotient the row (-8, 8), so piece 4 sits at (0, 8). IceCounter hides pieces from the
        // end of the list, so the upper row empties first.
        RectTransform pile = Ui.CreateChild(view.SceneObject, "Pieces").Place(new Vector2(0.5f), new Vector2(0, 34), new Vector2(120, 60));
        for (int i = 0; i < IcePieces; i++)
            ice._ActualFoods.Add(Pic(pile.SceneObject, "Ice" + i, Art + "ice_cube", new Vector2(34, 34), new Vector2((i % 3 - 1) * 30, i / 3 * 16 - 8)).SceneObject);
        Tappable(view, ice.OnMachineTapped);
        Top(view);
        return ice;
    }

    /// <summary>
    /// No counter here either: the dragger takes the taps directly, and a topping box does not run
    /// out.
    /// </summary>
    private static UIDragger ToppingBox(ContainerSpriteUpdater view, RectTransform tray)
    {
        view.GetComponent<Image>()!.RaycastTarget = true;
        ContainerType type = view.upgradeData!.type;
        string art = type == ContainerType.ToppingBox_Apple ? "topping_apple" : "topping_tapioca";
        return Sender(view.SceneObject, type, tray, Item("Topping", DayArt + art, new Vector2(50, 50)));
    }

    /// <summary>
    /// Builds rows of three, four and five portions; CakeCounter shows the one for levels 0, 1, and
    /// 2 and above, and its length is the stock. The rows are made after the timer and the prompt,
    /// so they draw over them.
    /// </summary>
    private static CakeCounter DrinkTopping(ContainerSpriteUpdater view, RectTransform tray, UpgradeManager shop)
    {
        ContainerType type = view.upgradeData!.type;
        string art = Art + "portion_" + type switch { ContainerType.DrinkTopping_Cream => "cream", ContainerType.DrinkTopping_Jelly => "jelly", _ => "blueberry" };
        var counter = view.SceneObject.AddComponent<CakeCounter>();
        counter.dragger = Sender(view.SceneObject, type, tray, Item("Portion", art, new Vector2(44, 44)), direct: false);
        CounterParts(counter, view, new Vector2(0, 40), shop);
        (counter._FoodThreeParent, counter._FoodsThree) = Row(view.SceneObject, "Three", art, 3, 30);
        (counter._FoodFourParent, counter._FoodsFour) = Row(view.SceneObject, "Four", art, 4, 30);
        (counter._FoodFiveParent, counter._FoodsFive) = Row(view.SceneObject, "Five", art, 5, 26);
        Tappable(view, counter.OnMachineTapped);
        Top(view);
        return counter;
    }

    /// <summary>A row of stock pictures along the station's front edge.</summary>
    private static (SceneObject, List<SceneObject>) Row(SceneObject station, string name, string sprite, int count, float size)
    {
        // Pictures are spaced size - 2 apart, so neighbours overlap slightly, and are centred on
        // the row: four of size 30 stand at -42, -14, 14 and 42.
        RectTransform row = Ui.CreateChild(station, name).Place(new Vector2(0.5f, 0f), new Vector2(0, -4), new Vector2(count * size, size));
        var items = new List<SceneObject>();
        for (int i = 0; i < count; i++)
            items.Add(Pic(row.SceneObject, name + i, sprite, new Vector2(size), new Vector2((i - (count - 1) / 2f) * (size - 2), 0)).SceneObject);
        // Hidden until the counter's ShowGroup picks the row for its level; otherwise all three
        // would show on top of one another.
        row.SceneObject.SetActive(false);
        return (row.SceneObject, items);
    }

    /// <summary>
    /// Gets no UIDragger: FoodCounter flies a piece made by foodTemplate straight to the customer,
    /// so this station works without a tray. The rows hold two, three and four pieces for levels 0,
    /// 1, and 2 and above; the four go into the field named _FoodsThree.
    /// </summary>
    private static FoodCounter Mochi(ContainerSpriteUpdater view, UpgradeManager shop)
    {
        ContainerType type = view.upgradeData!.type;
        // The sprite name is the enum member's name in lower case, Mochi_Sakura giving
        // mochi_sakura, so renaming a member breaks its art.
        string art = Art + type.ToString().ToLowerInvariant();
        var counter = view.SceneObject.AddComponent<FoodCounter>();
        CounterParts(counter, view, new Vector2(0, 50), shop);
        (counter._FoodTwoParent, counter._FoodsTwo) = Row(view.SceneObject, "Two", art, 2, 42);
        (counter._FoodParent, counter._Foods) = Row(view.SceneObject, "Three", art, 3, 42);
        (counter._FoodFourParent, counter._FoodsThree) = Row(view.SceneObject, "Four", art, 4, 40);
        // Starts at the centre; FoodCounter moves it onto the picture it replaces before the
        // flight begins.
        counter.foodTemplate = parent => Pic(parent, "Flying" + type, art, new Vector2(42, 42), Vector2.Zero).SceneObject;
        counter._ReloadHand = Hidden(Pic(view.SceneObject, "ReloadHand", Art + "hand", new Vector2(48, 60), new Vector2(44, 8)));
        Tappable(view, counter.OnMachineTapped);
        Top(view);
        return counter;
    }

    // --- the ovens -----------------------------------------------------------------------------------------------

    private static CookingMachine Oven(ContainerSpriteUpdater view, BinDroppable? bin)
    {
        ContainerType type = view.upgradeData!.type;
        string kind = type == ContainerType.Taiyaki ? "taiyaki" : "waffle";
        SceneObject o = view.SceneObject;
        var oven = o.AddComponent<CookingMachine>();
        // Becomes null, not an exception, if the view carries another kind of upgrade data.
        oven._Data = view.upgradeData as UpgradeDataCookingMachine;
        oven.bin = bin;
        // The baked item lies in the oven's window.
        oven.waffleParent = Ui.CreateChild(o, "Baked").Place(new Vector2(0.5f), new Vector2(0, -20), BakedSize).SceneObject;
        // The closed oven is the station's own picture for its level; the open one shows the item on it.
        List<string> looks = view.upgradeData.upgradeSprites;
        // The level is clamped to the pictures there are: with three looks, level 5 uses index 2.
        // With none at all the plain oven door stands in.
        string closed = looks.Count > 0 ? looks[Math.Clamp(CookingController.GetContainerUpgrade(type), 0, looks.Count - 1)] : Art + "oven_door";
        // Created after the Baked holder and as large as the station, so that when shown it covers
        // the item inside.
        Image door = Pic(o, "Door", closed, view.GetComponent<RectTransform>()!.SizeDelta, Vector2.Zero);
        door.PreserveAspect = true;
        oven.doorObj = Hidden(door);
        oven.fireImage = Hidden(Pic(o, "Fire", Art + "fire", new Vector2(120, 80), new Vector2(0, -16)));
        oven._BurningParticles = Hidden(Pic(o, "Sparks", Art + "sparks", new Vector2(140, 74), new Vector2(0, 64)));
        oven._BigSmoke = Hidden(Pic(o, "Smoke", Art + "smoke", new Vector2(150, 100), new Vector2(0, 70)));
        oven._Check = Hidden(Pic(o, "Check", Art + "done_check", new Vector2(56, 56), new Vector2(70, 70)));
        (oven.timerRoot, oven.timerFill) = Timer(o, new Vector2(-78, 70), Art + "timer_cooking");
        oven.cookingSprite = Art + "timer_cooking";
        oven.burningSprite = Art + "timer_burning";
        // Both lists are made once per oven and handed to each item it bakes, so an item must not
        // change them.
        List<string> cooked = BakedLooks(kind, "cooked");
        List<string> burned = BakedLooks(kind, "burned");
        oven.waffleTemplate = parent =>
        {
            // Only the starting picture; the item also gets the full lists, one picture per oven
            // level.
            Image image = Pic(parent, "Baked" + type, cooked[0], BakedSize, Vector2.Zero);
            image.RaycastTarget = true;
            var baked = image.SceneObject.AddComponent<Waffle>();
            baked._Type = type;
            baked.cookedState = cooked;
            baked.burnedState = burned;
            var dragger = image.SceneObject.AddComponent<UIDragger>();
            // The baked item itself is sent, not a copy. It gets no target transform, unlike the
            // tray's senders; findMatchingCustomer is set instead.
            dragger.containerType = type;
            dragger.dragExistingObject = true;
            dragger.findMatchingCustomer = true;
            // A tap on the item in the oven is a tap on the oven, unless the item has left.
            image.SceneObject.AddComponent<Button>().OnClick.AddListener(() =>
            {
                // The first test stops an item that has left from operating the oven it came from.
                // The second passes the tap on if the item is burned or the oven is busy; a tap on
                // an unburned item in an idle oven is not passed on.
                if (oven.currentWaffle == baked && (baked.CurrentState == Waffle.WaffleState.Burned || oven.currentState != CookingMachine.MachineState.Idle))
                    oven.OnMachineTapped();
            });
            return baked;
        };
        Tappable(view, oven.OnMachineTapped);
        Top(view);
        return oven;
    }

    // --- the bin -------------------------------------------------------------------------------------------------

    private static BinDroppable Bin(ContainerSpriteUpdater view)
    {
        SceneObject o = view.SceneObject;
        var bin = o.AddComponent<BinDroppable>();
        bin.point1 = Ui.CreateChild(o, "Point1").Place(new Vector2(0.5f), new Vector2(-40, 260), new Vector2(10, 10));
        bin.point2 = Ui.CreateChild(o, "Point2").Place(new Vector2(0.5f), new Vector2(0, 10), new Vector2(10, 10));
        // Over the lid the bin's picture draws, hinged at its right end.
        Image lid = Pic(o, "Lid", Art + "bin_lid", new Vector2(91, 32), new Vector2(0, 31));
        RectTransform lidRect = lid.GetComponent<RectTransform>()!;
        // Moving the pivot from the centre to the right end would shift the picture, so x becomes
        // half its width, 91 / 2 = 45.5, which keeps the lid where it was. A new width needs a new
        // offset.
        lidRect.Pivot = new Vector2(1f, 0.5f);
        lidRect.AnchoredPosition = new Vector2(45.5f, 31);
        bin.lid = lidRect;
        bin.reload = Reload(o, new Vector2(-100, 30));
        (bin.timerRoot, bin.timerFill) = Timer(o, new Vector2(-100, 30), Art + "timer_refill");
        Image back = Pic(o, "Fill", Art + "bar_back", new Vector2(120, 24), new Vector2(0, 108));
        Image fill = Pic(back.SceneObject, "Bar", Art + "bar_fill", new Vector2(110, 16), Vector2.Zero);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var slider = back.SceneObject.AddComponent<Slider>();
        // The slider serves only to hold a value and report changes; the bar is drawn by the
        // Filled image, through the listener below.
        slider.Interactable = false;
        // Copied once, while the listener reads capacity on each change, so code that alters the
        // capacity must set this too.
        slider.MaxValue = bin.capacity;
        // With a capacity of 5, a value of 2 fills 0.4 of the bar. A capacity of zero shows an
        // empty bar instead of dividing by it.
        slider.OnValueChanged.AddListener(v => fill.FillAmount = bin.capacity > 0 ? v / bin.capacity : 0f);
        bin._SliderFill = slider;
        Tappable(view, bin.EmptyTrash);
        Top(view);
        return bin;
    }
}

/// <summary>
/// Draws the counter's stations over the customers: the day's view puts the customers over the room so their bubbles
/// show above the shelf, which would hide a drink's rim, straw and cream and an oven's timer behind whoever waits there.
/// Runs once everything is built; the stations keep their order and stay under what follows the customers.
/// </summary>
internal sealed class InFrontOfCustomers : Component
{
    /// <summary>
    /// Build assigns it right after adding the component, ahead of Start.
    /// </summary>
    public List<SceneObject> stations = new();

    /// <summary>
    /// Giving a station the row's own index puts it just after the row, since taking it from below
    /// shifts the row down by one. With stations at 2 and 3 and the row at 6, the second goes to 6
    /// and the row drops to 5; the first then goes to 5 and the row to 4, so their list order
    /// survives. Stations already above the row, destroyed, or under another parent are left alone.
    /// </summary>
    protected override void Start()
    {
        // Without a customer row there is nothing to be in front of, so the order stays as built.
        if (CustomerManager.Instance?.customerContainer?.SceneObject is not { } row) return;
        // Each goes right after the row, so the last is placed first.
        for (int i = stations.Count - 1; i >= 0; i--)
            if (stations[i] is { IsDestroyed: false } station && station.Parent == row.Parent && station.SiblingIndex < row.SiblingIndex)
                station.SiblingIndex = row.SiblingIndex;
    }
}
