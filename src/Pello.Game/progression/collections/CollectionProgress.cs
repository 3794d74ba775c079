namespace Pello.Collections;

/// <summary>The pages of one sketch-book collection, in page order.</summary>
public class CollectionProgress
{
    public Enums.CollectionName CollectionName;
    public List<SketchProgress> SketchesProgress = new();

    public CollectionProgress(Enums.CollectionName collectionName) => CollectionName = collectionName;

    /// <summary>The pages exist and every one is painted.</summary>
    public bool IsCollectionCompleted() =>
        SketchesProgress is { Count: > 0 } pages && pages.TrueForAll(p => p?.State == SketchState.Rendered);

    /// <summary>
    /// The page the book works on next: the first page after a run of painted pages, whatever its state; with nothing
    /// painted before it, the first drawn page. None when the last page is painted or nothing is drawn at all.
    /// </summary>
    public SketchProgress? GetNextSketchAfterRendered()
    {
        SketchProgress? previousRendered = null, candidate = null, last = null;
        foreach (var page in SketchesProgress)
        {
            if (page is null) continue;
            last = page;
            if (previousRendered is not null && page.State != SketchState.Rendered) return page;
            if (page.State == SketchState.Rendered)
            {
                previousRendered = page;
                continue;
            }
            previousRendered = null;
            if (candidate is null && page.State == SketchState.Sketched) candidate = page;
        }
        return last is { State: not SketchState.Rendered } ? candidate : null;
    }
}
