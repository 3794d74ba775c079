namespace Pello.Platform.Assets;

/// <summary>Thrown by a loader when no asset exists under the key.</summary>
public sealed class AssetNotFoundException : Exception
{
    public AssetNotFoundException(string message) : base(message) { }
}
