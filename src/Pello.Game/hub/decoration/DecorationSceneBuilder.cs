using System.Numerics;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The hub scene "Decoration": the garden map with Pello, the main interface, the hub's services (assets, music) and
/// the cover that waits for the language, the background and the set-up. Later features add their objects here.
/// </summary>
/// <remarks>Main thread, while the scene builds.</remarks>
public static class DecorationSceneBuilder
{
    public const float CanvasMatch = 0.5f;

    public static void Build(Scene scene)
    {
        Camera camera = SceneArt.MainCamera(scene);
        camera.ClearColor = Palette.Sky;
        camera.SceneObject.AddComponent<Drovi.Touch.DroviDragCamera>();
        scene.CreateObject("AssetManager").AddComponent<AssetManager>();
        scene.CreateObject("CoinController").AddComponent<WordConnect.CoinController1>();
        scene.CreateObject("ScreenshotManager").AddComponent<ScreenshotManager>();
        scene.CreateObject("AppReviewManager").AddComponent<AppReviewManager>();
        BuildAudio(scene);

        Canvas canvas = Ui.CreateCanvas(scene, "HubCanvas", sortingOrder: 0, match: CanvasMatch);
        canvas.SceneObject.AddComponent<CanvasScalerController>();
        SceneObject map = Ui.CreateChild(canvas.SceneObject, "Map").Stretch().SceneObject;
        // The map wakes once the cover has the background, so its set-up runs after the first login's.
        map.SetActive(false);
        var controller = map.AddComponent<MapController>();
        WorldView world = WorldView.Build(scene, controller);
        controller._Balloons = MapBalloonView.Build(map);

        (SceneObject mainGroup, SceneObject safe) = MainUIView.Build(canvas.SceneObject);
        StarProgressView.Build(safe);
        controller._SpecialOffers = safe.GetComponent<CoreButtonController>()?.specialOffersButton;
        controller._TitleParent = Ui.CreateChild(canvas.SceneObject, "Homepage").Stretch().SceneObject;
        controller._TitleParent.AddComponent<HomepageSetup>();
        scene.CreateObject("NotificationTester").AddComponent<NotificationTester>(); // for developers; no control calls it
        controller._MapSpeech = MapSpeechView.Build(canvas.SceneObject);
        (_, TemplateSlot genericOverlay) = PopupLayerView.Build(scene, CanvasMatch);
        if (ReferenceHolder.Instance is { } registry)
        {
            registry._GenericPopupOverlay = genericOverlay;
            registry._WheelBonus = WheelBonusTemplate.BuildSlot(scene, CanvasMatch);
            registry._Safe = safe;
            registry._MainGroup = mainGroup;
            registry._Map = map;
            // Switched off while a cozy moment runs, or its own camera and this one would both draw its world.
            registry._Camera = camera.SceneObject;
        }

        // What start-up reaches for: the backgrounds, the outfit catalogue, the walking character and the first-login check.
        scene.CreateObject("OutfitsManager").AddComponent<OutfitsManager>();
        scene.CreateObject("ShopInterstitialManager").AddComponent<ShopInterstitialManager>();
        scene.CreateObject("OrdinaryBoxManager").AddComponent<OrdinaryBoxManager>();
        GachaponFeature.BuildHub(scene, CanvasMatch);
        var backgrounds = scene.CreateObject("BackgroundHolder").AddComponent<BackgroundHolder>();
        backgrounds._Slot = world.Slot;
        scene.CreateObject("FirstLogin").AddComponent<FirstLogin>().loginPanel = null;
        // The time of day the hub's world and the word games' rainbow follow.
        scene.CreateObject("DayNightCycle").AddComponent<DayNightCycle>();

        Canvas popups = Ui.CreateCanvas(scene, "HubPopups", sortingOrder: 100);
        var picker = popups.SceneObject.AddComponent<LanguagePickerOpener>();
        LanguageButton(canvas.SceneObject).OnClick.AddListener(picker.Open);
        // After the globe, so the selector covers it.
        HubNavigationView.Build(scene, canvas.SceneObject);
        DecorationShopAnimation shop = DecorationShopView.Build(canvas.SceneObject);
        if (ReferenceHolder.Instance is { } holder) holder._DecorateUI = shop;
        // Over the main interface and the selector's layer: a locked theme is left through its card.
        backgrounds._LockedScreen = ThemeLockedScreen.Build(canvas.SceneObject);

        Canvas coverCanvas = Ui.CreateCanvas(scene, "HubCover", sortingOrder: 500);
        Image cover = SceneArt.FullScreen(coverCanvas.SceneObject, "Cover", null, SceneArt.Paper);
        cover.RaycastTarget = true;
        cover.SceneObject.AddComponent<LoadLanguageInitially>()._ObjsToEnable.Add(map);
    }

    // Outside the main interface, so a new player can change the language before the interface first shows.
    private static Button LanguageButton(SceneObject canvas)
    {
        Image globe = SceneArt.Picture(canvas, "LanguageButton", "art/localization/language_button", new Vector2(130, 130), new Vector2(1f, 1f),
            new Vector2(-270, -90));
        globe.RaycastTarget = true;
        var button = globe.SceneObject.AddComponent<Button>();
        globe.SceneObject.AddComponent<ButtonClickSound>();
        Text caption = SceneArt.Label(globe.SceneObject, "Caption", "", 34, new Vector2(0.5f, 0f), new Vector2(0, -20), new Vector2(240, 56),
            SceneArt.TitleFont, Pello.Platform.Rendering.Color.White).Localize("language_title");
        caption.MaterialPreset = "maroon";
        return button;
    }

    // The effects play on the object tagged "Audio"; the music controller keeps its own source for the songs.
    private static void BuildAudio(Scene scene)
    {
        SceneObject effects = scene.CreateObject("SoundEffects");
        effects.Tag = MusicController.AudioTag;
        effects.AddComponent<AudioSource>();
        scene.CreateObject("MusicController").AddComponent<MusicController>();
    }
}
