using Pello.Platform.Assets;

/// <summary>A catalogue item whose icon lies in a sprite atlas.</summary>
public abstract class AtlasItem : Item, IAtlasSprite
{
    public string atlasAddress = string.Empty;
    public string spriteNameInAtlas = string.Empty;

    public virtual string AtlasAddress => atlasAddress;

    public virtual string SpriteNameInAtlas => spriteNameInAtlas;

    /// <summary>
    /// The item's own icon when it has one (no atlas is touched), else its sprite from the atlas cache, else null. The
    /// atlas stays loaded afterwards; whoever shows the icon releases the atlas as <paramref name="holder"/>.
    /// </summary>
    public Task<SpriteAsset?> LoadIconAsync(object? holder = null)
    {
        if (Icon is not null) return Task.FromResult<SpriteAsset?>(Icon);
        if (string.IsNullOrEmpty(atlasAddress) || string.IsNullOrEmpty(spriteNameInAtlas)) return Task.FromResult<SpriteAsset?>(null);
        return AtlasManager.Instance.GetSpriteFromAtlas(this, holder);
    }
}
