namespace Pello.Platform.Services.Review;

/// <summary>Permission for one review prompt, as the platform hands it out.</summary>
public sealed record ReviewTicket(string Id);
