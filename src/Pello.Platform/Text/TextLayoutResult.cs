using System.Globalization;
using System.Numerics;
using System.Text;

namespace Pello.Platform.Text;

/// <summary>
/// A laid-out text: characters, lines and drawable segments in the box's local space, the font size used, and the
/// per-character quads a before-draw hook may change. Main thread only.
/// </summary>
public sealed class TextLayoutResult
{
    private readonly CharQuad[] _quads;
    private int _visible;
    private string? _key;

    internal TextLayoutResult(IReadOnlyList<TextCharacter> characters, IReadOnlyList<TextLine> lines, float fontSize,
        Vector2 contentSize, bool overflows, int droppedCharacters)
    {
        Characters = characters;
        Lines = lines;
        FontSize = fontSize;
        ContentSize = contentSize;
        Overflows = overflows;
        DroppedCharacters = droppedCharacters;
        _visible = characters.Count;
        _quads = new CharQuad[characters.Count];
        ResetQuads();
        Segments = BuildSegments();
    }

    public IReadOnlyList<TextCharacter> Characters { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    public IReadOnlyList<TextSegment> Segments { get; }

    /// <summary>The base font size the text was laid out at (after auto-size).</summary>
    public float FontSize { get; }

    /// <summary>Width of the widest line and height of all lines, margins not included.</summary>
    public Vector2 ContentSize { get; }

    /// <summary>True when the lines are wider or taller than the box allows (before any truncation).</summary>
    public bool Overflows { get; }

    /// <summary>Characters left out because their lines did not fit (truncation).</summary>
    public int DroppedCharacters { get; }

    /// <summary>How many characters, from the first, are drawn (the typewriter sets this); clamped to the count.</summary>
    public int VisibleCharacters
    {
        get => _visible;
        set
        {
            var v = Math.Clamp(value, 0, Characters.Count);
            if (v == _visible) return;
            _visible = v;
            _key = null;
        }
    }

    /// <summary>Per-character quads, one for each of <see cref="Characters"/>, for a before-draw hook to change in place.</summary>
    public Span<CharQuad> Quads => _quads;

    /// <summary>True once <see cref="MarkQuadsChanged"/> was called: the quads, not the lines, place the characters.</summary>
    public bool QuadsChanged { get; private set; }

    /// <summary>Call after changing <see cref="Quads"/>, so each character is drawn on its own quad.</summary>
    public void MarkQuadsChanged() => QuadsChanged = true;

    /// <summary>Puts every quad back on its character's box (to rebuild them from scratch).</summary>
    public void ResetQuads()
    {
        for (var i = 0; i < _quads.Length; i++) _quads[i] = Characters[i].Quad;
        QuadsChanged = false;
    }

    /// <summary>
    /// A text that identifies what the segments draw (text, font, size, colour, place, visible count); equal keys
    /// draw equal pixels, so a back end may cache rasters by it.
    /// </summary>
    public string ContentKey => _key ??= BuildKey();

    private string BuildKey()
    {
        var sb = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        foreach (var s in Segments)
        {
            var count = Math.Min(s.CharacterCount, _visible - s.FirstCharacter);
            if (count <= 0) break;
            sb.Append(VisibleText(s, count)).Append('\u0001').Append(s.Font.Theme).Append(s.Font.Bold ? 'b' : 'r')
                .Append(inv, $"{s.FontSize:0.##}|{s.X:0.##}|{s.Baseline:0.##}|{s.Color.R:0.###},{s.Color.G:0.###},{s.Color.B:0.###},{s.Color.A:0.###}")
                .Append('\u0002');
        }
        return sb.ToString();
    }

    /// <summary>The text of the first <paramref name="count"/> characters of a segment.</summary>
    public string VisibleText(in TextSegment segment, int count)
    {
        if (count >= segment.CharacterCount) return segment.Text;
        var sb = new StringBuilder();
        for (var i = 0; i < count; i++) sb.Append(Characters[segment.FirstCharacter + i].Text);
        return sb.ToString();
    }

    private List<TextSegment> BuildSegments()
    {
        var segments = new List<TextSegment>();
        var sb = new StringBuilder();
        var start = -1;
        for (var i = 0; i <= Characters.Count; i++)
        {
            if (start >= 0)
            {
                var first = Characters[start];
                var prev = Characters[i - 1];
                var joins = i < Characters.Count && Characters[i] is var c && !c.IsSprite && c.Line == first.Line
                    && c.Font == first.Font && c.FontSize == first.FontSize && c.Color == first.Color
                    && MathF.Abs(c.X - (prev.X + prev.Advance)) < 0.01f;
                if (joins)
                {
                    sb.Append(Characters[i].Text);
                    continue;
                }
                segments.Add(new TextSegment(sb.ToString(), first.Line, first.X, first.Baseline, first.Font, first.FontSize, first.Color, start, i - start));
                sb.Clear();
                start = -1;
            }
            if (i < Characters.Count && !Characters[i].IsSprite)
            {
                start = i;
                sb.Append(Characters[i].Text);
            }
        }
        return segments;
    }
}
