namespace Pello.Collections;

/// <summary>Picks the further of two collection progress lists; the merge keeps the winner whole.</summary>
public static class CollectionProgressChecker
{
    /// <summary>
    /// More completed collections wins; then more painted pages; then more drawn-but-unpainted pages; then the local
    /// list. Painted pages come before drawn ones so that a single drawn page never outweighs pages already painted
    /// (and the pencils and brushes spent on them).
    /// </summary>
    public static List<CollectionProgress> DetermineFurtherProgress(List<CollectionProgress> localProgress, List<CollectionProgress> remoteProgress)
    {
        int c = Compare(CountCompletedCollections(localProgress), CountCompletedCollections(remoteProgress));
        if (c == 0) c = Compare(CountPaintedPages(localProgress), CountPaintedPages(remoteProgress));
        if (c == 0) c = Compare(CountTotalRenderedSketches(localProgress), CountTotalRenderedSketches(remoteProgress));
        return c < 0 ? remoteProgress : localProgress;
    }

    public static int CountCompletedCollections(List<CollectionProgress>? list) =>
        list?.Count(IsCollectionCompleted) ?? 0;

    /// <summary>Pages in the Sketched state (drawn, not yet painted).</summary>
    public static int CountTotalRenderedSketches(List<CollectionProgress>? list) => CountPages(list, SketchState.Sketched);

    /// <summary>Pages in the Rendered state (painted).</summary>
    public static int CountPaintedPages(List<CollectionProgress>? list) => CountPages(list, SketchState.Rendered);

    /// <summary>A collection whose pages exist and are all painted.</summary>
    public static bool IsCollectionCompleted(CollectionProgress? progress) => progress?.IsCollectionCompleted() == true;

    private static int CountPages(List<CollectionProgress>? list, SketchState state) =>
        list?.Sum(c => c?.SketchesProgress?.Count(s => s?.State == state) ?? 0) ?? 0;

    private static int Compare(int local, int remote) => local.CompareTo(remote);
}
