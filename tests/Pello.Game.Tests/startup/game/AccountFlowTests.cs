/*
 * Runs the account paths of a whole headless game: start-up against a cloud profile, linking an
 * identity that another account owns, signing in after an offline start, and a cancelled login.
 * The tests start async game code through OnMainThread and then step frames until its task ends,
 * because that code only advances inside frames. Cloud data is written straight into the
 * installation's folder, so a test can decide what the game finds there. Results are read from the
 * static App state and the backend's player id.
 */
using Pello.Platform.Services;
using Pello.Platform.Services.Backend;

namespace Pello.Game.Tests.Startup.Game;

public class AccountFlowTests
{
    /// <summary>Boots an installation once online so that it has an account, then gives its player id.</summary>
    private static string CreateAccount(string folder)
    {
        // The folder is passed in, so disposing this game leaves it on disk, and a later game over
        // it is the same installation with the same account.
        using var first = new HeadlessGame(folder: folder).Boot();
        Assert.True(first.PlayToHub());
        return first.Services.Backend.Authentication.PlayerId!;
    }

    /// <summary>
    /// Writes past the running game into the cloud folder; the player id given here decides whose
    /// data is replaced, which need not be the signed-in player.
    /// </summary>
    private static Task WriteCloudProfile(string folder, string player, string text) =>
        new LocalFolderCloudSave(Path.Combine(folder, "cloud"), () => player)
            .SaveAsync(new Dictionary<string, string> { [App.ProfileKey] = text });

    [Fact]
    public async Task ACloudProfileThatCannotBeRead_EndsTheInitialisationWithFalse_AndStartUpGoesOnWithTheLocalProfile()
    {
        // A HeadlessGame deletes only a folder it made itself, so the test makes this one, shares
        // it between two games and deletes it at the end.
        string folder = Directory.CreateTempSubdirectory("pello-conflict-").FullName;
        try
        {
            string player = CreateAccount(folder);
            await WriteCloudProfile(folder, player, "{ this is not a profile");

            using var game = new HeadlessGame(folder: folder).Boot();
            Assert.True(game.PlayToHub(), "start-up waited for a merge that never comes");

            Task<bool> init = AccountController.WaitForInitialization();
            // Checked before the await, since no frames run during an await here and an unfinished
            // task would hang the test instead of failing it.
            Assert.True(init.IsCompleted);
            Assert.False(await init);
            Assert.Contains(game.Logs.Lines, l => l.StartsWith("Conflict check failed: ", StringComparison.Ordinal));
            // The conflict check failed before any merge, so nothing was reloaded and the local
            // profile stays in use.
            Assert.Equal(0, game.Reloads);
            Assert.NotNull(App.m_PlayerProfile);
            Assert.Equal(Config.Scenes.menuScene, game.ActiveScene);
        }
        finally
        {
            HeadlessGame.DeleteFolder(folder);
        }
    }

    [Theory]
    [InlineData(false, false)] // the switch and its merge go through
    [InlineData(true, false)]  // signing in as the owning account fails
    [InlineData(false, true)]  // the owning account's cloud profile cannot be read, so the conflict check fails
    public async Task SocialIdentityOwnedByAnotherAccount_SavingIsOffDuringTheSwitch_AndBackOnAfterIt(bool signInFails, bool conflictFails)
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHub());
        IBackendAuthentication auth = game.Services.Backend.Authentication;

        // The social identity belongs to the first account; the player is now on a second, anonymous one.
        Task link = game.OnMainThread(FacebookAuth.Login);
        // Frames are stepped first so that the login can finish; the await after it then only
        // rethrows a failure.
        game.RunUntil(() => link.IsCompleted, 2f);
        await link;
        string owner = auth.PlayerId!;
        // Clearing the credentials makes the next anonymous sign-in create a new account instead
        // of returning to the old one, which the NotEqual check below confirms.
        auth.SignOut(clearCredentials: true);
        Task fresh = game.OnMainThread(auth.SignInAnonymouslyAsync);
        game.RunUntil(() => fresh.IsCompleted, 1f);
        await fresh;
        Assert.NotEqual(owner, auth.PlayerId);
        if (conflictFails) await WriteCloudProfile(game.Folder, owner, "not json");
        // Set only after the second account has signed in, so that the single failure is spent on
        // the switch.
        if (signInFails) game.Services.Backend.Faults.Fail(BackendCall.SignIn, times: 1);

        Task switching = game.OnMainThread(FacebookAuth.Login);
        // A condition that is never true runs a full second of frames, which lands the next check
        // in the middle of the switch.
        game.RunUntil(() => false, 1f);
        Assert.False(App.isLoggedIn); // no save may go out while the account changes
        Assert.True(game.RunUntil(() => switching.IsCompleted, 10f), string.Join("\n", game.Logs.Lines));
        await switching;

        Assert.True(App.isLoggedIn);
        Assert.False(LoadingUIManager.IsOpen);
        // A failed sign-in leaves nobody signed in, because the old account was already left; with
        // an unreadable cloud profile the switch itself still holds and only the merge is lost.
        Assert.Equal(signInFails ? null : owner, auth.PlayerId);
        Assert.Contains("FacebookAuth: This user is already linked with another account. Log in instead.", game.Logs.Lines);
    }

    [Fact]
    public async Task GameServicesIdentityOwnedByAnotherAccount_SwitchesToThatAccount_AndMergesItsCloudProfile()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHub());
        IBackendAuthentication auth = game.Services.Backend.Authentication;
        string owner = auth.PlayerId!; // start-up linked this machine's game-services player to it
        auth.SignOut(clearCredentials: true);
        Task fresh = game.OnMainThread(auth.SignInAnonymouslyAsync);
        game.RunUntil(() => fresh.IsCompleted, 1f);
        await fresh;
        Assert.NotEqual(owner, auth.PlayerId);
        // Start-up may have reloaded already, so the wait below looks for a count above this one.
        int reloads = game.Reloads;
        await WriteCloudProfile(game.Folder, owner, new PlayerProfile { _TotalGamesWon = 7 }.Serialize().ToJsonString());

        Task link = game.OnMainThread(AccountController.Instance.LinkGPGSAccount);
        // Waits for the reload as well as the link, so the profile is not read before the merge
        // has replaced it.
        Assert.True(game.RunUntil(() => link.IsCompleted && game.Reloads > reloads, 5f));
        await link;

        Assert.Equal(owner, auth.PlayerId);
        Assert.Equal(7, App.m_PlayerProfile!._TotalGamesWon);
        Assert.Equal(2, game.PlayerDataLoads); // start-up, then the merge after the switch
    }

    [Fact]
    public async Task AnOfflineStart_SignsInWhenTheNetworkComesBack_WithoutReadingTheLocalProfileAgain()
    {
        using var game = new HeadlessGame(offline: true).Boot();
        Assert.True(game.PlayToHub());
        // Keeps the very object in play, so that Assert.Same can tell an untouched profile from an
        // equal one read again.
        PlayerProfile played = App.m_PlayerProfile!;
        played._TotalGamesWon = 3; // play since the hand-over

        game.Services.Connectivity.NetworkDown = false;
        Assert.True(game.RunUntil(() => AccountController.WaitForInitialization().IsCompleted, 5f));

        Assert.True(await AccountController.WaitForInitialization());
        Assert.Equal(1, game.PlayerDataLoads);
        Assert.Same(played, App.m_PlayerProfile);
        Assert.Equal(3, played._TotalGamesWon);
        Assert.False(string.IsNullOrEmpty(game.Services.Backend.Authentication.PlayerId));
    }

    [Fact]
    public async Task ACancelledSocialLogin_ClosesTheOverlay_AndLeavesTheAccountAsItWas()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHub());
        IBackendAuthentication auth = game.Services.Backend.Authentication;
        string player = auth.PlayerId!;
        game.Services.Social.NextLoginOutcome = Pello.Platform.Services.Social.SocialLoginOutcome.Cancelled;

        Task login = game.OnMainThread(FacebookAuth.Login);
        Assert.True(game.RunUntil(() => login.IsCompleted, 2f));
        await login;

        Assert.False(LoadingUIManager.IsOpen);
        Assert.Equal(player, auth.PlayerId);
        Task<BackendPlayerInfo> info = auth.GetPlayerInfoAsync();
        game.RunUntil(() => info.IsCompleted, 1f);
        // An empty social id on the backend shows that the cancelled login linked nothing.
        Assert.Equal("", (await info).SocialId);
        Assert.True(App.isLoggedIn);
    }
}
