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
        TitleScreenView.Build(canvas.SceneObject, out Image bar, out SceneObject prePrompt, out Button prePromptOk, out SceneObject noInternet);
        canvas.SceneObject.AddComponent<TitleAnimation>()._Slider = bar;
        canvas.SceneObject.AddComponent<InternetState>()._NoInternetUI = noInternet;

        // The boot component outlives the title screen, so connectivity coming back still re-runs what failed.
        SceneObject bootObject = scene.CreateObject("Boot");
        var boot = bootObject.AddComponent<InitializeServices>();
        bootObject.AddComponent<PP.GameManager>();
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
        app.AddComponent<AddressableReferenceHolder>();
        app.AddComponent<DeviceChange>(); // a resized window refits the screens
        app.AddComponent<GameplayTimeTracker>();
#if DEBUG
        app.AddComponent<DeveloperMenu>();
#endif
        scene.CreateObject("CoroutineRunner").AddComponent<CoroutineRunner>();
        scene.CreateObject("ReferenceHolder").AddComponent<ReferenceHolder>();

        LoadingOverlayView.Build(scene);

        Canvas fadeCanvas = Ui.CreateCanvas(scene, "Transition", sortingOrder: 1000);
        var transition = fadeCanvas.SceneObject.AddComponent<TransitionController>();
        transition._Fade = TransitionCoverView.Build(fadeCanvas.SceneObject);
    }
}
