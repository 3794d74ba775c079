namespace Pello.Platform.Assets;

/// <summary>Where an asset load stands.</summary>
public enum AssetStatus
{
    Loading,
    Succeeded,
    Failed,
}
