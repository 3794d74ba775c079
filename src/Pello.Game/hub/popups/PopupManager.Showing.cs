using System.Collections;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

// Putting a popup on screen: the parent, the shared fade under it, the scaler, and activation at the end of the frame.
public partial class PopupManager
{
    private void Show(SceneObject popup, PopupInfo info, bool isCopy)
    {
        _PopupParent?.SetActive(true);
        if (_Fade is { } fade && info.ShowFade) RaiseFade(fade, popup, info);
        if (info.UIScaler > -0.9f && _CanvasScaler is { } scaler)
        {
            previousScaler = scaler.MatchWidthOrHeight;
            scaler.MatchWidthOrHeight = info.UIScaler;
        }
        currentPopup = popup;
        currentPopupInfo = info;
        currentPopupIsCopy = isCopy;
        noPopups?.Kill();
        noPopups = null;
        StartRoutine(Activate(popup, info));
        currentShowFade = info.ShowFade;
    }

    private void RaiseFade(Image fade, SceneObject popup, PopupInfo info)
    {
        fade.SceneObject.SetActive(true);
        // This also stops a fade-out still running from the last popup, which would switch the fade off under this one.
        Tween.KillTweensOf(fade);
        if (info.WasTemplate || info.SmoothFade)
            fade.TweenFade(info.FadeAmount, FadeSeconds).SetEase(Ease.InOutSine).SetUpdate(true).SetLink(this);
        else fade.Alpha = info.FadeAmount;
        LoadingUIManager.Close(0.01f);

        if (popup.GetComponent<Canvas>() is { } popupCanvas)
        {
            // A popup with its own canvas sorts on its own; the fade goes right under it and catches the touches.
            var fadeCanvas = fade.SceneObject.GetOrAddComponent<Canvas>();
            fadeCanvas.OverrideSorting = true;
            Tween.DelayedCall(0.01f, () =>
            {
                if (fadeCanvas.IsDestroyed || popupCanvas.IsDestroyed) return;
                fadeCanvas.SortingOrder = popupCanvas.SortingOrder - 1;
                fade.SceneObject.GetOrAddComponent<GraphicRaycaster>();
            }, ignoreTimeScale: true).SetLink(this);
        }
        else RemoveFadeCanvas(fade);
    }

    private static void RemoveFadeCanvas(Image fade)
    {
        if (fade.SceneObject.GetComponent<Canvas>() is not { } canvas) return;
        fade.SceneObject.GetComponent<GraphicRaycaster>()?.DestroyComponent();
        canvas.DestroyComponent();
    }

    private IEnumerator Activate(SceneObject popup, PopupInfo info)
    {
        yield return WaitForEndOfFrame.Instance;
        if (popup.IsDestroyed)
        {
            PPLogger.Error("Popup object is missing at activation");
            Notify(info, null);
            ProcessNextPopup();
            yield break;
        }
        popup.SetActive(true);
        Notify(info, popup);
    }
}
