using Pello.Collections;
using Pello.Game.Tests.Toolkit;
using static Enums.CollectionName;

namespace Pello.Game.Tests.Progression.Collections;

public class CollectionRulesTests
{
    /// <summary>A record from page letters: R painted, S drawn, N not started.</summary>
    internal static CollectionProgress Record(Enums.CollectionName name, string pages)
    {
        var record = new CollectionProgress(name);
        for (int i = 0; i < pages.Length; i++)
            record.SketchesProgress.Add(new(i, pages[i] switch { 'R' => SketchState.Rendered, 'S' => SketchState.Sketched, _ => SketchState.NotStarted }));
        return record;
    }

    internal static Collection Definition(Enums.CollectionName name, string id) => new() { Id = id, CollectionName = name, TotalPages = 3 };

    [Theory]
    [InlineData("RRN", 2)]
    [InlineData("RSN", 1)]
    [InlineData("NN", null)]
    [InlineData("SN", 0)]
    [InlineData("NS", 1)]
    [InlineData("SSR", null)] // the last page painted
    [InlineData("RR", null)]
    [InlineData("", null)]
    [InlineData("NRS", 2)]   // the page after a painted one, not the earlier blank one
    public void TheNextPage_FollowsThePaintedRun_ElseTheFirstDrawnPage(string pages, int? next) =>
        Assert.Equal(next, Record(Collection1, pages).GetNextSketchAfterRendered()?.SketchIndex);

    [Theory]
    // completed collections first, then painted pages, then drawn pages; the local list on a tie
    [InlineData(new[] { "RR", "RR", "SN" }, new[] { "RR", "SSS" }, false)]
    [InlineData(new[] { "RRRN" }, new[] { "SNNN" }, false)]  // three painted beat one drawn
    [InlineData(new string[0], new string[0], false)]
    [InlineData(new[] { "RSN" }, new[] { "RRN" }, true)]    // more painted in the cloud
    [InlineData(new[] { "RNN" }, new[] { "RSN" }, true)]    // equal painted, more drawn in the cloud
    [InlineData(new[] { "RSN" }, new[] { "SRN" }, false)]   // all equal
    [InlineData(new[] { "RRN" }, new[] { "RR", "NNN" }, true)] // a completed collection beats painted pages
    public void TheFurtherListIsKeptWhole(string[] local, string[] remote, bool remoteWins)
    {
        List<CollectionProgress> l = local.Select((p, i) => Record((Enums.CollectionName)i, p)).ToList();
        List<CollectionProgress> r = remote.Select((p, i) => Record((Enums.CollectionName)i, p)).ToList();
        Assert.Same(remoteWins ? r : l, CollectionProgressChecker.DetermineFurtherProgress(l, r));
    }

    [Fact]
    public void TheManager_AnswersFromTheProfilesRecords()
    {
        using var host = new ToolkitHost();
        var profile = host.Scope.NewCurrentProfile();
        var manager = host.Add<CollectionsManager>("Collections", m => m._Collections =
            [Definition(Collection1, "a"), Definition(Collection2, "b"), Definition(Collection2, "b2"), Definition(Collection3, "c")]);

        // Nothing saved yet.
        Assert.Equal(0, manager.GetCurrentCollectionIndex());
        Assert.Null(manager.GetCurrentCollectionProgress());
        Assert.Null(manager.GetCurrentPageSketchState());
        Assert.False(manager.IsFirstCollectionStarted());
        Assert.False(manager.AreAllCollectionsFullyRendered());
        Assert.Equal(0, manager.GetTotalRenderedPages());

        // A record with every page painted is passed over, and so is one with no pages.
        profile.CollectionsProgress = [Record(Collection1, "RRR"), Record(Collection2, ""), Record(Collection2, "RSN")];
        Assert.Same(profile.CollectionsProgress[2], manager.GetCurrentCollectionProgress());
        Assert.Equal(SketchState.Sketched, manager.GetCurrentPageSketchState());
        Assert.Equal(1, manager.GetCurrentCollectionIndex());
        Assert.True(manager.IsFirstCollectionStarted());
        Assert.Equal(1, manager.GetNumberOfCompletedCollections());
        Assert.Equal("b", manager.GetNextCollection(profile.CollectionsProgress[0])?.Id);
        Assert.Null(manager.GetNextCollection(Record(Collection3, "")));
        Assert.Null(manager.GetNextCollection(Record(Collection4, "")));
        Assert.Equal("b", manager.GetCollectionByName(Collection2)?.Id);
        Assert.Null(manager.GetCollectionByName(Collection4));

        // The counts stay as first asked until the book says they changed.
        Assert.Equal(0, manager.GetTotalRenderedPages()); // still the number from before
        Assert.Equal(1, manager.GetCachedNumberOfCompletedCollections());
        profile.CollectionsProgress[2] = Record(Collection2, "RRR");
        Assert.Equal(1, manager.GetCachedNumberOfCompletedCollections());
        manager.UpdateCacheAfterRenderingPage();
        manager.OnCollectionCompleted();
        Assert.Equal(6, manager.GetTotalRenderedPages());
        Assert.Equal(2, manager.GetCachedNumberOfCompletedCollections());

        // Every record painted: no current page; the index waits on the definition without a record.
        Assert.Null(manager.GetCurrentCollectionProgress());
        Assert.Null(manager.GetCurrentPageSketchState());
        Assert.False(manager.AreAllCollectionsFullyRendered()); // the record without pages is not finished
        profile.CollectionsProgress.RemoveAt(1);
        Assert.True(manager.AreAllCollectionsFullyRendered());
        Assert.Equal(3, manager.GetCurrentCollectionIndex());
        profile.CollectionsProgress.Add(Record(Collection3, "RR"));
        Assert.Equal(-1, manager.GetCurrentCollectionIndex());
    }

    [Theory]
    [InlineData("NNN", false)]
    [InlineData("", false)]
    [InlineData("NSN", true)]
    public void TheFirstCollection_IsStartedOnceAPageOfItsRecordMoved(string pages, bool started)
    {
        using var host = new ToolkitHost();
        var profile = host.Scope.NewCurrentProfile();
        var manager = host.Add<CollectionsManager>("Collections", m => m._Collections = [Definition(Collection2, "b"), Definition(Collection1, "a")]);
        profile.CollectionsProgress = [Record(Collection1, "RRR"), Record(Collection2, pages)];
        Assert.Equal(started, manager.IsFirstCollectionStarted());
    }

    [Fact]
    public void WithoutAProfile_EveryQueryGivesItsEmptyAnswer()
    {
        using var host = new ToolkitHost();
        var manager = host.Add<CollectionsManager>("Collections", m => m._Collections = [Definition(Collection1, "a")]);
        Assert.Null(manager.GetCurrentPageSketchState());
        Assert.False(manager.IsFirstCollectionStarted());
        Assert.False(manager.AreAllCollectionsFullyRendered());
        Assert.Equal(0, manager.GetNumberOfCompletedCollections());
        Assert.Equal(0, manager.GetCurrentCollectionIndex());
    }
}
