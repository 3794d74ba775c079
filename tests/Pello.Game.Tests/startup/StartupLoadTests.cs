/*
 * Runs AccountController.SetLocal against real files and checks the records it publishes on App
 * and PlayerLevels. Tests store documents through the fixture, restart it so that the load reads
 * from disk, call SetLocal, and then look at the records, the log and the backups. The records and
 * the installed store are static state, held in place by the profile scope and the save fixture,
 * which are disposed in reverse order of creation.
 */
using System.Text.Json.Nodes;
using Pello.Game.Tests.Profile;
using Pello.Platform.Json;

namespace Pello.Game.Tests.Startup;

/// <summary>The start-up load through the real local store in a temp folder.</summary>
public sealed class StartupLoadTests : IDisposable
{
    private const string Levels = "{\"wordsearch\":{\"level\":12},\"DailyProgress\":{\"day\":3}}";

    private readonly ProfileScope _scope = new();
    private readonly SaveFixture _fx = new();

    public StartupLoadTests()
    {
        _fx.Restart(); // the profile scope took the store away
    }

    public void Dispose()
    {
        _fx.Dispose();
        _scope.Dispose();
    }

    [Fact]
    public void Saved_documents_are_read_into_fresh_records_and_published()
    {
        var saved = new PlayerProfile { _TotalGamesWon = 42, _User = new Structs.User("Mira", 30, true) };
        saved._PlayerEconomy[Enums.Currency.CLOVER] = 17;
        var savedLocal = new PlayerLocalProfile { _FortuneStackClaims = 4 };
        _fx.Store.Save([
            new(App.ProfileKey, saved.Serialize().ToCompactString()),
            new(App.LevelKey, Levels),
            new("PlayerPhrase", "phrase text"),
            new(App.LocalProfileKey, savedLocal.Serialize().ToCompactString()),
        ]);
        _fx.Restart();

        // The load finishes before SetLocal returns, so the task is checked directly and the
        // records can be read at once.
        Assert.True(AccountController.Instance.SetLocal().IsCompletedSuccessfully);

        Assert.Equal(42, App.m_PlayerProfile!._TotalGamesWon);
        Assert.Equal("Mira", App.m_PlayerProfile._User.Username);
        Assert.Equal(17, App.m_PlayerProfile._PlayerEconomy[Enums.Currency.CLOVER]);
        Assert.Equal(4, App.m_PlayerLocalProfile!._FortuneStackClaims);
        Assert.Equal(Levels, PlayerLevels._PlayerLevelsData);
        // A document without a record of its own is handed over as plain text in LocalData.
        Assert.Equal("phrase text", AccountController.Instance.LocalData["PlayerPhrase"]);
        Assert.Empty(_fx.Errors);
    }

    [Fact]
    public void Without_saved_documents_the_records_are_new_player_ones_and_a_second_load_replaces_them()
    {
        Assert.True(AccountController.Instance.SetLocal().IsCompletedSuccessfully);
        var first = App.m_PlayerProfile;
        Assert.NotNull(first);
        Assert.True(first._IsNewAccount);
        Assert.NotNull(App.m_PlayerLocalProfile);
        Assert.Equal("", PlayerLevels._PlayerLevelsData);

        // The change is never saved, so the second load has to drop it: a new object is published
        // and the count is 0 again.
        first._TotalGamesWon = 5;
        AccountController.Instance.SetLocal();

        Assert.NotSame(first, App.m_PlayerProfile);
        Assert.Equal(0, App.m_PlayerProfile!._TotalGamesWon);
        Assert.Empty(_fx.Errors);
        // A missing document is the normal state of a new player, not damage, so nothing is logged
        // or backed up.
        Assert.Empty(_fx.BackupsIn(_fx.FilesFolder));
    }

    /// <summary>
    /// The rows cover JSON that is cut off, JSON of the wrong kind, an unknown scene name and text
    /// that is no JSON.
    /// </summary>
    [Theory]
    [InlineData(App.ProfileKey, "{\"_TotalGamesWon\":")]
    [InlineData(App.ProfileKey, "[1,2,3]")]
    [InlineData(App.ProfileKey, "{\"_LastWorldScene\":\"NoSuchScene\"}")]
    [InlineData(App.LocalProfileKey, "not json at all")]
    [InlineData(App.LevelKey, "{\"wordsearch\":")]
    [InlineData(App.LevelKey, "\"a string\"")]
    public void A_document_that_does_not_parse_is_backed_up_before_the_next_save_replaces_it(string key, string text)
    {
        var good = new PlayerProfile { _TotalGamesWon = 9 };
        _fx.Store.Save([
            new(App.ProfileKey, good.Serialize().ToCompactString()),
            new(App.LevelKey, Levels),
            new(App.LocalProfileKey, new PlayerLocalProfile().Serialize().ToCompactString()),
        ]);
        // The bad text goes through the store, so its stored form is intact and correctly tagged.
        // Only the document inside is wrong, which shows when it is parsed.
        _fx.Store.Save([new(key, text)]);
        // The bytes are taken before the load, which may move the file aside, and later identify
        // the right backup.
        byte[] damaged = File.ReadAllBytes(_fx.FileOf(key));
        _fx.Restart();

        Assert.True(AccountController.Instance.SetLocal().IsCompletedSuccessfully);
        // The next save writes over the damaged document.
        _fx.SaveLoadedRecords();

        // A profile record that is no JSON object is kept aside by the store with its mirror copy, which was damaged too.
        string backup = _fx.BackupsIn(_fx.FilesFolder).First(b => File.ReadAllBytes(b).SequenceEqual(damaged));
        Assert.Contains(_fx.Errors, e => e.Contains($"\"{key}\"") && e.Contains(backup));
        // The backup is in stored form, so it is decoded through the store before it is compared
        // with the text.
        Assert.Equal(text, _fx.LoadBackup(backup));
        // The documents that did parse were still read; the damaged one starts from its defaults.
        if (key != App.ProfileKey) Assert.Equal(9, App.m_PlayerProfile!._TotalGamesWon);
        else Assert.True(App.m_PlayerProfile!._IsNewAccount);
        // Damage stays within its own document: a bad profile still leaves the level data as
        // saved, while bad level data starts as an empty string.
        if (key != App.LevelKey) Assert.Equal(Levels, PlayerLevels._PlayerLevelsData);
        else Assert.Equal("", PlayerLevels._PlayerLevelsData);
    }

    [Fact]
    public void Empty_level_data_is_no_save_of_this_game_and_is_kept_aside_as_the_level_data_starts_empty()
    {
        // The game always writes level data as an object, so an empty one is refused like any other damage.
        _fx.Store.Save([new(App.LevelKey, "")]);
        _fx.Restart();

        AccountController.Instance.SetLocal();

        Assert.Equal("", PlayerLevels._PlayerLevelsData);
        string[] backups = _fx.BackupsIn(_fx.FilesFolder); // the file and its encrypted copy
        Assert.Equal(2, backups.Length);
        // Both backups decode without trouble to an empty string, so the copies were refused for
        // their content and not for their stored form.
        Assert.All(backups, b => Assert.Equal("", _fx.LoadBackup(b)));
        Assert.Contains(_fx.Errors, e => e.Contains($"No saved copy of \"{App.LevelKey}\" could be read"));
    }

    [Fact]
    public void Without_a_store_the_load_faults()
    {
        // The store is reachable through AppServices and through LocalSaveFunctions, so both have
        // to be cleared.
        AppServices.LocalStore = null;
        LocalSaveFunctions.Configure(null);

        var load = AccountController.Instance.SetLocal();

        // The failure arrives in the returned task. SetLocal itself does not throw, so a caller
        // that ignores the task would miss it.
        Assert.True(load.IsFaulted);
    }
}
