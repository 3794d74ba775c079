using Pello.Platform.Rendering;

namespace Pello.Platform.Text;

/// <summary>
/// A stretch of characters on one line in one style and without gaps, drawn as one shaped string whose pen starts
/// at (X, Baseline). Inline sprites are never part of a segment.
/// </summary>
public readonly record struct TextSegment(
    string Text, int Line, float X, float Baseline, TextFont Font, float FontSize, Color Color, int FirstCharacter, int CharacterCount);
