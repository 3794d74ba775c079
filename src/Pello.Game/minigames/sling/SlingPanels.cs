/*
 * Builds the runner's interface in code and wires it to the components that run it. The class
 * holds no state: each builder creates objects under the given parent and returns them for the
 * caller to keep. Header and LosePopup take the game as an argument and set it while their object
 * is off, since the components depend on it when they first wake. Hint and LosePopup return
 * inactive objects that have to be activated to be seen.
 */
using System.Numerics;
using Games;
using Games.Sling;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello.BonusGame.Sling;

/// <summary>The runner's interface: the progress bar with the level header, the first level's hint and the lose popup.</summary>
public static class SlingPanels
{
    /// <summary>The progress bar (its slider on the returned header's object) with this level and the next of <paramref name="game"/>.</summary>
    public static SlingProgress Header(SceneObject canvas, Enums.MainGames game)
    {
        (Slider slider, Text count) = ProgressBarView.Build(canvas, "SlingProgressBar", new Vector2(700, 56), new Vector2(0.5f, 1f), new Vector2(0, -90),
            new Color(0.49f, 0.77f, 0.42f, 1f));
        // The badges at the two ends carry the numbers here, so the bar's own count is hidden.
        count.SceneObject.SetActive(false);
        // Added while off, so it joins the right game's generator when it first switches on.
        bool on = slider.SceneObject.ActiveSelf;
        slider.SceneObject.SetActive(false);
        var header = slider.SceneObject.AddComponent<SlingProgress>();
        header._GameType = game;
        // The bar is 700 wide and ends at -350 and 350, so each badge is centred 50 beyond an end.
        header._CurrentLevel = Badge(slider.SceneObject, "CurrentLevel", -400);
        header._NextLevel = Badge(slider.SceneObject, "NextLevel", 400);
        // Called once the game and both badges are assigned, as it needs them to write the levels.
        header.UpdateLevels();
        // Restores the earlier state instead of forcing it on, so a bar that was built hidden
        // stays hidden.
        slider.SceneObject.SetActive(on);
        return header;
    }

    /// <summary>
    /// The text is a child of its picture, so the two move and hide together; the picture takes the
    /// name with "Badge" added.
    /// </summary>
    private static Text Badge(SceneObject parent, string name, float x)
    {
        Image badge = SceneArt.Picture(parent, name + "Badge", "art/sling/center", new Vector2(110, 110), new Vector2(0.5f), new Vector2(x, 0));
        Text t = SceneArt.Label(badge.SceneObject, name, "1", 52, new Vector2(0.5f), Vector2.Zero, new Vector2(110, 100), SceneArt.TitleFont, Color.White);
        t.MaterialPreset = "maroon";
        return t;
    }

    /// <summary>The first level's hand beside the frog, sliding down as a pull does; gone at the first touch.</summary>
    public static SceneObject Hint(SceneObject game)
    {
        SceneObject hand = SlingScene.Sprite(game, "SlingHint", SlingScene.Folder + "hand", new Vector2(0.9f, 1f), new Vector2(1.6f, 2f), 45);
        hand.AddComponent<SlingTutorial>().spriteRenderer = hand.GetComponent<SpriteRenderer>();
        hand.SetActive(false);
        return hand;
    }

    public static SceneObject LosePopup(SceneObject canvas, Enums.MainGames game)
    {
        var root = Ui.CreateChild(canvas, "SlingLose").Stretch().SceneObject;
        // Stays off during the whole build: activating it would run SlingLose's Awake and OnEnable
        // before the buttons and texts exist.
        root.SetActive(false);
        // SlingLose looks this group up in Awake and fades it on starting over; without it the
        // popup would vanish at once.
        root.AddComponent<CanvasGroup>();
        // As a raycast target the full-screen fade takes the taps that miss the panel, keeping
        // them from the interface behind.
        SceneArt.FullScreen(root, "Fade", PopupArt.FadeSprite).RaycastTarget = true;
        Image panel = SceneArt.Picture(root, "Panel", "art/ui/panel", new Vector2(1100, 780));
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        SceneObject p = panel.SceneObject;
        Text title = PopupArt.RibbonTitle(p, 760);
        SceneArt.Picture(p, "Frog", "art/sling/frog", new Vector2(170, 170), new Vector2(0.5f), new Vector2(0, 180)).PreserveAspect = true;
        // Left empty because OnEnable picks the wording from the progress at each showing.
        Text headline = SceneArt.Label(p, "ProgressText", "", 64, new Vector2(0.5f), new Vector2(0, 50), new Vector2(900, 90), SceneArt.TitleFont, Color.White);
        headline.MaterialPreset = "maroon";
        Text description = PopupArt.Body(p, "DescriptionText", new Vector2(0, -20), new Vector2(900, 70), 40);
        (Slider bar, Text count) = ProgressBarView.Build(p, "LoseProgress", new Vector2(600, 50), new Vector2(0.5f), new Vector2(0, -110),
            new Color(0.49f, 0.77f, 0.42f, 1f));
        count.SceneObject.SetActive(false);
        // The bar ends at -300 and 300; labels 100 wide centred at -360 and 360 leave a gap of 10
        // on each side.
        Text level1 = SceneArt.Label(p, "SliderLevel1", "1", 44, new Vector2(0.5f), new Vector2(-360, -110), new Vector2(100, 60), SceneArt.TitleFont, SceneArt.Brown);
        Text level2 = SceneArt.Label(p, "SliderLevel2", "2", 44, new Vector2(0.5f), new Vector2(360, -110), new Vector2(100, 60), SceneArt.TitleFont, SceneArt.Brown);

        SceneObject row = PopupArt.ButtonRow(p, new Vector2(1000, 120), 110);
        Button startOver = PopupArt.Choice(row, "StartOver", "generic_start_over");
        // SlingLose.Continue looks for an AdRewardButton on this button and does no more than log
        // the tap without one.
        Button next = PopupArt.ContinueWithAd(row);
        Button close = PopupArt.CloseCross(p);

        // Added last, with its references filled in while the root is off, so Awake finds both
        // buttons to listen to.
        var popup = root.AddComponent<SlingLose>();
        popup._GameType = game;
        (popup._LevelText, popup._ProgressText, popup._DescriptionText) = (title, headline, description);
        (popup._SliderLevel1, popup._SliderLevel2, popup._Slider) = (level1, level2, bar);
        (popup._StartOverBtn, popup._ContinueBtn) = (startOver, next);
        // Wired here because SlingLose has no field for the cross; leaving this way reports no
        // loss.
        close.OnClick.AddListener(() => popup.BackToGameSelector(false));
        return root;
    }
}
