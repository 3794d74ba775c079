using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The title screen's loading bar: follows start-up progress and, at the hand-over, fills up, marks the player as
/// logged in and loads the hub behind a fade.
/// </summary>
/// <remarks>Main thread.</remarks>
public class TitleAnimation : Component
{
    /// <summary>Fill units per second the bar moves at.</summary>
    public const float FillSpeed = 1f;

    public Image? _Slider;

    public bool loading;

    public Tween? sliderTween;

    /// <summary>True once the hub scene was asked for.</summary>
    public bool HubRequested { get; private set; }

    // The desktop loop holds the frame rate at 60 already.
    protected override void Awake() => UpdateLoadingProgress(0f);

    protected override void OnEnable()
    {
        InitializeServices.OnInitializationProgress += HandleServiceProgress;
        InitializeServices.OnContinue += HandleServicesCompleted;
    }

    protected override void OnDestroy()
    {
        InitializeServices.OnInitializationProgress -= HandleServiceProgress;
        InitializeServices.OnContinue -= HandleServicesCompleted;
    }

    /// <summary>Sets the bar's target to 0.</summary>
    public void InitializeLoading() => UpdateLoadingProgress(0f);

    /// <summary>Moves the bar towards <paramref name="progress"/> at a constant speed; ignored once the final fill began.</summary>
    public void UpdateLoadingProgress(float progress)
    {
        if (loading || _Slider is null) return;
        sliderTween?.Kill();
        sliderTween = _Slider.TweenFillAmount(progress, FillSpeed).SetSpeedBased().SetEase(Ease.Linear).SetLink(this);
    }

    private void HandleServiceProgress(string serviceName, float progress) => UpdateLoadingProgress(progress);

    private void HandleServicesCompleted()
    {
        UpdateLoadingProgress(1f);
        SetComplete();
    }

    /// <summary>The final fill; when it is full the player is logged in and the hub loads.</summary>
    public void SetComplete()
    {
        if (loading) return;
        loading = true;
        sliderTween?.Kill();
        if (_Slider is null)
        {
            PPLogger.Error("[TitleAnimation] No loading bar is assigned; going on without the final fill.");
            OpenHub();
            return;
        }
        sliderTween = _Slider.TweenFillAmount(1f, FillSpeed).SetSpeedBased().SetEase(Ease.Linear).SetLink(this).OnComplete(OpenHub);
    }

    private void OpenHub()
    {
        App.isLoggedIn = true;
        HubRequested = true;
        if (TransitionController.Instance is { } transition) transition.LoadScene(Config.Scenes.menuScene, true, () => { });
        else Engine.Scenes.LoadSceneAsync(Config.Scenes.menuScene);
    }
}
