using Pello;
using Pello.Platform.Core;
using Pello.Platform.Logging;
using Pello.Platform.UI;
using Services.RemoteConfig;

/// <summary>Two buttons: one opens the support mail, the other the survey link from the remote settings.</summary>
public class SupportPopup : Component
{
    public Button? _EmailUs;
    public Button? _Support;

    protected override void Awake()
    {
        _EmailUs?.OnClick.AddListener(ExternalLinks.GetHelp);
        _Support?.OnClick.AddListener(OpenSurvey);
    }

    protected override void OnDestroy()
    {
        _EmailUs?.OnClick.RemoveListener(ExternalLinks.GetHelp);
        _Support?.OnClick.RemoveListener(OpenSurvey);
    }

    /// <summary>Opens the survey link when it is an absolute http or https address; anything else is refused.</summary>
    public static void OpenSurvey() => OpenLink(RemoteConfigValues.InternalSurveyURL);

    public static bool OpenLink(string? url)
    {
        if (!IsSafeLink(url))
        {
            Log.Warning("[SupportPopup] Refused to open a link that is not an http or https address.");
            return false;
        }
        return PlatformServices.UrlOpener?.Open(url!) ?? false;
    }

    public static bool IsSafeLink(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
