namespace Pello.Platform.Services.AssetPacks;

/// <summary>Where an on-demand asset pack stands; <see cref="Unknown"/> is the store's "not determined yet".</summary>
public enum AssetPackStatus
{
    Unknown = 0,
    Pending,
    Downloading,
    Completed,
    Failed,
    NotInstalled,
}
