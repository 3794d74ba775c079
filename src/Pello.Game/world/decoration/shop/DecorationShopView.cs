/*
 * Build assembles the whole object tree in one pass and fills the fields that
 * DecorationShopAnimation and SetupDecoration work with afterwards. The animation component sits
 * on the root and slides the banner, while SetupDecoration sits on the board and fills the two
 * pages with entries from ShopItemView's methods. The private helpers each make one piece, and the
 * pages hand their holders back through out parameters. The order counts where a later step reads
 * an earlier one's result, as the tutorial does with the set holder and the plus button.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Builds the decoration shop panel on the hub's canvas: a wooden board on the left of the screen with the theme's
/// name, the set page, the variation page in a scroll view, and the big buy button. The map stays in view beside it.
/// </summary>
/// <remarks>Main thread, while the hub scene builds; hidden until the shop opens.</remarks>
public static class DecorationShopView
{
    public const string Art = "art/world/shop/";
    public const float BannerWidth = 700f;

    public static DecorationShopAnimation Build(SceneObject canvas)
    {
        SceneObject root = Ui.CreateChild(canvas, "DecorateUI").Stretch().SceneObject;
        var panel = root.AddComponent<DecorationShopAnimation>();
        // The root is the object the panel switches off, so hiding it also disables the panel
        // component, whose OnDisable undoes the preview and saves the scene's choices.
        panel._ObjToDeactivate = root;

        RectTransform banner = Ui.CreateChild(root, "Banner");
        // Anchors span the full height of the left edge and the pivot is on the banner's own left
        // side, so x = 0 is flush with the screen. At ClosedX, -1200, the right side of the 700
        // wide banner stands at -500, out of view.
        banner.AnchorMin = Vector2.Zero;
        banner.AnchorMax = new Vector2(0f, 1f);
        banner.Pivot = new Vector2(0f, 0.5f);
        banner.SizeDelta = new Vector2(BannerWidth, 0f);
        banner.AnchoredPosition = new Vector2(DecorationShopAnimation.ClosedX, 0f);
        panel._Banner = banner;

        Image board = Picture(banner.SceneObject, "Board", "banner", Vector2.Zero);
        board.RectTransform.Stretch(28, 28, 0, 28);
        board.Type = ImageType.Sliced;
        // The gaps between the controls must count as UI too, since the panel tells the camera to
        // ignore drags that start over it.
        board.RaycastTarget = true;
        SceneObject b = board.SceneObject;

        Image header = Picture(b, "Header", "header", new Vector2(430, 124), new Vector2(0.5f, 1f), new Vector2(0, -82));
        header.Type = ImageType.Sliced;
        var shop = b.AddComponent<SetupDecoration>();
        // The panel needs this link to run Setup when it opens and CloseOptions when it is
        // disabled.
        panel._Shop = shop;
        shop._TitleText = SceneArt.Label(header.SceneObject, "Title", "", 52, new Vector2(0.5f), new Vector2(0, 4), new Vector2(360, 90),
            SceneArt.TitleFont, Pello.Platform.Rendering.Color.White);
        shop._TitleText.MaterialPreset = "maroon";
        // A long theme name shrinks from 52 towards 28 to fit the 360 by 90 box.
        shop._TitleText.AutoSize = true;
        shop._TitleText.FontSizeMin = 28;

        Button close = IconButton(b, "Close", "art/localization/close_button", new Vector2(1f, 1f), new Vector2(-58, -64));
        // UIClose does nothing while the panel slides, so a second press during the closing slide
        // is ignored.
        close.OnClick.AddListener(panel.UIClose);
        Button back = IconButton(b, "Back", "art/hub/selector/back", new Vector2(0f, 1f), new Vector2(62, -64));
        // Leaves only the variation page: CloseOptions undoes the preview and returns to the sets,
        // and the panel stays open.
        back.OnClick.AddListener(() =>
        {
            MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
            shop.CloseOptions();
        });
        shop._Back = back.SceneObject;

        // The main interface hides while the shop is open, so the shop shows the clovers it spends, and a way to more.
        CurrencyCounter clovers = HubArt.Counter(b, "Clovers", "art/hub/icons/clover", Enums.Currency.CLOVER, new Vector2(0.5f, 1f), new Vector2(20, -200));
        MoreClovers(clovers.SceneObject);
        Image plusArt = Picture(b, "CloverPlus", "plus", new Vector2(84, 84), new Vector2(0.5f, 1f), new Vector2(206, -200));
        // This button is kept because the tutorial takes it as its decorationPlus; the counter's
        // own button is not needed again here.
        Button plus = MoreClovers(plusArt.SceneObject);
        shop._Sets = Page(b, "Sets", 40f, out shop._SetHolder);
        shop._Items = ScrollPage(b, out shop._ItemHolder, out shop._ItemScroll);
        // Both are handed over as methods, not called here. CreateOptions calls _DecorationItem
        // once per variation and skips a result that has no ShopItem.
        shop._SetItem = ShopItemView.BuildSet;
        shop._DecorationItem = ShopItemView.BuildVariation;

        shop._BigBuy = SceneArt.PrimaryButton(b, "BigBuy", "", new Vector2(0.5f, 0f), new Vector2(0, 96));
        shop._BigBuy.GetComponent<RectTransform>()!.SizeDelta = new Vector2(500, 124);
        Text caption = shop._BigBuy.Caption();
        caption.RectTransform.SizeDelta = new Vector2(470, 100);
        caption.AutoSize = true;
        caption.FontSizeMin = 26;
        shop._BigBuy.SceneObject.AddComponent<ButtonClickSound>();
        // Nothing can be bought until PreviewItem readies this button for an unowned variation;
        // CloseOptions and switching to an owned one hide it again.
        shop._BigBuy.SceneObject.SetActive(false);
        BuildShare(b, shop);

        // The panel starts on the set page, so the back button and the variation page are off
        // while Sets stays on.
        shop._Back.SetActive(false);
        shop._Items.SetActive(false);
        // Must come after Page, which fills the _SetHolder that the tutorial is given.
        panel._CloverTutorial = TutorialHolder(root, plus, clovers, shop);
        root.SetActive(false);
        return panel;
    }

    // Over the board; shown by the panel after its first opening slide, and gone once the tutorial ends.
    private static SceneObject TutorialHolder(SceneObject root, Button plus, CurrencyCounter clovers, SetupDecoration shop)
    {
        SceneObject holder = Ui.CreateChild(root, "CloverTutorial").Stretch().SceneObject;
        var tutorial = holder.AddComponent<CloverTutorial>();
        tutorial.decorationPlus = plus;
        tutorial._CloverCurrency = clovers.GetComponent<RectTransform>();
        tutorial._DecorationSet = shop._SetHolder;
        // The panel switches it on only while the profile's _CloverTutorial2 is not true.
        holder.SetActive(false);
        return holder;
    }

    // The counter and its plus both ask for more clovers.
    private static Button MoreClovers(SceneObject obj)
    {
        // The picture has to catch pointers for the button to get its clicks. An object without an
        // image still gets the button.
        if (obj.GetComponent<Image>() is { } image) image.RaycastTarget = true;
        var button = obj.AddComponent<Button>();
        // The clover tutorial switches the counter off while it points at it: it must not look greyed out.
        button.DisabledColor = button.NormalColor;
        obj.AddComponent<ButtonClickSound>();
        var more = obj.AddComponent<CurrencyPlusButton>();
        more.Logic._CurrencyType = Enums.Currency.CLOVER;
        more.Logic.source = "decoration";
        return button;
    }

    // In the big buy button's place: the two never show together.
    private static void BuildShare(SceneObject board, SetupDecoration shop)
    {
        Button share = SceneArt.PrimaryButton(board, "BigShare", "", new Vector2(0.5f, 0f), new Vector2(0, 96));
        share.GetComponent<RectTransform>()!.SizeDelta = new Vector2(500, 124);
        SceneArt.Picture(share.SceneObject, "Icon", Art + "camera", new Vector2(96, 96), new Vector2(0f, 0.5f), new Vector2(70, 6));
        Text caption = share.Caption();
        // Narrower than the buy caption and moved 46 to the right, which leaves the button's left
        // end to the camera icon.
        caption.RectTransform.Place(new Vector2(0.5f), new Vector2(46, 0), new Vector2(360, 100));
        caption.AutoSize = true;
        caption.FontSizeMin = 26;
        share.SceneObject.AddComponent<ButtonClickSound>();
        // An owned variation's toggle brings it up through ShowBigShare, and PreviewItem hides it
        // when the buy button takes over.
        share.SceneObject.SetActive(false);
        (shop._BigShare, shop._ShareText) = (share, caption);
    }

    /// <summary>
    /// Puts the Art folder before the name, so it only suits the shop's own pictures; IconButton
    /// takes full sprite keys and goes to SceneArt directly.
    /// </summary>
    internal static Image Picture(SceneObject parent, string name, string art, Vector2 size, Vector2? anchor = null, Vector2? position = null) =>
        SceneArt.Picture(parent, name, Art + art, size, anchor, position);

    private static Button IconButton(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position)
    {
        Image image = SceneArt.Picture(parent, name, sprite, new Vector2(104, 104), anchor, position);
        image.RaycastTarget = true;
        return image.SceneObject.AddComponent<Button>();
    }

    private static SceneObject Page(SceneObject board, string name, float bottom, out RectTransform holder)
    {
        holder = Ui.CreateChild(board, name).Stretch(36, bottom, 36, 270);
        // With control and expansion off on both axes, entries keep the size they were built with
        // and stack from the top centre.
        var list = holder.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 22;
        list.ChildAlignment = TextAnchor.UpperCenter;
        list.ChildForceExpandHeight = false;
        list.ChildControlHeight = false;
        list.ChildForceExpandWidth = false;
        list.ChildControlWidth = false;
        return holder.SceneObject;
    }

    private static SceneObject ScrollPage(SceneObject board, out RectTransform content, out ScrollRect scroll)
    {
        Image view = SceneArt.Picture(board, "Items", null, Vector2.Zero);
        // The 180 at the bottom keeps the list clear of the buy and share buttons. The set page
        // can come down to 40 because both are hidden there.
        view.RectTransform.Stretch(24, 180, 24, 260);
        view.Color = Palette.Sand.WithAlpha(0f);
        scroll = ScrollWindow.Make(view.RectTransform);
        content = Ui.CreateChild(view.SceneObject, "Content");
        // Content hangs from the top edge of the view and grows downwards, so a scroll position of
        // 1, set by CreateOptions, shows the first variation.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        var list = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 18;
        list.Padding = new RectOffset(0, 0, 12, 12);
        list.ChildAlignment = TextAnchor.UpperCenter;
        list.ChildForceExpandHeight = false;
        list.ChildControlHeight = false;
        list.ChildForceExpandWidth = false;
        list.ChildControlWidth = false;
        // Takes the content's height from its entries, which gives the scroll view its range.
        // Three entries 100 high make 12 + 300 + 2 * 18 + 12 = 360.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        return view.SceneObject;
    }
}
