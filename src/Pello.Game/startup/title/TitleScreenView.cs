/*
 * Assembles the title screen under a given canvas from SceneArt's pictures, labels and button.
 * Build places the scenery, loading bar and dots itself, then has one helper make the offline
 * notice and another the notification prompt, both handed back inactive. BootSceneBuilder passes
 * the out values on to TitleAnimation, InternetState and InitializeServices, so no state is kept
 * here.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The title screen's picture: the garden, Pello, the name, the loading bar and the pre-prompt panel.</summary>
/// <remarks>Main thread, while the boot scene builds.</remarks>
public static class TitleScreenView
{
    public static void Build(SceneObject canvas, out Image bar, out SceneObject prePrompt, out Button prePromptOk, out SceneObject noInternet)
    {
        SceneArt.FullScreen(canvas, "Background", "art/title/background");
        var pello = SceneArt.Picture(canvas, "Pello", "art/characters/pello", new Vector2(400, 400),
            new Vector2(0.5f, 0f), new Vector2(0, 440));
        pello.PreserveAspect = true;
        SceneArt.Label(canvas, "Title", "Pello", 190, new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(1200, 240),
            SceneArt.TitleFont, SceneArt.Brown);

        SceneArt.Picture(canvas, "LoadingBar", "art/title/loading_bar_frame", new Vector2(900, 72), new Vector2(0.5f, 0f), new Vector2(0, 170));
        // Shares the frame's anchor and position but is 28 units narrower, which leaves 14 units
        // of frame at either end.
        bar = SceneArt.Picture(canvas, "LoadingFill", "art/title/loading_bar_fill", new Vector2(872, 44), new Vector2(0.5f, 0f), new Vector2(0, 170));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        // Starts empty; TitleAnimation tweens this amount to 1, taking one second from empty at
        // its speed of 1 per second.
        bar.FillAmount = 0f;

        SceneArt.Label(canvas, "LoadingLabel", "", 44, new Vector2(0.5f, 0f), new Vector2(-140, 90), new Vector2(400, 70),
            SceneArt.TitleFont, SceneArt.Brown, TextAnchor.MiddleRight).Localize("loading");
        // Left-aligned from x = 100 - 40 = 60, where the right-aligned word's box ends (-140 +
        // 200), so the word stays put as dots come and go.
        Text dots = SceneArt.Label(canvas, "LoadingDots", "", 44, new Vector2(0.5f, 0f), new Vector2(100, 90), new Vector2(80, 70),
            SceneArt.TitleFont, SceneArt.Brown, TextAnchor.MiddleLeft);
        dots.SceneObject.AddComponent<LoadingDots>().loadingText = dots;

        noInternet = BuildNoInternet(canvas);
        prePrompt = BuildPrePrompt(canvas, out prePromptOk);
    }

    // Under the name: a paper pill saying the game is offline, shown while the network is not verified.
    private static SceneObject BuildNoInternet(SceneObject canvas)
    {
        Image pill = SceneArt.Picture(canvas, "NoInternet", HubArt.CounterSprite, new Vector2(1240, 116), new Vector2(0.5f, 1f), new Vector2(0, -372));
        pill.Type = ImageType.Sliced;
        Image icon = SceneArt.Picture(pill.SceneObject, "Icon", "art/ui/icon_no_internet", new Vector2(96, 96), new Vector2(0f, 0.5f), new Vector2(62, 0));
        icon.PreserveAspect = true;
        // Shifted 56 right to leave the icon room: the box runs from 146 to 1206 across the 1240
        // wide pill.
        Text line = SceneArt.Label(pill.SceneObject, "Message", "", 36, new Vector2(0.5f), new Vector2(56, 0), new Vector2(1060, 92))
            .Localize("no_internet");
        line.AutoSize = true;
        line.FontSizeMax = 36;
        line.FontSizeMin = 22;
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }

    private static SceneObject BuildPrePrompt(SceneObject canvas, out Button ok)
    {
        Image shade = SceneArt.FullScreen(canvas, "NotificationPrePrompt", null, SceneArt.Brown.WithAlpha(0.4f));
        // FullScreen turns raycasts off; with them on, the shade catches taps meant for the screen
        // behind it.
        shade.RaycastTarget = true;
        // Below the logo, which stays in sight above the prompt.
        Image panel = SceneArt.Picture(shade.SceneObject, "Panel", "art/ui/panel", new Vector2(1100, 540), position: new Vector2(0, -60));
        panel.Type = ImageType.Sliced;
        SceneArt.Label(panel.SceneObject, "Title", "", 64, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(960, 100),
            SceneArt.TitleFont, SceneArt.Brown).Localize("notification_preprompt_title");
        SceneArt.Label(panel.SceneObject, "Body", "", 40, new Vector2(0.5f), new Vector2(0, 10), new Vector2(900, 200))
            .Localize("notification_preprompt_desc");
        ok = SceneArt.PrimaryButton(panel.SceneObject, "PrePromptOk", "", new Vector2(0.5f, 0f), new Vector2(0, 110));
        ok.Caption().Localize("ok");
        shade.SceneObject.SetActive(false);
        // Returning the shade rather than the panel lets one SetActive call show or hide the
        // dimming and the prompt together.
        return shade.SceneObject;
    }
}
