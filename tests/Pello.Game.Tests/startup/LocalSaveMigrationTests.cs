/*
 * Checks that saves found in older places move into the current one, a tagged text in a file with
 * a hashed name. Each migration test plants an older form through SaveFixture, such as a mirror
 * entry without its file, a plain preferences entry or a file named after its key. It then calls
 * Load or Save, which does the move as a side effect, and checks that the document survives and
 * the old copy is gone. The last test covers keys that look like paths.
 */
namespace Pello.Game.Tests.Startup;

public class LocalSaveMigrationTests
{
    [Fact]
    public void AMirrorOnlyDocumentIsWrittenBackToItsFile()
    {
        using var fx = new SaveFixture();
        LocalSaveFunctions.Save([new("PlayerProfile", StoredText.GoldenDocument)]);
        // Leaves the mirror as the sole copy, so the load below has to restore the file without
        // any call to Save.
        File.Delete(fx.FileOf("PlayerProfile"));

        Assert.Equal(StoredText.GoldenDocument, LocalSaveFunctions.Load(["PlayerProfile"])["PlayerProfile"]);
        Assert.True(File.Exists(fx.FileOf("PlayerProfile")));

        // The file alone now carries it.
        fx.Encrypted.DeleteKey("PlayerProfile");
        // The deletion must be on disk before the restart, or the mirror could still answer and
        // hide a missing file.
        fx.Encrypted.Save();
        fx.Restart();
        Assert.Equal(StoredText.GoldenDocument, LocalSaveFunctions.Load(["PlayerProfile"])["PlayerProfile"]);
        Assert.Empty(fx.Errors);
    }

    /// <summary>
    /// Pairs of stored text and the document it must open to: a packed payload without a tag, and
    /// the first scrambled form.
    /// </summary>
    public static TheoryData<string, string> OlderEntries => new()
    {
        { StoredText.Payload("{\"coins\":5}"), "{\"coins\":5}" },
        { StoredText.ScrambleV1("{\"coins\":6}"), "{\"coins\":6}" },
    };

    [Theory]
    [MemberData(nameof(OlderEntries))]
    public void AnOlderPlainEntryMovesIntoTheCurrentForm(string entry, string document)
    {
        using var fx = new SaveFixture();
        fx.Plain.SetString("PlayerProfile", entry);
        fx.Plain.Save();
        // The entry was planted after the fixture was created; the restart lets the load meet it
        // as a new start would.
        fx.Restart();

        Assert.Equal(document, LocalSaveFunctions.Load(["PlayerProfile"])["PlayerProfile"]);

        fx.Restart();
        Assert.False(fx.Plain.HasKey("PlayerProfile"));
        // The entry had no tag, so a matching one shows that the document was encoded anew and not
        // copied over.
        Assert.True(LocalSaveFunctions.VerifyHMAC(File.ReadAllText(fx.FileOf("PlayerProfile")), out _));
        Assert.Equal(document, LocalSaveFunctions.Load(["PlayerProfile"])["PlayerProfile"]);
        Assert.Empty(fx.Errors);
    }

    [Theory]
    [MemberData(nameof(OlderEntries))]
    public void AnOlderFileMovesIntoTheHashedFileOnFirstLoad(string older, string document)
    {
        using var fx = new SaveFixture();
        string olderPath = Path.Combine(fx.OlderFolder, "PlayerLevel.json");
        Directory.CreateDirectory(fx.OlderFolder);
        File.WriteAllText(olderPath, older);

        Assert.Equal(document, LocalSaveFunctions.Load(["PlayerLevel"])["PlayerLevel"]);

        Assert.False(File.Exists(olderPath));
        Assert.False(Directory.Exists(fx.OlderFolder)); // emptied, so removed
        // The older file is gone by now, so this load can succeed only from the current storage.
        fx.Restart();
        Assert.Equal(document, LocalSaveFunctions.Load(["PlayerLevel"])["PlayerLevel"]);
        Assert.Empty(fx.Errors);
    }

    [Fact]
    public void AnOlderFileMovesOnFirstSaveAndIsIgnoredOnceTheHashedFileExists()
    {
        using var fx = new SaveFixture();
        Directory.CreateDirectory(fx.OlderFolder);
        File.WriteAllText(Path.Combine(fx.OlderFolder, "PlayerProfile.json"), StoredText.Payload("{\"v\":1}"));
        File.WriteAllText(Path.Combine(fx.OlderFolder, "keep.txt"), "other data");

        // No load comes first, so Save itself has to clear away the older file; otherwise v 1
        // would stay beside v 2.
        LocalSaveFunctions.Save([new("PlayerProfile", "{\"v\":2}")]);
        Assert.False(File.Exists(Path.Combine(fx.OlderFolder, "PlayerProfile.json")));
        Assert.True(File.Exists(Path.Combine(fx.OlderFolder, "keep.txt"))); // the folder is not emptied, so it stays

        // Planted again with v 0 after the hashed file exists. The load must neither prefer it nor
        // move it, which the last two checks show.
        File.WriteAllText(Path.Combine(fx.OlderFolder, "PlayerProfile.json"), StoredText.Payload("{\"v\":0}"));
        Assert.Equal("{\"v\":2}", LocalSaveFunctions.Load(["PlayerProfile"])["PlayerProfile"]);
        Assert.True(File.Exists(Path.Combine(fx.OlderFolder, "PlayerProfile.json")));
    }

    [Fact]
    public void SavingRemovesAnOlderPlainEntryOfTheSameKey()
    {
        using var fx = new SaveFixture();
        fx.Plain.SetString("PlayerLevel", StoredText.Payload("{\"old\":true}"));
        // Not a save document: the clean-up may remove only the entry whose key is being saved.
        fx.Plain.SetString("LastShownVersion", "0.17.54");
        fx.Plain.Save();

        LocalSaveFunctions.Save([new("PlayerLevel", "{\"new\":true}")]);

        fx.Restart();
        Assert.False(fx.Plain.HasKey("PlayerLevel"));
        Assert.Equal("0.17.54", fx.Plain.GetString("LastShownVersion"));
        Assert.Equal("{\"new\":true}", LocalSaveFunctions.Load(["PlayerLevel"])["PlayerLevel"]);
    }

    [Fact]
    public void KeysThatAreNotFileNamesNeverReachOutsideTheFolders()
    {
        using var fx = new SaveFixture();
        // Joined to a folder unchecked, the key "../secret" could lead to this file, which holds a
        // readable document and would be noticed in the result.
        File.WriteAllText(Path.Combine(fx.Root, "secret.json"), StoredText.Payload("{\"outside\":1}"));

        Assert.Empty(LocalSaveFunctions.Load(["../secret", "..", "a/b"]));
        LocalSaveFunctions.Save([new("../secret", "{}")]);

        // The save must not treat the outside file as an older copy and remove it.
        Assert.True(File.Exists(Path.Combine(fx.Root, "secret.json")));
        // The hash contains no path separators, so even this key gives a file inside the save
        // folder.
        Assert.StartsWith(fx.FilesFolder, LocalSaveFunctions.GetSaveFilePath("../secret"));
    }
}
