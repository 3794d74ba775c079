using System.Runtime.InteropServices;
using Pello;

/// <summary>The support mail, as far as the toolkit's support popup needs it; the address is a setting.</summary>
/// <remarks>Main thread.</remarks>
public static class ExternalLinks
{
    /// <summary>Where support mails go; a deployment setting.</summary>
    public static string SupportAddress = "support@pello.example";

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
}
