using Pello;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>One board tile: blank, showing its letter from a hint, or found in the pack colour; a click goes to the board.</summary>
/// <remarks>Main thread.</remarks>
public sealed class TileView : Component, IPointerClickHandler
{
    public Image? back;
    public Text? letter;
    public BoardTile? tile;
    public Action<BoardTile>? clicked;

    public static TileView Create(SceneObject board, BoardTile tile, Vector2 at, float size)
    {
        Image back = SceneArt.Picture(board, $"Tile{tile.Row}_{tile.Col}", ConnectArt.Tile, new Vector2(size, size), new Vector2(0f, 1f), at);
        back.Type = ImageType.Simple;
        back.RaycastTarget = true;
        var view = back.SceneObject.AddComponent<TileView>();
        view.back = back;
        view.tile = tile;
        view.letter = SceneArt.Label(back.SceneObject, "Char", tile.Letter.ToString(), size * 0.62f, new Vector2(0.5f), new Vector2(0, 2),
            new Vector2(size, size), SceneArt.TitleFont, SceneArt.Brown);
        view.letter.UpperCase = true;
        view.Show(tile.State, animate: false, 0f);
        return view;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (tile is not null) clicked?.Invoke(tile);
    }

    /// <summary>Shows a state; a reveal pops the tile after its delay.</summary>
    public void Show(TileState state, bool animate, float delay)
    {
        if (back is null || letter is null) return;
        back.Sprite = state == TileState.Found ? ConnectArt.TileFound : ConnectArt.Tile;
        back.Color = state == TileState.Found ? ConnectArt.PackColor : ConnectArt.BlankTile;
        letter.SceneObject.SetActive(state != TileState.Blank);
        letter.Color = state == TileState.Found ? Pello.Platform.Rendering.Color.White : SceneArt.Brown;
        letter.MaterialPreset = state == TileState.Found ? "maroon" : null;
        if (animate) UIAnimation.Scale(SceneObject, 0.6f, 1f, 0.25f, delay);
    }

    /// <summary>The bullseye hint marks the tiles it can still reveal.</summary>
    public void ShowSelectable(bool on)
    {
        if (back is null || tile is null || tile.State != TileState.Blank) return;
        back.Color = on ? ConnectArt.SelectableTile : ConnectArt.BlankTile;
    }
}
