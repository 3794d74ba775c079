using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The lucky box's button: the wins counted toward the next gachapon opening, or "open" once the box is full. A full
/// box opens the machine; one that is not full says so in its own popup and changes nothing.
/// </summary>
/// <remarks>Main thread; the box is the current profile's.</remarks>
public class LuckyBox : Component
{
    public Button? _Open;
    public Text? _CountText;

    protected override void Awake() => _Open?.OnClick.AddListener(Open);

    protected override void OnEnable() => UpdateStatus();

    /// <summary>Opens a full box (count to 0, one more opening, then the machine); otherwise the not-ready popup.</summary>
    public void Open()
    {
        if (App.m_PlayerProfile is not { } profile) return;
        if (!LuckyBoxRules.IsFull(profile._LuckyBox))
        {
            ReferenceHolder.Instance?.OpenPopupByTemplate(ReferenceHolder.Instance._LuckyBoxNotReady, true, ReferenceHolder.DefaultFade,
                ReferenceHolder.DefaultScaler, null, false);
            return;
        }
        LuckyBoxRules.TryOpen(profile._LuckyBox);
        UpdateStatus();
    }

    /// <summary>The count text and the button's look: highlighted and "open" when full, the count otherwise.</summary>
    public void UpdateStatus()
    {
        Structs.LuckyBox box = App.m_PlayerProfile?._LuckyBox ?? new Structs.LuckyBox();
        if (_CountText is not null) _CountText.Value = LuckyBoxRules.StatusText(box, key => LocalizationManager.Instance.GetLocalizedValue(key));
        if (_Open?.GetComponent<Image>() is { } image)
            image.Material = box.Count == HubRegistry.GetLuckyBoxCadence() ? ReferenceHolder.Instance?._HighlightMaterial : null;
    }
}
