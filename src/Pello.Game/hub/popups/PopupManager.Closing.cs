using System.Collections;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

// A popup going away: its release, then the next waiting request or, with none, hiding the fade and the parent.
public partial class PopupManager
{
    /// <summary>Called by a popup's marker when its object is switched off; only the popup on screen counts.</summary>
    public void OnPopupDisabled(SceneObject popup)
    {
        if (!ReferenceEquals(popup, currentPopup) || ReferenceEquals(popup, releasing)) return;
        PPLogger.Debug("Disabling popup: " + popup.Name);
        releasing = popup;
        // The release runs on an object that lives on: the popup itself is being switched off. Outside the game
        // (no application object) the queue runs it.
        Component host = App.inst is { IsDestroyed: false } app ? app : this;
        host.StartRoutine(Release(popup, currentPopupInfo, currentPopupIsCopy));
    }

    private IEnumerator Release(SceneObject popup, PopupInfo info, bool isCopy)
    {
        if (!popup.IsDestroyed)
        {
            if (info.WasTemplate && !isCopy) popup.SetActive(false);
            else
            {
                if (info.AssetReference is { } reference)
                {
                    if (info.WasInstantiatedByReference)
                    {
                        PPLogger.Debug("Releasing instance: " + popup.Name);
                        reference.ReleaseInstance(popup);
                    }
                    else
                    {
                        PPLogger.Debug("Releasing asset: " + popup.Name);
                        reference.ReleaseAsset();
                    }
                }
                if (!popup.IsDestroyed) popup.Destroy();
            }
        }
        yield return null;
        if (!IsDestroyed) ProcessNextPopup();
    }

    private void ProcessNextPopup()
    {
        currentPopup = null;
        isPopupLoading = false;
        releasing = null;
        bool nextWantsFade = popupQueue.TryPeek(out PopupQueueEntry next) && next.Info.ShowFade;

        if (_Fade is { } fade && currentShowFade && !nextWantsFade) FadeOut(fade);
        if (previousScaler >= 0f)
        {
            if (_CanvasScaler is { } scaler) scaler.MatchWidthOrHeight = previousScaler;
            previousScaler = -1f;
        }

        if (popupQueue.TryDequeue(out PopupQueueEntry entry))
        {
            StartWaiting(entry);
            return;
        }
        if (fadeOut is { IsActive: true }) return;
        noPopups = Tween.DelayedCall(HideParentDelay, () =>
        {
            noPopups = null;
            _PopupParent?.SetActive(false);
        }, ignoreTimeScale: true).SetLink(this);
    }

    private void StartWaiting(PopupQueueEntry entry)
    {
        PopupInfo info = entry.Info;
        if (info.AssetReference is not null)
        {
            isPopupLoading = true;
            ShowFromReference(info, fromQueue: true).Forget(this);
        }
        else if (entry.CopyTemplate)
        {
            isPopupLoading = true;
            ShowCopy(info);
        }
        else Show(info.Popup!, info, isCopy: false);
    }

    private void FadeOut(Pello.Platform.UI.Image fade)
    {
        Tween.KillTweensOf(fade);
        Tween tween = fade.TweenFade(0f, FadeSeconds).SetEase(Ease.InOutSine).SetUpdate(true).SetLink(this)
            .OnComplete(() =>
            {
                // Decided when the fade ends, not when it began: a popup shown meanwhile keeps its parent.
                if (!IsBusy && popupQueue.Count == 0) _PopupParent?.SetActive(false);
                fade.SceneObject.SetActive(false);
                RemoveFadeCanvas(fade);
            });
        tween.OnKill(() => { if (ReferenceEquals(fadeOut, tween)) fadeOut = null; });
        fadeOut = tween;
    }
}
