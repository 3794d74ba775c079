namespace Pello.Platform.Services.Backend;

/// <summary>One account of the local backend. Empty identity ids mean nothing of that kind is linked.</summary>
internal sealed class BackendAccount
{
    public required string PlayerId { get; init; }

    public DateTime CreatedAtUtc { get; init; }

    public string GameServicesId { get; set; } = "";

    public string SocialId { get; set; } = "";

    public BackendPlayerInfo ToInfo() => new(PlayerId, CreatedAtUtc, GameServicesId, SocialId);
}
