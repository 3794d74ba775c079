using System.Runtime.InteropServices;
using Pello;
using Pello.Platform.Core;

/// <summary>
/// The links out of the game that are built so far: the support mail, the review (the store's review prompt, else
/// the store page) and the social networks' pages. Everything opens through the host's link opener, and mail goes only to the support address.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class ExternalLinks
{
    /// <summary>Seconds after a review request at which the caller's reward runs, whatever the review did.</summary>
    public const float RateRewardDelay = 1.5f;

    /// <summary>Where support mails go: the installation's setting.</summary>
    public static string SupportAddress => ServiceRoot.Current.SupportAddress;

    /// <summary>Opens a mail to support with the player's details below a do-not-edit line.</summary>
    public static void GetHelp()
    {
        string body = "Please type your message here.\n\n\n------------Do not edit------------\n"
            + "Player ID: " + (App.GetPlayerID() ?? "") + "\n"
            + DeviceLines() + "\n"
            + "Version: " + ServiceRoot.Current.AppVersion + " : " + RuntimeInformation.FrameworkDescription;
        ExtensionMethods.SendEmail(SupportAddress, "Support", body);
    }

    /// <summary>The device and system lines of a support or feedback mail.</summary>
    public static string DeviceLines() =>
        "Device: " + Environment.MachineName + " : Desktop\n"
        + "System: " + RuntimeInformation.OSDescription + " : " + Environment.OSVersion.Platform;

    /// <summary>
    /// Asks for the store's review prompt and falls back to the store page when it cannot be shown; the reward runs
    /// 1.5 s of real time after the request, however the review went.
    /// </summary>
    public static void OpenRate(Action? reward)
    {
        var review = Engine.Current?.FindObjectByType<AppReviewManager>(includeInactive: true);
        if (review is null) OpenStorePage();
        else review.ShowReview(shown => { if (!shown) OpenStorePage(); }).Forget(review);
        if (reward is not null) RewardLater(reward).Forget(typeof(ExternalLinks));
    }

    /// <summary>
    /// Opens a network's page in the browser (a desktop has no network apps to try first); X goes to the short-video
    /// network's pages. The follow reward for coming back comes with the social rewards: <paramref name="reward"/> is
    /// not paid yet.
    /// </summary>
    public static bool OpenSocialLink(Enums.SocialLinkType linkType, Action? reward)
    {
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

    public static void GoToUrl(string url)
    {
        if (PlatformServices.UrlOpener is { } opener) opener.Open(url);
        else PPLogger.Error("[ExternalLinks] No link opener is set up; " + url + " was not opened.");
    }

    private static void OpenStorePage() => GoToUrl(Config.Constants.storeURL);

    private static async Task RewardLater(Action reward)
    {
        try { await RunLifetime.Owner.DelayRealtime(RateRewardDelay); }
        catch (OperationCanceledException) { return; }
        reward();
    }
}
