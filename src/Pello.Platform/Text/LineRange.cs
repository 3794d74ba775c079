namespace Pello.Platform.Text;

/// <summary>The items [Start, End) of one line; EndsParagraph when a forced break or the text's end closes it.
/// Metrics size an empty line.</summary>
internal readonly record struct LineRange(int Start, int End, bool EndsParagraph, FontMetrics Metrics);
