namespace Pello.Platform.Text;

/// <summary>
/// One shaped character cluster: the UTF-16 range [Start, Start + Length) of the measured string that draws as one
/// unit (a letter with its marks, a Devanagari conjunct, a surrogate pair) and how far it advances the pen.
/// </summary>
public readonly record struct ShapedCluster(int Start, int Length, float Advance);
