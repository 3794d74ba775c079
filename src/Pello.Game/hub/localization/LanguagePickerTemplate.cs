/*
 * Builds the language picker's object tree in code and hands its parts to a
 * LanguageScrollPopulator, which does the work at run time. LanguagePickerOpener instantiates the
 * template by its key. Build wires the scroll rect, the content, the check and the entry factory,
 * but lists no language itself: the populator calls BuildEntry once per language code after it
 * starts.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The template "popups/language_picker": over a dimmed screen, a panel with the title, a close button and a
/// scrolling two-column list of the languages, the chosen one with a green check.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class LanguagePickerTemplate
{
    public const string Key = "popups/language_picker";

    /// <summary>
    /// Serves both as the grid's cell size and as the entry's own size. Two columns need 16 + 460 +
    /// 24 + 460 + 16 = 976 of the list's 1000 units, so a wider entry must be weighed against that.
    /// </summary>
    private static readonly Vector2 EntrySize = new(460, 96);

    public static SceneObject Build()
    {
        var root = new SceneObject("LanguagePicker");
        root.AddComponent<RectTransform>().Stretch();
        var dim = root.AddComponent<Image>();
        dim.Color = Palette.Brown.WithAlpha(0.5f);
        // Takes the taps beside the panel, so they don't reach the hub behind; no listener is
        // attached, so such a tap doesn't close the picker.
        dim.RaycastTarget = true;

        Image panel = SceneArt.Picture(root, "Panel", "art/ui/panel", new Vector2(1100, 800));
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        SceneArt.Label(panel.SceneObject, "Title", "", 72, new Vector2(0.5f, 1f), new Vector2(0, -95), new Vector2(800, 110),
            SceneArt.TitleFont, Palette.Brown).Localize("language_title");
        Image close = SceneArt.Picture(panel.SceneObject, "Close", "art/localization/close_button", new Vector2(110, 110), new Vector2(1f, 1f),
            new Vector2(-30, -30));
        close.RaycastTarget = true;
        close.SceneObject.AddComponent<Button>().OnClick.AddListener(() => Close(root));

        var picker = root.AddComponent<LanguageScrollPopulator>();
        picker.scrollRect = BuildList(panel.SceneObject, out RectTransform content);
        picker.contentPanel = content;
        // Passed as a method, not called: each invocation must return a fresh entry.
        picker.languageItemTemplate = BuildEntry;
        // Moved under the chosen entry when one is marked.
        Image check = SceneArt.Picture(panel.SceneObject, "Check", "art/localization/check_badge", new Vector2(64, 64), new Vector2(1f, 0.5f));
        // Stays hidden until the populator marks an entry, which reparents, places and shows it.
        // Because a check is set, the populator uses it instead of tinting the entry.
        check.SceneObject.SetActive(false);
        picker.check = check.RectTransform;
        picker.checkPosition = new Vector2(-56, 2);
        return root;
    }

    /// <summary>Closes the picker: switched off, then gone.</summary>
    public static void Close(SceneObject root)
    {
        // The opener treats an inactive picker as closed, so switching it off first lets a new one
        // open whether or not the destruction has completed.
        root.SetActive(false);
        root.Destroy();
    }

    internal static ScrollRect BuildList(SceneObject panel, out RectTransform content)
    {
        Image view = SceneArt.Picture(panel, "Languages", null, new Vector2(1000, 590), new Vector2(0.5f, 0f), new Vector2(0, 345));
        view.Color = Palette.Sand;
        ScrollRect scroll = ScrollWindow.Make(view.RectTransform);
        content = Ui.CreateChild(view.SceneObject, "Content");
        // Pinned to the top edge with a top pivot, so the list grows downwards as the fitter sets
        // its height. Eighteen entries make nine rows: 9 × 96 + 8 × 16 + 36 = 1028, more than the
        // 590 visible, hence the scrolling.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = EntrySize;
        grid.Spacing = new Vector2(24, 16);
        grid.Padding = new RectOffset(16, 16, 18, 18);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        return scroll;
    }

    internal static SceneObject BuildEntry()
    {
        var entry = new SceneObject("Language");
        // Inactive until the populator has named and parented it, then switched on there.
        entry.SetActive(false);
        entry.AddComponent<RectTransform>().SizeDelta = EntrySize;
        var image = entry.AddComponent<Image>();
        image.Sprite = "art/localization/language_item";
        image.Type = ImageType.Sliced;
        image.Color = Color.White;
        image.RaycastTarget = true;
        // Gets its listener from the populator, which knows the entry's language code.
        entry.AddComponent<Button>();
        entry.AddComponent<ButtonClickSound>();
        Text label = SceneArt.Label(entry, "Name", "", 44, new Vector2(0.5f), new Vector2(-12, 2), new Vector2(330, 80), SceneArt.BodyFont,
            Palette.Ink);
        label.AutoSize = true;
        label.FontSizeMax = 44;
        label.FontSizeMin = 26;
        label.WordWrap = false;
        return entry;
    }
}
