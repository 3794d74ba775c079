/*
 * Checks how the data folder is chosen and when its subfolders appear. The order is the --data-dir
 * argument, then PELLO_DATA_DIR, then an absolute XDG_DATA_HOME with "pello" added, then
 * .local/share/pello under the home folder.
 */
using Pello.Platform.Storage;

namespace Pello.Platform.Tests.Services;

[Collection(LogCollection.Name)]
public sealed class DataDirectoriesTests
{
    [Theory]
    [InlineData("--data-dir /a/arg", "/a/env", "/x/xdg", "/a/arg")]
    [InlineData("--data-dir=/a/arg", "/a/env", "/x/xdg", "/a/arg")]
    [InlineData("--frames 3", "/a/env", "/x/xdg", "/a/env")]
    [InlineData("", "", "/x/xdg", "/x/xdg/pello")]
    [InlineData("", "", "relative/xdg", "/home/p/.local/share/pello")]
    [InlineData("", "", "", "/home/p/.local/share/pello")]
    [InlineData("--data-dir", "", "", "/home/p/.local/share/pello")]
    [InlineData("--data-dir --offline", "/a/env", "", "/a/env")]
    public void TheFolderIsChosenInOrder(string args, string env, string xdg, string expected)
    {
        using var log = new LogCapture();
        // The variables come from this dictionary, so the machine's own environment cannot change
        // the result. An empty string counts as not set.
        var vars = new Dictionary<string, string> { ["PELLO_DATA_DIR"] = env, ["XDG_DATA_HOME"] = xdg };
        var dirs = DataDirectories.Resolve(args.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            name => vars.GetValueOrDefault(name), "/home/p");
        Assert.Equal(expected, dirs.Root);
        // One log line is expected when --data-dir has no path after it. "--data-dir --offline"
        // has no slash and is such a case: the next option is not taken as the folder, and /a/env
        // wins.
        Assert.Equal(args.StartsWith("--data-dir") && !args.Contains('/'), log.Lines.Count == 1);
    }

    [Fact]
    public void FoldersAreMadeWhenFirstAskedFor()
    {
        using var tmp = new TempDir();
        var dirs = new DataDirectories(tmp.Combine("root"));
        // This must run before FilesFolder or DataFolder is read, because reading either creates
        // the folder. HasSaveData creates nothing that counts as a save, so it is still false at
        // the end.
        Assert.False(Directory.Exists(dirs.Root));
        Assert.False(dirs.HasSaveData());

        Assert.True(Directory.Exists(dirs.FilesFolder));
        Assert.True(Directory.Exists(dirs.DataFolder));
        Assert.Equal(Path.Combine(dirs.Root, "files"), dirs.FilesFolder);
        Assert.Equal(Path.Combine(dirs.Root, "data"), dirs.DataFolder);
        Assert.False(dirs.HasSaveData());
    }
}
