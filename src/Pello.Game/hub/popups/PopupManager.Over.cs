using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

// A panel opened from the popup on screen (the music credits from the settings): it comes up over that popup at
// once, with its own dim, instead of waiting in the queue until the player has closed the one that opened it.
public partial class PopupManager
{
    /// <summary>The slot above the queue's canvas that holds the panel opened over the current popup.</summary>
    public TemplateSlot? _Over;

    /// <summary>The dim between the current popup and the panel over it.</summary>
    public Image? _OverFade;

    // The popup the panel over it was opened from; when that one goes, the panel goes with it.
    private SceneObject? overOpener;
    // Set while the panel's template is being made, when there is no instance yet to watch.
    private bool overOpening;

    /// <summary>The panel over the current popup, or null.</summary>
    public SceneObject? OverPopup => _Over?.instance is { IsDestroyed: false } open ? open : null;

    /// <summary>
    /// Opens a panel over the popup on screen; with none on screen (or no layer for it) the request is queued as usual.
    /// A panel already open over it is replaced.
    /// </summary>
    public void ShowPopupOver(AssetReference reference, float fadeAmount, Action<SceneObject?>? onCreated)
    {
        ArgumentNullException.ThrowIfNull(reference);
        if (currentPopup is not { ActiveInHierarchy: true } opener || _Over is null)
        {
            ShowPopupFromTemplate(reference, true, fadeAmount, ReferenceHolder.DefaultScaler, onCreated, false);
            return;
        }
        _Over.CloseInstance();
        _Over.UITemplate = reference;
        overOpener = opener;
        if (_OverFade is { } fade)
        {
            fade.Alpha = fadeAmount;
            fade.SceneObject.SetActive(true);
        }
        overOpening = true;
        OpenOver(_Over, onCreated).Forget(this);
    }

    private async Task OpenOver(TemplateSlot slot, Action<SceneObject?>? onCreated)
    {
        SceneObject? made;
        try { made = await slot.CreateInstance(false, null); }
        finally { overOpening = false; }
        try { onCreated?.Invoke(made); }
        catch (Exception e) { PPLogger.Error("[PopupManager] A popup's created callback threw: " + e); }
    }

    protected override void Update()
    {
        if (_Over is null || overOpening) return;
        if (OverPopup is not null && overOpener is not { IsDestroyed: false, ActiveInHierarchy: true }) _Over.CloseInstance();
        bool open = OverPopup is not null;
        if (!open) overOpener = null;
        if (_OverFade is { } fade && fade.SceneObject.ActiveSelf != open) fade.SceneObject.SetActive(open);
    }
}
