/*
 * Checks the scanner that finds asset keys in text, first on a made-up snippet, then on the
 * repository, where the keys it finds in src and in the JSON under assets must resolve against the
 * assets folder.
 */
using Pello.ContentTools.Assets;

namespace Pello.ContentTools.Tests;

public class AssetKeysTests
{
    [Fact]
    public void Finds_whole_literal_keys_but_not_prefixes_joined_keys_interpolations_or_comments()
    {
        const string source = """
            image.Sprite = "art/ui/panel";
            SceneArt.Picture(root, "Icon", "art/hub/icons/star", size);
            private const string Clip = "audio/sfx/Pop";
            string icon = "art/world/icons/scene_" + name;
            const string Folder = "art/rigs/";
            var board = $"levels/wordsearch/{i + 1}";
            // "art/not/a/key" in a comment
            /// <summary>Loads "art/doc/example".</summary>
            string text = "artistic/licence";
            """;

        // "levels" is a searched root, yet gives no key because its one mention is interpolated;
        // "artistic/licence" only shares its first letters with the root "art".
        Assert.Equal(["art/hub/icons/star", "art/ui/panel", "audio/sfx/Pop"],
            AssetKeyScanner.ScanText(source, ["art", "audio", "levels"]).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_key_the_code_and_the_shipped_definitions_name_is_a_shipped_file()
    {
        string root = ContentPaths.FindRepoRoot();
        string assets = Path.Combine(root, "assets");
        var roots = AssetKeyScanner.Roots(assets);

        var named = AssetKeyScanner.Scan(Path.Combine(root, "src"), "*.cs", roots)
            .Concat(AssetKeyScanner.Scan(assets, "*.json", roots)).Distinct().ToList();

        Assert.Contains("art", roots);
        // An empty scan would pass the next assertion, so this floor keeps that one meaningful.
        Assert.True(named.Count > 100, $"only {named.Count} keys found: the scan lost its way");
        Assert.Equal([], named.Where(k => !AssetKeyScanner.Resolves(assets, k)).ToArray());
    }
}
