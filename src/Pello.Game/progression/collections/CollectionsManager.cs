using Pello.Platform.Assets;

namespace Pello.Collections;

/// <summary>
/// The sketch book's collections and the questions the rest of the game asks about the player's progress in them
/// (the map's library, the activities, the gachapon, analytics). Progress is read from the current profile.
/// </summary>
/// <remarks>Main thread; a hub-scene singleton. Two counts are cached until the book says they changed.</remarks>
public class CollectionsManager : SingletonComponent<CollectionsManager>
{
    /// <summary>The definitions in the book's order, which is also the unlock order; the first is always open.</summary>
    public Collection[] _Collections = [];

    public int? cachedCompletedCollectionsCount;
    public int? cachedRenderedPagesCount;

    private static List<CollectionProgress> Records => App.m_PlayerProfile?.CollectionsProgress ?? [];

    /// <summary>Fills the definitions from the shipped files.</summary>
    public void LoadDefinitions(AssetStore store) => _Collections = CollectionDefinitions.LoadAll(store);

    /// <summary>The definition after the record's one, in book order; none for the last or an unknown name.</summary>
    public Collection? GetNextCollection(CollectionProgress progress)
    {
        int i = Array.FindIndex(_Collections, c => c.CollectionName == progress.CollectionName);
        return i >= 0 && i + 1 < _Collections.Length ? _Collections[i + 1] : null;
    }

    public Collection? GetCollectionByName(Enums.CollectionName name) => Array.Find(_Collections, c => c.CollectionName == name);

    /// <summary>The first record, in the profile's order, with a page not yet painted.</summary>
    public CollectionProgress? GetCurrentCollectionProgress() =>
        Records.Find(r => r?.SketchesProgress?.Exists(p => p?.State != SketchState.Rendered) == true);

    /// <summary>The first definition whose record is missing or unfinished; -1 when every one is completed.</summary>
    public int GetCurrentCollectionIndex() =>
        Array.FindIndex(_Collections, c => !CollectionProgressChecker.IsCollectionCompleted(Record(c.CollectionName)));

    public bool IsFirstCollectionStarted() =>
        _Collections.Length > 0
        && Record(_Collections[0].CollectionName)?.SketchesProgress is { Count: > 0 } pages
        && pages.Exists(p => p is not null && p.State != SketchState.NotStarted);

    public int GetNumberOfCompletedCollections() => CollectionProgressChecker.CountCompletedCollections(Records);

    public int GetCachedNumberOfCompletedCollections() => cachedCompletedCollectionsCount ??= GetNumberOfCompletedCollections();

    public void OnCollectionCompleted() => cachedCompletedCollectionsCount = null;

    public int GetTotalRenderedPages() => cachedRenderedPagesCount ??= CalculateTotalRenderedPages();

    public int CalculateTotalRenderedPages() => CollectionProgressChecker.CountPaintedPages(Records);

    public void UpdateCacheAfterRenderingPage() => cachedRenderedPagesCount = null;

    public bool AreAllCollectionsFullyRendered() =>
        Records is { Count: > 0 } records && records.TrueForAll(CollectionProgressChecker.IsCollectionCompleted);

    /// <summary>The state of the current collection's next page; none when there is no such page.</summary>
    public SketchState? GetCurrentPageSketchState() => GetCurrentCollectionProgress()?.GetNextSketchAfterRendered()?.State;

    private static CollectionProgress? Record(Enums.CollectionName name) =>
        App.m_PlayerProfile is null ? null : ProfileFunctions.GetCollectionProgressByName(name);
}
