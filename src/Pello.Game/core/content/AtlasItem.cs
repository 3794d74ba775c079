/// <summary>A catalogue item whose icon lies in a sprite atlas.</summary>
public abstract class AtlasItem : Item
{
    public string atlasAddress = string.Empty;
    public string spriteNameInAtlas = string.Empty;

    public virtual string AtlasAddress => atlasAddress;

    public virtual string SpriteNameInAtlas => spriteNameInAtlas;
}
