using Pello.Platform.Assets;

/// <summary>One gachapon game: its interface template (loaded by key), icon and kind.</summary>
public class GachaponGameObj
{
    /// <summary>Asset key of the game's interface template.</summary>
    public string Template = string.Empty;

    public SpriteAsset? Icon;
    public Enums.GachaponGames Type;
}
