/*
 * Checks what App.SaveAllData still sends to the backend's user manager when the cloud save fails
 * or the player has no id. RecordingUsers takes the manager's place and keeps each update, which
 * the tests compare with the harness's logs and cloud writes.
 */
namespace Pello.Game.Tests.Startup;

public sealed class AppBackendUpdateTests : IDisposable
{
    private readonly RecordingUsers _users = new();

    public void Dispose() { }

    // The backend client with a user manager that records what the app asks of it.
    private void UseRecordingUsers(AppHarness h) =>
        h.Host.Engine.Scenes.ActiveScene!.CreateObject("Backend").AddComponent<PP.GameManager>().UserManager = _users;

    [Fact]
    public void A_failed_cloud_save_still_updates_the_backend_user_with_the_name_and_documents()
    {
        using var h = new AppHarness();
        h.LogIn();
        App.m_PlayerProfile!._User = new Structs.User("Mira", 30, false);
        h.EnterHub();
        // Has to follow EnterHub, because the manager's object is created in whichever scene is
        // active.
        UseRecordingUsers(h);
        // Steps past the cloud's 5 s spacing, so that spacing cannot be what holds the save back.
        h.Host.StepSeconds(6f);
        // Set after the harness is built, since its constructor installs a cloud save that
        // succeeds.
        AppServices.CloudSave = _ => Task.FromException(new IOException("cloud unreachable"));

        h.App.SaveAllData(false);

        Assert.Contains(h.Logs.Lines, l => l.StartsWith("Failed to save to cloud: ") && l.Contains("cloud unreachable"));
        var (name, docs) = Assert.Single(_users.Updates);
        Assert.Equal("Mira", name);
        Assert.Equal([App.ProfileKey, App.LevelKey], docs.Keys);
    }

    [Fact]
    public void Without_a_player_id_neither_the_cloud_nor_the_backend_user_is_touched()
    {
        using var h = new AppHarness();
        h.LogIn();
        h.EnterHub();
        UseRecordingUsers(h);
        h.Host.StepSeconds(6f);
        h.Backend.PlayerId = null;

        h.App.SaveAllData(false);

        Assert.Empty(h.CloudWrites);
        Assert.Empty(_users.Updates);
    }

    /// <summary>
    /// The base gets null for both arguments; the override only records the call and completes at
    /// once.
    /// </summary>
    private sealed class RecordingUsers() : PP.UserManager(null, null)
    {
        public List<(string? Name, IReadOnlyDictionary<string, string> Docs)> Updates { get; } = new();

        public override Task UpdateUser(string? handle, IReadOnlyDictionary<string, string> meta)
        {
            Updates.Add((handle, meta));
            return Task.CompletedTask;
        }
    }
}
