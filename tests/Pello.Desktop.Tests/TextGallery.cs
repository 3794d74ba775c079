/*
 * Builds one draw list of text samples and records where each one lands, so that a test can look
 * for ink in the rendered picture. Build stacks the single-line rows from the top down, then adds
 * the clipped paragraph, the glow and the circle at fixed places below and beside them. The layout
 * comes from the measurer handed in by the caller, so the recorded rectangles follow the same font
 * measurements as the drawing. Rows and BelowClip hold the results of the latest Build and mean
 * nothing before it.
 */
using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.Text;
using SkiaSharp;
using Color = Pello.Platform.Rendering.Color;

namespace Pello.Desktop.Tests;

/// <summary>A screen of text samples: one row per script, rich text, a clipped paragraph, glow and circular text.</summary>
internal sealed class TextGallery
{
    private static readonly Color Paper = Palette.Paper;
    private static readonly TextMaterial Maroon = new("maroon", Color.FromHex("#5B3A29"), 0.14f);
    private static readonly TextMaterial Glow = new("white-dilate", Color.White, 0.18f, Color.White.WithAlpha(0.6f), 0.3f);

    private readonly TextLayout _layout;
    private readonly ITextMeasurer _measurer;

    public TextGallery(TextLayout layout, ITextMeasurer measurer)
    {
        _layout = layout;
        _measurer = measurer;
    }

    /// <summary>
    /// Bounds of each sample in draw-list coordinates, keyed by sample name.
    /// </summary>
    public Dictionary<string, SKRectI> Rows { get; } = new();

    /// <summary>
    /// A strip under the clipped paragraph's box that must stay free of ink; text found there means
    /// the clip failed.
    /// </summary>
    public SKRectI BelowClip { get; private set; }

    /// <summary>
    /// Starts from an empty list and cleared bounds on each call, so one gallery can be built
    /// repeatedly; the body colour applies to rows that don't set their own.
    /// </summary>
    public DrawList Build(Color body)
    {
        Rows.Clear();
        var list = new DrawList { ClearColor = Paper };
        var y = 10f;
        // Lays out one unwrapped line at x 20, records its bounds and moves y down by the measured
        // height plus 6, so call order sets the order on screen. A taller row pushes down those
        // after it.
        void Row(string name, string text, string theme, float size = 34, TextMaterial? material = null, bool bold = false, Color? color = null)
        {
            var options = new TextLayoutOptions
            {
                Font = new TextFont(theme, bold), FontSize = size, Size = new Vector2(800, 0), Color = color ?? body, Wrap = false,
            };
            var laid = _layout.Layout(text, options);
            // Sprite index 0 is the only one that resolves, to the coin used by the rich row.
            TextDrawing.Add(list, laid, Matrix3x2.CreateTranslation(20, y), Color.White, material, i => i == 0 ? "ui/coin" : null, source: name);
            Rows[name] = new SKRectI(20, (int)y, 20 + (int)laid.ContentSize.X, (int)(y + laid.ContentSize.Y));
            y += laid.ContentSize.Y + 6;
        }

        Row("title", "Pello's Kitchen", "en", 48, Maroon, bold: true, color: Color.White);
        Row("latin", "Crème brûlée, façade — Größe, ¿Qué tal? Tiếng Việt: Xin chào", "en", 28);
        Row("rich", "<color=#FF9F68>Orange</color> <size=60%>small</size> <b>bold</b> <color=#59B36B><size=130%>BIG</size></color> coins <sprite=0> x5", "en");
        Row("thai", "สวัสดีครับ ยินดีต้อนรับสู่ครัวของเปลโล่ ที่นี่", "th");
        Row("hindi", "नमस्ते! रसोई में आपका स्वागत है — क्षत्रिय श्री द्वार", "hi");
        Row("japanese", "こんにちは、ペロのキッチンへようこそ！料理を楽しもう。", "ja");
        Row("russian", "Привет! Добро пожаловать на кухню Пелло. Ёжик съел щи.", "ru");
        Row("korean", "안녕하세요, 펠로의 부엌에 오신 것을 환영합니다", "ko");
        Row("chinese", "欢迎来到佩洛的厨房 · 歡迎來到佩洛的廚房", "zh_CN");
        Row("mixed", "Mix: English ไทย हिन्दी 日本語 한국어 Русский", "en");

        AddClipped(list, body);
        AddGlowAndCircle(list);
        return list;
    }

    private void AddClipped(DrawList list, Color body)
    {
        // Held as x, y, width, height, so the box spans x 20 to 400 and y 560 to 680.
        var box = new Vector4(20, 560, 380, 120);
        list.Add(new DrawCommand { Kind = DrawKind.Rect, Size = new(box.Z, box.W), Transform = Matrix3x2.CreateTranslation(box.X, box.Y), Color = Palette.Sand });
        var laid = _layout.Layout("A long paragraph that wraps inside its box and is clipped by the box below its third line, so the rest never shows on the paper under it.",
            new TextLayoutOptions { FontSize = 30, Size = new Vector2(box.Z, box.W), Margins = new TextMargins(8, 6, 8, 0), Color = body, AlignX = TextAlignX.Justified });
        TextDrawing.Add(list, laid, Matrix3x2.CreateTranslation(box.X, box.Y), Color.White, clip: box, source: "clipped");
        Rows["clipped"] = new SKRectI((int)box.X, (int)box.Y, (int)(box.X + box.Z), (int)(box.Y + box.W));
        // Starts one pixel under the box's lower edge, at 681, so the edge itself is not sampled.
        BelowClip = new SKRectI((int)box.X, (int)(box.Y + box.W) + 1, (int)(box.X + box.Z), (int)(box.Y + box.W) + 60);
    }

    private void AddGlowAndCircle(DrawList list)
    {
        list.Add(new DrawCommand { Kind = DrawKind.Rect, Size = new(380, 90), Transform = Matrix3x2.CreateTranslation(440, 575), Color = Palette.Paintbrush });
        var glow = _layout.Layout("Glow ✦ ดี", new TextLayoutOptions { Font = new TextFont("en", true), FontSize = 44, Size = new Vector2(380, 90),
            AlignX = TextAlignX.Center, AlignY = TextAlignY.Middle, Color = Palette.Paintbrush });
        TextDrawing.Add(list, glow, Matrix3x2.CreateTranslation(440, 575), Color.White, Glow, source: "glow");
        Rows["glow"] = new SKRectI(440, 575, 820, 665);

        // Circular text: each character's quad is turned onto a circle of radius 120 around the box's centre.
        var circle = _layout.Layout("ROUND AND ROUND WE GO ·", new TextLayoutOptions { FontSize = 30, Color = Palette.Brown, Wrap = false });
        var width = circle.ContentSize.X;
        const float radius = 120;
        for (var i = 0; i < circle.Characters.Count; i++)
        {
            var q = circle.Quads[i];
            // The pivot is the middle of the character on its baseline, so the baseline follows
            // the circle and the letters stand outwards.
            var mid = new Vector2((q.BottomLeft.X + q.TopRight.X) / 2, q.Baseline);
            // Spreads the line's width over one full turn, starting at the top. A character at x 0
            // gets -90 degrees and lands at (0, -120) upright; one halfway along gets 90 degrees
            // and lands at (0, 120) upside down.
            var angle = (mid.X / width) * MathF.Tau - MathF.PI / 2;
            q.Translate(-mid);
            // The quad is first moved to the origin, then rotated, then shifted to the circle;
            // rotating before the move would swing it around the layout's corner instead.
            q.Transform(Matrix3x2.CreateRotation(angle + MathF.PI / 2) * Matrix3x2.CreateTranslation(radius * MathF.Cos(angle), radius * MathF.Sin(angle)));
            circle.Quads[i] = q;
        }
        // Must follow the edits and come before drawing, so that the layout knows its quads differ
        // from what it computed.
        circle.MarkQuadsChanged();
        TextDrawing.Add(list, circle, Matrix3x2.CreateTranslation(1110, 540), Color.White, source: "circle");
        // The 150 is the radius of 120 plus 30 for the height of the letters outside the baseline.
        Rows["circle"] = new SKRectI(1110 - 150, 540 - 150, 1110 + 150, 540 + 150);
        _ = _measurer;
    }
}
