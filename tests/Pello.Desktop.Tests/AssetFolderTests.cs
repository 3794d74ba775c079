/*
 * Checks that sprite keys resolve to SVG text inside the asset folder and give null when missing
 * or pointing outside it.
 */
namespace Pello.Desktop.Tests;

public sealed class AssetFolderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("pello-assets-").FullName;

    public AssetFolderTests()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "assets", "art"));
        File.WriteAllText(Path.Combine(_dir, "assets", "art", "dot.svg"), "<svg/>");
        // Sits one level above the asset folder, so a key that climbed out would return "outside"
        // instead of null.
        File.WriteAllText(Path.Combine(_dir, "secret.svg"), "outside");
    }

    [Theory]
    [InlineData("art/dot", "<svg/>")]
    [InlineData("art/missing", null)]
    [InlineData("../secret", null)]
    [InlineData("art/../../secret", null)]
    public void Reads_sprites_by_key_and_never_outside_the_folder(string key, string? expected)
    {
        var folder = new AssetFolder(Path.Combine(_dir, "assets"));

        Assert.Equal(expected, folder.ReadSvg(key));
    }

    [Fact]
    public void An_absolute_key_stays_inside_the_folder()
    {
        var folder = new AssetFolder(Path.Combine(_dir, "assets"));

        // Path.Combine drops its first part when the second is absolute, so an absolute key is a
        // separate way out from "..".
        Assert.Null(folder.ReadSvg(Path.Combine(_dir, "secret")));
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
