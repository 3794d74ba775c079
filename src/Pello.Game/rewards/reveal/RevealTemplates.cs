/*
 * Builds the object trees for the reveal popups; the screens fill in the reward data later, when
 * they are opened or given their details. Each public builder takes a root and fade group from
 * RevealArt.Root, lays the halo before the content, and puts its screen component on that root. It
 * then hands the component the texts, images and containers it will write to. The root is also
 * given as the panel to deactivate, so hiding the panel hides the whole popup. ItemCard is called
 * while the multi-item template builds, whereas ThemeTile is passed on as a delegate and runs once
 * per theme shown.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The templates of the item, items, song and theme reveals: a ribbon heading, the thing itself in a glow,
/// and its name and description on a paper tag.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class RevealTemplates
{
    /// <summary>
    /// A builder stores its own key on its screen beside the root, so key and builder must stay
    /// paired.
    /// </summary>
    public const string ItemKey = "popups/got_item";
    public const string MultiItemKey = "popups/got_multi_item";
    public const string SongKey = "popups/got_song";
    public const string ThemeKey = "popups/got_theme";

    /// <summary>The most items one reveal lays out side by side.</summary>
    public const int MaxItems = 5;

    public static SceneObject BuildItem()
    {
        (SceneObject root, CanvasGroup group) = RevealArt.Root("GotItemAnimation");
        RevealArt.Halo(root, new Vector2(0, 90), 620);
        var screen = root.AddComponent<GotItemAnimation>();
        screen._ItemDesc = RevealArt.DescriptionTag(root, -290);
        screen._ItemName = RevealArt.Heading(root, "");
        // IconOnPaper returns the inner icon, not its backing, so the screen's sprite lands on a
        // picture of 300 * 0.7 = 210 units.
        screen._ItemIcon = RevealArt.IconOnPaper(root, "Item", new Vector2(0, 90), 300);
        (screen._WholeFade, screen._ObjToDeactivate, screen._ObjToDeactiveAssetReference) = (group, root, ItemKey);
        return root;
    }

    public static SceneObject BuildMultiItem()
    {
        (SceneObject root, CanvasGroup group) = RevealArt.Root("GotMultiItem");
        RevealArt.Halo(root, new Vector2(0, 40), 760);
        RevealArt.Heading(root, "reveal_new_items");
        var screen = root.AddComponent<GotMultiItem>();
        // Index n - 1 must hold n slots because GotMultiItem picks its layout by item count: 3
        // items use index 2, while 7 are capped to index 4 and only the first five appear.
        var layouts = new (SceneObject, (Text, Image)[])[MaxItems];
        for (int n = 1; n <= MaxItems; n++)
        {
            SceneObject layout = Ui.CreateChild(root, "Layout" + n).Place(new Vector2(0.5f), new Vector2(0, 0), new Vector2(10, 10)).SceneObject;
            var slots = new (Text, Image)[n];
            // Dividing by 200 and multiplying by 310 rescales the gift box spacing to these cards:
            // an offset of 200 becomes 310, leaving 20 between cards 290 wide.
            for (int i = 0; i < n; i++) slots[i] = ItemCard(layout, "Slot" + i, GiftboxLook.TileX(i, n) / 200f * 310f);
            // Every layout starts hidden, since they share one centre and would overlap;
            // SetDetails turns on the one it fills.
            layout.SetActive(false);
            layouts[n - 1] = (layout, slots);
        }
        (screen.layouts, screen._WholeFade, screen._ObjToDeactivate, screen._ObjToDeactiveAssetReference) = (layouts, group, root, MultiItemKey);
        return root;
    }

    public static SceneObject BuildSong()
    {
        (SceneObject root, CanvasGroup group) = RevealArt.Root("GotSongAnimation");
        RevealArt.Halo(root, new Vector2(0, 90), 640);
        var screen = root.AddComponent<GotSongAnimation>();
        (screen._CasetteName, screen._ItemDesc) = RevealArt.Tag(root, -300);
        screen._Title = RevealArt.Heading(root, "reveal_new_song");
        // This picture stays when a song's atlas gives no sprite; an album reveal puts its own art
        // here first.
        Image cassette = SceneArt.Picture(root, "Cassette", RevealArt.Cassette, new Vector2(420, 300), new Vector2(0.5f), new Vector2(0, 90));
        cassette.PreserveAspect = true;
        screen._ItemIcon = cassette;
        (screen._WholeFade, screen._ObjToDeactivate, screen._ObjToDeactiveAssetReference) = (group, root, SongKey);
        return root;
    }

    public static SceneObject BuildTheme()
    {
        (SceneObject root, CanvasGroup group) = RevealArt.Root("GotThemeAnimation");
        RevealArt.Halo(root, new Vector2(0, 60), 900);
        RevealArt.Heading(root, "reveal_new_theme");
        var screen = root.AddComponent<GotThemeAnimation>();
        screen._itemContainer = Ui.CreateChild(root, "Themes").Place(new Vector2(0.5f), new Vector2(0, 60), new Vector2(10, 10)).SceneObject;
        // SetDetails calls this for each theme it finds, then spreads the tiles around the
        // container's centre, so the container's small size does not limit them.
        screen._itemTemplate = ThemeTile;
        Button visit = SceneArt.PrimaryButton(root, "Visit", "", new Vector2(0.5f, 0f), new Vector2(0, 150));
        PopupArt.Shrink(visit.Caption(), 26, 44).Localize("reveal_visit_theme");
        (screen._WholeFade, screen._ObjToDeactivate, screen._ObjToDeactiveAssetReference) = (group, root, ThemeKey);
        return root;
    }

    // One item of several: its icon on a paper card with its name along the bottom.
    private static (Text Name, Image Icon) ItemCard(SceneObject layout, string name, float x)
    {
        Image card = SceneArt.Picture(layout, name, "art/ui/panel", new Vector2(290, 360), new Vector2(0.5f), new Vector2(x, 20));
        card.Type = ImageType.Sliced;
        Image icon = SceneArt.Picture(card.SceneObject, "Icon", null, new Vector2(230, 230), new Vector2(0.5f, 1f), new Vector2(0, -130));
        icon.PreserveAspect = true;
        Text label = SceneArt.Label(card.SceneObject, "Name", "", 38, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(260, 90),
            SceneArt.TitleFont, SceneArt.Brown);
        label.WordWrap = true;
        return (PopupArt.Shrink(label, 24, 38), icon);
    }

    // A window onto the theme in a paper frame, with its name on a tag below.
    private static SceneObject ThemeTile(SceneObject parent)
    {
        var tile = Ui.CreateChild(parent, "Theme").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400, 470)).SceneObject;
        // The window must remain the tile's first child, because GotThemeAnimation sets the
        // theme's picture on the first child's image.
        Image window = SceneArt.Picture(tile, "Window", null, new Vector2(360, 360), new Vector2(0.5f), new Vector2(0, 50));
        window.PreserveAspect = true;
        Image frame = SceneArt.Picture(tile, "Frame", "art/ui/frame", new Vector2(400, 400), new Vector2(0.5f), new Vector2(0, 50));
        frame.Type = ImageType.Sliced;
        // The frame comes after the window and covers the same centre, so a filled middle would
        // hide the theme's picture.
        frame.FillCenter = false;
        Image tag = SceneArt.Picture(tile, "Tag", "art/ui/panel", new Vector2(380, 110), new Vector2(0.5f), new Vector2(0, -190));
        tag.Type = ImageType.Sliced;
        // This must stay the first text in the tile, as the screen writes the theme's name to the
        // first one it finds.
        Text name = SceneArt.Label(tag.SceneObject, "Name", "", 44, new Vector2(0.5f), new Vector2(0, 0), new Vector2(340, 80),
            SceneArt.TitleFont, SceneArt.Brown);
        PopupArt.Shrink(name, 26, 44);
        // The tile stays hidden until SetDetails has set its name and picture.
        tile.SetActive(false);
        return tile;
    }
}
