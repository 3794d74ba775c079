/*
 * Checks the parts of the toolkit that compute positions, frames and text looks: grid and row
 * layouts, image fitting, sprite flip books, font themes, text on a circle, and panels that shrink
 * to stay clear or on screen. The layout tests call the arranging method directly and compare
 * exact numbers, while the KeepClearOf tests step the host and measure world corners. Flip books
 * are driven through the shared Play helper, which records the frame index after each fixed step.
 * Style matching and image fitting are mostly plain calculations that need no scene.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Text;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Toolkit;

public class LayoutAndAnimationTests
{
    [Fact]
    public void The_masonry_grid_fills_columns_by_index_and_grows_with_heights()
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var gridRect = Ui.CreateChild(canvas.SceneObject, "Grid", new Vector2(500, 10));
        float[] heights = { 100, 50, 30, 30 };
        // The heights are uneven on purpose: placing by shortest column would put the third child
        // on the right, under the 50, while placing by index puts it on the left, under the 100.
        var children = heights.Select((h, i) => Ui.CreateChild(gridRect.SceneObject, "C" + i, new Vector2(10, h))).ToList();
        var grid = gridRect.SceneObject.AddComponent<CustomDynamicHeightGrid>();

        grid.ArrangeChildren();

        // Two columns share 500 with a gap of 10, so each is (500 - 10) / 2 = 245 wide and its
        // centre lies 245 / 2 + 5 = 127.5 from the middle. Rows start 20 below the top: child 2
        // sits at 20 + 100 + 10 = 130 and child 3 at 20 + 50 + 10 = 80.
        Assert.Equal(new Vector2(-127.5f, -20), children[0].AnchoredPosition);
        Assert.Equal(new Vector2(127.5f, -20), children[1].AnchoredPosition);
        Assert.Equal(new Vector2(-127.5f, -130), children[2].AnchoredPosition);
        Assert.Equal(new Vector2(127.5f, -80), children[3].AnchoredPosition);
        Assert.All(children, c => Assert.Equal(245f, c.Size.X));
        // The taller left column sets the height. A gap of 10 is counted after its last child as
        // well, which gives 190 and not 180.
        Assert.Equal(20 + 100 + 10 + 30 + 10 + 20, gridRect.Size.Y);

        // A hidden child takes no height but keeps its index: child 2 stays in the left column,
        // and child 3 moves up to the top of the right one.
        children[1].SceneObject.SetActive(false);
        grid.ArrangeChildren();
        Assert.Equal(new Vector2(-127.5f, -130), children[2].AnchoredPosition);
        Assert.Equal(new Vector2(127.5f, -20), children[3].AnchoredPosition);

        foreach (var c in children) c.SceneObject.SetActive(false);
        grid.ArrangeChildren();
        // With nothing visible, the 20 above and the 20 below remain.
        Assert.Equal(40f, gridRect.Size.Y);
    }

    /// <summary>
    /// Without padding each sprite is 120 x 60; with the gap of 5 the row is 245 wide, leaving 27.5
    /// on each side, so the centres are 27.5 + 60 = 87.5 and 27.5 + 125 + 60 = 212.5. Padding of 10
    /// cuts the first to 80 x 40 and the row to 205: the margin grows to 47.5, the first centre is
    /// again 87.5 and the second is 47.5 + 85 + 60 = 192.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 120f, 60f, 87.5f, 212.5f)]
    [InlineData(10f, 80f, 40f, 87.5f, 192.5f)]
    public void A_sprite_row_keeps_proportions_and_is_centred(float padding, float firstWidth, float firstHeight, float firstX, float secondX)
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var row = Ui.CreateChild(canvas.SceneObject, "Row", new Vector2(300, 60));
        var items = Enumerable.Range(0, 2).Select(i =>
        {
            var image = Ui.CreateChild(row.SceneObject, "I" + i).SceneObject.AddComponent<Image>();
            image.Sprite = "art/test";
            // Fixes the proportions at 2 to 1, so the expected widths do not depend on a real
            // picture.
            image.NativeSizeOverride = new Vector2(100, 50);
            return image.RectTransform;
        }).ToList();
        // The first case has to run with no VerticalPadding component at all, not with one set to
        // zero.
        if (padding > 0f) items[0].SceneObject.AddComponent<VerticalPadding>().padding = padding;
        var layout = row.SceneObject.AddComponent<CustomHorizontalLayout>();

        layout.ApplyLayout();

        Assert.Equal(new Vector2(firstWidth, firstHeight), items[0].SizeDelta);
        Assert.Equal(firstX, items[0].AnchoredPosition.X, 3);
        Assert.Equal(secondX, items[1].AnchoredPosition.X, 3);
        Assert.Equal(firstWidth + 5 + 120, layout.CalculateTotalWidth(), 3);
    }

    /// <summary>
    /// The scale is the smaller of the two ratios and never above 1: 400 x 200 in 100 x 100 is
    /// scaled by 0.25 to 100 x 50, while 50 x 50 is left alone and not enlarged.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 50, 50)]
    [InlineData(400, 200, 100, 50)]
    [InlineData(200, 400, 50, 100)]
    public void An_image_fits_inside_its_parent(float w, float h, float fw, float fh) =>
        Assert.Equal(new Vector2(fw, fh), Pello.LimitImageSize.FittedSize(new Vector2(100, 100), new Vector2(w, h)));

    /// <summary>
    /// The list starts with the index before any step, so it has steps + 1 entries. A step of 0.1
    /// seconds moves these animations on by one frame at the rate they have by default.
    /// </summary>
    private static List<int> Play(ToolkitHost host, FrameAnimator animation, int steps)
    {
        var seen = new List<int> { animation.FrameIndex };
        for (int i = 0; i < steps; i++)
        {
            host.Engine.Step(0.1f);
            seen.Add(animation.FrameIndex);
        }
        return seen;
    }

    /// <summary>
    /// With an intro of 2 and looping, all six frames play once and the loop then returns to 2, not
    /// 0; without looping it stops at 2. An intro of 9 is cut to the last frame, so 5 repeats. A
    /// start of 40 is cut to 5 as well, and with no intro the next frame is 0.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0, new[] { 0, 1, 2, 3, 4, 5, 2, 3, 4, 5, 2 })]
    [InlineData(false, 2, 0, new[] { 0, 1, 2, 2, 2, 2 })]
    [InlineData(true, 0, 3, new[] { 3, 0, 1, 2 })]
    [InlineData(true, 9, 0, new[] { 0, 1, 2, 3, 4, 5, 5, 5 })]
    [InlineData(false, 0, 40, new[] { 5, 0, 0 })]
    public void The_renderer_flip_book_plays_its_intro_once_then_loops_or_holds(bool loop, int intro, int start, int[] expected)
    {
        using var host = new ToolkitHost();
        var anim = host.Add<RendererAnimation>("Anim", a =>
        {
            a.SceneObject.AddComponent<SpriteRenderer>();
            a._frames = Enumerable.Range(0, 6).Select(i => "f" + i).ToArray();
            (a.Loop, a.InitialFramesToPlay, a.PlayOnStart) = (loop, intro, false);
        });
        // PlayOnStart is off, so this call alone decides the first frame.
        anim.ForcePlay(start);
        Assert.Equal(expected, Play(host, anim, expected.Length - 1));
        // The renderer must show the sprite of the last index, so the counter and the picture
        // cannot drift apart unnoticed.
        Assert.Equal("f" + expected[^1], anim.GetComponent<SpriteRenderer>()!.SpriteKey);
    }

    [Fact]
    public void A_slow_frame_advances_one_frame_and_a_negative_rate_stops()
    {
        using var host = new ToolkitHost();
        var anim = host.Add<RendererAnimation>("Anim", a =>
        {
            a._frames = new[] { "a", "b", "c" };
            a.Loop = true;
        });
        // Without an intro the first step lands on frame 0; each slow frame then moves one frame only.
        host.Engine.Step(0.3f);
        host.Engine.Step(0.3f);
        Assert.Equal(1, anim.FrameIndex);
        // The rate is looked at again while playing, so a negative value takes effect on the next
        // step and the component switches itself off.
        anim._frameRate = -5f;
        host.Engine.Step(0.1f);
        Assert.False(anim.Enabled);
    }

    [Fact]
    public void The_sprite_flip_book_calls_its_one_shot_callback_once_a_frame_after_the_last()
    {
        using var host = new ToolkitHost();
        int calls = 0;
        var anim = host.Add<SpriteAnimation>("Anim", a =>
        {
            a.SceneObject.AddComponent<SpriteRenderer>();
            a._frames = new[] { "a", "b", "c" };
            a.OnComplete = () => calls++;
        });
        // FrameIndex counts on past the three sprites to 3 and 4, so on a finished animation it is
        // not a valid index into _frames.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Play(host, anim, 4));
        Assert.Equal(1, calls);
        // A replay runs through the end again, yet calls stays 1: the callback is used up by its
        // first run and would have to be set again.
        anim.ForcePlay(0);
        Play(host, anim, 5);
        Assert.Equal(1, calls);

        var looping = host.Add<SpriteAnimation>("Loop", a =>
        {
            a.SceneObject.AddComponent<SpriteRenderer>();
            a._frames = new[] { "a", "b" };
            a.Loop = true;
        });
        Assert.Equal(new[] { 0, 1, 0, 1 }, Play(host, looping, 3));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(99, 5)]
    public void Goto_clamps_to_the_array(int index, int shown)
    {
        // Built without a scene or a renderer, so Goto has to set the index even when there is
        // nothing to draw on.
        var anim = new RendererAnimation { _frames = Enumerable.Range(0, 6).Select(i => "f" + i).ToArray() };
        anim.Goto(index);
        Assert.Equal(shown, anim.FrameIndex);
    }

    /// <summary>
    /// Matching ignores case and looks for words inside the name. Maroon wins over white when both
    /// occur, and white together with dilate wins over plain white, so the order of the checks
    /// matters. No material, or a name with none of these words, gives the default.
    /// </summary>
    [Theory]
    [InlineData(null, "default")]
    [InlineData("Body Maroon Outline", "maroon")]
    [InlineData("MAROON white", "maroon")]
    [InlineData("White Dilate", "white-dilate")]
    [InlineData("soft white", "white")]
    [InlineData("glow", "default")]
    public void A_theme_keeps_the_text_style_by_material_name(string? current, string expected)
    {
        var set = new FontMaterialSet
        {
            defaultMaterial = new TextMaterial("default"), maroonMaterial = new TextMaterial("maroon"),
            whiteMaterial = new TextMaterial("white"), whiteDilateMaterial = new TextMaterial("white-dilate"),
        };
        Assert.Equal(expected, set.GetMatchingMaterial(current is null ? null : new TextMaterial(current))!.Name);
    }

    [Fact]
    public void A_missing_style_falls_back_to_the_default_and_a_text_on_the_font_is_left_alone()
    {
        var set = new FontMaterialSet { defaultMaterial = new TextMaterial("default"), whiteMaterial = new TextMaterial("white") };
        // The name asks for the dilated white, which this set lacks. The fallback is the default,
        // not the plain white that is present.
        Assert.Equal("default", set.GetMatchingMaterial(new TextMaterial("white dilate"))!.Name);

        using var host = new ToolkitHost();
        var text = Ui.CreateChild(Ui.CreateCanvas(host.Scene, "C").SceneObject, "T").SceneObject.AddComponent<Text>();
        text.SetSharedMaterial(new TextMaterial("Title White"));
        var theme = new FontTheme { fontAsset = "ja", materials = set };
        theme.ApplyToText(text);
        Assert.Equal(("ja", "white"), (text.FontTheme, text.GetSharedMaterial()!.Name));
        text.SetSharedMaterial(new TextMaterial("maroon"));
        // The text is already on the "ja" font, so the theme returns early. Had it matched again,
        // the set has no maroon material and the text would have ended up with the default.
        theme.ApplyToText(text);
        Assert.Equal("maroon", text.GetSharedMaterial()!.Name);
    }

    [Fact]
    public void Applying_a_theme_changes_the_material_the_text_is_drawn_with()
    {
        var maroon = new TextMaterial("maroon", Pello.Platform.Rendering.Color.FromHex("#7a1f2b"), 2f);
        var theme = new FontTheme { fontAsset = "th", materials = new FontMaterialSet { defaultMaterial = new TextMaterial("default"), maroonMaterial = maroon } };
        using var host = new ToolkitHost();
        var text = Ui.CreateChild(Ui.CreateCanvas(host.Scene, "C").SceneObject, "T").SceneObject.AddComponent<Text>();
        text.MaterialPreset = "maroon"; // the style chosen where the text was made

        theme.ApplyToText(text);

        // Compares the instance, not the name: the text must be drawn with the theme's own
        // material, including its colour and its 2f setting.
        Assert.Same(maroon, text.Material);
        Assert.Equal("maroon", text.MaterialPreset);
    }

    /// <summary>
    /// The rectangle is 80 x 200, so the limit is 80 / 2 = 40: 500 is stored as 40, -5 as 0, and 30
    /// passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(30f, 30f)]
    [InlineData(500f, 40f)]
    public void A_circular_text_radius_stays_within_half_the_smaller_side(float set, float stored)
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var circle = host.Add<CircularText>("Arc", c =>
        {
            c.SceneObject.AddComponent<RectTransform>().SizeDelta = new Vector2(80, 200);
            c.SceneObject.AddComponent<Text>();
        }, canvas.SceneObject);
        circle.Radius = set;
        Assert.Equal(stored, circle.m_radius);
    }

    [Fact]
    public void A_circular_text_bends_its_characters_onto_the_circle_before_drawing()
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        TextLayoutResult? drawn = null;
        var circle = host.Add<CircularText>("Arc", c =>
        {
            // Half of 400 is 200, so the radius of 150 set below is not clamped.
            c.SceneObject.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 400);
            var text = c.SceneObject.AddComponent<Text>();
            text.Value = "ROUND AND ROUND";
            text.OnPreRenderText += (_, layout) => drawn = layout;
        }, canvas.SceneObject);
        circle.Radius = 150f;
        host.Host.Step(2);

        Assert.NotNull(drawn);
        Assert.True(drawn!.QuadsChanged);
        // On a circle every character's foot is about as far from the centre; a straight line would spread widely.
        var distances = drawn.Quads.ToArray().Select(q => ((q.BottomLeft + q.BottomRight) / 2f).Length()).ToArray();
        // The radius is 150, so the feet may sit up to 10 inside it, and the nearest and farthest
        // may differ by less than 20.
        Assert.True(distances.Min() > 140f, $"nearest {distances.Min()}");
        Assert.True(distances.Max() - distances.Min() < 20f, $"spread {distances.Max() - distances.Min()}");
    }

    [Theory]
    [InlineData(1920, 1080, false)] // room beside the panel: it keeps its size
    [InlineData(1024, 768, true)]   // Back comes under the panel's corner: it shrinks until the gap is the margin
    [InlineData(1280, 1024, true)]
    public void A_panel_shrinks_to_keep_clear_of_a_corner_button(int width, int height, bool shrinks)
    {
        using var host = new ToolkitHost(width, height);
        Canvas canvas = Ui.CreateCanvas(host.Scene, "Canvas", match: 0.5f);
        RectTransform panel = Ui.CreateChild(canvas.SceneObject, "Panel").Place(new Vector2(0.5f), new Vector2(0, -20), new Vector2(1100, 960));
        RectTransform back = Ui.CreateChild(canvas.SceneObject, "Back").Place(Vector2.Zero, new Vector2(220, 110), new Vector2(320, 110));
        back.SceneObject.SetActive(false); // counted while hidden, so the panel does not jump when it shows
        var clear = panel.SceneObject.AddComponent<KeepClearOf>();
        clear._Margin = 24f;
        clear._Others.Add(back);
        host.Host.Step(2);

        float scale = panel.Transform.LocalScale.X;
        Vector2[] p = panel.GetWorldCorners(), b = back.GetWorldCorners();
        // Being clear along one axis is enough, so the larger of the horizontal and vertical
        // distances counts. Corners are in world units; dividing by the canvas scale makes the gap
        // comparable with _Margin.
        float gap = MathF.Max(p[0].X - b[2].X, p[0].Y - b[2].Y) / canvas.ScaleFactor;
        if (shrinks)
        {
            // The upper bound of 0.99 rules out a panel that did not really shrink. The gap check
            // after it rules out shrinking further than needed.
            Assert.InRange(scale, clear._MinScale, 0.99f);
            Assert.Equal(24f, gap, 1);
        }
        else
        {
            Assert.Equal(1f, scale);
            Assert.True(gap > 24f, "gap " + gap);
        }
    }
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1440, 600, true)] // the ribbon over the panel's top would run off a short window
    public void A_panel_shrinks_to_keep_a_piece_over_its_edge_on_screen(int width, int height, bool shrinks)
    {
        using var host = new ToolkitHost(width, height);
        Canvas canvas = Ui.CreateCanvas(host.Scene, "Canvas", match: 0.5f);
        RectTransform panel = Ui.CreateChild(canvas.SceneObject, "Panel").Place(new Vector2(0.5f), new Vector2(0, -20), new Vector2(1100, 900));
        // The ribbon is a child anchored to the panel's top edge, so scaling the panel shrinks the
        // ribbon and pulls it inwards too.
        RectTransform ribbon = Ui.CreateChild(panel.SceneObject, "Ribbon").Place(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(820, 150));
        var clear = panel.SceneObject.AddComponent<KeepClearOf>();
        clear._Margin = 16f;
        // Both pieces are listed: the ribbon reaches beyond the panel's own rectangle, so
        // measuring the panel alone would miss it.
        clear._Inside.AddRange([panel, ribbon]);
        host.Host.Step(2);

        Vector2[] r = ribbon.GetWorldCorners(), c = canvas.SceneObject.GetComponent<RectTransform>()!.GetWorldCorners();
        // Taking the larger and smaller Y of opposite corners keeps the check right whichever way
        // the Y axis runs.
        float top = MathF.Max(r[0].Y, r[2].Y), bottom = MathF.Min(r[0].Y, r[2].Y), roomTop = MathF.Max(c[0].Y, c[2].Y), roomBottom = MathF.Min(c[0].Y, c[2].Y);
        Assert.True(top <= roomTop && bottom >= roomBottom, $"the ribbon runs off: {bottom}..{top} in {roomBottom}..{roomTop}");
        Assert.Equal(shrinks, panel.Transform.LocalScale.X < 1f);
    }
}
