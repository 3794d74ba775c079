namespace Pello.Platform.Services.Backend;

/// <summary>The signed-in account as the backend describes it. Empty identity ids mean nothing of that kind is linked.</summary>
public sealed record BackendPlayerInfo(string Id, DateTime CreatedAtUtc, string GameServicesId, string SocialId);
