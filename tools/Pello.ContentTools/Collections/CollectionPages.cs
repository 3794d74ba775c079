using System.Xml.Linq;

namespace Pello.ContentTools.Collections;

/// <summary>
/// Exports the sketch book's pages: each authored page ("pages/collectionN/page{n}.svg") holds a "paint" layer under
/// a "lines" layer. The whole page becomes the atlas sprite "r{n}" (painted), the page without its paint layer the
/// sprite "s{n}" (the drawing), both into the collection's atlas folder "art/collections/collectionN".
/// </summary>
public static class CollectionPages
{
    public const string SourcesDir = ContentPaths.ToolDir + "/Collections/pages";
    public const string PaintLayer = "paint";
    public const string LinesLayer = "lines";

    /// <summary>The atlas folder of a collection's pages, under the assets folder.</summary>
    public static string AtlasDir(string collection) => "art/collections/" + collection;

    /// <summary>Writes every collection's drawings and paintings; returns one line per collection.</summary>
    public static IEnumerable<string> ExportAll(string sourcesDir, string assetsDir)
    {
        foreach (string folder in Directory.GetDirectories(sourcesDir).Order(StringComparer.Ordinal))
        {
            string collection = Path.GetFileName(folder);
            string outDir = Path.Combine(assetsDir, AtlasDir(collection));
            Directory.CreateDirectory(outDir);
            int pages = 0;
            foreach (var (number, painted, drawn) in Export(folder))
            {
                File.WriteAllText(Path.Combine(outDir, $"r{number}.svg"), painted);
                File.WriteAllText(Path.Combine(outDir, $"s{number}.svg"), drawn);
                pages++;
            }
            yield return $"{collection}: {pages} pages";
        }
    }

    /// <summary>Each page of one collection folder by number: its painted and its drawn SVG text.</summary>
    public static IEnumerable<(int Number, string Painted, string Drawn)> Export(string collectionFolder)
    {
        foreach (string file in Directory.GetFiles(collectionFolder, "page*.svg"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            if (!int.TryParse(name.AsSpan(4), out int number) || number < 1)
                throw new InvalidDataException($"{file}: a page file is named page<number>.svg, from 1");
            var (painted, drawn) = Split(XDocument.Load(file), file);
            yield return (number, painted, drawn);
        }
    }

    /// <summary>The whole page and the page with its paint layer taken out; both layers must be there.</summary>
    public static (string Painted, string Drawn) Split(XDocument page, string what)
    {
        if (Layer(page, LinesLayer) is null) throw new InvalidDataException($"{what}: no \"{LinesLayer}\" layer");
        if (Layer(page, PaintLayer) is null) throw new InvalidDataException($"{what}: no \"{PaintLayer}\" layer");
        var drawn = new XDocument(page);
        Layer(drawn, PaintLayer)!.Remove();
        return (page.ToString(), drawn.ToString());
    }

    private static XElement? Layer(XDocument doc, string id) =>
        doc.Descendants().FirstOrDefault(e => (string?)e.Attribute("id") == id);
}
