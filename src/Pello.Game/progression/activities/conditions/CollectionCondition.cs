using Pello;
using Pello.Collections;

/// <summary>A step met once enough pages of a collection are drawn (or painted, with <see cref="requireRendered"/>).</summary>
public class CollectionCondition : Condition
{
    public Enums.CollectionName collectionName;
    public int targetPages;
    public bool requireRendered;

    public override bool IsMet(GameTracker tracker, ActivityData activity) => Record() is not null && GetCompletedPages() >= targetPages;

    /// <summary>The pages that count; 0 without a progress record.</summary>
    public int GetCompletedPages() => Record()?.SketchesProgress?.Count(p => p is not null && Counts(p.State)) ?? 0;

    private bool Counts(SketchState state) => state == SketchState.Rendered || (!requireRendered && state == SketchState.Sketched);

    private CollectionProgress? Record() =>
        App.m_PlayerProfile?.CollectionsProgress?.Find(r => r is not null && r.CollectionName == collectionName);
}
