/*
 * Tests a share sheet that saves a picture and its text into a folder, puts the text and link on a
 * clipboard and answers through a callback. Each test builds a sheet over a "shared" subfolder of
 * a temporary folder, which xUnit creates anew with the test class and Dispose removes. The
 * clipboard lives in memory, so outcomes are read from it, from the folder and from the collected
 * ShareResult values.
 */
using Pello.Platform.Services;
using Pello.Platform.Services.Sharing;

namespace Pello.Platform.Tests.Services;

public sealed class LocalShareSheetTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pello-share-").FullName;

    public void Dispose()
    {
        // A folder that can't be deleted, say because a file is still open, must not fail a test
        // that has passed.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Fact]
    public void ASharedPictureIsCopiedWithItsTextAndLinkAndALaterRunKeepsEarlierCopies()
    {
        string picture = Path.Combine(_folder, "win.png");
        File.WriteAllBytes(picture, [1, 2, 3]);
        var clipboard = new MemoryClipboard();
        var sheet = new LocalShareSheet(Path.Combine(_folder, "shared"), clipboard);
        var results = new List<ShareResult>();

        sheet.Share(picture, "Look at my win!", "https://pello.example/share", results.Add);
        Assert.Equal("Look at my win!\nhttps://pello.example/share", clipboard.Text);
        // The source now holds 4, 5, so finding 1, 2, 3 in the first shared file below proves that
        // it is a copy and not a reference to the source.
        File.WriteAllBytes(picture, [4, 5]);
        // A new instance over the same folder plays the later run. It must number past the files
        // already there, giving share-002.png instead of overwriting the first picture.
        new LocalShareSheet(Path.Combine(_folder, "shared")).Share(picture, "Again", null, results.Add);

        Assert.Equal([new(ShareStatus.Shared, "desktop"), new(ShareStatus.Shared, "desktop")], results);
        Assert.True(File.Exists(Path.Combine(_folder, "shared", "share-002.png")));
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_folder, "shared"), "*.png").Length);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(sheet.Shared[0]));
        Assert.Equal("Look at my win!\nhttps://pello.example/share", File.ReadAllText(Path.ChangeExtension(sheet.Shared[0], ".txt")));
    }

    [Theory]
    [InlineData(true, false)]  // the test switch
    [InlineData(false, false)] // the player backs out of the dialog
    [InlineData(false, true)]  // the player shares from the dialog
    public void ABackedOutSheet_SharesNothing_AndTheDialogDecides(bool cancel, bool answer)
    {
        File.WriteAllBytes(Path.Combine(_folder, "win.png"), [1]);
        var clipboard = new MemoryClipboard { Text = "before" };
        ShareRequest? shown = null;
        // Ask answers twice with opposite values, so the single result below shows that only the
        // first choice counts. With Cancel set, Ask isn't called at all and shown stays null.
        var sheet = new LocalShareSheet(Path.Combine(_folder, "shared"), clipboard)
        {
            Cancel = cancel,
            Ask = (request, choose) => { shown = request; choose(answer); choose(!answer); },
        };
        var results = new List<ShareResult>();
        sheet.Share(Path.Combine(_folder, "win.png"), "text", "url", results.Add);

        Assert.Equal(cancel ? null : new ShareRequest(Path.Combine(_folder, "win.png"), "text", "url"), shown);
        Assert.Equal(answer ? ShareStatus.Shared : ShareStatus.NotShared, Assert.Single(results).Status); // one answer only
        Assert.Equal(answer ? 1 : 0, sheet.Shared.Count);
        Assert.Equal(answer ? "text\nurl" : "before", clipboard.Text);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("missing.png")]
    public void WithoutAPicture_TheTextAndLinkAreSharedAlone(string? file)
    {
        var clipboard = new MemoryClipboard();
        var sheet = new LocalShareSheet(Path.Combine(_folder, "shared"), clipboard);
        ShareResult? result = null;
        // Null and "" are passed on as they are; "missing.png" becomes a full path to a file that
        // doesn't exist.
        sheet.Share(file is { Length: > 0 } ? Path.Combine(_folder, file) : file, "Come play!", "", r => result = r);

        Assert.Equal(new ShareResult(ShareStatus.Shared, "desktop"), result);
        // The empty link adds no trailing newline to the text.
        Assert.Equal("Come play!", clipboard.Text);
        Assert.Equal([Path.Combine(_folder, "shared", "share-001.txt")], Directory.GetFiles(Path.Combine(_folder, "shared")));
    }
}
