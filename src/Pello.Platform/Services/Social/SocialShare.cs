namespace Pello.Platform.Services.Social;

/// <summary>A link the player shared.</summary>
public sealed record SocialShare(string Url, string? Title, string? Description, DateTime TimeUtc);
