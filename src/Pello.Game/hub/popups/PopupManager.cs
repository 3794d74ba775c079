using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>
/// Shows the game's popups one at a time, first in first out, over one shared background fade. A popup is a scene
/// object, a copy of a template object, or a template loaded by reference; copies are made when their turn comes
/// and released when they close. A popup closes by being switched off (its <see cref="Popup"/> marker reports it).
/// </summary>
/// <remarks>Main thread; a scene singleton of the hub.</remarks>
public partial class PopupManager : SingletonComponent<PopupManager>
{
    public const float FadeSeconds = 0.5f;
    public const float HideParentDelay = 0.05f;

    /// <summary>Where popups are placed; hidden while no popup shows.</summary>
    public SceneObject? _PopupParent;

    /// <summary>The shared image that dims the screen under faded popups.</summary>
    public Image? _Fade;

    /// <summary>The interface scaler that popups with a scaler value change while they show.</summary>
    public CanvasScaler? _CanvasScaler;

    private readonly Queue<PopupQueueEntry> popupQueue = new();
    private SceneObject? currentPopup;
    private PopupInfo currentPopupInfo;
    private bool currentPopupIsCopy;
    private bool currentShowFade;
    private float previousScaler = -1f;
    private Tween? fadeOut;
    private Tween? noPopups;
    private bool isPopupLoading;
    private SceneObject? releasing;

    /// <summary>A popup object is on screen (from the moment it is shown until it closes).</summary>
    public bool IsPopupActive() => currentPopup is not null;

    /// <summary>Requests waiting for their turn.</summary>
    public int WaitingCount => popupQueue.Count;

    /// <summary>Queues a popup built from a template loaded by reference.</summary>
    public void ShowPopupFromTemplate(AssetReference reference, bool showFade, float fadeAmount, float scaler,
        Action<SceneObject?>? onPopupCreated, bool smoothFade)
    {
        ArgumentNullException.ThrowIfNull(reference);
        var info = new PopupInfo(null, reference, showFade, fadeAmount, false, scaler, onPopupCreated, false, smoothFade);
        if (RefuseDuplicate(info)) return;
        if (IsBusy)
        {
            popupQueue.Enqueue(new PopupQueueEntry(info, CopyTemplate: false));
            PPLogger.Debug("Queueing popup: AssetGUID=" + reference.RuntimeKey + " | SubObject=");
            return;
        }
        isPopupLoading = true;
        ShowFromReference(info, fromQueue: false).Forget(this);
    }

    /// <summary>Shows a copy of an in-memory template object, or queues the request while another popup is up.</summary>
    public void ShowPopupFromTemplate(SceneObject template, bool showFade, float fadeAmount, float scaler, Action<SceneObject?>? onPopupCreated)
    {
        ArgumentNullException.ThrowIfNull(template);
        var info = new PopupInfo(template, null, showFade, fadeAmount, true, scaler, onPopupCreated, false, false);
        if (RefuseDuplicate(info)) return;
        if (IsBusy)
        {
            // Never shown over the current popup: the copy is made when this request's turn comes.
            popupQueue.Enqueue(new PopupQueueEntry(info, CopyTemplate: true));
            PPLogger.Debug("Queueing popup copy: " + template.Name);
            return;
        }
        isPopupLoading = true;
        ShowCopy(info);
    }

    /// <summary>Shows an existing object as a popup, or queues it while another popup is up or still loading.</summary>
    public void ShowPopup(SceneObject popup, bool showFade, float fadeAmount, bool wasTemplate, float scaler)
    {
        ArgumentNullException.ThrowIfNull(popup);
        PPLogger.Debug("PopupManager]: " + popup.Name);
        var info = new PopupInfo(popup, null, showFade, fadeAmount, wasTemplate, scaler, null, false, false);
        if (IsBusy) popupQueue.Enqueue(new PopupQueueEntry(info, CopyTemplate: false));
        else Show(popup, info, isCopy: false);
    }

    // A template still loading counts as busy too, so nothing is ever shown over a popup about to appear.
    private bool IsBusy => currentPopup is not null || isPopupLoading;

    private bool RefuseDuplicate(PopupInfo info)
    {
        bool waiting = popupQueue.Any(e => e.Info == info);
        if (!waiting && !(currentPopup is not null && info == currentPopupInfo)) return false;
        PPLogger.Warning("Tried queueing the same popup");
        info.OnPopupCreated?.Invoke(null);
        return true;
    }

    private void ShowCopy(PopupInfo info)
    {
        SceneObject? copy = info.Popup is { } template ? TemplateOrigin.Copy(template) : null;
        if (copy is null)
        {
            PPLogger.Error("Popup template could not be copied: " + info.Popup?.Name);
            Fail(info);
            return;
        }
        Place(copy);
        Show(copy, info, isCopy: true);
    }

    private void Fail(PopupInfo info)
    {
        Notify(info, null);
        ProcessNextPopup();
    }

    private void Place(SceneObject obj)
    {
        obj.SetActive(false);
        if (_PopupParent is { IsDestroyed: false } parent) obj.SetParent(parent, false);
        else if (Engine.Scenes.ActiveScene is { } scene) scene.Add(obj);
    }

    private static void Notify(PopupInfo info, SceneObject? popup)
    {
        try { info.OnPopupCreated?.Invoke(popup); }
        catch (Exception e) { PPLogger.Error("[PopupManager] A popup's created callback threw: " + e); }
    }

    protected override void OnDestroy()
    {
        fadeOut?.Kill();
        noPopups?.Kill();
    }
}
