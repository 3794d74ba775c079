using Pello.Platform.Audio;
using Pello.Platform.Core;

namespace Pello;

// The hub's navigation verbs: into a word game, back to the selector or the map, between world themes.
public static partial class UIController
{
    /// <summary>Starts a word game in the additive word scene, or explains why it cannot be played.</summary>
    public static void GotoWordScene(Enums.MainGames game)
    {
        AudioListener.Volume = 1f;
        if (!PlayWordGame(game) || ReferenceHolder.Instance is not { } registry) return;
        registry._CurrentWordGame = game;
        registry._WordController?.SetActive(true);
        TransitionController.Instance?.LoadSceneAdditive(Config.Scenes.wordScene, () =>
        {
            registry.Status(false);
            registry.CloseGameSelector();
        }, null);
    }

    public static bool PlayWordPuzzles() => PlayWordGame(Enums.MainGames.WordPuzzles);

    public static bool PlayWordSearch() => PlayWordGame(Enums.MainGames.WordSearch);

    public static bool PlayDailyPhrase() => PlayWordGame(Enums.MainGames.DailyPhrase);

    // The game's own check, which shows its refusal; a game the word scene does not host is refused without one.
    private static bool PlayWordGame(Enums.MainGames game) => GameFeatures.Current.WordGame(game)?.Playable() ?? false;

    /// <summary>A word game whose last level was completed waits for more, with its check-back-later popup.</summary>
    public static bool PlayUntilLastLevel(Enums.MainGames game, string descriptionKey, string analyticsName) =>
        Playable(!GameLevelController.IsLastLevelCompleted(game), descriptionKey, analyticsName);

    /// <summary>Back to the game selector on its last category, closing what a game left open once it is there.</summary>
    public static void BackToGameSelector()
    {
        SetTimeScale1();
        AudioListener.Volume = 1f;
        if (FindDragCamera() is { } camera) camera.SceneObject.SetActive(true);
        if (ReferenceHolder.Instance is not { } registry) return;
        registry.OpenGameSelector(Enums.GameCategories.PreviouslyOpened, false, () =>
        {
            registry.DestroyKitchenCraft();
            registry._IAPShop?.SetActive(false);
            StudioManager.Instance?.Close();
            registry._MinigameController?.SetActive(false);
            registry._WordController?.SetActive(false);
        }).Forget(registry);
    }

    public static void OpenGameSelector()
    {
        SetTimeScale1();
        if (ReferenceHolder.Instance is not { } registry) return;
        registry.OpenGameSelector(Enums.GameCategories.PreviouslyOpened, true, () =>
        {
            registry.DestroyKitchenCraft();
            DestroyLevelCompletePopup();
        }).Forget(registry);
    }

    /// <summary>Back to the map: at once in the hub scene, behind a quick cover (with the camera) from any other.</summary>
    public static void LoadMap(Action? callback)
    {
        if (TransitionController.Instance is { } transition && transition.LoadedScene() != Config.Scenes.menuScene)
        {
            transition.ShowQuickTransition(() => ShowMap(withCamera: true, callback));
            return;
        }
        ShowMap(withCamera: false, callback);
    }

    /// <summary>From a game's scene: covers, unloads it and reopens the selector. Nothing in the hub scene.</summary>
    public static void LoadMapGameSelector()
    {
        if (TransitionController.Instance is not { } transition || transition.LoadedScene() == Config.Scenes.menuScene) return;
        transition.ShowQuickTransition(() =>
        {
            SetTimeScale1();
            UnloadActiveScene();
            if (ReferenceHolder.Instance is { } registry)
            {
                registry._MinigameController?.SetActive(false);
                registry._WordController?.SetActive(false);
                registry._DecorationController?.SetActive(false);
            }
            BackToGameSelector();
        });
    }

    /// <summary>Closes what a game left open over the hub; it unloads no scene.</summary>
    public static void CloseWordScene()
    {
        DestroyLevelCompletePopup();
        ReferenceHolder.Instance?.DestroyKitchenCraft();
        ReferenceHolder.Instance?.OpenMainUI();
    }

    public static void CloseAllFullscreens()
    {
        if (ReferenceHolder.Instance is not { } registry) return;
        registry.CloseGameSelector();
        registry._IAPShop?.SetActive(false);
        registry._Closet?.SetActive(false);
        registry._SongSelectAnimation?.SceneObject.SetActive(false);
        registry.DestroyKitchenCraft();
    }

    public static void DestroyLevelCompletePopup()
    {
        if (ReferenceHolder.Instance is not { } registry) return;
        if (registry._LevelCompletePopupObj is { IsDestroyed: false } open) open.Destroy();
        registry._LevelCompletePopupObj = null;
    }

    /// <summary>Requests the unload of the active scene without waiting for it.</summary>
    internal static void UnloadActiveScene()
    {
        if (Engine.Current?.Scenes is { ActiveScene: { } scene } scenes && scene.Name != Config.Scenes.menuScene) scenes.UnloadSceneAsync(scene);
    }

    private static void ShowMap(bool withCamera, Action? callback)
    {
        SetTimeScale1();
        if (ReferenceHolder.Instance is { } registry)
        {
            registry._MinigameController?.SetActive(false);
            registry._DecorationController?.SetActive(false);
            registry._WordController?.SetActive(false);
            registry.Status(true);
            registry.OpenMainUI();
            registry._Map?.SetActive(true);
            if (withCamera) registry._Camera?.SetActive(true);
        }
        CloseAllFullscreens();
        callback?.Invoke();
    }

    private static void SetTimeScale1()
    {
        if (Engine.Current is { } engine) engine.Time.TimeScale = 1f;
    }

    /// <summary>True when <paramref name="playable"/>; else the check-back-later popup with the game's text.</summary>
    public static bool Playable(bool playable, string descriptionKey, string analyticsName)
    {
        if (!playable)
        {
            ReferenceHolder.Instance?.OpenGenericPopup("check_back_later_title", descriptionKey, "generic_okay", analyticsName, null, false);
        }
        return playable;
    }
}
