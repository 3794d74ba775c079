namespace Pello.Collections;

/// <summary>How far one collection page has come; saved by number.</summary>
public enum SketchState
{
    NotStarted = 0,
    Sketched = 1,
    Rendered = 2,
}
