using Pello.Platform.Assets;

/// <summary>A sprite atlas: the sprites of one art folder, by file name without extension.</summary>
/// <remarks>Immutable once loaded; read on the main thread.</remarks>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, SpriteAsset> _sprites;

    public SpriteAtlas(string address, IEnumerable<SpriteAsset> sprites)
    {
        Address = address;
        _sprites = sprites.ToDictionary(s => s.Key[(s.Key.LastIndexOf('/') + 1)..], StringComparer.Ordinal);
    }

    /// <summary>The atlas's key: its folder under the assets folder.</summary>
    public string Address { get; }

    public int SpriteCount => _sprites.Count;

    /// <summary>The sprite of that name, or null when the atlas has none.</summary>
    public SpriteAsset? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
