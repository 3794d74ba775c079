using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The hub scene "Decoration" until the world map is built: the garden with Pello and a line that says the hub is
/// on its way, under the cover that waits for the language, the background and the set-up.
/// </summary>
/// <remarks>Main thread, while the scene builds.</remarks>
public static class HubPlaceholderScene
{
    public static void Build(Scene scene)
    {
        SceneArt.MainCamera(scene);
        Canvas canvas = Ui.CreateCanvas(scene, "HubCanvas", sortingOrder: 0);
        canvas.SceneObject.AddComponent<CanvasScalerController>();
        SceneArt.FullScreen(canvas.SceneObject, "Background", "art/title/background");
        var pello = SceneArt.Picture(canvas.SceneObject, "Pello", "art/characters/pello_placeholder", new Vector2(400, 400),
            new Vector2(0.5f, 0f), new Vector2(0, 440));
        pello.PreserveAspect = true;
        Image note = SceneArt.Picture(canvas.SceneObject, "Notice", "art/ui/panel", new Vector2(900, 170), new Vector2(0.5f, 1f), new Vector2(0, -300));
        note.Type = ImageType.Sliced;
        Text coming = SceneArt.Label(note.SceneObject, "HubComing", "", 66, new Vector2(0.5f), Vector2.Zero, new Vector2(840, 140),
            SceneArt.TitleFont, SceneArt.Brown).Localize("hub_placeholder");
        // Some languages say it in more words.
        coming.AutoSize = true;
        coming.WordWrap = false;
        coming.FontSizeMax = 66;
        coming.FontSizeMin = 40;

        // What the hub's start-up reaches for: the main interface root, the map, the walking character and the backgrounds.
        SceneObject mainUi = Ui.CreateChild(canvas.SceneObject, "MainUI").Stretch().SceneObject;
        mainUi.AddComponent<CanvasGroup>();
        if (ReferenceHolder.Instance is { } registry) registry._Safe = mainUi;
        scene.CreateObject("Map").AddComponent<MapController>();
        scene.CreateObject("BackgroundHolder").AddComponent<BackgroundHolder>();
        SceneObject walker = scene.CreateObject("PelloDecorationManager");
        var walk = walker.AddComponent<PelloDecorationManager>();
        walk.startWaypoint = scene.CreateObject("StartWaypoint");
        walker.SetActive(false);
        scene.CreateObject("FirstLogin").AddComponent<FirstLogin>().loginPanel = null;

        Canvas popups = Ui.CreateCanvas(scene, "HubPopups", sortingOrder: 100);
        var picker = popups.SceneObject.AddComponent<LanguagePickerOpener>();
        LanguageButton(canvas.SceneObject).OnClick.AddListener(picker.Open);

        Canvas coverCanvas = Ui.CreateCanvas(scene, "HubCover", sortingOrder: 500);
        Image cover = SceneArt.FullScreen(coverCanvas.SceneObject, "Cover", null, SceneArt.Paper);
        cover.RaycastTarget = true;
        cover.SceneObject.AddComponent<LoadLanguageInitially>();
    }

    private static Button LanguageButton(SceneObject canvas)
    {
        Image globe = SceneArt.Picture(canvas, "LanguageButton", "art/localization/language_button", new Vector2(140, 140), new Vector2(1f, 1f),
            new Vector2(-150, -110));
        globe.RaycastTarget = true;
        var button = globe.SceneObject.AddComponent<Button>();
        globe.SceneObject.AddComponent<ButtonClickSound>();
        Text caption = SceneArt.Label(globe.SceneObject, "Caption", "", 36, new Vector2(0.5f, 0f), new Vector2(0, -20), new Vector2(240, 56),
            SceneArt.TitleFont, Pello.Platform.Rendering.Color.White).Localize("language_title");
        caption.MaterialPreset = "maroon";
        return button;
    }
}
