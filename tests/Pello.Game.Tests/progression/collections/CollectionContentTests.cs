/*
 * Checks the shipped collection definitions against their art, and what a collection gives when
 * its art cannot be loaded. Both tests install the shipped asset store through HubAssets before
 * any load starts. The load methods return tasks, so the tests pass them to Run, which steps the
 * host until they finish. The first test also releases what it loaded and expects the store to end
 * with nothing held.
 */
using Pello.Collections;
using Pello.Game.Tests.Toolkit;
using Pello.Game.Tests.World;
using Pello.Platform.Assets;

namespace Pello.Game.Tests.Progression.Collections;

public class CollectionContentTests
{
    [Fact]
    public void FourCollectionsOfSixPages_EachPageDrawnAndPaintedInItsAtlas_AndACover()
    {
        using var host = new ToolkitHost();
        AssetStore store = WorldRig.ShippedAssets();
        HubAssets.Install(store);

        Collection[] all = CollectionDefinitions.LoadAll(store);

        Assert.Empty(host.Logs.Lines);
        Assert.Equal(Enum.GetValues<Enums.CollectionName>(), all.Select(c => c.CollectionName));
        foreach (Collection c in all)
        {
            Assert.Equal(6, c.TotalPages);
            Assert.Contains('\n', c.DisplayTitle);
            Assert.NotNull(Run(host, c.LoadCoverSpriteAsync()));
            SpriteAtlas atlas = Assert.IsType<SpriteAtlas>(Run(host, c.LoadAtlasAsync()));
            // Two sprites per page, s for the drawn one and r for the painted one, so six pages
            // need 12. Sprite names count from 1 while the load methods take a page from 0.
            Assert.Equal(2 * c.TotalPages, atlas.SpriteCount);
            for (int page = 0; page < c.TotalPages; page++)
            {
                Assert.Equal($"{c.AtlasReference}/s{page + 1}", Run(host, c.LoadSketchAsync(page))?.Key);
                Assert.Equal($"{c.AtlasReference}/r{page + 1}", Run(host, c.LoadRenderAsync(page))?.Key);
            }
            // The collection's cached assets and the atlas reference are released separately; the
            // count of 0 after the loop depends on both.
            c.ReleaseAllCachedAssets();
            c.AtlasReference!.ReleaseAsset();
        }
        Assert.Equal(0, store.LoadedCount);
    }

    [Fact]
    public void AMissingAtlasOrCover_GivesNone_WithItsMessage()
    {
        using var host = new ToolkitHost();
        HubAssets.Install(WorldRig.ShippedAssets());
        var c = new Collection
        {
            CollectionName = Enums.CollectionName.Collection3,
            CoverSprite = new AssetReference("art/collections/covers/none"),
            AtlasReference = new AssetReference("art/collections/none"),
        };

        Assert.Null(Run(host, c.LoadSketchAsync(0)));
        Assert.Null(Run(host, c.LoadCoverSpriteAsync()));
        Assert.Null(Run(host, new Collection().LoadRenderAsync(0)));

        Assert.Contains("Failed to load atlas for Collection3", host.Logs.Lines);
        Assert.Contains("Failed to load CoverSprite.", host.Logs.Lines);
    }

    /// <summary>
    /// Steps the host for at most 2 seconds; Result is read only after completion, so it cannot
    /// block the thread that drives the frames.
    /// </summary>
    private static T Run<T>(ToolkitHost host, Task<T> task)
    {
        Assert.True(host.Host.StepUntil(() => task.IsCompleted, 2f));
        return task.Result;
    }
}
