using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The panels over the game: the backdrop, the win panel with the whole phrase and Next, the lost panel with the
/// continue by ad and home, and the level-0 lesson whose play button starts the first phrase.
/// </summary>
/// <remarks>Main thread, while the panel's template builds.</remarks>
public static class PhrasePanelsView
{
    private static readonly Vector2 PanelSize = new(968, 660);

    // The panels' art has a lighter inner card 960 of its 1100 wide; text keeps a margin inside that card.
    private static readonly float TextWidth = PanelSize.X * 960f / 1100f - 2 * 44f;

    public static void Build(SceneObject root, DailyPhrase game)
    {
        Image fade = PhraseArt.Overlay(root, "DailyPhraseFade", 0f);
        // A tinted button would overwrite the fade's alpha.
        fade.SceneObject.AddComponent<Button>().Transition = Transition.None;
        game._DailyPhraseFade = fade.SceneObject;

        SceneObject win = Panel(root, "CompletePhrasePopup", "panel_win", fade, out SceneObject w);
        game._CompletePhrasePopup = win.GetComponent<DailyPhraseAnimation>();
        SceneArt.Label(w, "Title", "", 64, new Vector2(0.5f, 1f), new Vector2(0, -105), new Vector2(800, 90), SceneArt.TitleFont, Palette.Brown)
            .Localize("daily_phrase_phrase");
        game._CompletePhraseContainer = Container(w, new Vector2(0, 20), new Vector2(900, 300));
        game._WinDefinition = Body(w, "Definition", 36, new Vector2(0.5f, 0f), new Vector2(0, 185), 100);
        game._WinDefinition.RichText = true;
        game._NextButton = SceneArt.PrimaryButton(w, "Next", "", new Vector2(0.5f, 0f), new Vector2(0, 80));
        game._NextButton.Caption().Localize("generic_next");

        SceneObject lost = Panel(root, "DailyPhraseLost", "panel_lost", fade, out SceneObject l);
        game._DailyPhraseLost = lost.GetComponent<DailyPhraseAnimation>();
        SceneArt.Label(l, "Title", "", 64, new Vector2(0.5f, 1f), new Vector2(0, -105), new Vector2(800, 90), SceneArt.TitleFont, Palette.Brown)
            .Localize("generic_ohno");
        game._LoseDescription = Body(l, "Description", 42, new Vector2(0.5f), new Vector2(0, 30), 220);
        Image continueArt = SceneArt.Picture(l, "ContinueRV", PhraseArt.Folder + "button_continue", new Vector2(360, 120), new Vector2(0.5f, 0f),
            new Vector2(-200, 110));
        continueArt.RaycastTarget = true;
        game._ContinueButton = continueArt.SceneObject.AddComponent<Button>();
        continueArt.SceneObject.AddComponent<ButtonClickSound>();
        SceneArt.Label(continueArt.SceneObject, "Caption", "", 42, new Vector2(0.5f), new Vector2(30, 4), new Vector2(250, 90), SceneArt.TitleFont,
            Pello.Platform.Rendering.Color.White).Localize("generic_continue").MaterialPreset = "maroon";
        game._ContinueRV = continueArt.SceneObject;
        continueArt.SceneObject.AddComponent<AdRewardButton>();
        game._HomeButton = SceneArt.PrimaryButton(l, "Home", "", new Vector2(0.5f, 0f), new Vector2(200, 115));
        game._HomeButton.Caption().Localize("generic_home");

        BuildLesson(root, game);
    }

    /// <summary>A sliding panel over the backdrop: its root (the animation's object) and the banner's content.</summary>
    private static SceneObject Panel(SceneObject root, string name, string sprite, Image fade, out SceneObject banner)
    {
        RectTransform panel = Ui.CreateChild(root, name).Stretch();
        Image art = SceneArt.Picture(panel.SceneObject, "Banner", PhraseArt.Folder + sprite, PanelSize, new Vector2(0.5f), PhraseTimings.BannerStart);
        art.RaycastTarget = true;
        var animation = panel.SceneObject.AddComponent<DailyPhraseAnimation>();
        animation._ObjToDeactivate = panel.SceneObject;
        animation._Banner = art.RectTransform;
        animation._Fade = fade;
        panel.SceneObject.SetActive(false);
        banner = art.SceneObject;
        return panel.SceneObject;
    }

    /// <summary>A panel's running text, as wide as its inner card allows, shrinking for longer languages.</summary>
    private static Text Body(SceneObject panel, string name, float size, Vector2 anchor, Vector2 position, float height)
    {
        Text body = SceneArt.Label(panel, name, "", size, anchor, position, new Vector2(TextWidth, height), SceneArt.BodyFont, Palette.Brown);
        return PopupArt.Shrink(body, 26, size);
    }

    /// <summary>
    /// A rectangle whose rows share its height, tiles centred in each; the negative spacing of two rows draws them
    /// together, so the container is tall enough that they still clear each other.
    /// </summary>
    public static RectTransform Container(SceneObject parent, Vector2 position, Vector2 size)
    {
        RectTransform container = Ui.CreateChild(parent, "PhraseContainer").Place(new Vector2(0.5f), position, size);
        var layout = container.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlHeight = layout.ChildForceExpandHeight = true;
        layout.ChildControlWidth = true;
        return container;
    }

    private static void BuildLesson(SceneObject root, DailyPhrase game)
    {
        Image dim = PhraseArt.Overlay(root, "Tutorial", 0.25f);
        Image card = SceneArt.Picture(dim.SceneObject, "Lesson", PhraseArt.Folder + "panel_lesson", PanelSize);
        card.RaycastTarget = true;
        SceneArt.Label(card.SceneObject, "Title", "", 64, new Vector2(0.5f, 1f), new Vector2(0, -105), new Vector2(800, 90), SceneArt.TitleFont,
            Palette.Brown).Localize("daily_phrase_lesson_title");
        Body(card.SceneObject, "Description", 42, new Vector2(0.5f), new Vector2(0, 20), 260).Localize("daily_phrase_lesson_desc");
        game._LessonPlay = SceneArt.PrimaryButton(card.SceneObject, "LessonPlay", "", new Vector2(0.5f, 0f), new Vector2(0, 110));
        game._LessonPlay.Caption().Localize("daily_phrase_lesson_play");
        game._Tutorial = dim.SceneObject;
    }
}
