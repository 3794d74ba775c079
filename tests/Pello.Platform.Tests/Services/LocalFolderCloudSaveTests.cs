/*
 * Checks the cloud save that keeps its keys in a local folder for the signed-in player. The tests
 * save, load and list through it, take the player away, and queue failures with FailNext to see
 * that they come out in order.
 */
using Pello.Platform.Services;

namespace Pello.Platform.Tests.Services;

[Collection(LogCollection.Name)]
public sealed class LocalFolderCloudSaveTests : IDisposable
{
    private readonly TempDir _tmp = new();
    /// <summary>
    /// Read through the delegate given to LocalFolderCloudSave; null means that nobody is signed
    /// in.
    /// </summary>
    private string? _player = "p1";

    [Fact]
    public async Task ASaveReplacesItsKeysAndKeepsTheOthers()
    {
        var cloud = new LocalFolderCloudSave(_tmp.Path, () => _player);
        await cloud.SaveAsync(new Dictionary<string, string> { ["PlayerProfile"] = "a", ["PlayerLevel"] = "b" });
        // Names one key only, so PlayerLevel must keep "b" from the first save. The load then
        // leaves out the key that was never saved instead of failing.
        await cloud.SaveAsync(new Dictionary<string, string> { ["PlayerProfile"] = "c" });

        var found = await cloud.LoadAsync(["PlayerProfile", "PlayerLevel", "Missing"]);

        Assert.Equal(new Dictionary<string, string> { ["PlayerProfile"] = "c", ["PlayerLevel"] = "b" }, found);
        // Sorting and then reversing puts PlayerProfile before PlayerLevel, so the check does not
        // depend on the order in which keys are listed.
        Assert.Equal(["PlayerProfile", "PlayerLevel"], (await cloud.ListKeysAsync()).Order().Reverse());
    }

    [Fact]
    public async Task WithoutASignedInPlayerEveryCallFails()
    {
        _player = null;
        var cloud = new LocalFolderCloudSave(_tmp.Path, () => _player);

        var e = await Assert.ThrowsAsync<CloudSaveException>(() => cloud.ListKeysAsync());
        Assert.Equal(CloudSaveErrorKind.Other, e.Kind);
        // The refused call must leave no trace on disk, not even an empty folder.
        Assert.Empty(Directory.GetFileSystemEntries(_tmp.Path));
    }

    [Fact]
    public async Task ScriptedFailuresComeInOrderThenCallsSucceed()
    {
        var cloud = new LocalFolderCloudSave(_tmp.Path, () => _player);
        cloud.FailNext(CloudSaveErrorKind.Validation);
        cloud.FailNext(CloudSaveErrorKind.RateLimited);

        Assert.Equal(CloudSaveErrorKind.Validation, (await Assert.ThrowsAsync<CloudSaveException>(() => cloud.ListKeysAsync())).Kind);
        Assert.Equal(CloudSaveErrorKind.RateLimited, (await Assert.ThrowsAsync<CloudSaveException>(() => cloud.ListKeysAsync())).Kind);
        Assert.Empty(await cloud.ListKeysAsync());
        // Failed calls count too: two scripted failures and one success make 3.
        Assert.Equal(3, cloud.ListCalls);
    }

    public void Dispose() => _tmp.Dispose();
}
