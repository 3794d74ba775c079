using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The hub's settings panel: player id, game-services sign-in, the notification and vibration switches, help, rate
/// the game, the social pages and the music credits. Everything it changes lives in the player profile.
/// </summary>
/// <remarks>Main thread. Refreshes its switches, id and sign-in button every time it is enabled.</remarks>
public partial class SettingsAnimation : Component
{
    public const string NotOnline = "Not online";

    public Text? _PlayerID;

    /// <summary>[0] switch off, [1] switch on.</summary>
    public string?[] _ToggleSprs = [null, null];

    public Image? _NotificationToggle;
    public Image? _HapticToggle;
    public string?[] _GameServiceIcons = [null, null];
    public Image? _GameCenterIcon;
    public Text? _PlatformSignIn;
    public Button? _Signin;
    public Button? _HelpBtn;
    public Button? _RateGame;
    public Button? _Notification;
    public Button? _Discord;
    public Button? _Instagram;
    public Button? _Facebook;
    public Button? _Tiktok;

    protected override void Awake()
    {
        _HelpBtn?.OnClick.AddListener(() => Open(ReferenceHolder.Instance?._SupportPopup, ExternalLinks.GetHelp));
        _Discord?.OnClick.AddListener(() => ExternalLinks.OpenSocialLink(Enums.SocialLinkType.Discord, null));
        _Instagram?.OnClick.AddListener(() => ExternalLinks.OpenSocialLink(Enums.SocialLinkType.Instagram, null));
        _Facebook?.OnClick.AddListener(() => ExternalLinks.OpenSocialLink(Enums.SocialLinkType.Facebook, null));
        // The short-video network's button: the link service sends X there.
        _Tiktok?.OnClick.AddListener(() => ExternalLinks.OpenSocialLink(Enums.SocialLinkType.X, null));
        _RateGame?.OnClick.AddListener(() => Open(ReferenceHolder.Instance?._RateUsPopup, () => ExternalLinks.OpenRate(null)));
        _Notification?.OnClick.AddListener(SetNotification);
        if (_GameCenterIcon is not null) _GameCenterIcon.Sprite = _GameServiceIcons.Length > 1 ? _GameServiceIcons[1] : null;
    }

    protected override void OnEnable()
    {
        UpdatePlayerID();
        NotificationToggle();
        HapticToggle();
        CheckSignIn(false);
    }

    public void UpdatePlayerID()
    {
        if (_PlayerID is null) return;
        string? id = App.GetPlayerID();
        _PlayerID.Value = "Player ID: " + (string.IsNullOrEmpty(id) ? NotOnline : id);
    }

    public void NotificationToggle()
    {
        bool on = NotificationWrapper.Instance.AreNotificationsApproved() && App.m_PlayerProfile is { _NotificationsEnabled: true };
        if (_NotificationToggle is not null) _NotificationToggle.Sprite = _ToggleSprs[on ? 1 : 0];
    }

    public void HapticToggle()
    {
        if (_HapticToggle is not null) _HapticToggle.Sprite = _ToggleSprs[App.m_PlayerProfile is { _HapticsEnabled: true } ? 1 : 0];
    }

    public void SetNotification() => SetNotificationAsync().Forget(this);

    /// <summary>Flips the setting when notifications are allowed; otherwise asks for the permission and waits 1 s.</summary>
    public async Task SetNotificationAsync()
    {
        NotificationWrapper notifications = NotificationWrapper.Instance;
        try
        {
            if (notifications.AreNotificationsApproved())
            {
                if (App.m_PlayerProfile is { } profile) profile._NotificationsEnabled = !profile._NotificationsEnabled;
            }
            else
            {
                notifications.Initialize();
                await DelayRealtime(1f);
            }
            notifications.CancelAllNotifications();
            bool enabled = App.m_PlayerProfile is { _NotificationsEnabled: true };
            if (enabled) notifications.SetDailyGiftNotifications();
            await DelayRealtime(0.1f);
            NotificationToggle();
            Services.Analytics.Analytics.LogEventWithParams("toggle_notifications", new Dictionary<string, object?> { ["value"] = enabled });
        }
        catch (OperationCanceledException)
        {
            // The panel closed while it waited.
        }
    }

    public void SetHaptic()
    {
        if (App.m_PlayerProfile is not { } profile) return;
        profile._HapticsEnabled = !profile._HapticsEnabled;
        HapticToggle();
        if (HapticController.Instance is { } haptics) haptics.HapticEnabled();
        else HapticController.Platform.SetEnabled(profile._HapticsEnabled);
        Services.Analytics.Analytics.LogEventWithParams("toggle_haptic", new Dictionary<string, object?> { ["value"] = profile._HapticsEnabled });
    }

    public void SetAutoLink(bool enabled)
    {
        if (App.m_PlayerProfile is { } profile) profile._autoLinkGameService = enabled;
        App.inst?.SaveAllData(locallyOnly: false, skipCheck: true);
    }

    public void OpenCredit() => Open(ReferenceHolder.Instance?._MusicProducersCreditPopup, () => { });

    public void Close() => SceneObject.Destroy();

    // A popup whose screen is not built yet falls back to what it stands for (the support mail, the store's review).
    private void Open(AssetReference? template, Action fallback)
    {
        if (ReferenceHolder.Instance is not { } registry) return;
        if (template is not null && Engine.Templates.Contains(template.RuntimeKey)) registry.OpenPopupOver(template, 0.8f);
        else fallback();
    }
}
