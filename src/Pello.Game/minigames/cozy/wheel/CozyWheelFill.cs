using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The first-run progress wheel: one segment per first-run moment done, the newest one sparkling, and the button to
/// the next moment. Once every segment is full the chain is complete: the wheel shrinks away and the level-complete
/// screen's cozy form follows without Back.
/// </summary>
/// <remarks>Main thread; runs once, when its instance wakes. The waits end with the screen.</remarks>
public sealed class CozyWheelFill : Component
{
    public const float EffectDelay = 0.05f;
    public const float ShrinkDelay = 1f;
    public const float ShrinkSeconds = 1f;
    public const float LevelCompleteDelay = 2f;

    public SceneObject?[] segments = [];
    public SceneObject?[] segmentEffects = [];
    public SceneObject?[] particleEffects = [];
    public Text? winningText;
    public Text? titleText;

    public const string TitleDoneKey = "cozy_wheel_title", TitleProgressKey = "cozy_wheel_title_progress";
    public Button? continueButton;
    public SceneObject? wheelAnimation;
    public SceneObject? bigWheel;

    /// <summary>What the continue button does: leave the moment's scene and load the next first-run moment.</summary>
    public Action? onContinue;

    /// <summary>The wheel's count as it opened.</summary>
    public int Done { get; private set; }

    protected override void Start()
    {
        if (App.m_PlayerProfile is not { } profile) return;
        var (done, total, endsChain) = FirstRunChain.OpenWheel(profile);
        Done = done;
        // "Cozy moments done" only once the chain is; before that it is one moment more.
        titleText?.SetLocalizedText(done >= total ? TitleDoneKey : TitleProgressKey);
        if (winningText is not null)
            winningText.Value = done.ToString(CultureInfo.InvariantCulture) + " / " + total.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < segments.Length; i++) segments[i]?.SetActive(i < done);
        foreach (SceneObject? effect in segmentEffects.Concat(particleEffects)) effect?.SetActive(false);
        if (endsChain)
        {
            continueButton?.SceneObject.SetActive(false);
            if (ReferenceHolder.Instance is { } hub) EndChain(hub).Forget(this);
        }
        continueButton?.OnClick.AddListener(Continue);
        PlayEffects(done).Forget(this);
    }

    private void Continue()
    {
        if (continueButton is not null) continueButton.Interactable = false;
        MusicController.Instance?.PlayButtonSound();
        if (onContinue is not null) onContinue();
        else if (ReferenceHolder.Instance is { } hub) hub.LoadCozyOrMap().Forget(this);
    }

    private async Task PlayEffects(int done)
    {
        try { await Delay(EffectDelay); }
        catch (OperationCanceledException) { return; }
        if (wheelAnimation is { } wheel)
        {
            wheel.Transform.LocalScale = System.Numerics.Vector2.One;
            wheel.Transform.TweenPunchScale(new System.Numerics.Vector3(0.12f, 0.12f, 0f), 0.6f).SetLink(this);
        }
        if (done <= 0) return;
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.HappyPop);
        if (done - 1 < segmentEffects.Length) segmentEffects[done - 1]?.SetActive(true);
        if (done - 1 < particleEffects.Length) particleEffects[done - 1]?.SetActive(true);
    }

    // The whole chain is done: the wheel goes and the level-complete screen takes its place, without Back.
    private async Task EndChain(ReferenceHolder hub)
    {
        bigWheel?.Transform.TweenScale(0f, ShrinkSeconds).SetDelay(ShrinkDelay).SetEase(Ease.InBack).SetLink(this);
        if (AssetManager.Instance is not { } assets) return;
        SceneObject? screen = await assets.InstantiateFullScreenUIAsync(hub._LevelCompletePopup, SceneObject.Parent);
        if (screen is null) return;
        hub._LevelCompletePopupObj = screen;
        screen.SetActive(false);
        try { await Delay(LevelCompleteDelay); }
        catch (OperationCanceledException) { return; }
        if (screen.IsDestroyed) return;
        screen.SetAsLastSibling();
        if (screen.GetComponent<WordConnect.LevelCompletePopup>() is not { } popup) return;
        screen.SetActive(true);
        popup.OnShowing(string.Empty, false);
    }
}
