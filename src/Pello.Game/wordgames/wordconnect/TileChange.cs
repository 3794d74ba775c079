namespace WordConnect;

/// <summary>
/// A tile that moved forward and how to animate it: Blank to Hint fades and scales the letter in, Blank to Found does
/// that and fades the background in, Hint to Found fades the background in and recolours the letter.
/// </summary>
/// <param name="Delay">Seconds before this tile's animation starts.</param>
public sealed record TileChange(BoardTile Tile, TileState From, TileState To, float Delay);
