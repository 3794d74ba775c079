/*
 * Checks how TextDrawing turns laid-out text into draw commands: one command for the whole text
 * block, followed by one for each visible inline sprite that has a key. Layout uses the monospace
 * measurer, so positions can be worked out by hand. A sprite's place comes from its quad in the
 * layout combined with the transform passed to Add.
 */
using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.Text;

namespace Pello.Platform.Tests.Text;

public class TextDrawingTests
{
    private static readonly TextLayout Layout = new(new MonospaceTextMeasurer());

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void One_block_and_a_sprite_command_per_visible_inline_sprite(int visible, int sprites)
    {
        // A sprite counts as one character, so the order is "a", sprite 2, "b", sprite 9. One
        // visible character shows no sprite, and two or three show only sprite 2.
        var laid = Layout.Layout("a<sprite=2>b<sprite=9>", new TextLayoutOptions { FontSize = 10, Color = new Color(1, 0, 0) });
        laid.VisibleCharacters = visible;
        var list = new DrawList();

        TextDrawing.Add(list, laid, Matrix3x2.CreateTranslation(100, 50), Color.White, spriteKey: i => i == 2 ? "ui/coin" : null, sortKey: 7);

        Assert.Equal(DrawKind.TextBlock, list.Commands[0].Kind);
        Assert.Same(laid, list.Commands[0].TextBlock);
        var drawn = list.Commands.Skip(1).ToList();
        Assert.Equal(sprites, drawn.Count);
        if (sprites == 0) return;
        var sprite = drawn[0];
        // The sprite is as large as the font size and uses the colour passed to Add, white, not
        // the red of the text.
        Assert.Equal(("ui/coin", new Vector2(10, 10), 7L, Color.White), (sprite.SpriteKey, sprite.Size, sprite.SortKey, sprite.Color));
        // At font size 10 the "a" is 5 wide, so the sprite starts at x 5, and the translation by
        // (100, 50) moves it to (105, 50).
        Assert.Equal(new Vector2(105, 50), Vector2.Transform(Vector2.Zero, sprite.Transform));
    }

    [Fact]
    public void A_sprite_follows_its_moved_quad()
    {
        var laid = Layout.Layout("<sprite=0>", new TextLayoutOptions { FontSize = 10 });
        laid.Quads[0].Transform(Matrix3x2.CreateRotation(MathF.PI / 2));
        // Must follow any direct change to the quads, to tell the layout that they differ from
        // what it produced.
        laid.MarkQuadsChanged();
        var list = new DrawList();

        TextDrawing.Add(list, laid, Matrix3x2.Identity, Color.White, spriteKey: _ => "s");

        // Index 0 is the text block, which is present even when the text is nothing but a sprite.
        var m = list.Commands[1].Transform;
        Assert.Equal(new Vector2(-10, 10), Round(Vector2.Transform(new Vector2(10, 10), m))); // the box's far corner turned a quarter
    }

    /// <summary>
    /// Removes the small float error of the rotation, since vectors are compared exactly.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
