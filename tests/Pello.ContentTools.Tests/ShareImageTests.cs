using Pello.ContentTools.Share;

namespace Pello.ContentTools.Tests;

public class ShareImageTests
{
    [Fact]
    public void TheShippedSharePicture_IsTheToolsRenderOfTheGamesArt()
    {
        string assets = Path.Combine(ContentPaths.FindRepoRoot(), "assets");
        byte[] shipped = File.ReadAllBytes(Path.Combine(assets, ShareImage.FileName));
        byte[] rendered = ShareImage.Render(assets);
        Assert.Equal([0xFF, 0xD8], shipped[..2]); // a JPEG
        Assert.InRange(shipped.Length, 20_000, 256 * 1024); // under the HTTP client's cap, should it be read from an address
        Assert.Equal(rendered, shipped);
    }
}
