using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello;

/// <summary>
/// The new-item reveal: one item's name, icon and description. It holds the activity popups back while it shows and
/// closes by itself after <see cref="timeToShow"/> seconds. It only shows: its caller has granted the item.
/// </summary>
/// <remarks>Main thread; a popup made from its template by the registry's <c>ShowNewItem</c>.</remarks>
public class GotItemAnimation : AnimationParent
{
    public const string DefaultNameKey = "reveal_new_item";
    public const string DefaultDescriptionKey = "reveal_new_item_desc";

    public CanvasGroup? _WholeFade;
    public Text? _ItemName, _ItemDesc;
    public Image? _ItemIcon;
    public float timeToShow = 3f;

    /// <summary>Fills the screen; an empty name or description shows the defaults, and a negative time keeps the screen's own.</summary>
    public void SetDetails(string? name, string? description, string? icon, float showTime)
    {
        if (_ItemName is not null)
            _ItemName.Value = string.IsNullOrEmpty(name) ? LocalizationManager.Instance.GetLocalizedValue(DefaultNameKey) : name;
        if (_ItemDesc is not null)
            _ItemDesc.Value = string.IsNullOrEmpty(description) ? LocalizationManager.Instance.GetLocalizedValue(DefaultDescriptionKey) : description;
        if (_ItemIcon is not null) _ItemIcon.Sprite = icon;
        if (showTime >= 0f) timeToShow = showTime;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ActivityProgressManager.PauseQueue();
        if (timeToShow > 0f) Tween.DelayedCall(timeToShow, Close, ignoreTimeScale: true).SetLink(this);
    }

    public override void Open()
    {
        if (_WholeFade is not null) _WholeFade.Alpha = 1f;
        _ObjToDeactivate?.SetActive(true);
        Analytics.LogEventWithParams("got_item", new Dictionary<string, object?> { ["itemName"] = _ItemName?.Value ?? "" });
    }

    public override void Close() => RevealFadeOut.Out(this, _WholeFade, _ObjToDeactivate, ActivityProgressManager.ResumeQueue);
}
