namespace Pello.Platform.Services.Social;

/// <summary>The answer to a login: the token on success; otherwise cancelled, or an error text.</summary>
public sealed record SocialLoginResult(SocialAccessToken? AccessToken, bool Cancelled, string? Error);
