using System.Runtime.InteropServices;
using Pello;

/// <summary>The game's outside links: the support mail and the social networks' pages.</summary>
/// <remarks>Main thread.</remarks>
public static class ExternalLinks
{
    /// <summary>Where support mails go: the installation's "support_email" setting.</summary>
    public static string SupportAddress
    {
        get => ServiceRoot.Current.SupportAddress;
        set => ServiceRoot.Current.SupportAddress = value;
    }

    /// <summary>Opens a mail to support with the player's details below a do-not-edit line.</summary>
    public static void GetHelp()
    {
        string body = "Please type your message here.\n\n\n------------Do not edit------------\n"
            + "Player: " + (App.GetPlayerIDUnique() ?? "") + "\n"
            + "Device: " + Environment.MachineName + " (Desktop)\n"
            + "OS: " + RuntimeInformation.OSDescription + " (" + Environment.OSVersion.Platform + ")\n"
            + "App: " + (typeof(ExternalLinks).Assembly.GetName().Version?.ToString() ?? "") + "\n"
            + "Engine: " + RuntimeInformation.FrameworkDescription;
        ExtensionMethods.SendEmail(SupportAddress, "Support", body);
    }

    /// <summary>
    /// Opens a network's page in the browser (a desktop has no network apps to try first); X goes to the short-video
    /// network's pages. The follow reward for coming back comes with the social rewards: <paramref name="reward"/> is
    /// not paid yet.
    /// </summary>
    public static bool OpenSocialLink(Enums.SocialLinkType linkType, Action? reward)
    {
        _ = reward;
        return SocialPage(linkType) is { } url && PlatformServices.UrlOpener?.Open(url) == true;
    }

    /// <summary>The web page of a network; null for <see cref="Enums.SocialLinkType.None"/>.</summary>
    public static string? SocialPage(Enums.SocialLinkType linkType) => linkType switch
    {
        Enums.SocialLinkType.Facebook => Services.RemoteConfig.RemoteConfigValues.Links.Facebook,
        Enums.SocialLinkType.Instagram => Services.RemoteConfig.RemoteConfigValues.Links.Instagram,
        Enums.SocialLinkType.X => Services.RemoteConfig.RemoteConfigValues.Links.ShortVideo,
        Enums.SocialLinkType.Discord => Services.RemoteConfig.RemoteConfigValues.DiscordURL,
        _ => null,
    };
}
