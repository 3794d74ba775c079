using System.Numerics;
using Games.TileMatch;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello.BonusGames.TileMatch;

/// <summary>The game's interface pieces: the score, the countdown, the how-to guide and the lose popup.</summary>
/// <remarks>Main thread, while the scene builds.</remarks>
public static class TileMatchPanels
{
    /// <summary>The score on its pill, top right; the number shows once play begins.</summary>
    public static Text Score(SceneObject parent)
    {
        Image pill = SceneArt.Picture(parent, "ScorePill", "art/ui/counter_pill", new Vector2(300, 110), new Vector2(1f, 1f), new Vector2(-200, -100));
        pill.Type = ImageType.Sliced;
        SceneArt.Picture(pill.SceneObject, "ScoreIcon", "art/rewards/icons/star", new Vector2(84, 84), new Vector2(0f, 0.5f), new Vector2(56, 2))
            .PreserveAspect = true;
        Text score = SceneArt.Label(pill.SceneObject, "Score", "0", 60, new Vector2(0.5f), new Vector2(36, 2), new Vector2(190, 90),
            SceneArt.TitleFont, Color.White);
        score.MaterialPreset = "maroon";
        score.SceneObject.SetActive(false);
        return score;
    }

    /// <summary>The big start countdown in the middle; it shows "3" until it runs.</summary>
    public static Text Countdown(SceneObject parent)
    {
        Text countdown = SceneArt.Label(parent, "Countdown", "3", 260, new Vector2(0.5f), new Vector2(0, 60), new Vector2(400, 320),
            SceneArt.TitleFont, Color.White);
        countdown.MaterialPreset = "maroon";
        countdown.SceneObject.SetActive(false);
        return countdown;
    }

    /// <summary>The how-to-play panel shown as the scene opens; its button closes it, which starts the countdown.</summary>
    public static SceneObject Guide(SceneObject canvas)
    {
        var root = Ui.CreateChild(canvas, "TileMatchGuide").Stretch().SceneObject;
        SceneArt.FullScreen(root, "Fade", PopupArt.FadeSprite).RaycastTarget = true;
        Image panel = SceneArt.Picture(root, "Panel", "art/ui/panel", new Vector2(1100, 760));
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        PopupArt.RibbonTitle(panel.SceneObject, 760).Localize("tile_match_guide_title");
        var guide = root.AddComponent<MinigameGuide>();
        guide._Type = Enums.MiniGames.TileMatch;
        guide._MinigameTitle = "tile_match_guide_title";

        // Three tiles of one picture, as the player will tap them.
        for (int i = 0; i < 3; i++)
        {
            Image tile = SceneArt.Picture(panel.SceneObject, "Example" + i, TileMatchScene.Folder + "tile_carrot", new Vector2(174, 190),
                new Vector2(0.5f), new Vector2((i - 1) * 200, 130));
            tile.PreserveAspect = true;
            if (i < 2) tile.Color = Tile.Selected;
        }
        SceneArt.Picture(panel.SceneObject, "ExampleHand", CozyArt.Folder + "hand", new Vector2(120, 120), new Vector2(0.5f), new Vector2(260, 50))
            .PreserveAspect = true;
        PopupArt.Body(panel.SceneObject, "HowTo", new Vector2(0, -110), new Vector2(940, 190), 42).Localize("tile_match_guide_desc");
        Button play = SceneArt.PrimaryButton(panel.SceneObject, "GuidePlay", "", new Vector2(0.5f, 0f), new Vector2(0, 100));
        play.Caption().Localize("generic_play");
        play.SceneObject.AddComponent<ButtonClickSound>();
        play.OnClick.AddListener(() => root.SetActive(false));
        return root;
    }

    /// <summary>The lose popup: title, what the score allows, the score, and start over, complete or continue.</summary>
    public static SceneObject LosePopup(SceneObject canvas)
    {
        var root = Ui.CreateChild(canvas, "TileMatchLose").Stretch().SceneObject;
        root.AddComponent<CanvasGroup>();
        SceneArt.FullScreen(root, "Fade", PopupArt.FadeSprite).RaycastTarget = true;
        Image panel = SceneArt.Picture(root, "Panel", "art/ui/panel", new Vector2(1100, 760));
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        SceneObject p = panel.SceneObject;
        PopupArt.RibbonTitle(p, 760).Localize("generic_ohno");

        // The tile that reached the line, in the red it flashes.
        Image red = SceneArt.Picture(p, "LineTouched", TileMatchScene.Icons[0].img, new Vector2(150, 164), new Vector2(0.5f), new Vector2(0, 170));
        red.PreserveAspect = true;
        red.Color = Controller.RedFlash;
        Text desc = PopupArt.Body(p, "Description", new Vector2(0, 40), new Vector2(920, 110), 40);
        Text score = SceneArt.Label(p, "LoseScore", "0", 96, new Vector2(0.5f), new Vector2(0, -80), new Vector2(600, 120), SceneArt.TitleFont, Color.White);
        score.MaterialPreset = "maroon";

        SceneObject row = PopupArt.ButtonRow(p, new Vector2(1000, 120), 110);

        Button startOver = PopupArt.Choice(row, "StartOver", "tile_match_start_over");
        Button complete = PopupArt.Choice(row, "Complete", "tile_match_complete");
        Button next = PopupArt.ContinueWithAd(row);

        Button close = PopupArt.CloseCross(p);
        var popup = root.AddComponent<TileMatchLose>();
        (popup._DescriptionText, popup._ScoreText, popup.close) = (desc, score, close.SceneObject);
        (popup._StartOverBtn, popup._CompleteBtn, popup._ContinueBtn) = (startOver, complete, next);
        close.OnClick.AddListener(popup.GoBack);
        root.SetActive(false);
        return root;
    }
}
