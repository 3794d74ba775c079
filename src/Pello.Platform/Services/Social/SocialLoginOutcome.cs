namespace Pello.Platform.Services.Social;

/// <summary>How the stand-in answers the next logins (a test switch).</summary>
public enum SocialLoginOutcome
{
    Success,
    Cancelled,
    Error,
}
