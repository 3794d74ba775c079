/*
 * Builds the new player's popup entirely in code and wires its three panels together. Build makes
 * a hidden root, then the language panel, the name panel through NameView and the outfit panel
 * through NewUserOutfitView, which calls back into Panel and ContinueButton here. The class keeps
 * no state, so each call to Build returns a separate tree. Once shown, the attached components
 * pass control along: PelloFirstLanguage.Done shows the name panel, NewUserDetails.Confirm the
 * outfit panel, and PelloFirstOutfit.Done hides the root. Their Awake methods read the references
 * set here, so the wiring must be finished before the root is activated.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The new player's details popup: the language panel, then the name panel, then the outfit panel, each shown when
/// the one before closes. Built once at start and kept in memory until the map opens it.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class NewUserDetailsTemplate
{
    public const string Key = "popups/new_user_details";

    /// <summary>
    /// Shared by all three panels, whose contents have fixed sizes and offsets, such as the 1100
    /// wide language list; a change here means checking those too.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1300, 900);

    /// <param name="store">Where the rig loads from; the game's store when null.</param>
    public static SceneObject Build(Pello.Platform.Assets.AssetStore? store = null)
    {
        var root = new SceneObject("NewUserDetails");
        // Switched off before anything is added, so no panel wakes half wired:
        // NewUserDetails.Awake confirms a name at once and needs its field and the outfit panel by
        // then.
        root.SetActive(false);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Popup>(); // tells the queue when the outfit step closes it

        SceneObject language = Panel(root, "LanguagePanel", "new_user_language", out _);
        SceneObject name = NameView(root);
        SceneObject outfit = NewUserOutfitView.Build(root, store);
        // NameView runs before the outfit panel exists, so this link is made here; without it
        // Confirm would hide the name panel and show nothing in its place.
        name.GetComponent<NewUserDetails>()!._Outfit = outfit;
        name.SetActive(false);
        outfit.SetActive(false);

        var first = language.AddComponent<PelloFirstLanguage>();
        first._Username = name;
        var picker = language.AddComponent<LanguageScrollPopulator>();
        picker.scrollRect = LanguagePickerTemplate.BuildList(language, out RectTransform content);
        picker.scrollRect.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0, 470), new Vector2(1100, 520));
        picker.contentPanel = content;
        picker.languageItemTemplate = LanguagePickerTemplate.BuildEntry;
        // One check mark serves the whole list; it stays hidden until the picker, given its
        // transform and offset, puts it to use.
        Image check = SceneArt.Picture(language, "Check", "art/localization/check_badge", new Vector2(64, 64), new Vector2(1f, 0.5f));
        check.SceneObject.SetActive(false);
        picker.check = check.RectTransform;
        picker.checkPosition = new Vector2(-56, 2);
        first._MainBtn = ContinueButton(language, "LanguageContinue", "new_user_next");
        return root;
    }

    /// <summary>A centred panel with Pello's line along its top.</summary>
    public static SceneObject Panel(SceneObject root, string name, string lineKey, out Text line)
    {
        Image panel = SceneArt.Picture(root, name, "art/ui/panel", PanelSize);
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        // The text starts empty because the key supplies it; a long translation shrinks from size
        // 56 down to 30 to fit the box.
        line = SceneArt.Label(panel.SceneObject, "PelloText", "", 56, new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(1150, 130),
            SceneArt.TitleFont, Palette.Brown).Localize(lineKey);
        (line.AutoSize, line.FontSizeMax, line.FontSizeMin) = (true, 56, 30);
        return panel.SceneObject;
    }

    /// <summary>
    /// The caller must store the returned button in its component's _MainBtn before that
    /// component's Awake, which adds the click handler.
    /// </summary>
    public static Button ContinueButton(SceneObject panel, string name, string key)
    {
        Button button = SceneArt.PrimaryButton(panel, name, "", new Vector2(0.5f, 0f), new Vector2(0, 100));
        button.SceneObject.AddComponent<ButtonClickSound>();
        button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(420, 110);
        Text caption = button.Caption().Localize(key);
        caption.RectTransform.SizeDelta = new Vector2(390, 90);
        (caption.AutoSize, caption.FontSizeMax, caption.FontSizeMin, caption.WordWrap) = (true, 44, 26, false);
        return button;
    }

    /// <summary>
    /// Returns the name panel with every reference set except _Outfit, which Build fills in.
    /// </summary>
    private static SceneObject NameView(SceneObject root)
    {
        SceneObject panel = Panel(root, "NamePanel", "new_user_hi_pello", out Text line);
        var details = panel.AddComponent<NewUserDetails>();
        details._Name = panel;
        details._PelloText = line;
        Image fieldBack = SceneArt.Picture(panel, "Field", "art/ui/frame", new Vector2(760, 120), new Vector2(0.5f), new Vector2(0, 40));
        fieldBack.Type = ImageType.Sliced;
        fieldBack.RaycastTarget = true;
        Text typed = SceneArt.Label(fieldBack.SceneObject, "Text", "", 52, new Vector2(0.5f), Vector2.Zero, new Vector2(700, 100));
        // The limit is NameMaxLength plus five, so the field itself does not hold a name to that
        // maximum; UserFunctions.AcceptName decides when Confirm runs.
        var field = fieldBack.SceneObject.AddComponent<InputField>();
        (field.Transition, field.TextComponent, field.CharacterLimit) = (Transition.None, typed, UserFunctions.NameMaxLength + 5);
        details._Field = field;
        details._HelpImg = SceneArt.Picture(panel, "HelpIcon", "art/ui/checkmark", new Vector2(72, 72), new Vector2(0.5f), new Vector2(440, 40));
        details._Help = SceneArt.Label(panel, "Help", "", 36, new Vector2(0.5f), new Vector2(0, -80), new Vector2(1000, 70), SceneArt.BodyFont, Palette.Brown);
        details._Help.SceneObject.SetActive(false);
        details._RandomName = SceneArt.PrimaryButton(panel, "NameRandom", "", new Vector2(0.5f), new Vector2(-200, -220));
        details._RandomName.Caption().Localize("new_user_random_name");
        details._Btn = SceneArt.PrimaryButton(panel, "NameConfirm", "", new Vector2(0.5f), new Vector2(200, -220));
        details._Btn.Caption().Localize("ok");
        // Confirm is attached here, whereas NewUserDetails.Awake attaches the random name handler;
        // adding Confirm there too would run it twice per tap.
        details._Btn.OnClick.AddListener(details.Confirm);
        return panel;
    }
}
