using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The left and right hand toggles: turning one on sets the handedness; they follow changes made elsewhere.</summary>
/// <remarks>Main thread.</remarks>
public class HandSettings : Component
{
    public ToggleGroup? handToggleGroup;
    public Toggle? leftHandToggle;
    public Toggle? rightHandToggle;

    protected override void Start()
    {
        if (App.m_PlayerProfile is { } profile) UpdateToggles(profile.RightHanded);
        PlayerProfile.OnRightHandedChanged += UpdateToggles;
        leftHandToggle?.OnValueChanged.AddListener(on => Choose(on, rightHanded: false));
        rightHandToggle?.OnValueChanged.AddListener(on => Choose(on, rightHanded: true));
    }

    protected override void OnDestroy() => PlayerProfile.OnRightHandedChanged -= UpdateToggles;

    /// <summary>Turns on the toggle of the given hand.</summary>
    public void UpdateToggles(bool rightHanded)
    {
        Toggle? toggle = rightHanded ? rightHandToggle : leftHandToggle;
        if (toggle is { IsOn: false }) toggle.IsOn = true;
    }

    private static void Choose(bool on, bool rightHanded)
    {
        if (on && App.m_PlayerProfile is { } profile) profile.RightHanded = rightHanded;
    }
}
