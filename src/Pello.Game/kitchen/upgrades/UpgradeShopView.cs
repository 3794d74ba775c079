/*
 * Builds the upgrade shop's whole object tree once and hands its parts to the components that run
 * it. Build puts an UpgradeManager on an outer object, hangs the full-screen shop beneath it,
 * fills in the manager's and TabController's references, then leaves the shop inactive. Rows are
 * not made there: the manager receives Row as a delegate, and each call appends a row to the list
 * it is given. ShowUpgrades gets Stars the same way, and each burst it makes carries a StarsBurst
 * that animates and finally destroys it.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The upgrade shop over the kitchen room: a paper panel with its title, five tabs, one scrolling list of rows per tab
/// and a close button. Each row shows the current and next level's pictures, what the upgrade changes and its price.
/// </summary>
/// <remarks>Main thread, while the kitchen template builds.</remarks>
public static class UpgradeShopView
{
    /// <summary>
    /// Distance from one row's top to the next, not the picture's height: RowSize.Y is 214, so 16
    /// units stay free between rows. Keep it above RowSize.Y or rows overlap.
    /// </summary>
    public const float RowHeight = 230f;
    private static readonly Vector2 RowSize = new(1380, 214);

    /// <summary>
    /// Order matters: Build places tabs by index and later hands the lists to the manager by
    /// position, so the first must stay drinks and the last other. The name also forms object names
    /// and, lowercased, the icon's path, so "Drinks" loads "tab_drinks".
    /// </summary>
    private static readonly (string Name, string TitleKey)[] Tabs =
    [
        ("Drinks", "kitchen_craft_tab_drinks"),
        ("Toppings", "kitchen_craft_tab_toppings"),
        ("Mochi", "kitchen_craft_tab_mochi"),
        ("Baking", "kitchen_craft_tab_baking"),
        ("Other", "kitchen_craft_tab_other"),
    ];

    public static UpgradeManager Build(SceneObject root, CookingSprites sprites)
    {
        var manager = Ui.CreateChild(root, "UpgradeManager").Stretch().SceneObject.AddComponent<UpgradeManager>();
        manager.pictures = sprites;

        Image dim = SceneArt.FullScreen(manager.SceneObject, "UpgradeUI", "art/ui/popup_fade");
        // The backdrop takes taps itself, so they do not reach the room behind the open shop.
        dim.RaycastTarget = true;
        SceneObject shop = dim.SceneObject;
        manager._UpgradeUI = shop;
        var show = shop.AddComponent<ShowUpgrades>();
        show.shop = manager;
        // A method group, not a call: each invocation yields a fresh burst.
        show._Stars = Stars;

        // The panel with its ribbon shrinks to fit short windows.
        RectTransform holder = Ui.CreateChild(shop, "Holder").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1600, 1060));
        holder.SceneObject.AddComponent<ShrinkToFit>();
        Image panel = SceneArt.Picture(holder.SceneObject, "Panel", "art/ui/panel", new Vector2(1560, 960), new Vector2(0.5f), new Vector2(0, -40));
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        Image ribbon = SceneArt.Picture(panel.SceneObject, "Ribbon", "art/ui/ribbon", new Vector2(760, 140), new Vector2(0.5f, 1f), new Vector2(0, 10));
        ribbon.Type = ImageType.Sliced;
        Text title = SceneArt.Label(ribbon.SceneObject, "Title", "", 58, new Vector2(0.5f), new Vector2(0, 10), new Vector2(600, 90),
            SceneArt.TitleFont, Pello.Platform.Rendering.Color.White).Localize("kitchen_craft_upgrades").FitOneLine(30, 58);
        title.MaterialPreset = "maroon";
        Button close = HubArt.RoundButton(panel.SceneObject, "Close", "art/ui/icon_close", new Vector2(1f, 1f), new Vector2(-40, -40), 110f);
        close.OnClick.AddListener(show.Close);
        // Close goes into this list before the loop adds the tabs, so it holds index 0 and the
        // tabs 1 to 5. Moving this line shifts those indices.
        manager.buttonsForTutorial.Add(close);

        RectTransform viewport = Ui.CreateChild(panel.SceneObject, "Scroll").Stretch(60, 50, 60, 250);
        ScrollRect scroll = ScrollWindow.Make(viewport);
        manager.mainScrollRect = scroll;

        var tabs = Ui.CreateChild(panel.SceneObject, "Tabs").Place(new Vector2(0.5f, 1f), new Vector2(0, -180), new Vector2(1440, 110)).SceneObject.AddComponent<TabController>();
        tabs._Selected = "art/hub/selector/tab_selected";
        tabs._NonSelected = "art/hub/selector/tab";
        tabs._Scroll = scroll;
        var lists = new RectTransform[Tabs.Length];
        for (int i = 0; i < Tabs.Length; i++)
        {
            (string name, string key) = Tabs[i];
            // The 2 is the middle index of five tabs, which centres the strip: x runs -576, -288,
            // 0, 288, 576. At 270 wide, tabs sit 18 apart and span 1422 of the 1440 holder. A
            // sixth tab needs a new middle and a narrower step.
            Image back = SceneArt.Picture(tabs.SceneObject, name + "Tab", "art/hub/selector/tab", new Vector2(270, 100), new Vector2(0.5f), new Vector2((i - 2) * 288f, 0));
            back.Type = ImageType.Sliced;
            back.RaycastTarget = true;
            var button = back.SceneObject.AddComponent<Button>();
            manager.buttonsForTutorial.Add(button);
            SceneArt.Picture(back.SceneObject, "Icon", KitchenArt.Shop + "tab_" + name.ToLowerInvariant(), new Vector2(60, 60), new Vector2(0f, 0.5f), new Vector2(48, 4)).PreserveAspect = true;
            SceneArt.Label(back.SceneObject, "Label", "", 34, new Vector2(0f, 0.5f), new Vector2(170, 4), new Vector2(176, 70), SceneArt.TitleFont, Palette.Brown)
                .Localize(key).FitOneLine(18, 34);
            tabs._Tabs.Add(button);
            // Starts with no height and is anchored to the viewport's top; Row sets the height as
            // rows arrive.
            RectTransform list = Ui.CreateChild(viewport.SceneObject, name + "List").Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(RowSize.X, 0), new Vector2(0.5f, 1f));
            // Only the first list starts visible, matching the scroll content chosen after the
            // loop.
            list.SceneObject.SetActive(i == 0);
            tabs._Panels.Add(list.SceneObject);
            lists[i] = list;
        }
        scroll.Content = lists[0];
        manager._Navigation = tabs;
        (manager.drinksParent, manager.toppingsParent, manager.mochiParent, manager.bakingParent, manager.otherParent) = (lists[0], lists[1], lists[2], lists[3], lists[4]);
        manager.upgradeItemTemplate = Row;

        Image discount = SceneArt.Picture(panel.SceneObject, "Discount", KitchenArt.Shop + "discount_badge", new Vector2(150, 150), new Vector2(0f, 1f), new Vector2(90, -70));
        discount.SceneObject.AddComponent<DiscountButton>();
        manager._DiscountButton = discount.SceneObject;
        discount.SceneObject.SetActive(false);
        // Hides the shop but not the manager, whose object is the parent and stays active.
        shop.SetActive(false);
        return manager;
    }

    /// <summary>One row at the foot of a tab's list; the list grows to hold it.</summary>
    internal static UpgradeItem Row(SceneObject list)
    {
        // Read before the new row is attached, so it equals the number of children already there.
        // Every child counts as a row, so anything else placed in the list would leave a gap.
        int index = list.ChildCount;
        // The y offset is the row's centre below the list's top: -107 for the first row, -337 for
        // the second.
        Image back = SceneArt.Picture(list, "Row" + index, KitchenArt.Shop + "row", RowSize, new Vector2(0.5f, 1f), new Vector2(0, -(index * RowHeight) - RowSize.Y / 2));
        back.Type = ImageType.Sliced;
        // Sets the height from the row count instead of adding to it, keeping the width: three
        // rows give 690. The scroll range follows from this size.
        if (list.GetComponent<RectTransform>() is { } rt) rt.SizeDelta = new Vector2(rt.SizeDelta.X, (index + 1) * RowHeight);
        SceneObject row = back.SceneObject;
        var item = row.AddComponent<UpgradeItem>();

        item._CurrentUpgradeImg = SceneArt.Picture(row, "Current", null, new Vector2(150, 150), new Vector2(0f, 0.5f), new Vector2(110, 0));
        item._CurrentUpgradeImg.PreserveAspect = true;
        item._Arrow = SceneArt.Picture(row, "Arrow", KitchenArt.Shop + "arrow", new Vector2(70, 56), new Vector2(0f, 0.5f), new Vector2(235, 0)).SceneObject;
        item._NextUpgradeImg = SceneArt.Picture(row, "Next", null, new Vector2(150, 150), new Vector2(0f, 0.5f), new Vector2(360, 0));
        item._NextUpgradeImg.PreserveAspect = true;
        // Shares the next picture's centre and is created after it, so it draws on top.
        item._Check = SceneArt.Picture(row, "Check", "art/ui/checkmark", new Vector2(110, 110), new Vector2(0f, 0.5f), new Vector2(360, 0)).SceneObject;

        item._Titlebox = SceneArt.Picture(row, "TitleBox", KitchenArt.Shop + "title_box", new Vector2(560, 66), new Vector2(0f, 1f), new Vector2(740, -46));
        item._Titlebox.Type = ImageType.Sliced;
        item._Title = SceneArt.Label(item._Titlebox.SceneObject, "Title", "", 38, new Vector2(0.5f), new Vector2(0, 2), new Vector2(530, 60),
            SceneArt.TitleFont, Palette.Brown).FitOneLine(20, 38);
        item._Description = SceneArt.Label(row, "Description", "", 28, new Vector2(0f, 0.5f), new Vector2(740, 6), new Vector2(560, 70), SceneArt.BodyFont, Palette.Ink);
        item._Description.AutoSize = true;
        item._Description.FontSizeMin = 18;
        item._Description.FontSizeMax = 28;

        // What, Stat1, Arrow2 and Stat2 are children of this object, so switching it off hides
        // them together. Their x offsets are measured from its left edge, not the row's.
        item._UpgradeStatParent = Ui.CreateChild(row, "Stats").Place(new Vector2(0f, 0f), new Vector2(740, 44), new Vector2(560, 60)).SceneObject;
        item._UpgradeDescription = SceneArt.Label(item._UpgradeStatParent, "What", "", 26, new Vector2(0f, 0.5f), new Vector2(110, 0), new Vector2(220, 56),
            SceneArt.BodyFont, Palette.Brown).FitOneLine(14, 26);
        item._UpgradeStat1 = SceneArt.Label(item._UpgradeStatParent, "Stat1", "", 30, new Vector2(0f, 0.5f), new Vector2(300, 0), new Vector2(150, 56),
            SceneArt.TitleFont, Palette.Brown).FitOneLine(16, 30);
        item._Arrow2 = SceneArt.Picture(item._UpgradeStatParent, "Arrow2", KitchenArt.Shop + "arrow", new Vector2(44, 34), new Vector2(0f, 0.5f), new Vector2(395, 0)).SceneObject;
        item._UpgradeStat2 = SceneArt.Label(item._UpgradeStatParent, "Stat2", "", 30, new Vector2(0f, 0.5f), new Vector2(480, 0), new Vector2(130, 56),
            SceneArt.TitleFont, PeachText).FitOneLine(16, 30);
        // A child of the row, not of the stats object, so it can show while the stats are hidden.
        item._NoStats = SceneArt.Picture(row, "NoStats", KitchenArt.Shop + "no_stats", new Vector2(150, 44), new Vector2(0f, 0f), new Vector2(1020, 44)).SceneObject;

        Button button = SceneArt.PrimaryButton(row, "Upgrade", "", new Vector2(1f, 0.5f), new Vector2(-200, 0));
        item._UpgradeBtn = button;
        item._ButtonText = button.Caption().FitOneLine(22, 40);
        item._ButtonText.RichText = true;
        return item;
    }

    /// <summary>
    /// Value throws if the text does not parse, and as a static initialiser that would make the
    /// whole class unusable, so keep the hex string well formed.
    /// </summary>
    private static readonly Pello.Platform.Rendering.Color PeachText = Pello.Platform.Rendering.Color.FromHex("#C8553D")!.Value;

    /// <summary>The little burst of stars over a station upgraded while the shop was open.</summary>
    private static SceneObject Stars()
    {
        // Created without a parent; whoever calls the delegate has to attach and place it.
        var stars = new SceneObject("Stars");
        stars.AddComponent<RectTransform>().SizeDelta = new Vector2(220, 220);
        Image picture = stars.AddComponent<Image>();
        picture.Sprite = KitchenArt.Shop + "stars";
        // Lets taps through to whatever the stars cover.
        picture.RaycastTarget = false;
        stars.AddComponent<StarsBurst>();
        return stars;
    }
}

/// <summary>Rises, fades and goes.</summary>
public class StarsBurst : Component
{
    public const float Seconds = 1.2f;
    private float age;

    protected override void Update()
    {
        // Unscaled time keeps the burst running when the game's time scale is zero.
        age += Engine.Time.UnscaledDeltaTime;
        // Alpha falls linearly, 0.5 at 0.6 seconds, while the colour's other channels stay. The
        // clamp covers the last frame, when age may pass Seconds.
        if (GetComponent<Image>() is { } image) image.Color = image.Color with { A = Math.Clamp(1f - age / Seconds, 0f, 1f) };
        // Overwrites the position every frame, climbing to about 72 units, so an offset set on
        // this object is lost; place its parent instead.
        if (GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2(0, age * 60f);
        if (age >= Seconds) SceneObject.Destroy();
    }
}
