using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.UI;

/// <summary>A button that opens the referrals panel; <see cref="_OnReferralsOpened"/> is for listeners wired to it.</summary>
/// <remarks>Main thread.</remarks>
public sealed class OpenReferralsButton : Component
{
    public const string PanelKey = ReferralsPanelTemplate.Key;

    private static readonly AssetReference Panel = new(PanelKey);

    public readonly UiEvent _OnReferralsOpened = new();

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Open);

    /// <summary>Queues the panel as a popup over the screen.</summary>
    public void Open() =>
        ReferenceHolder.Instance?.OpenPopupByTemplate(Panel, true, ReferenceHolder.DefaultFade, ReferenceHolder.DefaultScaler, null, false);
}
