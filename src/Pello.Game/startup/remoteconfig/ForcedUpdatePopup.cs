using Pello;
using Pello.Platform.Core;
using Pello.Platform.Storage;
using Pello.Platform.UI;
using Services.RemoteConfig;

/// <summary>
/// The update popup: a forced update without a close button below the remote minimum, a soft reminder with one
/// below the latest version (once per latest version). Its decision is taken again every time it starts.
/// </summary>
/// <remarks>Main thread.</remarks>
public partial class ForcedUpdatePopup : Component
{
    public Text? _Title;
    public Text? _Desc;
    public Button? updateButton;
    public Button? closeButton;

    /// <summary>The plain preferences store that remembers the last reminded version; set by the composition root.</summary>
    public static IPreferences? Preferences
    {
        get => Pello.ServiceRoot.Current.Preferences;
        set => Pello.ServiceRoot.Current.Preferences = value;
    }

    /// <summary>The type the popup last showed as; None while hidden.</summary>
    public UpdateType Shown { get; private set; }

    protected override void Start()
    {
        if (!ValidateVersions().IsValid)
        {
            SceneObject.SetActive(false);
            return;
        }
        updateButton?.OnClick.AddListener(OnUpdateButtonClick);
        closeButton?.OnClick.AddListener(OnCloseButtonClick);
        UpdatePopupState();
    }

    /// <summary>Whether the popup should open now; false without a preferences store to remember reminders in.</summary>
    public static bool ShouldShow() => Preferences is { } prefs && ShouldShow(prefs);

    public void UpdatePopupState()
    {
        switch (GetUpdateType())
        {
            case UpdateType.Forced:
                ShowPopup(UpdateType.Forced);
                break;
            case UpdateType.Soft when Preferences is { } prefs && ShouldShowSoftReminder(prefs):
                ShowPopup(UpdateType.Soft);
                break;
            default:
                SceneObject.SetActive(false);
                break;
        }
    }

    public void ShowPopup(UpdateType type)
    {
        if (!ValidateVersions().IsValid)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        closeButton?.SceneObject.SetActive(type == UpdateType.Soft);
        Shown = type;
        Services.Analytics.Analytics.LogEventWithParams("update_popup_shown", new Dictionary<string, object?>
        {
            ["current_version"] = AppVersion,
            ["latest_version"] = RemoteConfigValues.LATEST_VERSION,
            ["minimum_version"] = RemoteConfigValues.REQUIRED_MINIMUM_VERSION,
            ["update_type"] = type.ToString().ToLowerInvariant(),
        });
        if (type == UpdateType.Soft)
        {
            SetText("title_forced_upsell", "desc_forced_upsell");
            if (Preferences is { } prefs)
            {
                prefs.SetString(LAST_SHOWN_VERSION_KEY, RemoteConfigValues.LATEST_VERSION);
                prefs.Save();
            }
        }
        else
        {
            SetText("forced_update_title", "forced_update_desc");
        }
    }

    /// <summary>Logs the click and opens the store page; the popup stays open.</summary>
    public void OnUpdateButtonClick()
    {
        if (!ValidateVersions().IsValid)
        {
            SceneObject.SetActive(false);
            return;
        }
        Services.Analytics.Analytics.LogEventWithParams("update_clicked", new Dictionary<string, object?>
        {
            ["current_version"] = AppVersion,
            ["target_version"] = RemoteConfigValues.LATEST_VERSION,
            ["update_type"] = GetUpdateType().ToString().ToLowerInvariant(),
        });
        OpenStorePage(Config.Constants.storeURL);
    }

    public void OnCloseButtonClick()
    {
        if (ValidateVersions().IsValid)
        {
            Services.Analytics.Analytics.LogEventWithParams("update_dismissed", new Dictionary<string, object?>
            {
                ["current_version"] = AppVersion,
                ["latest_version"] = RemoteConfigValues.LATEST_VERSION,
                ["update_type"] = "soft",
            });
        }
        Shown = UpdateType.None;
        SceneObject.SetActive(false);
    }

    /// <summary>Opens the store page through the link opener; only http and https links are passed on.</summary>
    public static bool OpenStorePage(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            PPLogger.Error("[ForcedUpdatePopup] The store link is not an http or https address; not opening it.");
            return false;
        }
        if (PlatformServices.UrlOpener is not { } opener)
        {
            PPLogger.Error("[ForcedUpdatePopup] No link opener; the store page cannot be opened.");
            return false;
        }
        return opener.Open(uri.AbsoluteUri);
    }

    private void SetText(string titleKey, string descKey)
    {
        if (_Title is not null) LocalizationExtensions.SetLocalizedText(_Title, titleKey);
        if (_Desc is not null) LocalizationExtensions.SetLocalizedText(_Desc, descKey);
    }
}
