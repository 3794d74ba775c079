/*
 * Starts the whole game over an installation whose saved data was damaged on purpose, and checks
 * that start-up still reaches the hub with the right copy in use. The first two tests share a
 * pattern: one game creates the account and saves, the test overwrites the cloud or local copy
 * after it quits, and a second game over the same folder has to cope. The last test queues a
 * failing routine in a running game and looks for it in the log.
 */
using Pello.Platform.Json;
using Pello.Platform.Services;
using Pello.Platform.Storage;

namespace Pello.Game.Tests.Startup.Game;

/// <summary>Start-ups that met damaged level data on either side of a merge, or a queued routine that failed.</summary>
public class HostileStartupTests
{
    /// <summary>
    /// The key foundWords stands twice inside board, two levels down, so the text looks like JSON
    /// but a reader that refuses repeated keys rejects it.
    /// </summary>
    private const string RepeatedKey = "{\"wordsearch\":{\"board\":{\"foundWords\":[\"a\"],\"foundWords\":[\"b\"]}}}";

    [Theory]
    [InlineData(true)]  // the cloud's level text repeats a key
    [InlineData(false)] // the local level save repeats a nested key, and a cloud copy exists
    public async Task LevelDataWithARepeatedKey_StillFinishesStartUp_WithOneMerge(bool inTheCloud)
    {
        string folder = Directory.CreateTempSubdirectory("pello-hostile-").FullName;
        try
        {
            string player;
            using (var first = new HeadlessGame(folder: folder).Boot())
            {
                Assert.True(first.PlayToHub());
                player = first.Services.Backend.Authentication.PlayerId!;
                // Saves first and then runs a second of frames, so that the damaged side has a
                // good copy to be merged with.
                App.inst!.SaveAllData(false, true);
                first.RunUntil(() => false, 1f);
                // The damaged text is written after quitting, so a save made on the way out cannot
                // replace it.
                first.Quit();
                if (inTheCloud)
                {
                    var cloud = new LocalFolderCloudSave(first.Settings.CloudFolderPath, () => player);
                    await cloud.SaveAsync(new Dictionary<string, string> { [App.LevelKey] = RepeatedKey });
                }
                else
                {
                    // Built from the first game's own settings and paths, so the second game finds
                    // this text where it looks for its local save.
                    LocalSaveStore.Create(first.Settings, first.Dirs,
                        new EncryptedPreferences(first.Dirs.EncryptedPreferencesPath, first.Settings.PreferencesKey),
                        new FilePreferences(first.Dirs.PreferencesPath)).Save([new(App.LevelKey, RepeatedKey)]);
                }
            }

            using var again = new HeadlessGame(folder: folder).Boot();
            Assert.True(again.PlayToHub(), "start-up hung on the loading screen");
            // One reload and one load show that the damaged side neither skipped the merge nor set
            // off a second one.
            Assert.Equal(1, again.Reloads);
            Assert.Equal(1, again.PlayerDataLoads);
            // The unreadable side counts no found words; the tie keeps the local text.
            if (inTheCloud) Assert.NotEqual(RepeatedKey, PlayerLevels._PlayerLevelsData);
            else Assert.Equal(RepeatedKey, PlayerLevels._PlayerLevelsData);
        }
        finally
        {
            HeadlessGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public async Task WhenNoLocalCopyReads_TheCloudCopyIsTakenBeforeDefaults()
    {
        string folder = Directory.CreateTempSubdirectory("pello-hostile-").FullName;
        try
        {
            using (var first = new HeadlessGame(folder: folder).Boot())
            {
                Assert.True(first.PlayToHub());
                string player = first.Services.Backend.Authentication.PlayerId!;
                // The cloud copy gets 9 wins and the local ones 1, so a final 9 can come only from
                // the cloud; defaults or a local copy would give another number.
                App.m_PlayerProfile!._TotalGamesWon = 9;
                var good = App.m_PlayerProfile.Serialize().ToCompactString();
                first.Quit();
                // The player id was read while the first game was signed in, and it files the copy
                // under the account the second game returns to.
                await new LocalFolderCloudSave(first.Settings.CloudFolderPath, () => player)
                    .SaveAsync(new Dictionary<string, string> { [App.ProfileKey] = good });
                // Both local copies decode, but name a world scene this game does not have.
                var near = JsonLenient.TryParseObject(good)!;
                near["_TotalGamesWon"] = 1;
                near["_LastWorldScene"] = "Atlantis";
                LocalSaveStore.Create(first.Settings, first.Dirs,
                        new EncryptedPreferences(first.Dirs.EncryptedPreferencesPath, first.Settings.PreferencesKey),
                        new FilePreferences(first.Dirs.PreferencesPath))
                    .Save([new(App.ProfileKey, near.ToCompactString())]);
            }

            using var again = new HeadlessGame(folder: folder).Boot();
            Assert.True(again.PlayToHub());
            Assert.Equal(9, App.m_PlayerProfile!._TotalGamesWon);
        }
        finally
        {
            HeadlessGame.DeleteFolder(folder);
        }
    }

    [Fact]
    public void AQueuedRoutineThatFails_IsLogged()
    {
        using var game = new HeadlessGame().Boot();
        // The queue is used only once the coroutine runner exists, which takes some frames after
        // booting.
        game.RunUntil(() => CoroutineRunner.Instance is not null, 1f);

        // The task has already failed when it is handed over, so the error can surface only
        // through whatever runs the queue.
        AccountConflictManager.QueueFirst!(() => Task.FromException(new InvalidOperationException("queued boom")), 3f);
        game.RunUntil(() => false, 0.2f);

        Assert.Contains(game.Logs.Lines, l => l.Contains("queued boom"));
    }
}
