namespace Pello.Collections;

/// <summary>The state of one page of a collection.</summary>
public class SketchProgress
{
    public int SketchIndex;
    public SketchState State;

    public SketchProgress(int index, SketchState state)
    {
        SketchIndex = index;
        State = state;
    }
}
