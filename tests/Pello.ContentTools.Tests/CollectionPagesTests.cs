/*
 * Keeps the shipped collection atlases equal to what the exporter makes from the page sources, and
 * checks on tiny SVGs how a page is split into a painted and a drawn version.
 */
using System.Xml.Linq;
using Pello.ContentTools.Collections;

namespace Pello.ContentTools.Tests;

public class CollectionPagesTests
{
    [Fact]
    public void TheShippedAtlases_AreTheExportOfThePageSources()
    {
        string root = ContentPaths.FindRepoRoot();
        string sources = Path.Combine(root, CollectionPages.SourcesDir);
        string[] collections = Directory.GetDirectories(sources).Select(Path.GetFileName).Order().ToArray()!;
        // A new collection folder has to be added to this list, or the test fails before comparing
        // any page.
        Assert.Equal(["collection1", "collection2", "collection3", "collection4"], collections);
        foreach (string collection in collections)
        {
            var pages = CollectionPages.Export(Path.Combine(sources, collection)).OrderBy(p => p.Number).ToList();
            Assert.Equal([1, 2, 3, 4, 5, 6], pages.Select(p => p.Number));
            string atlas = Path.Combine(root, "assets", CollectionPages.AtlasDir(collection));
            foreach (var (number, painted, drawn) in pages)
            {
                // The text must match exactly, so a changed page source needs its atlas exported
                // again.
                Assert.Equal(painted, File.ReadAllText(Path.Combine(atlas, $"r{number}.svg")));
                Assert.Equal(drawn, File.ReadAllText(Path.Combine(atlas, $"s{number}.svg")));
            }
            // Six pages with an r and an s file each make 12; a leftover SVG fails here.
            Assert.Equal(12, Directory.GetFiles(atlas, "*.svg").Length);
        }
    }

    [Fact]
    public void TheDrawing_IsThePageWithoutItsPaint_AndAPageNeedsBothLayers()
    {
        // The paper rectangle stands outside both groups, so it must survive in the drawing when
        // the paint group is removed.
        var page = XDocument.Parse("""<svg><rect id="paper"/><g id="paint"><circle/></g><g id="lines"><path/></g></svg>""");
        var (painted, drawn) = CollectionPages.Split(page, "page1");
        Assert.Contains("<circle", painted);
        Assert.DoesNotContain("<circle", drawn);
        Assert.Contains("paper", drawn);
        Assert.Contains("<path", drawn);

        // This page has no paint group, and the error must name the page.
        var e = Assert.Throws<InvalidDataException>(() => CollectionPages.Split(XDocument.Parse("""<svg><g id="lines"/></svg>"""), "page2"));
        Assert.Contains("page2", e.Message);
    }
}
