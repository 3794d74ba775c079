namespace Pello.Collections;

/// <summary>The pages of one sketch-book collection, in page order.</summary>
public class CollectionProgress
{
    public Enums.CollectionName CollectionName;
    public List<SketchProgress> SketchesProgress = new();

    public CollectionProgress(Enums.CollectionName collectionName) => CollectionName = collectionName;
}
