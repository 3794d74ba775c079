namespace Pello.Platform.Services.Social;

/// <summary>An app event as the social SDK received it.</summary>
public sealed record SocialAppEvent(string Name, IReadOnlyDictionary<string, object?> Parameters, DateTime TimeUtc);
