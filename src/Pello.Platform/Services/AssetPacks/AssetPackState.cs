namespace Pello.Platform.Services.AssetPacks;

/// <summary>One pack's state as the store reports it.</summary>
public sealed record AssetPackState(string Name, AssetPackStatus Status);
