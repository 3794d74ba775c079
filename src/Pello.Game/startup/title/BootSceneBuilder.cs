using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The boot scene (build index 0): the objects that live for the whole run, the start-up services and the title
/// screen with its loading bar and the notification pre-prompt.
/// </summary>
/// <remarks>Main thread, while the scene builds.</remarks>
public static class BootSceneBuilder
{
    public const string SceneName = "Title";

    public static void Build(Scene scene)
    {
        SceneArt.MainCamera(scene);
        BuildPersistent(scene);

        var localization = scene.CreateObject("Localization").AddComponent<LocalizationInitializer>();
        localization.localizationDataList = LocalizationData.Shipped();
        localization.bestSchoolFont = nameof(Language.en);
        scene.CreateObject("Facebook").AddComponent<FacebookManager>();

        Canvas canvas = Ui.CreateCanvas(scene, "TitleCanvas", sortingOrder: 0);
        canvas.SceneObject.AddComponent<CanvasScalerController>();
        TitleScreenView.Build(canvas.SceneObject, out Image bar, out SceneObject prePrompt, out Button prePromptOk);
        canvas.SceneObject.AddComponent<TitleAnimation>()._Slider = bar;

        // The boot component outlives the title screen, so connectivity coming back still re-runs what failed.
        SceneObject bootObject = scene.CreateObject("Boot");
        var boot = bootObject.AddComponent<InitializeServices>();
        boot.att = prePrompt;
        bootObject.DontDestroyOnLoad();
        prePromptOk.OnClick.AddListener(boot.OnPrePromptConfirmed);
    }

    private static void BuildPersistent(Scene scene)
    {
        SceneObject app = scene.CreateObject("App");
        app.AddComponent<App>();
        app.AddComponent<MainThreadDispatcher>();
        app.AddComponent<AddressablePreloader>();
        app.AddComponent<DeviceChange>(); // a resized window refits the screens
        scene.CreateObject("CoroutineRunner").AddComponent<CoroutineRunner>();
        scene.CreateObject("ReferenceHolder").AddComponent<ReferenceHolder>();

        Canvas overlay = Ui.CreateCanvas(scene, "LoadingOverlay", sortingOrder: 900);
        var loading = overlay.SceneObject.AddComponent<LoadingUIManager>();
        Image dim = SceneArt.FullScreen(overlay.SceneObject, "Overlay", null, SceneArt.Brown.WithAlpha(0.55f));
        dim.RaycastTarget = true;
        loading.overlay = dim.SceneObject;
        loading.label = SceneArt.Label(dim.SceneObject, "Label", "", 56, new Vector2(0.5f), Vector2.Zero, new Vector2(900, 100),
            SceneArt.TitleFont, SceneArt.Paper);
        dim.SceneObject.SetActive(false);

        Canvas fadeCanvas = Ui.CreateCanvas(scene, "Transition", sortingOrder: 1000);
        var transition = fadeCanvas.SceneObject.AddComponent<TransitionController>();
        Image fade = SceneArt.FullScreen(fadeCanvas.SceneObject, "Fade", null, SceneArt.Paper);
        fade.RaycastTarget = true;
        fade.Alpha = 0f;
        fade.SceneObject.SetActive(false);
        transition.fade = fade;
    }
}
