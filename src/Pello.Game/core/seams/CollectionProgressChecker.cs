namespace Pello.Collections;

/// <summary>Picks the further of two collection progress lists; the merge keeps the winner whole.</summary>
public static class CollectionProgressChecker
{
    /// <summary>More completed collections wins; then more drawn-but-unpainted pages; then the local list.</summary>
    public static List<CollectionProgress> DetermineFurtherProgress(List<CollectionProgress> localProgress, List<CollectionProgress> remoteProgress)
    {
        int local = CountCompletedCollections(localProgress), remote = CountCompletedCollections(remoteProgress);
        if (local != remote) return remote > local ? remoteProgress : localProgress;
        return CountTotalRenderedSketches(remoteProgress) > CountTotalRenderedSketches(localProgress) ? remoteProgress : localProgress;
    }

    public static int CountCompletedCollections(List<CollectionProgress>? list) =>
        list?.Count(IsCollectionCompleted) ?? 0;

    /// <summary>Pages in the Sketched state (drawn, not yet painted).</summary>
    public static int CountTotalRenderedSketches(List<CollectionProgress>? list) =>
        list?.Sum(c => c?.SketchesProgress?.Count(s => s?.State == SketchState.Sketched) ?? 0) ?? 0;

    /// <summary>A collection whose pages exist and are all painted.</summary>
    public static bool IsCollectionCompleted(CollectionProgress? progress) =>
        progress?.SketchesProgress is { Count: > 0 } pages && pages.TrueForAll(p => p?.State == SketchState.Rendered);
}
