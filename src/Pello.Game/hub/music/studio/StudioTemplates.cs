/*
 * Builds the studio's repeated pieces in code: cards, tabs, panels and mood tags, plus one popup.
 * The methods create objects with empty texts and hidden extras, and store references to the parts
 * in the Casette or NavigatorObj component, so later code fills them through those fields instead
 * of searching the hierarchy. StudioView also calls Tab and Panel directly for its all-songs
 * entries, so a change to either shows there too. The sizes depend on one another: the card size
 * and spacing set the grid, and the tab size sets its labels.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The studio's small templates: a cassette card ("studio/casette"), an album tab ("studio/tab"), an album panel
/// ("studio/panel"), a mood tag ("studio/feeling") and the lucky box's not-ready popup ("studio/lucky_box_not_ready").
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class StudioTemplates
{
    public const string Art = "art/studio/";
    public const string CasetteKey = "studio/casette";
    public const string TabKey = "studio/tab";
    public const string PanelKey = "studio/panel";
    public const string FeelingKey = "studio/feeling";
    public const string NotReadyKey = "studio/lucky_box_not_ready";

    /// <summary>A cassette card's own size; the studio shows it at 1.2 times, so the grid leaves room around it.</summary>
    public static readonly Vector2 CardSize = new(250, 310);
    /// <summary>
    /// At 1.2 times, a card grows from 250 by 310 to 300 by 372, so 34 of the 84 units remain free
    /// between columns and 30 of the 92 between rows.
    /// </summary>
    public static readonly Vector2 CardSpacing = new(84, 92);
    public static readonly Vector2 TabSize = new(232, 122);

    /// <summary>
    /// Children are added from back to front: card face, select area, glow, picture and texts, then
    /// the buttons. A part moved ahead of the select area would lie beneath it and lose its presses
    /// to the toggle.
    /// </summary>
    public static SceneObject Casette()
    {
        var root = new SceneObject("Casette");
        root.AddComponent<RectTransform>().SizeDelta = CardSize;
        var casette = root.AddComponent<Casette>();
        Image card = SceneArt.FullScreen(root, "Card", Art + "card");
        card.CoverRect = false;
        card.Type = ImageType.Sliced;

        // The whole card selects an owned song; the small buttons lie above it.
        Image hit = SceneArt.FullScreen(root, "Select", null, Color.Clear);
        // The image is fully transparent but must still catch the pointer, since the toggle on the
        // same object gets its presses through it.
        hit.RaycastTarget = true;
        var toggle = hit.SceneObject.AddComponent<Toggle>();
        toggle.Transition = Transition.None;
        hit.SceneObject.AddComponent<ButtonClickSound>();
        casette._SelectToggle = toggle;

        // The selected song's golden ring; the now-playing badge sits on its top edge.
        Image glow = SceneArt.Picture(root, "Glow", Art + "glow", CardSize + new Vector2(26, 26));
        glow.Type = ImageType.Sliced;
        glow.SceneObject.SetActive(false);
        casette._Glow = glow;

        // Starts without a sprite: Studio loads the song's icon into it while the screen shows and
        // clears it again when the screen goes.
        Image cassette = SceneArt.Picture(root, "Cassette", null, new Vector2(200, 142), new Vector2(0.5f, 1f), new Vector2(0, -90));
        cassette.PreserveAspect = true;
        casette._CassetteImage = cassette;
        casette._Title = SceneArt.Label(root, "Title", "", 30, new Vector2(0.5f, 1f), new Vector2(0, -183), new Vector2(236, 44), SceneArt.TitleFont,
            Palette.Brown).FitOneLine(18, 30, 6);
        RectTransform tags = Ui.CreateChild(root, "Feelings").Place(new Vector2(0.5f, 1f), new Vector2(0, -223), new Vector2(220, 32));
        var row = tags.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // Mood tags keep the 170 by 32 size set in Feeling; the row just centres them.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        casette._Feelings = tags;
        // A template key, not a built object, so the tags are made later and placed under the
        // Feelings row.
        casette._Feeling = FeelingKey;

        casette._Preview = HubArt.RoundButton(root, "Preview", Art + "headphones", new Vector2(0f, 1f), new Vector2(28, -26), 74f).SceneObject;
        casette._Share = HubArt.RoundButton(root, "Share", "art/ui/icon_share", new Vector2(1f, 1f), new Vector2(-28, -26), 74f).SceneObject;

        Image unlock = SceneArt.Picture(root, "Unlock", "art/ui/button_primary", new Vector2(226, 62), new Vector2(0.5f, 0f), new Vector2(0, 38));
        unlock.Type = ImageType.Sliced;
        // Lets the button take the press; lying above the select area, it keeps an unlock press
        // from also flipping the toggle.
        unlock.RaycastTarget = true;
        unlock.SceneObject.AddComponent<Button>();
        unlock.SceneObject.AddComponent<ButtonClickSound>();
        Text caption = SceneArt.Label(unlock.SceneObject, "Caption", "", 28, new Vector2(0.5f), new Vector2(0, 2), new Vector2(212, 54), SceneArt.TitleFont,
            Color.White).FitOneLine(16, 28, 8);
        caption.MaterialPreset = "maroon";
        // Hidden until code that knows the song's state turns it on through _UnlockButton.
        unlock.SceneObject.SetActive(false);
        casette._UnlockButton = unlock.SceneObject;
        return root;
    }

    /// <summary>
    /// The NavigatorObj's button, band, title and category must be set here: StudioView reads the
    /// component, its band and its category without null checks.
    /// </summary>
    public static SceneObject Tab()
    {
        (SceneObject tab, Image back) = Root("Tab", "art/hub/selector/tab", TabSize);
        back.Type = ImageType.Sliced;
        // Root switches pointer hits off, so the tab has to switch them on again for its button to
        // work.
        back.RaycastTarget = true;
        var navigator = tab.AddComponent<NavigatorObj>();
        navigator._Button = tab.AddComponent<Button>();
        tab.AddComponent<ButtonClickSound>();
        Image band = SceneArt.Picture(tab, "Colour", Art + "tab_colour", new Vector2(TabSize.X - 30, 36), new Vector2(0.5f, 0f), new Vector2(0, 32));
        band.Type = ImageType.Sliced;
        navigator._SetImage = band;
        navigator._Title = SceneArt.Label(tab, "Title", "", 30, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(TabSize.X - 24, 48),
            SceneArt.TitleFont, Palette.Brown).FitOneLine(18, 30, 4);
        // Parented to the band, so the category text moves and hides with it. Its width of 232 -
        // 40 = 192 stays inside the band's 232 - 30 = 202.
        navigator._SetType = SceneArt.Label(band.SceneObject, "Category", "", 20, new Vector2(0.5f), new Vector2(0, 1), new Vector2(TabSize.X - 40, 32),
            SceneArt.BodyFont, Palette.Ink).FitOneLine(12, 20, 10);
        return tab;
    }

    /// <summary>
    /// A four-column grid whose height follows its cards. Five cards make two rows, so the height
    /// is 90 + 310 + 92 + 310 + 60 = 862.
    /// </summary>
    public static SceneObject Panel()
    {
        var root = new SceneObject("Panel");
        RectTransform rt = root.AddComponent<RectTransform>();
        // The height of 0 is a placeholder that the content size fitter replaces. With the pivot
        // at the top edge, the panel grows downward and its first row stays put.
        rt.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1400, 0), new Vector2(0.5f, 1f));
        var grid = root.AddComponent<GridLayoutGroup>();
        grid.CellSize = CardSize;
        grid.Spacing = CardSpacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Four cards need 4 x 250 + 3 x 84 = 1252 units, and 1332 with the side padding, which
        // fits the panel's 1400. A fifth column would not.
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset(40, 40, 90, 60);
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return root;
    }

    /// <summary>
    /// The pill keeps pointer hits off, as Root leaves them, so a tag's background does not block
    /// the card's select area.
    /// </summary>
    public static SceneObject Feeling()
    {
        (SceneObject tag, Image pill) = Root("Feeling", Art + "tab_colour", new Vector2(170, 32));
        pill.Type = ImageType.Sliced;
        SceneArt.Label(tag, "Mood", "", 20, new Vector2(0.5f), new Vector2(0, 1), new Vector2(156, 30), SceneArt.BodyFont, Palette.Ink).FitOneLine(12, 20, 4);
        return tag;
    }

    /// <summary>The popup that says the lucky box fills with wins; an okay button closes it.</summary>
    public static SceneObject NotReady()
    {
        (SceneObject root, SceneObject panel, Button close) = SettingsRowView.Popup("LuckyBoxNotReady", new Vector2(1000, 640), "lucky_box_not_ready_title");
        // Closing hides the popup without destroying it, so the same object can be shown again;
        // the okay button does the same.
        close.OnClick.AddListener(() => root.SetActive(false));
        SceneArt.Picture(panel, "Box", Art + "lucky_box", new Vector2(170, 170), new Vector2(0.5f), new Vector2(0, 60)).PreserveAspect = true;
        Text body = SceneArt.Label(panel, "Description", "", 38, new Vector2(0.5f), new Vector2(0, -100), new Vector2(820, 130)).Localize("lucky_box_not_ready_desc");
        // Translations differ in length, so the text shrinks from 38 down to 24 to stay within its
        // box.
        body.AutoSize = true;
        body.FontSizeMin = 24;
        body.FontSizeMax = 38;
        Button okay = SceneArt.PrimaryButton(panel, "Okay", "", new Vector2(0.5f, 0f), new Vector2(0, 90));
        okay.Caption().Localize("generic_okay");
        okay.OnClick.AddListener(() => root.SetActive(false));
        return root;
    }

    /// <summary>
    /// Shared base of Tab and Feeling: a sized object with an image that ignores the pointer. It
    /// returns the image as well, so the caller can set slicing or turn hits on without looking it
    /// up.
    /// </summary>
    private static (SceneObject Root, Image Image) Root(string name, string sprite, Vector2 size)
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>().SizeDelta = size;
        var image = root.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return (root, image);
    }
}
