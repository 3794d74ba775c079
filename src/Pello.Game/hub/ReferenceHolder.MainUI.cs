using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

// The main heads-up display: shown and hidden by scale and alpha, one animation at a time.
public partial class ReferenceHolder
{
    public const float HiddenScale = 1.2f;

    /// <summary>The main HUD root inside the safe area; it carries the canvas group the animations fade.</summary>
    public SceneObject? _Safe;

    public float _animationDuration = 0.5f;

    /// <summary>The running show or hide, or null.</summary>
    public Sequence? _currentSequence;

    /// <summary>Whether the HUD was last shown.</summary>
    public bool MainUIShown { get; private set; }

    public void OpenMainUI()
    {
        StopHudAnimation();
        if (Group(show: true) is not { } group) return;
        Animate(group, 1f, 1f, null);
        Shown(true);
    }

    public void OpenMainUI(bool instant, Action? callback)
    {
        StopHudAnimation();
        if (Group(show: true) is not { } group)
        {
            callback?.Invoke();
            return;
        }
        if (instant)
        {
            PPLogger.Debug("[MAIN] Open main ui instant");
            _Safe!.Transform.LocalScale = Vector2.One;
            group.Alpha = 1f;
            callback?.Invoke();
        }
        else
        {
            PPLogger.Debug("[MAIN] Open main ui");
            Animate(group, 1f, 1f, callback);
        }
        Shown(true);
    }

    public void OpenMainUIInstant() => OpenMainUI(instant: true, null);

    public void CloseMainUI()
    {
        StopHudAnimation();
        if (Group(show: false) is not { } group) return;
        Animate(group, HiddenScale, 0f, () => _Safe?.SetActive(false));
        Shown(false);
    }

    /// <summary>Hides the HUD; quick hides it at once (alpha 0, scale 1.2, inactive). The callback runs in every case.</summary>
    public void CloseMainUI(bool quick, Action? callback = null)
    {
        StopHudAnimation();
        if (Group(show: false) is not { } group)
        {
            callback?.Invoke();
            return;
        }
        if (quick)
        {
            group.Alpha = 0f;
            _Safe!.Transform.LocalScale = new Vector2(HiddenScale);
            _Safe.SetActive(false);
            callback?.Invoke();
        }
        else
        {
            Animate(group, HiddenScale, 0f, () =>
            {
                _Safe?.SetActive(false);
                callback?.Invoke();
            });
        }
        Shown(false);
    }

    /// <summary>Kills the running show or hide where it stands (its end step does not run).</summary>
    public void StopHudAnimation()
    {
        if (_currentSequence is { IsActive: true } running) running.Kill();
        _currentSequence = null;
    }

    private CanvasGroup? Group(bool show)
    {
        if (_Safe is not { IsDestroyed: false } root)
        {
            PPLogger.Error("[MAIN] _Safe is not assigned");
            return null;
        }
        if (show) root.SetActive(true);
        if (root.GetComponent<CanvasGroup>() is not { } group)
        {
            PPLogger.Error("[MAIN] CanvasGroup component is missing on _Safe");
            return null;
        }
        if (show)
        {
            group.Interactable = true;
            group.BlocksRaycasts = true;
        }
        return group;
    }

    private void Animate(CanvasGroup group, float scale, float alpha, Action? done)
    {
        Sequence sequence = Tween.Sequence();
        sequence.Append(_Safe!.Transform.TweenScale(new Vector3(scale, scale, 1f), _animationDuration).SetEase(Ease.OutSine));
        sequence.Join(group.TweenFade(alpha, _animationDuration).SetEase(Ease.OutSine));
        if (done is not null) sequence.OnComplete(done);
        _currentSequence = sequence.SetLink(this);
    }

    private void Shown(bool shown)
    {
        MainUIShown = shown;
        OnUIStatusChanged?.Invoke(shown);
    }
}
