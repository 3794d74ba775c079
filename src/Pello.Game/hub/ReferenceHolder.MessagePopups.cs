using Pello.Platform.Core;

namespace Pello;

// The generic message popup, queued or as an overlay above the queue.
public partial class ReferenceHolder
{
    /// <summary>The generic popup's template, queued.</summary>
    public AssetReference _GenericPopup = new(GenericPopupTemplate.Key);

    /// <summary>The slot that shows a second generic popup above the queue; the hub scene sets it.</summary>
    public TemplateSlot? _GenericPopupOverlay;

    /// <summary>The shortfall popup's template.</summary>
    public AssetReference _NotEnoughCurrency = new(NotEnoughNotesTemplate.Key);

    /// <summary>Queues the generic popup; title, text and button caption are text keys.</summary>
    public void OpenGenericPopup(string title, string desc, string ctaText, string analyticevent, Action? onClick, bool closeVisible) =>
        QueueGeneric(Localize(title), Localize(desc), ctaText, analyticevent, onClick, closeVisible);

    /// <summary>Queues the generic popup with a title and text already localized; the caption is a key.</summary>
    public void OpenGenericPopupLocalized(string title, string desc, string ctaText, string analyticevent, Action? onClick, bool closeVisible) =>
        QueueGeneric(title, desc, ctaText, analyticevent, onClick, closeVisible);

    /// <summary>Shows the generic popup above the queue at once; while it is open, a second request is dropped.</summary>
    public void OpenGenericPopupOverlay(string title, string desc, string ctaText, string analyticevent, Action? onClick, bool closeVisible) =>
        ShowGenericOverlay(Localize(title), Localize(desc), ctaText, analyticevent, onClick, closeVisible);

    public void OpenGenericPopupOverlayNonLocalized(string title, string desc, string ctaText, string analyticevent, Action? onClick,
        bool closeVisible)
    {
        PPLogger.Debug("Generic popup overlay non-localized");
        ShowGenericOverlay(title, desc, ctaText, analyticevent, onClick, closeVisible);
    }

    private void QueueGeneric(string title, string desc, string ctaKey, string analyticEvent, Action? onClick, bool closeVisible) =>
        OpenPopupByTemplate(_GenericPopup, true, DefaultFade, DefaultScaler, popup =>
            popup?.GetComponent<GenericPopup>()?.Open(title, desc, Localize(ctaKey), analyticEvent, onClick, closeVisible), false);

    private void ShowGenericOverlay(string title, string desc, string ctaKey, string analyticEvent, Action? onClick, bool closeVisible)
    {
        if (_GenericPopupOverlay is not { } slot)
        {
            PPLogger.Error("[ReferenceHolder] The generic popup overlay has no slot.");
            return;
        }
        // An open overlay is handed back without the callback, so it keeps its texts.
        slot.CreateInstance(false, popup =>
            popup.GetComponent<GenericPopup>()?.Open(title, desc, Localize(ctaKey), analyticEvent, onClick, closeVisible)).Forget(this);
    }

    private static string Localize(string key) => LocalizationManager.Instance.GetLocalizedValue(key);
}
