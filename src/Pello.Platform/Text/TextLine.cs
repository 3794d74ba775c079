namespace Pello.Platform.Text;

/// <summary>One laid-out line: its characters [FirstCharacter, FirstCharacter + CharacterCount), pen start, width
/// without trailing spaces, and baseline, top and height in the box.</summary>
public readonly record struct TextLine(int FirstCharacter, int CharacterCount, float X, float Width, float Top, float Baseline, float Height);
