/*
 * Boots the whole headless game and plays different starts through to the hub: a new player
 * online, a returning player whose cloud copy is ahead, an offline start and the notification
 * pre-prompt. Outcomes are read from the game's own counters and hand-over time, from the static
 * App state and from the files written. The scenarios with a relaunch give one temporary folder to
 * two games in turn, and the first is disposed before the second boots because both use the same
 * App statics. RunUntil with a condition that stays false just lets that much time pass.
 */
using System.Text.Json.Nodes;
using Pello.Platform.Services;
using Pello.Platform.Storage;

namespace Pello.Game.Tests.Startup.Game;

public class StartupScenarioTests
{
    [Fact]
    public async Task NewPlayerOnline_SignsInAnonymously_HandsOverOnce_AndTheFirstSaveIsOnDiskInTheStoreFormat()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHub(), "the hub never became playable");

        Assert.Equal(Config.Scenes.menuScene, game.ActiveScene);
        string? player = game.Services.Backend.Authentication.PlayerId;
        Assert.False(string.IsNullOrEmpty(player));
        Assert.Equal(1, game.PlayerDataLoads);
        Assert.Equal(0, game.Reloads); // no cloud copy, nothing to merge
        // Completion is checked before the await, so a sign-in still pending fails the test here
        // instead of hanging it.
        Assert.True(AccountController.WaitForInitialization().IsCompletedSuccessfully);
        Assert.True(await AccountController.WaitForInitialization());
        Assert.True(App.isLoggedIn);
        // The silent game-services sign-in linked this machine's game-services player to the new account.
        Assert.True(AccountController.Instance.HasLinkedGooglePlayGames());
        // Once every service is up, analytics hears the player id and the user properties.
        string analytics = File.ReadAllText(game.Services.Analytics.FilePath);
        Assert.Contains(player!, analytics);
        Assert.Contains("games_to_delay_ads", analytics);

        // The first timed save writes the three documents locally and the two shared ones to the cloud.
        game.RunUntil(() => false, App.SaveInterval + 1f);
        // A second store over the same folders and preferences key, so the load below shows what
        // was really written and not what the running game's store holds.
        var fresh = LocalSaveStore.Create(game.Settings, game.Dirs,
            new EncryptedPreferences(game.Dirs.EncryptedPreferencesPath, game.Settings.PreferencesKey), new FilePreferences(game.Dirs.PreferencesPath));
        foreach (string key in new[] { App.ProfileKey, App.LevelKey, App.LocalProfileKey })
            Assert.True(File.Exists(Path.Combine(game.Dirs.FilesFolder, LocalSaveFunctions.GetHashedFileName(key))), key);
        // A file is TAG ":" the compressed text, the tag keyed with this installation's integrity key.
        string raw = File.ReadAllText(LocalSaveFunctions.GetSaveFilePath(App.ProfileKey));
        Assert.True(LocalSaveFunctions.VerifyHMAC(raw, out string payload));
        // The payload is unpacked in the reverse order of writing: the tag is checked first, then
        // the text is decompressed and parsed, and its version must match the profile in memory.
        Assert.Equal(App.m_PlayerProfile!._SaveVersion, JsonNode.Parse(LocalSaveFunctions.DecompressString(payload))!["_SaveVersion"]!.GetValue<int>());
        var stored = fresh.Load([App.ProfileKey]);
        var reread = new PlayerProfile();
        reread.Deserialize(JsonNode.Parse(stored[App.ProfileKey]));
        // Written as a literal, so a change of the save version fails here until this number is
        // changed with it.
        Assert.Equal(19, reread._SaveVersion);
        Assert.Equal(App.m_PlayerProfile!._PlayerEconomy, reread._PlayerEconomy);
        // LocalProfileKey is not asked for because that document stays on this machine; both
        // shared ones must come back, hence the count of 2.
        var cloud = await new LocalFolderCloudSave(game.Settings.CloudFolderPath, () => player).LoadAsync([App.ProfileKey, App.LevelKey]);
        Assert.Equal(2, cloud.Count);
    }

    [Fact]
    public async Task ReturningPlayer_WhoseCloudCopyHasMoreProgress_GetsItMerged_WithOneReload()
    {
        string folder = Directory.CreateTempSubdirectory("pello-return-").FullName;
        try
        {
            string player;
            using (var first = new HeadlessGame(folder: folder).Boot())
            {
                Assert.True(first.PlayToHub());
                player = first.Services.Backend.Authentication.PlayerId!;
                App.inst!.SaveAllData(false, true);
                // Gives the save a second to reach the cloud folder, since the remote copy below
                // is built from what is stored there.
                first.RunUntil(() => false, 1f);
                first.Quit();
            }
            // Another device of the same account played on: more games won, a later daily gift.
            var cloud = new LocalFolderCloudSave(Path.Combine(folder, "cloud"), () => player);
            var remote = JsonNode.Parse((await cloud.LoadAsync([App.ProfileKey]))[App.ProfileKey])!.AsObject();
            var remoteProfile = new PlayerProfile();
            remoteProfile.Deserialize(remote);
            remoteProfile._TotalGamesWon = 12;
            remoteProfile._DailyGiftIndex = 3;
            // Only the cloud copy is replaced. The local save keeps its old values, so the 12 wins
            // and gift index 3 can reach the second game only through the merge.
            await cloud.SaveAsync(new Dictionary<string, string> { [App.ProfileKey] = remoteProfile.Serialize().ToJsonString() });

            using var again = new HeadlessGame(folder: folder).Boot();
            Assert.True(again.PlayToHub());
            Assert.Equal(player, again.Services.Backend.Authentication.PlayerId);
            // The merge shows as one reload, where a start without a cloud copy has none, and the
            // player data is still loaded just once.
            Assert.Equal(1, again.Reloads);
            Assert.Equal(1, again.PlayerDataLoads);
            Assert.Equal(12, App.m_PlayerProfile!._TotalGamesWon);
            Assert.Equal(3, App.m_PlayerProfile._DailyGiftIndex);
            Assert.Equal(Config.Scenes.menuScene, again.ActiveScene);
        }
        finally
        {
            HeadlessGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void OfflineStart_GoesIntoLimitedMode_ThenLoadsTheHub()
    {
        using var game = new HeadlessGame(offline: true).Boot();
        Assert.True(game.PlayToHub());

        // One failed pass (two attempts 0.5 s apart), then two global passes 1 s apart: the hand-over at 2.5 s.
        Assert.InRange(game.HandedOverAt!.Value, 2.5, 2.5 + 0.2);
        Assert.Equal(Config.Scenes.menuScene, game.ActiveScene);
        Assert.False(game.Services.Backend.IsInitialized);
        // Still pending, not failed: IsCompleted would also be true for a faulted or cancelled
        // task. Code that awaits this during an offline start keeps waiting.
        Assert.False(AccountController.WaitForInitialization().IsCompleted);
        Assert.Equal(0, game.PlayerDataLoads);
        Assert.NotNull(App.m_PlayerProfile);
        Assert.True(App.isLoggedIn); // saving is allowed in limited mode too
    }

    [Fact]
    public void NotificationPrePrompt_ShowsOncePerInstallation()
    {
        string folder = Directory.CreateTempSubdirectory("pello-nup-").FullName;
        try
        {
            using (var first = new HeadlessGame(folder: folder).Boot())
            {
                first.RunUntil(() => first.Host.Find("PrePromptOk") is not null, 2f);
                Assert.NotNull(first.Host.Find("PrePromptOk"));
                // Longer than the 2.5 s after which an offline start hands over, so a missing
                // hand-over here points to the open panel.
                first.RunUntil(() => false, 3f);
                Assert.Null(first.HandedOverAt); // the hand-over waits for the panel to close
                Assert.True(first.PlayToHub());
                Assert.Equal(1, first.Services.Preferences.GetInt(InitializeServices.NotificationPrePromptKey, 0));
            }
            using var again = new HeadlessGame(folder: folder).Boot();
            // Nothing presses the panel's button in this launch, so a prompt shown again would
            // hold the hand-over back and this wait would run out.
            Assert.True(again.RunUntil(() => again.HandedOverAt is not null, 5f));
            Assert.Null(again.Host.Find("PrePromptOk"));
        }
        finally
        {
            HeadlessGame.DeleteFolder(folder);
        }
    }
}
