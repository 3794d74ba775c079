using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Physics;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello.BonusGames.TileMatch;

/// <summary>
/// One picture tile of the field: it toggles its selection when pressed, glides to its cell when the field moves it,
/// draws lower rows in front, and ends the game when its trigger touches the red line.
/// </summary>
/// <remarks>Main thread.</remarks>
public class Tile : Component, IPointerDownHandler
{
    public static readonly Color Selected = new(1f, 0.92156863f, 0.015686275f, 1f);

    public SpriteRenderer? spriteRenderer;
    public Controller.Icon _MainIcon;
    public bool isMatched;
    public bool selected;

    /// <summary>The running colour tween, or null.</summary>
    public Tween? t;

    /// <summary>True until the tile is first placed.</summary>
    public bool init = true;

    public int column, row, prevCol, prevRow;

    public void Setup(string picture, int kind)
    {
        _MainIcon = new Controller.Icon(picture, kind);
        if (spriteRenderer is not null) spriteRenderer.SpriteKey = picture;
    }

    /// <summary>Places the tile at a local position; a tile already at that rounded cell stays where it is.</summary>
    public void SetPosition(float x, float y)
    {
        // Halves go to the even neighbour, as the field's cells need no finer rule.
        int col = (int)MathF.Round(x, MidpointRounding.ToEven);
        int r = (int)MathF.Round(y, MidpointRounding.ToEven);
        if (!init && col == prevCol && r == prevRow) return;
        column = prevCol = col;
        row = prevRow = r;
        var to = new Vector3(x, y, 0f);
        if (init) Transform.LocalPosition = to;
        else Transform.TweenLocalMove(to, 0.2f).SetLink(this);
        init = false;
        if (spriteRenderer is not null) spriteRenderer.SortingOrder = -row;
    }

    public void OnPointerDown(PointerEventData eventData) => SelectTile();

    public void SelectTile()
    {
        if (Controller.inst is not { started: true, dead: false } game) return;
        selected = !selected;
        KillTween();
        if (selected)
        {
            t = Tint(Selected, 0.1f);
            game.TileSelected(this);
        }
        else
        {
            Tween? back = Tint(Color.White, 0.1f);
            back?.OnComplete(() => { if (ReferenceEquals(t, back)) t = null; });
            t = back;
            game.UntileSelected(this);
        }
    }

    /// <summary>Tweens the sprite's colour; the tween goes with the tile.</summary>
    public Tween? Tint(Color to, float seconds) => spriteRenderer?.TweenColor(to, seconds).SetLink(this);

    public void KillTween()
    {
        if (t is { IsActive: true } running) running.Kill();
        t = null;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag == "Finish") Controller.inst?.Die(this);
    }

    protected override void OnDisable() => KillTween();

    protected override void OnDestroy() => KillTween();
}
