/*
 * Spoils or blocks stored saves on purpose, then checks which copy a load returns, what is kept
 * aside and what is logged. Tests work in a fresh SaveFixture, where a saved key lives twice: as a
 * file and as a mirror in the encrypted preferences. They break one or both copies, and where the
 * next start matters they call Restart, so that Load answers from disk and not from the store
 * object that wrote the data. The names in Damage drive two theories, and Damaged turns each name
 * into broken text.
 */
namespace Pello.Game.Tests.Startup;

public class LocalSaveRecoveryTests
{
    private const string Saved = "{\"_Username\":\"Mira\",\"_Coins\":120}";

    /// <summary>
    /// Each name selects an arm of Damaged. A name added here without its own arm there falls into
    /// the last one and only repeats the other-key case.
    /// </summary>
    public static TheoryData<string> Damage => new()
    {
        "payload", // one character of the payload changed
        "tag",
        "truncated",
        "empty",
        "garbage",
        "otherKey", // a valid stored text made with another installation's key
    };

    /// <summary>
    /// Stored text is a base64 tag, a colon and a base64 payload. The payload case changes the
    /// fifth character from the end, because the last four may hold padding: the text stays valid
    /// base64 and only its content is wrong. The tag case changes the first character, which
    /// belongs to the tag. The last arm is well formed throughout, so only checking the tag against
    /// the key can refuse it.
    /// </summary>
    private static string Damaged(string stored, string how) => how switch
    {
        "payload" => stored[..^5] + (stored[^5] == 'A' ? 'B' : 'A') + stored[^4..],
        "tag" => (stored[0] == 'A' ? "B" : "A") + stored[1..],
        "truncated" => stored[..(stored.Length / 2)],
        "empty" => "",
        "garbage" => "\u0001\u0002 not a save at all {",
        _ => StoredText.Tagged("{\"_Coins\":999999}", "XXXXXXXXXXXXXXXXXXXXXXXXXXX"),
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsKeptAsABackupAndTheMirrorServes(string how)
    {
        using var fx = new SaveFixture();
        LocalSaveFunctions.Save([new("PlayerProfile", Saved)]);
        string path = fx.FileOf("PlayerProfile");
        string damaged = Damaged(File.ReadAllText(path), how);
        File.WriteAllText(path, damaged);

        fx.Restart();
        Assert.Equal(Saved, LocalSaveFunctions.Load(["PlayerProfile"])["PlayerProfile"]);

        // Only the file was damaged, so exactly one backup is expected, holding the damaged text
        // unchanged.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(fx.BackupsIn(fx.FilesFolder))));
        Assert.True(LocalSaveFunctions.VerifyHMAC(File.ReadAllText(path), out _)); // rewritten from the mirror
        Assert.Contains(fx.Errors, e => e.StartsWith("[LocalSaveFunctions]") && e.Contains("\"PlayerProfile\""));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void WhenNothingDecodesTheKeyIsAbsentAndEveryCopyIsKept(string how)
    {
        using var fx = new SaveFixture();
        LocalSaveFunctions.Save([new("PlayerProfile", Saved)]);
        string path = fx.FileOf("PlayerProfile");
        string damagedFile = Damaged(File.ReadAllText(path), how);
        string damagedMirror = Damaged(fx.Encrypted.GetString("PlayerProfile"), how);
        File.WriteAllText(path, damagedFile);
        fx.Encrypted.SetString("PlayerProfile", damagedMirror);
        // Restart opens the preferences again from their file, so the damaged mirror has to be
        // written out before it.
        fx.Encrypted.Save();

        fx.Restart();
        Assert.Empty(LocalSaveFunctions.Load(["PlayerProfile"]));

        var backups = fx.BackupsIn(fx.FilesFolder).Select(File.ReadAllText).ToList();
        Assert.Contains(damagedFile, backups);
        Assert.Contains(damagedMirror, backups);
        Assert.False(File.Exists(path));
        // A later save writes fresh copies; the backups stay.
        LocalSaveFunctions.Save([new("PlayerProfile", "{}")]);
        // The empty, garbage and other-key cases give the file and the mirror the same text, so a
        // single backup could satisfy both Contains checks above. The count of two shows that each
        // copy was kept.
        Assert.Equal(2, fx.BackupsIn(fx.FilesFolder).Length);
        AssertNoSecretsLogged(fx);
    }

    /// <summary>
    /// An entry in the plain preferences is an older place for a save. Loading it already moves the
    /// unreadable text to a backup file and takes the key out, so no later save has to deal with
    /// it.
    /// </summary>
    [Fact]
    public void AnUnreadableOlderEntryIsBackedUpBeforeASaveCanRemoveIt()
    {
        using var fx = new SaveFixture();
        fx.Plain.SetString("PlayerPhrase", "\u0007 definitely not a save");
        fx.Plain.Save();

        Assert.Empty(LocalSaveFunctions.Load(["PlayerPhrase"]));

        string backup = Assert.Single(fx.BackupsIn(fx.FilesFolder));
        Assert.Equal("\u0007 definitely not a save", File.ReadAllText(backup));
        Assert.False(fx.Plain.HasKey("PlayerPhrase"));
    }

    [Fact]
    public void AFailedFileWriteIsLoggedAndTheNextStartTakesTheNewerMirror()
    {
        using var fx = new SaveFixture();
        LocalSaveFunctions.Save([new("PlayerProfile", "{\"_Coins\":1}")]);

        // The hook throws just before a file is replaced, so both entries fail as files while
        // their mirrors are still written.
        fx.Store.BeforeFileReplace = _ => throw new IOException("disk full");
        LocalSaveFunctions.Save([new("PlayerProfile", "{\"_Coins\":2}"), new("PlayerLevel", "{\"l\":2}")]);
        fx.Store.BeforeFileReplace = null;

        Assert.Contains(fx.Errors, e => e.StartsWith("[LocalSaveFunctions]") && e.Contains("disk full") && e.Contains("\"PlayerProfile\""));
        Assert.Contains(fx.Errors, e => e.Contains("\"PlayerLevel\"")); // the next entry was still tried
        fx.Restart();
        // PlayerProfile now has two readable copies that disagree: the file says 1 coin and the
        // mirror says 2. The load must pick the later one. PlayerLevel exists only in the mirror.
        var loaded = LocalSaveFunctions.Load(["PlayerProfile", "PlayerLevel"]);
        Assert.Equal("{\"_Coins\":2}", loaded["PlayerProfile"]);
        Assert.Equal("{\"l\":2}", loaded["PlayerLevel"]);
        Assert.True(File.Exists(fx.FileOf("PlayerProfile")));
        Assert.Empty(Directory.GetFiles(fx.FilesFolder, "*.tmp"));
    }

    [Fact]
    public void ASaveThatReachesNoPlaceReportsFailureAndKeepsThePreviousSave()
    {
        using var fx = new SaveFixture();
        LocalSaveFunctions.Save([new("PlayerProfile", "{\"_Coins\":1}")]);
        File.Delete(fx.Dirs.EncryptedPreferencesPath);
        Directory.CreateDirectory(fx.Dirs.EncryptedPreferencesPath); // the mirror's file can no longer be replaced
        fx.Store.BeforeFileReplace = _ => throw new IOException("disk full");

        Assert.False(LocalSaveFunctions.Save([new("PlayerProfile", "{\"_Coins\":2}")]));

        fx.Store.BeforeFileReplace = null;
        Assert.Contains(fx.Errors, e => e.Contains("could not be stored anywhere"));
        // This store reads the same files but has empty preferences in memory, so the answer can
        // only come from the file. Getting 1 coin shows that the failed save left the earlier file
        // whole.
        Assert.Equal("{\"_Coins\":1}", new LocalSaveStore(fx.FilesFolder, fx.OlderFolder, new Platform.Storage.InMemoryPreferences(),
            new Platform.Storage.InMemoryPreferences(), SaveFixture.IntegrityKey, SaveFixture.LegacyKey).Load(["PlayerProfile"])["PlayerProfile"]);
    }

    /// <summary>
    /// One place out of two is enough for Save to return true. A directory at the path of the
    /// encrypted preferences makes the mirror fail while the file is written.
    /// </summary>
    [Fact]
    public void WhenOnlyTheFileIsWrittenTheNextStartTakesTheFile()
    {
        using var fx = new SaveFixture();
        LocalSaveFunctions.Save([new("PlayerProfile", "{\"_Coins\":1}")]);
        File.Delete(fx.Dirs.EncryptedPreferencesPath);
        Directory.CreateDirectory(fx.Dirs.EncryptedPreferencesPath);

        Assert.True(LocalSaveFunctions.Save([new("PlayerProfile", "{\"_Coins\":2}")]));

        // The blocking directory has to go before Restart can open the preferences at that path.
        // No mirror is left on disk then, so the 2 coins come from the file.
        Directory.Delete(fx.Dirs.EncryptedPreferencesPath);
        fx.Restart();
        Assert.Equal("{\"_Coins\":2}", LocalSaveFunctions.Load(["PlayerProfile"])["PlayerProfile"]);
    }

    /// <summary>
    /// KeepBackup returns the path of a copy in stored form, equal to the file's text, and the save
    /// itself still loads. A key with nothing stored gives null.
    /// </summary>
    [Fact]
    public void KeepBackupCopiesTheCurrentSaveAndLeavesItInPlace()
    {
        using var fx = new SaveFixture();
        LocalSaveFunctions.Save([new("PlayerProfile", Saved)]);
        string stored = File.ReadAllText(fx.FileOf("PlayerProfile"));

        string? backup = LocalSaveFunctions.KeepBackup("PlayerProfile");

        Assert.Equal(stored, File.ReadAllText(backup!));
        Assert.Equal(Saved, LocalSaveFunctions.Load(["PlayerProfile"])["PlayerProfile"]);
        Assert.Null(LocalSaveFunctions.KeepBackup("NeverSaved"));
    }

    /// <summary>
    /// The user name inside the saved document stands for its content: if "Mira" turns up in a log
    /// line, save data has leaked into the log along with it.
    /// </summary>
    private static void AssertNoSecretsLogged(SaveFixture fx)
    {
        foreach (string line in fx.Errors)
        {
            Assert.DoesNotContain(SaveFixture.IntegrityKey, line);
            Assert.DoesNotContain(SaveFixture.LegacyKey, line);
            Assert.DoesNotContain("Mira", line);
        }
    }
}
