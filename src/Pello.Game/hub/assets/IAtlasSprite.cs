/// <summary>Something whose picture is a named sprite in a sprite atlas.</summary>
public interface IAtlasSprite
{
    /// <summary>The atlas's key (its folder under the assets folder).</summary>
    string AtlasAddress { get; }

    /// <summary>The sprite's name inside the atlas (its file name without extension).</summary>
    string SpriteNameInAtlas { get; }
}
