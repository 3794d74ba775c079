using Drovi.Touch;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The generic message popup: a title, a text and one call-to-action button, with an optional close button. While it
/// is open the map cannot be dragged; the drag camera gets its earlier state back whenever the popup is switched off,
/// by its button, its close button or anything else.
/// </summary>
/// <remarks>Main thread.</remarks>
public class GenericPopup : Component
{
    public Text? _Title, _Desc, _CtaText;
    public Button? _CTAButton, _CTAClose;

    private Action? ctaAction;
    private bool? dragCameraWasEnabled;

    /// <summary>Fills the popup and wires its button: the callback (if any) runs, then the popup switches itself off.</summary>
    public void Open(string title, string desc, string ctaText, string analyticEvent, Action? onClick, bool closeVisible)
    {
        if (dragCameraWasEnabled is null && DroviDragCamera.Instance is { } dragCamera)
        {
            dragCameraWasEnabled = dragCamera.Enabled;
            dragCamera.Enabled = false;
        }
        Services.Analytics.Analytics.LogEvent("screen_" + analyticEvent);
        if (_Title is not null) _Title.Value = title;
        if (_Desc is not null) _Desc.Value = desc;
        if (_CtaText is not null) _CtaText.Value = ctaText;

        if (_CTAButton is { } cta)
        {
            if (ctaAction is not null) cta.OnClick.RemoveListener(ctaAction);
            Action? action = null;
            action = () =>
            {
                onClick?.Invoke();
                SceneObject.SetActive(false);
                cta.OnClick.RemoveListener(action!);
                if (ReferenceEquals(ctaAction, action)) ctaAction = null;
                RestoreDragCamera();
            };
            ctaAction = action;
            cta.OnClick.AddListener(action);
        }
        _CTAClose?.SceneObject.SetActive(closeVisible);
    }

    /// <summary>The close button's action: the popup switches itself off.</summary>
    public void Close() => SceneObject.SetActive(false);

    protected override void Awake()
    {
        _CTAClose?.OnClick.AddListener(Close);
    }

    // However the popup went away, a frozen map would be the result of leaving the camera off.
    protected override void OnDisable() => RestoreDragCamera();

    private void RestoreDragCamera()
    {
        if (dragCameraWasEnabled is not { } wasEnabled) return;
        dragCameraWasEnabled = null;
        if (DroviDragCamera.Instance is { } dragCamera) dragCamera.Enabled = wasEnabled;
    }
}
