using Pello.Platform.Assets;

/// <summary>One mini-game of the selector: the additive scene that plays it.</summary>
public class MiniGame
{
    public SpriteAsset? Icon;

    /// <summary>Address of the additive scene.</summary>
    public string Scene = string.Empty;

    /// <summary>Also picks the game's guide popup.</summary>
    public Enums.MiniGames Type;
}
