using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The one way the game changes scenes: every change happens behind a full-screen cover whose opacity it animates.
/// Single and additive loads by name, additive loads by key whose handles it keeps for unloading, and cover-only
/// transitions that run a caller's work while the screen is covered. Every cover tween and wait runs on real time,
/// so a paused game (time scale 0) changes none of the timings.
/// </summary>
/// <remarks>Main thread. Lives on a persistent object of the boot scene; its object is on while a transition runs.</remarks>
public partial class TransitionController : SingletonComponent<TransitionController>
{
    public const float CoverInSeconds = 0.75f;
    public const float LoadDelaySeconds = 1f;
    public const float LoadWaitSeconds = 0.75f;
    public const float CoverOutDelaySeconds = 0.05f;
    public const float CoverOutSeconds = 0.75f;
    public const float QuickSeconds = 0.45f;
    public const float QuickOutDelaySeconds = 0.3f;
    public const float WhiteSeconds = 0.2f;
    public const float RegisterDelaySeconds = 0.1f;

    /// <summary>The cover: a full-screen group (its opacity) over an image (its colour).</summary>
    public CanvasGroup? _Fade;

    /// <summary>The current cover tween; each new transition stops it before starting its own.</summary>
    public Tween? fade;

    public string _SceneToLoad = string.Empty;
    public Action? _Callback;

    private bool _registered;
    private bool _registering;
    private int _request;

    /// <summary>The instance, set when its object wakes.</summary>
    public static TransitionController? inst => Instance;

    protected override void Awake()
    {
        base.Awake();
        SceneObject.Root.DontDestroyOnLoad();
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (_registered || _registering) return;
        _registering = true;
        After(RegisterDelaySeconds, () =>
        {
            Engine.Scenes.SceneLoaded += SceneLoaded;
            Engine.Scenes.SceneUnloaded += SceneUnloaded;
            _registered = true;
        });
    }

    protected override void OnDestroy()
    {
        if (_registered)
        {
            Engine.Scenes.SceneLoaded -= SceneLoaded;
            Engine.Scenes.SceneUnloaded -= SceneUnloaded;
        }
        foreach (SceneHandle handle in _LoadedKeyedScenes.Values) handle.Release();
        _LoadedKeyedScenes.Clear();
    }

    /// <summary>Loads a scene as the only scene behind the cover; the active scene again only with <paramref name="force"/>.</summary>
    public void LoadScene(string scene, bool force, Action? callback)
    {
        Engine.Time.TimeScale = 1f;
        if (Engine.Scenes.ActiveSceneName == scene && !force) return;
        CoverStart();
        fade = FadeCover(1f, CoverInSeconds);
        SceneObject.SetActive(true);
        int request = Pend(scene, callback);
        After(LoadDelaySeconds, () => After(LoadWaitSeconds, () =>
        {
            // A later request replaced this one: only the latest loads, so the cover never loads a scene twice.
            if (request != _request) return;
            Engine.Scenes.LoadSceneAsync(_SceneToLoad);
            RunPendingCallback();
        }));
    }

    /// <summary>Loads a scene beside the others behind the cover; <paramref name="faded"/> runs once the cover is opaque,
    /// <paramref name="callback"/> when the scene is loaded, before it becomes the active scene.</summary>
    public void LoadSceneAdditive(string scene, Action? faded, Action? callback)
    {
        Engine.Time.TimeScale = 1f;
        if (Engine.Scenes.ActiveSceneName == scene) return;
        CoverStart();
        fade = FadeCover(1f, CoverInSeconds).OnComplete(() => faded?.Invoke());
        SceneObject.SetActive(true);
        int request = Pend(scene, callback);
        After(LoadDelaySeconds, () =>
        {
            if (request != _request) return;
            SceneHandle handle = Engine.Scenes.LoadSceneAsync(_SceneToLoad, LoadSceneMode.Additive);
            handle.Completed += done =>
            {
                if (done.Status != OperationStatus.Succeeded || handle.Scene is not { } loaded) return;
                RunPendingCallback();
                Engine.Scenes.SetActiveScene(loaded);
            };
        });
    }

    /// <summary>Covers quickly, unloads every scene loaded by key, runs the callback, and uncovers (linear) after a pause.</summary>
    public void ShowQuickTransition(Action? callback)
    {
        CoverStart();
        fade = FadeCover(1f, QuickSeconds).OnComplete(() => Uncover().Forget(this));
        SceneObject.SetActive(true);

        async Task Uncover()
        {
            await UnloadLoadedScenes();
            callback?.Invoke();
            if (_Fade is null) return;
            // Not the current cover tween: a transition started meanwhile does not stop it.
            _Fade.TweenFade(0f, QuickSeconds).SetDelay(QuickOutDelaySeconds).SetEase(Ease.Linear).SetUpdate(true).SetLink(this)
                .OnComplete(() => SceneObject.SetActive(false));
        }
    }

    /// <summary>A white cover around the caller's work; completes when the cover is gone.</summary>
    public async Task ShowWhiteTransition(Func<Task>? callback)
    {
        CoverStart();
        if (_Fade?.GetComponent<Image>() is { } image) image.Color = Color.White;
        SceneObject.SetActive(true);
        await (fade = FadeCover(1f, WhiteSeconds)).WaitForCompletionAsync();
        if (callback is not null) await callback();
        await (fade = FadeCover(0f, WhiteSeconds)).WaitForCompletionAsync();
        _Fade?.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
    }

    /// <summary>Covers the screen and runs the callback; the next load or transition takes the cover away.</summary>
    public void ShowTransitionChange(Action? callback)
    {
        CoverStart();
        fade = FadeCover(1f, CoverInSeconds).OnComplete(() => callback?.Invoke());
        SceneObject.SetActive(true);
    }

    /// <summary>Loads the scene of that build index as the only scene at once, without a cover.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        Engine.Time.TimeScale = 1f;
        Engine.Scenes.LoadSceneAsync(buildIndex);
    }

    /// <summary>The active scene's name.</summary>
    public string LoadedScene() => Engine.Scenes.ActiveSceneName;

    private int Pend(string scene, Action? callback)
    {
        _SceneToLoad = scene;
        _Callback = callback;
        return ++_request;
    }

    private void RunPendingCallback()
    {
        Action? callback = _Callback;
        _Callback = null;
        try { callback?.Invoke(); }
        catch (Exception e) { PPLogger.Error("[TransitionController] A transition's callback failed: " + e.Message); }
    }

    private void SceneLoaded(Scene scene, LoadSceneMode mode)
    {
        PPLogger.Debug("Scene loaded: " + scene.Name);
        if (scene.BuildIndex == 0)
        {
            _Fade?.SceneObject.SetActive(false);
            return;
        }
        After(CoverOutDelaySeconds, () =>
        {
            if (_Fade is null) return;
            fade?.Kill();
            _Fade.SceneObject.SetActive(true);
            _Fade.Alpha = 1f;
            fade = FadeCover(0f, CoverOutSeconds).OnComplete(() => _Fade.SceneObject.SetActive(false));
        });
    }

    private void SceneUnloaded(Scene scene)
    {
        AppServices.ReleaseUnusedAssets?.Invoke();
        GC.Collect();
    }

    /// <summary>Switches the cover on, stops the current cover tween and starts from transparent.</summary>
    private void CoverStart()
    {
        fade?.Kill();
        if (_Fade is null) return;
        _Fade.SceneObject.SetActive(true);
        _Fade.Alpha = 0f;
    }

    private Tween FadeCover(float to, float seconds) => _Fade is null
        ? Tween.DelayedCall(seconds, () => { }, ignoreTimeScale: true).SetLink(this)
        : _Fade.TweenFade(to, seconds).SetUpdate(true).SetLink(this);

    /// <summary>Runs the action after real seconds; it dies with the controller.</summary>
    private void After(float seconds, Action action) =>
        Tween.DelayedCall(seconds, action, ignoreTimeScale: true).SetLink(this);
}
