/*
 * Assembles the closet's object tree in code and wires it into the OutfitShopManager on its root.
 * Build creates the root, then Stage, Board, SetPopup and ConfirmPopup each add one part and store
 * its controls in the manager's fields. The parts are made from back to front, so the popups lie
 * over the stage and the board. The gold-notes button goes from Stage to the tutorial through an
 * out parameter. Popup, CloseButton, Panel and Section are the shared pieces these parts are made
 * from.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Builds the closet on the hub's canvas: the dressing corner with Pello on a rug, the gold notes, the buy panel and
/// the close button on the left; on the right a board with the five tabs, the owned-only toggle and the list, one
/// section per body slot (the accessories tab holds the head, hand and bag sections too); the set popup and its
/// purchase question over it. Built inactive: it sets itself up the first time it is shown.
/// </summary>
/// <remarks>Main thread, while the hub scene builds.</remarks>
public static class ClosetView
{
    /// <summary>
    /// Picture names are appended directly, as in Art + "rug", so any separator has to be part of
    /// this prefix.
    /// </summary>
    public const string Art = OutfitItemView.Art;
    /// <summary>
    /// The fraction of the width where the stage ends and the board begins. Both take their anchors
    /// from it, so they cannot drift apart: on a canvas 1920 units wide the stage gets 729.6.
    /// </summary>
    public const float StageShare = 0.38f;

    /// <summary>Canvas units per rig unit of the closet's Pello (before the closet's own 1.14).</summary>
    public const float CharacterUnits = 0.8f;

    // Tab by tab, the sections each shows.
    private static readonly (string Key, Enums.OutfitCategory[] Sections)[] Tabs =
    [
        ("closet_tab_outfit", [Enums.OutfitCategory.Outfit]),
        ("closet_tab_hair", [Enums.OutfitCategory.Hair]),
        ("closet_tab_accessories", [Enums.OutfitCategory.Head, Enums.OutfitCategory.Hand, Enums.OutfitCategory.Bag, Enums.OutfitCategory.Accessories]),
        ("closet_tab_shoes", [Enums.OutfitCategory.Shoes]),
        ("closet_tab_set", []),
    ];

    /// <summary>
    /// Titles are looked up only for tabs with more than one section. A category added to such a
    /// tab needs an entry here, or the lookup in Board throws while the hub is built.
    /// </summary>
    private static readonly Dictionary<Enums.OutfitCategory, string> SectionTitles = new()
    {
        [Enums.OutfitCategory.Head] = "closet_section_head",
        [Enums.OutfitCategory.Hand] = "closet_section_hand",
        [Enums.OutfitCategory.Bag] = "closet_section_bag",
        [Enums.OutfitCategory.Accessories] = "closet_section_accessories",
    };

    /// <summary>
    /// Returns the root still inactive; the caller keeps it to show the closet later.
    /// </summary>
    public static SceneObject Build(SceneObject canvas)
    {
        RectTransform rootRect = Ui.CreateChild(canvas, "Closet").Stretch();
        SceneObject root = rootRect.SceneObject;
        // Switched off before any component is added, so that none starts up while the manager's
        // fields are still being filled.
        root.SetActive(false);
        root.AddComponent<UIActivator>();
        var shop = root.AddComponent<OutfitShopManager>();
        // Passed as a method and not called, so no tile is built here.
        shop._ItemTemplate = OutfitItemView.Build;

        Image backdrop = SceneArt.FullScreen(root, "Backdrop", Art + "backdrop");
        backdrop.RaycastTarget = true; // the map behind never takes a tap
        Stage(root, shop, out Button goldNotes);
        Board(root, shop);
        SetPopup(root, shop);
        ConfirmPopup(root, shop);
        // The tab controller is read when this runs, not now. The lambda has to live here and not
        // in Stage, because C# does not let a lambda capture an out parameter.
        shop._GoldNotesTutorial = () => GoldNotesTutorialView.Build(root, goldNotes, shop._TabController);
        // Called directly, because the root is inactive and its set-up on first showing would come
        // later.
        shop.ListenForGrants();
        return root;
    }

    /// <summary>
    /// Fills the left column from the canvas edge to StageShare. With all offsets at zero, the
    /// column follows the canvas through its anchors alone.
    /// </summary>
    private static void Stage(SceneObject root, OutfitShopManager shop, out Button goldNotes)
    {
        RectTransform stage = Ui.CreateChild(root, "Stage");
        (stage.AnchorMin, stage.AnchorMax, stage.OffsetMin, stage.OffsetMax) = (Vector2.Zero, new Vector2(StageShare, 1f), Vector2.Zero, Vector2.Zero);
        SceneObject s = stage.SceneObject;
        // Added before Pello so that it lies behind the figure. Both are placed from the stage's
        // centre, 12 units apart in height (-318 and -330).
        SceneArt.Picture(s, "Rug", Art + "rug", new Vector2(560, 140), new Vector2(0.5f), new Vector2(0, -318));
        shop._Pello = PelloFigure.CreateInterface(s, new Vector2(0.5f), new Vector2(0, -330), CharacterUnits);

        // The position is the manager's own constant, so the two classes agree on where this label
        // rests. It starts empty and hidden, and its type shrinks from 44 to no less than 24 to
        // fit the box.
        Text previewing = SceneArt.Label(s, "Previewing", "", 44, new Vector2(0.5f), OutfitShopManager.PreviewingPosition, new Vector2(520, 96),
            SceneArt.TitleFont, Palette.Brown);
        previewing.AutoSize = true;
        (previewing.FontSizeMin, previewing.FontSizeMax) = (24, 44);
        shop._PreviewingOutfit = previewing;
        previewing.SceneObject.SetActive(false);

        Button buy = SceneArt.PrimaryButton(s, "BuyOutfit", "", new Vector2(0.5f, 0f), new Vector2(0, 96));
        // The size is set after creation because the button helper is given only an anchor and a
        // position. The caption's box is 30 narrower and 24 lower than the button, which keeps
        // long texts off its edges.
        buy.GetComponent<RectTransform>()!.SizeDelta = new Vector2(460, 124);
        Text caption = buy.Caption();
        caption.RectTransform.SizeDelta = new Vector2(430, 100);
        caption.FitOneLine(24, 46);
        buy.SceneObject.AddComponent<ButtonClickSound>();
        shop._BuyOutfit = buy;
        buy.SceneObject.SetActive(false);

        // The closet's discount offer; it shows nothing until the offer is in the game.
        SceneObject offer = Ui.CreateChild(s, "DiscountButton").Place(new Vector2(0f, 0f), new Vector2(110, 250), new Vector2(160, 160)).SceneObject;
        shop._discountButton = offer.AddComponent<DiscountButton>();
        offer.SetActive(false);

        Image closeArt = SceneArt.Picture(s, "Close", "art/localization/close_button", new Vector2(110, 110), new Vector2(0f, 1f), new Vector2(86, -80));
        // Pictures that act as buttons have this set by hand, so that taps reach them.
        closeArt.RaycastTarget = true;
        var close = closeArt.SceneObject.AddComponent<Button>();
        closeArt.SceneObject.AddComponent<ButtonClickSound>();
        // Closing only hides the tree; nothing is destroyed, so the next opening shows the same
        // objects again.
        close.OnClick.AddListener(() => root.SetActive(false));

        CurrencyCounter notes = HubArt.Counter(s, "GoldNotes", "art/hub/icons/gold_note", Enums.Currency.GOLD_NOTES, new Vector2(0.5f, 1f), new Vector2(50, -82));
        if (notes.GetComponent<Image>() is { } pill) pill.RaycastTarget = true;
        // The button sits on the counter's own object, so the whole counter takes the tap and not
        // just a plus sign.
        goldNotes = notes.SceneObject.AddComponent<Button>();
        // Switched off while the onboarding points at it: it must not look greyed out meanwhile.
        goldNotes.DisabledColor = goldNotes.NormalColor;
        notes.SceneObject.AddComponent<ButtonClickSound>();
        var more = notes.SceneObject.AddComponent<CurrencyPlusButton>();
        // Set apart from the counter's currency above; the two have to name the same one, or the
        // button would offer something other than what is shown.
        more.Logic._CurrencyType = Enums.Currency.GOLD_NOTES;
        more.Logic.source = "closet";
    }

    /// <summary>
    /// Builds the tab bar, then the scrolling list with one panel per tab, then the footer. The
    /// manager gets the grids, the scroll view and the tab controller only after the loop has
    /// filled them.
    /// </summary>
    private static void Board(SceneObject root, OutfitShopManager shop)
    {
        // Inset by 28 at the top, bottom and right, but not on the left, where the board meets the
        // stage.
        RectTransform area = Ui.CreateChild(root, "Board");
        (area.AnchorMin, area.AnchorMax) = (new Vector2(StageShare, 0f), Vector2.One);
        (area.OffsetMin, area.OffsetMax) = (new Vector2(0, 28), new Vector2(-28, -28));
        Image board = SceneArt.Picture(area.SceneObject, "Paper", "art/world/shop/banner", Vector2.Zero);
        board.RectTransform.Stretch();
        (board.Type, board.RaycastTarget) = (ImageType.Sliced, true);
        SceneObject b = board.SceneObject;

        // The tabs along the top.
        RectTransform bar = Ui.CreateChild(b, "Tabs").Stretch(40, 0, 40, 34);
        (bar.AnchorMin, bar.Pivot, bar.SizeDelta) = (new Vector2(0f, 1f), new Vector2(0.5f, 1f), new Vector2(bar.SizeDelta.X, 100));
        // The tabs share the bar's width less the gaps: five tabs have four gaps of 14, so 56
        // units go to spacing.
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildForceExpandWidth, row.ChildControlWidth, row.ChildControlHeight) = (14, true, true, true);
        // The unselected picture is the same key each tab is created with below, so a tab looks
        // right even before the controller has touched it.
        var tabs = b.AddComponent<TabController>();
        (tabs._Selected, tabs._NonSelected) = ("art/hub/selector/tab_selected", "art/hub/selector/tab");

        // The list under them, one panel per tab.
        Image view = SceneArt.Picture(b, "List", null, Vector2.Zero);
        // The bar ends 134 units down (34 of margin and 100 of height), so 148 leaves 14 free
        // under it. The 120 at the bottom clears the toggle, whose top edge is at 64 + 42 = 106.
        view.RectTransform.Stretch(30, 120, 30, 148);
        // Fully transparent, so the paper shows through behind the tiles.
        view.Color = Palette.Sand.WithAlpha(0f);
        ScrollRect scroll = ScrollWindow.Make(view.RectTransform);
        tabs._Scroll = scroll;
        view.SceneObject.AddComponent<TileVisibility>()._Scroll = scroll;

        // Indexed by the category's numeric value, with slot 7 kept for the sets. A category
        // numbered 7 would clash with them, and one numbered 8 or more would throw.
        var contents = new RectTransform[8];
        // Each pass adds one tab and one panel, so the two lists keep the same order and a tab's
        // index is also its panel's.
        foreach ((string key, Enums.OutfitCategory[] sections) in Tabs)
        {
            Image tabArt = SceneArt.Picture(bar.SceneObject, key, "art/hub/selector/tab", Vector2.Zero);
            (tabArt.Type, tabArt.RaycastTarget) = (ImageType.Sliced, true);
            var tab = tabArt.SceneObject.AddComponent<Button>();
            SceneArt.Label(tabArt.SceneObject, "Caption", "", 36, new Vector2(0.5f), new Vector2(0, 4), new Vector2(180, 80), SceneArt.TitleFont, Palette.Brown)
                .Localize(key).FitOneLine(18, 36, 8);
            tabs.AddTab(tab);

            RectTransform panel = Panel(view.SceneObject, key);
            tabs.AddPanel(panel.SceneObject);
            // An empty section list marks the sets tab. Only one row of Tabs may be empty, since a
            // second would overwrite this slot.
            if (sections.Length == 0) contents[7] = Section(panel.SceneObject, Enums.OutfitCategory.None, null);
            // A section alone in its tab gets no title, as the tab's caption already names it; the
            // four under accessories each get one.
            foreach (Enums.OutfitCategory category in sections)
                contents[(int)category] = Section(panel.SceneObject, category, sections.Length > 1 ? SectionTitles[category] : null);
        }
        // Gives the scroll view the first tab's panel to start with. It has to follow the loop, as
        // the panel list is empty before it.
        scroll.Content = tabs._Panels[0].GetComponent<RectTransform>();
        shop._ItemContent = contents;
        shop._ScrollRect = scroll;
        shop._TabController = tabs;

        // The owned-only filter, bottom right.
        Image box = SceneArt.Picture(b, "ShowOwned", "art/world/shop/toggle", new Vector2(84, 84), new Vector2(1f, 0f), new Vector2(-80, 64));
        box.RaycastTarget = true;
        var owned = box.SceneObject.AddComponent<Toggle>();
        // The tick is as large as the box and lies over it, so the toggle can show or hide it
        // while the box stays.
        owned.Graphic = SceneArt.Picture(box.SceneObject, "Tick", "art/world/shop/toggle_on", new Vector2(84, 84));
        box.SceneObject.AddComponent<ButtonClickSound>();
        // Right-aligned so that the text ends beside the box whatever its length: the label's
        // right edge is at -310 + 170 = -140 and the box begins at -80 - 42 = -122.
        SceneArt.Label(b, "ShowOwnedLabel", "", 36, new Vector2(1f, 0f), new Vector2(-310, 64), new Vector2(340, 70), SceneArt.TitleFont, Palette.Brown,
            TextAnchor.MiddleRight).Localize("closet_owned_only").FitOneLine(20, 36, 4);
        shop._ShowOwned = owned;
        SceneArt.Label(b, "Title", "", 52, new Vector2(0f, 0f), new Vector2(200, 64), new Vector2(340, 80), SceneArt.TitleFont, Palette.Brown,
            TextAnchor.MiddleLeft).Localize("closet_title").FitOneLine(28, 52, 4);
    }

    /// <summary>
    /// Makes one tab's scrolling content, hidden until its tab is chosen. It is pinned to the top
    /// edge at full width with its pivot there, so added height grows downwards and the first
    /// section stays in place.
    /// </summary>
    private static RectTransform Panel(SceneObject view, string name)
    {
        RectTransform panel = Ui.CreateChild(view, name);
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        (panel.OffsetMin, panel.OffsetMax) = (Vector2.Zero, Vector2.Zero);
        // Sections take the full width but keep their own height; stretching them would pull short
        // lists apart.
        var list = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        (list.Spacing, list.Padding) = (10, new RectOffset(0, 0, 14, 24));
        (list.ChildControlWidth, list.ChildControlHeight, list.ChildForceExpandWidth, list.ChildForceExpandHeight) = (true, true, true, false);
        // Makes the panel as tall as its sections, which is the height the scroll view has to move
        // through.
        panel.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        panel.SceneObject.SetActive(false);
        return panel;
    }

    // A titled (or untitled) section whose grid of tiles is the list of one category.
    private static RectTransform Section(SceneObject panel, Enums.OutfitCategory category, string? titleKey)
    {
        // The category goes into the name, as in "Section_Hair"; the sets, which have none of
        // their own, become "Section_None".
        RectTransform section = Ui.CreateChild(panel, "Section_" + category);
        section.SceneObject.AddComponent<OutfitShopHolder>()._Category = category;
        var column = section.SceneObject.AddComponent<VerticalLayoutGroup>();
        (column.Spacing, column.ChildControlWidth, column.ChildControlHeight, column.ChildForceExpandWidth, column.ChildForceExpandHeight) = (6, true, true, true, false);
        if (titleKey is not null)
        {
            Text title = SceneArt.Label(section.SceneObject, "Title", "", 40, new Vector2(0.5f), Vector2.Zero, new Vector2(600, 60), SceneArt.TitleFont,
                Palette.Brown, TextAnchor.MiddleLeft).Localize(titleKey);
            title.Margins = new Vector4(24, 0, 0, 0);
            // The column sets its children's heights, so the title asks for its 60 units through a
            // layout element and not through its own size.
            title.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 60;
        }
        RectTransform grid = Ui.CreateChild(section.SceneObject, "Grid");
        var cells = grid.SceneObject.AddComponent<GridLayoutGroup>();
        (cells.CellSize, cells.Spacing, cells.ChildAlignment) = (OutfitItemView.Size, new Vector2(22, 22), TextAnchor.UpperCenter);
        // Returns the grid, not the section, so that tiles put under it stay apart from the title.
        return grid;
    }

    /// <summary>
    /// Builds the window for one set: its icon and title, a grid for the pieces, and the buy button
    /// with its discount badge. The empty texts and the missing icon are left for the manager,
    /// which gets a reference to each.
    /// </summary>
    private static void SetPopup(SceneObject root, OutfitShopManager shop)
    {
        (SceneObject popup, PopupAnimation animation, RectTransform banner) = Popup(root, "SetPopup", new Vector2(1120, 820));
        SceneObject b = banner.SceneObject;
        shop._SetPopup = animation;
        shop._SetIcon = SceneArt.Picture(b, "Icon", null, new Vector2(150, 150), new Vector2(0f, 1f), new Vector2(120, -100));
        // Icons of any shape fit the 150-unit square without being stretched.
        shop._SetIcon.PreserveAspect = true;
        shop._SetTitle = SceneArt.Label(b, "Title", "", 58, new Vector2(0.5f, 1f), new Vector2(40, -96), new Vector2(640, 90), SceneArt.TitleFont, Palette.Brown);
        shop._SetTitle.FitOneLine(30, 58);
        // The insets leave 1000 by 440 of the 1120 by 820 banner for the pieces, clear of the
        // title above and the button below. Tiles have the same size as in the main list.
        RectTransform grid = Ui.CreateChild(b, "Pieces").Stretch(60, 190, 60, 190);
        var cells = grid.SceneObject.AddComponent<GridLayoutGroup>();
        (cells.CellSize, cells.Spacing, cells.ChildAlignment) = (OutfitItemView.Size, new Vector2(24, 22), TextAnchor.UpperCenter);
        shop._SetGrid = grid;

        Button buySet = SceneArt.PrimaryButton(b, "BuySet", "", new Vector2(0.5f, 0f), new Vector2(0, 100));
        buySet.GetComponent<RectTransform>()!.SizeDelta = new Vector2(520, 124);
        Text caption = buySet.Caption();
        caption.RectTransform.SizeDelta = new Vector2(490, 100);
        caption.FitOneLine(24, 44);
        shop._SetBuyButton = buySet;
        // The button, its caption and its picture are handed over separately, so each can be
        // changed without looking it up again.
        shop._SetText = caption;
        shop._SetButtonImage = buySet.GetComponent<Image>();
        // A child of the buy button, so the badge moves and disappears with it; the manager can
        // also hide the badge alone.
        Image tag = SceneArt.Picture(buySet.SceneObject, "Badge", Art + "discount_tag", new Vector2(120, 120), new Vector2(1f, 1f), new Vector2(10, -6));
        shop._SetDiscount = SceneArt.Label(tag.SceneObject, "Text", "", 30, new Vector2(0.5f), new Vector2(0, 2), new Vector2(104, 90), SceneArt.TitleFont, Color.White);
        shop._SetDiscount.MaterialPreset = "maroon";
        shop._SetDiscount.AutoSize = true;
        (shop._SetDiscount.FontSizeMin, shop._SetDiscount.FontSizeMax) = (14, 30);
        shop._SetBadge = tag.SceneObject;
        CloseButton(b, animation);
        popup.SetActive(false);
    }

    /// <summary>
    /// Built last so that the question lies over the set popup too. The confirm button gets no
    /// listener here; the manager receives it together with the text to fill in.
    /// </summary>
    private static void ConfirmPopup(SceneObject root, OutfitShopManager shop)
    {
        (SceneObject popup, PopupAnimation animation, RectTransform banner) = Popup(root, "ConfirmPopup", new Vector2(860, 480));
        SceneObject b = banner.SceneObject;
        shop._ConfirmPopup = animation;
        shop._ConfirmText = SceneArt.Label(b, "Text", "", 46, new Vector2(0.5f), new Vector2(0, 60), new Vector2(720, 220), SceneArt.TitleFont, Palette.Brown);
        // Only the type size is bounded, from 26 to 46, and no single line is asked for, so a long
        // question can wrap in its box.
        shop._ConfirmText.AutoSize = true;
        (shop._ConfirmText.FontSizeMin, shop._ConfirmText.FontSizeMax) = (26, 46);
        Button yes = SceneArt.PrimaryButton(b, "Confirm", "", new Vector2(0.5f, 0f), new Vector2(0, 100));
        yes.Caption().Localize("generic_okay").FitOneLine(24, 44);
        shop._ConfirmButton = yes;
        CloseButton(b, animation);
        popup.SetActive(false);
    }

    /// <summary>
    /// Makes the frame both popups share: a full-screen root, a fade and a banner of the given
    /// size. It is returned active; the caller adds the contents and then switches it off.
    /// </summary>
    private static (SceneObject Root, PopupAnimation Animation, RectTransform Banner) Popup(SceneObject parent, string name, Vector2 size)
    {
        SceneObject popup = Ui.CreateChild(parent, name).Stretch().SceneObject;
        var animation = popup.AddComponent<PopupAnimation>();
        // Names the popup's root and not the banner, so that the fade goes away with it and stops
        // catching taps.
        animation._ObjToDeactivate = popup;
        Image fade = SceneArt.FullScreen(popup, "Fade", null, Palette.Ink.WithAlpha(0f));
        // The fade starts out transparent, yet it covers the screen and keeps taps beside the
        // banner from reaching the closet behind.
        fade.RaycastTarget = true;
        animation._Fade = fade;
        Image panel = SceneArt.Picture(popup, "Banner", "art/ui/panel", size, new Vector2(0.5f));
        (panel.Type, panel.RaycastTarget) = (ImageType.Sliced, true);
        animation._Banner = panel.RectTransform;
        animation.y = 0f;
        return (popup, animation, panel.RectTransform);
    }

    /// <summary>
    /// Closes through the popup's animation, unlike the closet's own close button, which switches
    /// its root off directly.
    /// </summary>
    private static void CloseButton(SceneObject banner, PopupAnimation popup)
    {
        Image art = SceneArt.Picture(banner, "Close", "art/localization/close_button", new Vector2(100, 100), new Vector2(1f, 1f), new Vector2(-40, -40));
        art.RaycastTarget = true;
        art.SceneObject.AddComponent<ButtonClickSound>();
        art.SceneObject.AddComponent<Button>().OnClick.AddListener(popup.Close);
    }
}
