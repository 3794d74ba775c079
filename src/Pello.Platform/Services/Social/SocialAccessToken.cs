namespace Pello.Platform.Services.Social;

/// <summary>A social access token: its text, the user it stands for, when it runs out, and what it allows.</summary>
public sealed record SocialAccessToken(string TokenString, string UserId, DateTime ExpirationTimeUtc, IReadOnlyList<string> Permissions);
