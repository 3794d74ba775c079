/*
 * Points the static CloudSaveFunctions at this fixture's session, folder and delay until Dispose
 * clears them. That state is shared by the whole process, so only one fixture can be in use at a
 * time.
 */
using Pello.Game.Tests.Core;
using Pello.Platform.Services;

namespace Pello.Game.Tests.Startup;

/// <summary>A cloud kept in a temp folder, a signed-in fake session and a delay that only records, installed as the game's.</summary>
public sealed class CloudFixture : IDisposable
{
    private readonly CoreScope _scope = new();

    public CloudFixture()
    {
        Folder = Directory.CreateTempSubdirectory("pello-cloud-").FullName;
        // The id is looked up through the lambda, so a test can switch players by changing
        // Session.PlayerId.
        Cloud = new LocalFolderCloudSave(Folder, () => Session.IsSignedIn ? Session.PlayerId : null);
        // The delay completes at once, so retries take no real time.
        CloudSaveFunctions.Configure(Session, Cloud, seconds =>
        {
            Delays.Add(seconds);
            return Task.CompletedTask;
        });
    }

    public string Folder { get; }

    public FakeCloudSession Session { get; } = new() { IsInitialized = true, IsSignedIn = true };

    public LocalFolderCloudSave Cloud { get; }

    public List<float> Delays { get; } = new();

    public IReadOnlyList<string> Errors => _scope.Logs.Lines;

    public void Dispose()
    {
        CloudSaveFunctions.Configure(null, null);
        _scope.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
