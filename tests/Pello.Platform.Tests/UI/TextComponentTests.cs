/*
 * Checks the text component from its properties to the draw commands that the headless renderer
 * records. Label creates a text of a given size and steps once, and Drawn fetches the layout of
 * its text block from the last frame, so a change shows up there only after another step. Expected
 * widths follow from the measurer: at font size 20 a letter is 10 wide. The tests cover markup,
 * inline sprites, preferred and automatic sizes, reuse of layouts, the hook before drawing,
 * alignment, and themes with material presets.
 */
using System.Numerics;
using Pello.Platform.Hosting;
using Pello.Platform.Rendering;
using Pello.Platform.Text;
using Pello.Platform.UI;

namespace Pello.Platform.Tests.UI;

using Text = Pello.Platform.UI.Text;

/// <summary>The text component over the text engine, with the headless monospace measurer (half an em per letter).</summary>
public class TextComponentTests
{
    private static (HeadlessHost Host, Text Text) Label(string value, Vector2 size, float fontSize = 20f)
    {
        var (host, canvas) = UiTestHost.Create();
        var text = Ui.CreateChild(canvas.SceneObject, "Label", size).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.UpperLeft;
        host.Step();
        return (host, text);
    }

    /// <summary>
    /// Single makes this throw unless the frame holds exactly one text block from the label, so a
    /// missing or doubled draw fails the test too.
    /// </summary>
    private static TextLayoutResult Drawn(HeadlessHost host) =>
        host.Renderer.LastFrame.Commands.Single(c => c.Kind == DrawKind.TextBlock && c.Source == "Label").TextBlock!;

    [Theory]
    [InlineData("<color=#FF0000>Red</color> dot", "Red dot", 3)]
    [InlineData("a <b>bold</b> word", "a bold word", 0)]
    [InlineData("<colour=red>x", "<colour=red>x", 0)]
    [InlineData("5 < 6 > 4 </color>", "5 < 6 > 4 </color>", 0)]
    [InlineData("<size=50%>small</size><br>big", "smallbig", 0)]
    public void RichTextIsParsedAndMalformedTagsStayAsText(string value, string shown, int red)
    {
        var (host, _) = Label(value, new Vector2(800, 200));
        var layout = Drawn(host);
        // Line breaks yield no character of their own, which is why the case with a br tag reads
        // "smallbig".
        Assert.Equal(shown, string.Concat(layout.Characters.Select(c => c.Text)));
        Assert.Equal(red, layout.Characters.Count(c => c.Color == new Color(1, 0, 0)));
    }

    [Fact]
    public void InlineSpritesComeFromTheSpriteSet()
    {
        var (host, _) = Label("Pay <sprite=1> now <sprite=999>", new Vector2(800, 200));
        var layout = Drawn(host);
        // Both sprite tags count as characters in the layout, whether or not their index exists.
        Assert.Equal(2, layout.Characters.Count(c => c.IsSprite));
        // Index 1 of the shipped set is drawn; an index past the set keeps its room but draws nothing.
        var sprites = host.Renderer.LastFrame.Commands.Where(c => c.Kind == DrawKind.Sprite && c.Source == "Label").ToList();
        Assert.Single(sprites);
        Assert.Equal(TextServices.SpriteKey(1), sprites[0].SpriteKey);
    }

    [Fact]
    public void PreferredSizesFeedALayoutGroup()
    {
        var (host, canvas) = UiTestHost.Create();
        var row = Ui.CreateChild(canvas.SceneObject, "Row", new Vector2(1000, 100));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        // ToList matters: Select is lazy, so without it the texts would not exist before the step
        // and would be created anew on each enumeration.
        var texts = new[] { "ab", "abcdef" }.Select((v, i) =>
        {
            var t = Ui.CreateChild(row.SceneObject, "T" + i).SceneObject.AddComponent<Text>();
            t.Value = v;
            t.FontSize = 20;
            t.Margins = new Vector4(5, 0, 5, 0);
            return t;
        }).ToList();
        host.Step();
        // Two letters take 20 and six take 60, plus 5 of margin on both sides.
        Assert.Equal(new[] { 30f, 70f }, texts.Select(t => t.RectTransform.Size.X));
        Assert.Equal(20f, texts[0].PreferredHeight);

        texts[0].Value = "abcd";
        host.Step();
        // A new value alone is enough to make the group lay out again: 4 × 10 + 10 = 50.
        Assert.Equal(50f, texts[0].RectTransform.Size.X);
    }

    [Theory]
    [InlineData("abcdefghij", 100, 30, 20f)] // width-bound: ten letters of half an em in 100
    [InlineData("ab", 100, 30, 30f)]         // height-bound: one line of 30
    [InlineData("abcdefghijklmnopqrstuvwxyz", 10, 10, 8f)] // does not fit even at the minimum
    public void AutoSizeFitsBetweenTheBounds(string value, float w, float h, float expected)
    {
        var (host, text) = Label(value, new Vector2(w, h));
        text.AutoSize = true;
        text.WordWrap = false;
        text.FontSizeMin = 8;
        text.FontSizeMax = 40;
        host.Step();
        // The range is lopsided because a size slightly under the best fit still fits, while one
        // above it would overflow.
        Assert.InRange(text.DrawnFontSize, expected - 0.05f, expected + 0.001f);
    }

    [Fact]
    public void UnchangedTextsAreNotLaidOutAgain()
    {
        var (host, text) = Label("Hello", new Vector2(300, 60));
        // Label has already stepped once, so this count includes the first layout and the checks
        // below measure only what is added.
        int first = text.LayoutCount;
        text.Alpha = 0.5f; // a fade is a tint, not a new layout
        host.Step(10);
        Assert.Equal(first, text.LayoutCount);
        var key = Drawn(host).ContentKey;
        host.Step();
        // Same compares references: an unchanged text hands on the very same key object from frame
        // to frame.
        Assert.Same(key, Drawn(host).ContentKey);

        text.Value = "Hello!";
        host.Step();
        Assert.Equal(first + 1, text.LayoutCount);
        text.RectTransform.SizeDelta = new Vector2(200, 60);
        host.Step();
        // A new rectangle size needs a new layout just as a new value does.
        Assert.Equal(first + 2, text.LayoutCount);
    }

    [Fact]
    public void TheBeforeDrawHookMovesQuadsOncePerLayoutOrRequest()
    {
        var (host, text) = Label("abc", new Vector2(300, 60));
        int calls = 0;
        // The handler is attached after Label's first step, so that layout is not counted; the new
        // value below causes the first call.
        text.OnPreRenderText += (_, layout) =>
        {
            calls++;
            for (int i = 0; i < layout.Quads.Length; i++) layout.Quads[i].Translate(new Vector2(0, 10 * i));
            layout.MarkQuadsChanged();
        };
        text.Value = "abcd";
        host.Step(3);
        Assert.Equal(1, calls);
        var drawn = Drawn(host);
        Assert.True(drawn.QuadsChanged);
        // The quads kept in Characters stay where the layout put them and serve as the reference;
        // quad 2 is moved by 10 × 2 = 20.
        Assert.Equal(drawn.Characters[2].Quad.TopLeft + new Vector2(0, 20), drawn.Quads[2].TopLeft);

        text.RebuildQuads();
        host.Step();
        Assert.Equal(2, calls);
        // Had the second call started from the moved quads, the offset would be 40.
        Assert.Equal(drawn.Characters[2].Quad.TopLeft + new Vector2(0, 20), Drawn(host).Quads[2].TopLeft); // reset, then moved once
    }

    [Fact]
    public void UpperCaseAndAlignmentPlaceTheLines()
    {
        var (host, text) = Label("ab\nabcd", new Vector2(100, 100));
        text.UpperCase = true;
        text.Alignment = TextAnchor.LowerRight;
        host.Step();
        var layout = Drawn(host);
        Assert.Equal("ABABCD", string.Concat(layout.Characters.Select(c => c.Text)));
        // X is a line's left edge: "AB" is 20 wide and "ABCD" 40, so they start at 100 - 20 and
        // 100 - 40.
        Assert.Equal(new[] { 80f, 60f }, layout.Lines.Select(l => l.X)); // right edges at 100
        Assert.Equal(100f, layout.Lines[^1].Top + layout.Lines[^1].Height);
    }

    [Theory]
    [InlineData(null, null, null)]
    [InlineData("maroon", "ja", "#5B3A29")]
    [InlineData("white-dilate", "th", "#FFFFFF")]
    public void FontThemesAndMaterialPresetsReachTheDrawnBlock(string? preset, string? theme, string? outline)
    {
        var (host, text) = Label("Hi", new Vector2(300, 60));
        text.MaterialPreset = preset;
        text.FontTheme = theme;
        host.Step();
        var block = host.Renderer.LastFrame.Commands.Single(c => c.Kind == DrawKind.TextBlock && c.Source == "Label");
        // Without a theme of its own the text falls back to the current language's theme.
        Assert.Equal(theme ?? TextServices.Language, block.TextBlock!.Characters[0].Font.Theme);
        // Without a preset no outline may reach the block, so null is expected there.
        Assert.Equal(outline is null ? null : Color.FromHex(outline), block.Material?.Outline);
    }
}
