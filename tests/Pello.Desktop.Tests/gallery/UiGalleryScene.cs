/*
 * Lays out one canvas as a title band above three equal columns, and fills each column from its
 * own method. Build creates the background and title first, then Controls, Pictures and Scrolling,
 * and last Effects, which needs both the root and the middle column. Column gives the shared panel
 * size and position, while the widgets come from the UiGalleryWidgets helpers and the moving parts
 * from UiGalleryEffects. Inside the columns, layout groups place the repeated items and Place sets
 * the rest by hand, so changing one size can make neighbours overlap.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;
using static Pello.Desktop.Tests.UiGalleryWidgets;

namespace Pello.Desktop.Tests;

/// <summary>
/// A screen with every UI widget, for looking at the UI by eye: controls on the left, images, mesh and text in
/// several scripts in the middle, a masked scroll view, a faded group and a nested canvas on the right.
/// Main thread only.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "ui-gallery";

    /// <summary>Registers the gallery in a scene catalog under <see cref="Name"/>.</summary>
    public static SceneCatalog Register(SceneCatalog catalog) => catalog.Register(Name, Build);

    /// <summary>Builds the gallery into <paramref name="scene"/>.</summary>
    public static void Build(Scene scene)
    {
        // Fit the width, so narrower screens keep all three columns and get room above and below.
        var canvas = Ui.CreateCanvas(scene, "GalleryCanvas", match: 0f);
        var root = canvas.SceneObject;
        // Created before everything else so that the later siblings draw over it. Its size is zero
        // because Stretch fits it to the canvas.
        Picture(root, "Background", null, Vector2.Zero, Palette.Sky).RectTransform.Stretch();
        var title = Label(root, "Title", "Pello UI gallery", 64, TextAnchor.MiddleCenter, TitleFont, Brown);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(1200, 100));

        // Columns are 560 wide, so starting at 60, 680 and 1300 leaves 60 between them.
        Controls(Column(root, "Controls", 60));
        var pictures = Column(root, "Pictures", 680);
        Pictures(pictures);
        Scrolling(Column(root, "Scrolling", 1300));
        Effects(root, pictures);
    }

    // In the band above the columns: circular text on the left, a coin counter on the right that a burst flies to.
    private static void Effects(SceneObject root, SceneObject pictures)
    {
        // The value ends with a bullet so that the separator also stands where the end of the ring
        // meets its start.
        var ring = UiGalleryEffects.CircularText(root, "RingText", "PELLO • UI • GALLERY •", 24);
        ring.RectTransform.Place(new Vector2(0, 1), new Vector2(190, -78), new Vector2(150, 150));
        Picture(ring.SceneObject, "RingCoin", "art/ui/icon_coin", new Vector2(64, 64));

        var counter = Ui.CreateChild(root, "CoinCounter", new Vector2(260, 90));
        counter.Place(new Vector2(1, 1), new Vector2(-190, -75), new Vector2(260, 90));
        var icon = Picture(counter.SceneObject, "CounterCoin", "art/ui/icon_coin", new Vector2(80, 80));
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(45, 0), new Vector2(80, 80));
        // Must agree with the starting count of 120 in CoinBurst: the first coin to arrive
        // replaces this text with "× 121".
        var count = Label(counter.SceneObject, "CounterText", "× 120", 44, TextAnchor.MiddleLeft, TitleFont, Brown);
        // The icon is centred at 45 and 80 wide, so it reaches 85 from the counter's left edge. An
        // inset of 95 leaves a gap of 10.
        count.RectTransform.Stretch(95, 0, 0, 0);
        // The emitter belongs to the middle column but its target is the icon under the root, so
        // the coins cross from one parent to the other.
        var burst = UiGalleryEffects.CoinBurst(pictures, "CoinBurst", icon.RectTransform, count);
        burst.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -185), new Vector2(10, 10));
    }

    private static SceneObject Column(SceneObject root, string name, float x)
    {
        var panel = Panel(root, name, new Vector2(560, 900));
        // Anchor and pivot are both at the left middle, so x is the column's left edge. The -50
        // lowers it to make room for the band above: on a canvas 1080 high, 140 stays free on top
        // and 40 below.
        panel.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(x, -50), new Vector2(560, 900), new Vector2(0, 0.5f));
        return panel.SceneObject;
    }

    private static void Controls(SceneObject column)
    {
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(60, 60, 50, 40);
        group.Spacing = 22;
        group.ChildAlignment = TextAnchor.UpperCenter;
        // With size control and expansion off, the group only positions the rows, and each keeps
        // the size its helper gave it.
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;

        Label(column, "ControlsTitle", "Controls", 44, TextAnchor.MiddleLeft, TitleFont, Brown);
        MakeButton(column, "PlayButton", "Play");
        MakeButton(column, "LockedButton", "Locked", interactable: false);
        // Both toggles get the same group, which allows one of them on at a time, so only Music
        // starts on.
        var toggles = column.AddComponent<ToggleGroup>();
        MakeToggle(column, "MusicToggle", "Music", toggles, true);
        MakeToggle(column, "SoundToggle", "Sound", toggles, false);
        MakeSlider(column, "VolumeSlider", 0.65f);
        MakeInput(column, "NameField", "Your name", "");
        MakeInput(column, "TownField", "Town", "Pellobury").ActivateInputField(); // shows the caret
    }

    private static void Pictures(SceneObject column)
    {
        Label(column, "PicturesTitle", "Images and text", 44, TextAnchor.MiddleLeft, TitleFont, Brown)
            .RectTransform.Place(new Vector2(0, 1), new Vector2(60, -60), new Vector2(440, 60), new Vector2(0, 0.5f));
        var grid = Ui.CreateChild(column, "ImageGrid", new Vector2(460, 330));
        grid.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(460, 330), new Vector2(0.5f, 1));
        var cells = grid.SceneObject.AddComponent<GridLayoutGroup>();
        // Three cells of 140 and two gaps of 20 fill the 460 width exactly. The six children make
        // two rows, 310 of the 330 height. The group sets their sizes, which is why they are
        // created with a size of zero.
        cells.CellSize = new Vector2(140, 140);
        cells.Spacing = new Vector2(20, 30);
        cells.Constraint = GridConstraint.FixedColumnCount;
        cells.ConstraintCount = 3;
        var g = grid.SceneObject;
        Picture(g, "Coin", "art/ui/icon_coin", Vector2.Zero);
        var grey = Picture(g, "GreyCoin", "art/ui/icon_coin", Vector2.Zero);
        grey.Material = UiMaterial.Desaturate();
        var hue = Picture(g, "HueCoin", "art/ui/icon_coin", Vector2.Zero);
        hue.Material = UiMaterial.HueShifted(0.55f);
        // A radial fill over a faded copy, as a timer would show it.
        var track = Picture(g, "RadialTrack", "art/ui/icon_coin", Vector2.Zero);
        track.Material = UiMaterial.Desaturate();
        track.Color = Color.White.WithAlpha(0.35f);
        // A child of the track rather than of the grid, so it covers the faded copy instead of
        // taking a cell of its own.
        var radial = Picture(track.SceneObject, "RadialCoin", "art/ui/icon_coin", Vector2.Zero);
        radial.RectTransform.Stretch();
        radial.Type = ImageType.Filled;
        radial.FillAmount = 0.7f;
        var pello = Picture(g, "Pello", "art/characters/pello", Vector2.Zero);
        // Cells are square, so without this a picture of another shape would be distorted.
        pello.PreserveAspect = true;
        Hexagon(g, "Hexagon", Vector2.Zero);

        var bar = Picture(column, "FillBar", null, new Vector2(440, 36), Sand);
        bar.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -480), new Vector2(440, 36));
        var fill = Picture(bar.SceneObject, "Fill", null, Vector2.Zero, Primary);
        // Stretched over the whole bar; FillAmount then decides how much is drawn, 0.6 of 440 or
        // 264 units.
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.6f;

        var lines = Ui.CreateChild(column, "Lines", new Vector2(460, 360));
        // Anchor and pivot at the bottom, so the block takes up 30 to 390 above the column's lower
        // edge, just under the fill bar, whose own lower edge is at 402.
        lines.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(460, 360), new Vector2(0.5f, 0));
        var stack = lines.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Keeps the seven lines together at their own heights instead of spreading them over the
        // 360.
        stack.ChildForceExpandHeight = false;
        stack.Spacing = 0;
        Label(lines.SceneObject, "Latin", "Hello, café friends!", 34);
        // This and the next three lines name a font for their script instead of using the label's
        // default.
        Label(lines.SceneObject, "Russian", "Привет, друзья!", 34, font: "ru");
        Label(lines.SceneObject, "Thai", "สวัสดีเพื่อน ๆ", 34, font: "th");
        Label(lines.SceneObject, "Hindi", "नमस्ते दोस्तों", 34, font: "hi");
        Label(lines.SceneObject, "Japanese", "こんにちは、友だち", 34, font: "ja");
        var rich = Label(lines.SceneObject, "Rich", "<color=#E86A7E>Rich</color> text, CAPS: ", 34);
        // Added after the label exists, so the line also covers changing a value later, together
        // with a colour tag, an inline sprite and upper-casing.
        rich.Value += "yes <sprite=0>";
        rich.UpperCase = true;
        UiGalleryEffects.TypedLine(lines.SceneObject, "Typed", "Typed out letter by letter, like a note…", 30);
    }

    private static void Scrolling(SceneObject column)
    {
        var scrollTitle = Label(column, "ScrollTitle", "Scroll, groups, canvases", 38, TextAnchor.MiddleLeft, TitleFont, Brown);
        scrollTitle.WordWrap = false;
        scrollTitle.RectTransform.Place(new Vector2(0, 1), new Vector2(50, -60), new Vector2(480, 60), new Vector2(0, 0.5f));
        var view = Picture(column, "ScrollView", null, new Vector2(460, 430), Sand);
        view.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(460, 430), new Vector2(0.5f, 1));
        // The mask and the scroll component sit on the view itself, so it is the view's rectangle
        // that clips the tiles and the content moves behind it.
        view.SceneObject.AddComponent<RectMask2D>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Ui.CreateChild(view.SceneObject, "Content");
        // Anchored across the view's upper edge with the pivot at the top, so the content takes
        // the view's width and grows downwards as its height changes.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200, 120);
        grid.Spacing = new Vector2(20, 20);
        grid.Padding = new RectOffset(10, 10, 10, 10);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        // The column count is left at the component's default. Two columns fit: 2 × 200 + 20
        // spacing + 20 padding is 440 of the view's 460.
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Takes the height from the grid, so adding tiles lengthens the scroll range without a
        // size to update here.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (int i = 0; i < 12; i++)
        {
            var tile = MakeButton(content.SceneObject, "Tile" + i, "Item " + (i + 1));
            // Tints every second tile, starting with "Item 2". The lookup relies on MakeButton
            // putting an Image on the same object as the button.
            if (i % 2 == 1) tile.GetComponent<Image>()!.Material = UiMaterial.HueShifted(0.52f);
        }
        content.AnchoredPosition = new Vector2(0, 200); // part-way down, so the mask's clipping shows

        // Coins overlapping in a row: a horizontal group with negative spacing.
        var coins = Ui.CreateChild(column, "CoinRow", new Vector2(460, 90));
        coins.Place(new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(460, 90), new Vector2(0.5f, 0));
        var row = coins.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // Each 90 wide coin starts 60 after the one before, so six of them take 90 + 5 × 60 = 390
        // of the 460 width.
        row.Spacing = -30;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        for (int i = 0; i < 6; i++) Picture(coins.SceneObject, "RowCoin" + i, "art/ui/icon_coin", new Vector2(90, 90));

        var faded = Panel(column, "FadedCard", new Vector2(220, 160));
        faded.RectTransform.Place(new Vector2(0, 0), new Vector2(50, 60), new Vector2(220, 160), Vector2.Zero);
        // Set on the card's group rather than on its colour, so the label inside fades with it.
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.45f;
        Label(faded.SceneObject, "FadedLabel", "Alpha 0.45", 30, TextAnchor.MiddleCenter).RectTransform.Stretch();

        // A nested canvas that sorts above the scroll view's tiles.
        var badge = Picture(column, "Badge", "art/ui/icon_coin", new Vector2(110, 110));
        // Overlaps the scroll view's upper right corner. As a child of the column and not of the
        // view, it isn't clipped by the mask.
        badge.RectTransform.Place(new Vector2(1, 1), new Vector2(-30, -160), new Vector2(110, 110));
        var nested = badge.SceneObject.AddComponent<Canvas>();
        // Without the override, the nested canvas would keep its parent's sorting and the order
        // below would have no effect.
        nested.OverrideSorting = true;
        nested.SortingOrder = 5;

        var sliced = Panel(column, "SlicedWide", new Vector2(220, 160));
        sliced.Sprite = "art/ui/frame";
        // Anchored to the bottom right corner, it spans 290 to 510 across the column, 20 clear of
        // the faded card, which ends at 270.
        sliced.RectTransform.Place(new Vector2(1, 0), new Vector2(-50, 60), new Vector2(220, 160), new Vector2(1, 0));
        // Draws only the frame's border, so the column's panel shows through behind the label.
        sliced.FillCenter = false;
        sliced.Color = Palette.Lake;
        Label(sliced.SceneObject, "HollowLabel", "Hollow", 30, TextAnchor.MiddleCenter, color: Brown).RectTransform.Stretch();
    }
}
