using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Single-scene loads behind a full-screen fade: fade in, a pause, the load, the callback, then the fade clears. It
/// lives on a persistent overlay canvas created in the boot scene.
/// </summary>
/// <remarks>Main thread.</remarks>
public class TransitionController : SingletonComponent<TransitionController>
{
    public const float FadeInSeconds = 0.75f;
    public const float DelaySeconds = 1f;
    public const float WaitSeconds = 0.75f;
    public const float FadeOutSeconds = 0.75f;

    /// <summary>The full-screen fade image; transparent and hidden while no load runs.</summary>
    public Image? fade;

    /// <summary>True from the request of a load until its fade has cleared.</summary>
    public bool IsTransitioning { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        SceneObject.Root.DontDestroyOnLoad();
    }

    /// <summary>Loads a scene behind the fade; skipped when it is already active, unless <paramref name="force"/>.</summary>
    public void LoadScene(string sceneName, bool force, Action? onComplete)
    {
        if (!force && Engine.Scenes.ActiveSceneName == sceneName) return;
        _ = Run(sceneName, onComplete);
    }

    private async Task Run(string sceneName, Action? onComplete)
    {
        IsTransitioning = true;
        try
        {
            await Fade(0f, 1f, FadeInSeconds);
            await Delay(DelaySeconds);
            await Delay(WaitSeconds);
            SceneHandle handle = Engine.Scenes.LoadSceneAsync(sceneName);
            while (!handle.IsDone) await NextFrame();
            try { onComplete?.Invoke(); }
            catch (Exception e) { PPLogger.Error("[TransitionController] The load's callback failed: " + e.Message); }
            await Fade(1f, 0f, FadeOutSeconds);
        }
        catch (OperationCanceledException) when (IsDestroyed)
        {
            // Destroyed mid-transition: its waits ended with it, and nothing is loaded.
        }
        catch (Exception e)
        {
            PPLogger.Error("[TransitionController] Loading " + sceneName + " failed: " + e.Message);
            SetAlpha(0f);
        }
        finally
        {
            IsTransitioning = false;
        }
    }

    private async Task Fade(float from, float to, float seconds)
    {
        for (float t = 0f; t < seconds; t += Time.DeltaTime)
        {
            SetAlpha(from + (to - from) * (t / seconds));
            await NextFrame();
        }
        SetAlpha(to);
    }

    private void SetAlpha(float alpha)
    {
        if (fade is null) return;
        fade.Alpha = alpha;
        fade.SceneObject.SetActive(alpha > 0f);
    }
}
