/*
 * Follows collection records through the larger game: a merge with the cloud, the library
 * building's badge, and a save followed by a second boot. Page states are written as letter
 * strings by Record from the rules tests, and Letters turns them back for comparison. The running
 * game is reached through statics such as App and CollectionsManager.Instance, so a game must be
 * booted before they are read.
 */
using Pello.Collections;
using Pello.Game.Tests.Startup.Game;
using Pello.Game.Tests.Startup.Merge;
using Pello.Game.Tests.World;
using static Pello.Game.Tests.Progression.Collections.CollectionRulesTests;

namespace Pello.Game.Tests.Progression.Collections;

public class CollectionsInTheGameTests
{
    [Fact]
    public void TwoPaintedPagesInTheCloud_BeatOneDrawnPageHere()
    {
        using var rig = new MergeRig();
        rig.Local.CollectionsProgress = [Record(Enums.CollectionName.Collection1, "SNNNNN")];
        rig.Remote.CollectionsProgress = [Record(Enums.CollectionName.Collection1, "RRNNNN")];

        rig.Merge();

        // The result is read from the local profile, which the merge updates. The cloud has two
        // painted pages against none here, so its list replaces the local one and the drawn first
        // page becomes painted.
        Assert.Equal([SketchState.Rendered, SketchState.Rendered, .. Enumerable.Repeat(SketchState.NotStarted, 4)],
            Assert.Single(rig.Local.CollectionsProgress).SketchesProgress.Select(p => p.State));
    }

    [Theory]
    [InlineData(1, 0, "RNNNNN", true)]  // a pencil for the blank next page
    [InlineData(0, 1, "RSNNNN", true)]  // a brush for the drawn next page
    [InlineData(1, 0, "RSNNNN", false)] // a pencil but the next page wants a brush
    [InlineData(0, 1, "RRNNNN", false)] // a brush but the next page wants a pencil
    public void TheLibrarysBadge_FollowsTheCurrentPage(int pencils, int brushes, string pages, bool badge)
    {
        using var game = HubMapTests.Named();
        PlayerProfile profile = App.m_PlayerProfile!;
        // Both balances are set, zero included, so the badge depends only on the row's tools and
        // on the state of the next page.
        profile._PlayerEconomy[Enums.Currency.PENCIL] = pencils;
        profile._PlayerEconomy[Enums.Currency.PAINTBRUSH] = brushes;
        profile.CollectionsProgress = [Record(Enums.CollectionName.Collection1, pages)];
        MapLibrary library = Assert.Single(game.Host.FindAll<MapLibrary>(includeInactive: true));

        library.Refresh();

        Assert.True(library.IsUnlocked());
        Assert.Equal(badge, library.CheckBadgeStatus(MapBuilding.FactsFor(profile)));
        Assert.Equal(4, CollectionsManager.Instance!._Collections.Length);
    }

    [Fact]
    public void TheRecords_SurviveARestart()
    {
        string folder = Directory.CreateTempSubdirectory("pello-collections-").FullName;
        try
        {
            // The first game sits in its own block so that it is disposed before the second one
            // boots from the same folder.
            using (var first = new HeadlessGame(offline: true, folder: folder).Boot())
            {
                Assert.True(first.PlayToHubAs("Mo"));
                App.m_PlayerProfile!.CollectionsProgress =
                    [Record(Enums.CollectionName.Collection1, "RRRRRR"), Record(Enums.CollectionName.Collection2, "RSNNNN")];
                App.inst!.SaveAllData(false, true);
                // The condition is never true, so this simply runs the game for the full second
                // after the save and before quitting.
                first.RunUntil(() => false, 1f);
                first.Quit();
            }

            using var again = new HeadlessGame(offline: true, folder: folder).Boot();
            Assert.True(again.RunUntil(() => CollectionsManager.Instance is not null && App.m_PlayerProfile is not null));
            // Compares every page of both records in order. The second record's painted page is
            // followed by a drawn one, which is why the current page is then expected to be
            // Sketched.
            Assert.Equal(["RRRRRR", "RSNNNN"], App.m_PlayerProfile!.CollectionsProgress.Select(Letters));
            Assert.Equal(SketchState.Sketched, CollectionsManager.Instance!.GetCurrentPageSketchState());
        }
        finally
        {
            HeadlessGame.DeleteFolder(folder);
        }
    }

    /// <summary>
    /// The reverse of Record: one letter per page in list order, with any state other than painted
    /// or drawn written as N.
    /// </summary>
    private static string Letters(CollectionProgress c) =>
        new(c.SketchesProgress.Select(p => p.State switch { SketchState.Rendered => 'R', SketchState.Sketched => 'S', _ => 'N' }).ToArray());
}
