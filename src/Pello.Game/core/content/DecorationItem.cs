using Pello.Platform.Assets;

/// <summary>The set of decorations one spot can show.</summary>
public partial class DecorationItem : BaseScriptableObject
{
    public Enums.WorldScene scene;

    /// <summary>The set's name in analytics.</summary>
    public string setName = string.Empty;

    public SpriteAsset? setIcon;
    public List<VariationInfo> variations = new();
}
