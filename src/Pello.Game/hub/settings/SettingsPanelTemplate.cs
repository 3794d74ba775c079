/*
 * Builds the settings popup's object tree in code and hands its controls to a SettingsAnimation on
 * the root. Build makes the shell, fills the left column row by row, then calls RightColumn for
 * the rest. Controls that SettingsAnimation has a field for get their clicks in its Awake or
 * CheckSignIn, while close, vibration and credits are wired here. Texts and sprites left empty
 * here are filled when the panel wakes or is enabled.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The template "hub/settings": on a paper panel, the sound sliders, the notification and vibration switches, the
/// hand choice and the name editor on the left; the player's name and id, game-services sign-in, help, rate, credits
/// and the social pages on the right.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class SettingsPanelTemplate
{
    public const string Key = "hub/settings";

    /// <summary>
    /// Column centres, measured from the panel's middle. A 700-wide row at -370 spans -720 to -20,
    /// inside the 1560-wide panel's half of 780.
    /// </summary>
    private const float Left = -370f;
    private const float Right = 400f;

    public static SceneObject Build()
    {
        (SceneObject root, SceneObject p, Button close) = SettingsRowView.Popup("Settings", new Vector2(1560, 900), "settings_title");

        // Its Awake adds listeners only to buttons already stored in its fields, so the fields
        // filled below must be set before Awake runs.
        var settings = root.AddComponent<SettingsAnimation>();
        close.OnClick.AddListener(settings.Close);
        // Off comes first: the animation indexes this array with 0 for off and 1 for on.
        settings._ToggleSprs = [SettingsRowView.ToggleOff, SettingsRowView.ToggleOn];
        // Rows are 100 high and placed 110 apart, from -220 down to the name editor at -770, which
        // leaves a gap of 10. A row put in between means moving all those below it.
        SettingsRowView.Volume(p, "Music", "settings_music", VolumeController.MusicType.Music, new Vector2(Left, -220));
        SettingsRowView.Volume(p, "Sounds", "settings_sound", VolumeController.MusicType.SoundEffect, new Vector2(Left, -330));
        SceneObject notifications = SettingsRowView.Row(p, "Notifications", "art/hub/settings/bell", "settings_notifications", new Vector2(Left, -440), out _);
        (settings._Notification, settings._NotificationToggle) = SettingsRowView.Switch(notifications);
        SceneObject vibration = SettingsRowView.Row(p, "Vibration", "art/hub/settings/vibration", "settings_vibration", new Vector2(Left, -550), out _);
        (Button haptic, settings._HapticToggle) = SettingsRowView.Switch(vibration);
        // SettingsAnimation has no field for the vibration button, so its Awake cannot wire it as
        // it does the notification button.
        haptic.OnClick.AddListener(settings.SetHaptic);
        Hands(p);
        SettingsNameView.Editor(p, new Vector2(Left, -770));

        RightColumn(p, settings);
        return root;
    }

    /// <summary>
    /// The row carries both the toggle group and HandSettings, which gets the group and its two
    /// toggles here.
    /// </summary>
    private static void Hands(SceneObject panel)
    {
        SceneObject row = SettingsRowView.Row(panel, "Hand", "art/hub/settings/hand", "settings_handedness", new Vector2(Left, -660), out _);
        var group = row.AddComponent<ToggleGroup>();
        var hands = row.AddComponent<HandSettings>();
        hands.handToggleGroup = group;
        hands.leftHandToggle = HandToggle(row, "Left", "settings_left_hand", group, -330);
        hands.rightHandToggle = HandToggle(row, "Right", "settings_right_hand", group, -120);
    }

    /// <summary>
    /// Makes one hand's tab, where x is the tab's left edge measured from the row's right edge.
    /// </summary>
    private static Toggle HandToggle(SceneObject row, string name, string captionKey, ToggleGroup group, float x)
    {
        // Adds half the width of 190 to get the centre: -330 becomes -235 and -120 becomes -25, so
        // the two tabs stand 20 apart.
        Image back = SceneArt.Picture(row, name, "art/hub/selector/tab", new Vector2(190, 84), new Vector2(1f, 0.5f), new Vector2(x + 95, 0));
        back.Type = ImageType.Sliced;
        back.RaycastTarget = true;
        // Child of the plain tab and the same size, so it covers the tab when the toggle shows it
        // as its graphic.
        Image on = SceneArt.Picture(back.SceneObject, "On", "art/hub/selector/tab_selected", new Vector2(190, 84));
        on.Type = ImageType.Sliced;
        Text caption = SceneArt.Label(back.SceneObject, "Caption", "", 34, new Vector2(0.5f), new Vector2(0, 4), new Vector2(160, 64),
            SceneArt.TitleFont, Palette.Brown).Localize(captionKey);
        caption.WordWrap = false;
        caption.AutoSize = true;
        caption.FontSizeMax = 34;
        caption.FontSizeMin = 20;
        var toggle = back.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = on;
        toggle.Group = group;
        back.SceneObject.AddComponent<ButtonClickSound>();
        return toggle;
    }

    private static void RightColumn(SceneObject p, SettingsAnimation settings)
    {
        SettingsNameView.Label(p, new Vector2(Right, -185));
        // Starts empty; UpdatePlayerID writes the id, or the not-online text, on every enable.
        settings._PlayerID = SceneArt.Label(p, "PlayerID", "", 30, new Vector2(0.5f, 1f), new Vector2(Right, -245), new Vector2(640, 50),
            SceneArt.BodyFont, Palette.Ink);
        settings._PlayerID.AutoSize = true;
        settings._PlayerID.FontSizeMin = 22;
        // No caption or click yet: CheckSignIn sets both, and again after each sign-in or
        // sign-out.
        Button signIn = SceneArt.PrimaryButton(p, "SignIn", "", new Vector2(0.5f, 1f), new Vector2(Right + 40, -330));
        signIn.GetComponent<RectTransform>()!.SizeDelta = new Vector2(420, 110);
        settings._Signin = signIn;
        settings._PlatformSignIn = signIn.Caption();
        settings._PlatformSignIn.WordWrap = false;
        settings._PlatformSignIn.AutoSize = true;
        settings._PlatformSignIn.FontSizeMax = 44;
        settings._PlatformSignIn.FontSizeMin = 24;
        // Awake shows the entry at index 1 and needs at least two entries, otherwise the picture
        // gets no sprite.
        settings._GameServiceIcons = ["art/hub/settings/game_services", "art/hub/settings/game_services"];
        // Centred at 170 and 96 wide, it ends at 218, just left of the 420-wide sign-in button
        // that starts at 230.
        settings._GameCenterIcon = SceneArt.Picture(p, "GameServices", null, new Vector2(96, 96), new Vector2(0.5f, 1f), new Vector2(Right - 230, -330));
        settings._GameCenterIcon.PreserveAspect = true;

        // Four buttons 200 apart, at 50, 250, 450 and 650; their captions are 184 wide, so
        // neighbours keep 16 between them.
        settings._HelpBtn = SettingsRowView.IconButton(p, "Help", "art/hub/settings/help", "settings_help", new Vector2(Right - 350, 440));
        settings._RateGame = SettingsRowView.IconButton(p, "Rate", "art/hub/settings/rate", "settings_rate", new Vector2(Right - 150, 440));
        SettingsRowView.IconButton(p, "Credits", "art/hub/settings/credits", "settings_credits", new Vector2(Right + 50, 440)).OnClick
            .AddListener(settings.OpenCredit);
        Button socialLogin = SettingsRowView.IconButton(p, "SocialLogin", "art/hub/settings/social_login", "settings_social_login",
            new Vector2(Right + 250, 440));
        socialLogin.SceneObject.AddComponent<FacebookLogin>().facebookLoginButton = new ButtonClicks(socialLogin);

        SceneArt.Label(p, "Follow", "", 40, new Vector2(0.5f, 0f), new Vector2(Right, 255), new Vector2(600, 60), SceneArt.TitleFont, Palette.Brown)
            .Localize("settings_follow");
        // The field, not the object's name, decides which page opens, because Awake ties each link
        // to a field. Centres are 160 apart and buttons 120 wide, leaving 40 between.
        settings._Discord = Social(p, "Community", "art/hub/settings/community", Right - 240);
        settings._Instagram = Social(p, "Photos", "art/hub/settings/photos", Right - 80);
        settings._Facebook = Social(p, "Friends", "art/hub/settings/friends", Right + 80);
        settings._Tiktok = Social(p, "Shorts", "art/hub/settings/shorts", Right + 240);
    }

    /// <summary>
    /// Anchored to the panel's bottom centre, so 130 counts upwards from the lower edge.
    /// </summary>
    private static Button Social(SceneObject panel, string name, string icon, float x) =>
        HubArt.RoundButton(panel, name, icon, new Vector2(0.5f, 0f), new Vector2(x, 130), 120f);
}
