using Pello.Platform.Services.Sharing;

namespace Pello.Platform.Tests.Services;

public sealed class LocalShareSheetTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pello-share-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Fact]
    public void ASharedPictureIsCopiedWithItsTextAndLinkAndALaterRunKeepsEarlierCopies()
    {
        string picture = Path.Combine(_folder, "win.png");
        File.WriteAllBytes(picture, [1, 2, 3]);
        var sheet = new LocalShareSheet(Path.Combine(_folder, "shared"));
        var results = new List<bool>();

        sheet.Share(picture, "Look at my win!", "https://pello.example/share", results.Add);
        File.WriteAllBytes(picture, [4, 5]);
        new LocalShareSheet(Path.Combine(_folder, "shared")).Share(picture, "Again", null, results.Add);

        Assert.Equal([true, true], results);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_folder, "shared"), "*.png").Length);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(sheet.Shared[0]));
        Assert.Equal("Look at my win!\nhttps://pello.example/share", File.ReadAllText(Path.ChangeExtension(sheet.Shared[0], ".txt")));
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(false, "missing.png")]
    [InlineData(true, "win.png")]
    public void AMissingPictureOrABackedOutSheetIsNotShared(bool cancel, string file)
    {
        File.WriteAllBytes(Path.Combine(_folder, "win.png"), [1]);
        var sheet = new LocalShareSheet(Path.Combine(_folder, "shared")) { Cancel = cancel };
        bool? shared = null;
        sheet.Share(file.Length == 0 ? "" : Path.Combine(_folder, file), "text", "url", r => shared = r);
        Assert.False(shared);
        Assert.Empty(sheet.Shared);
    }
}
