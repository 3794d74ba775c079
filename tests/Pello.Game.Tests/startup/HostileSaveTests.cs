/*
 * Runs the start-up load, AccountController.SetLocal, against saves that are damaged, refused by
 * the reader or too new, and covers the backups and error reports that go with them. A good
 * profile is first saved through the store, which puts it in both the file and the encrypted
 * mirror. A test then overwrites one or both copies behind the store's back and calls Restart, so
 * that the load has to work from what is stored. The checks look at which copy won, what was kept
 * as a backup and what was logged.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Pello.Game.Tests.Profile;
using Pello.Platform.Json;

namespace Pello.Game.Tests.Startup;

/// <summary>Profile files that decode but are no profile, or are built to hurt; the start-up load through the real store.</summary>
public sealed class HostileSaveTests : IDisposable
{
    private readonly ProfileScope _scope = new();
    private readonly SaveFixture _fx = new();

    public HostileSaveTests()
    {
        AppServices.LocalStore = null; // the real store serves the save path
        _fx.Restart();
    }

    public void Dispose()
    {
        // Released in the reverse of the order they were created in, so the fixture goes while the
        // scope still stands.
        _fx.Dispose();
        _scope.Dispose();
    }

    /// <summary>
    /// These are labels, not contents; Stored turns each into file text. A new label needs its own
    /// arm there, because an unmatched one gets the gzip bomb.
    /// </summary>
    public static TheoryData<string> HostileFiles => new()
    {
        "not json", "empty", "white space", "null", "repeated key", "legacy cut to one byte", "gzip bomb",
    };

    /// <summary>
    /// The tagged cases carry a matching integrity tag, so the tag check lets them through and the
    /// refusal has to come from reading the content.
    /// </summary>
    private static string Stored(string how) => how switch
    {
        "not json" => StoredText.Tagged("{\"_TotalGamesWon\":"),
        "empty" => StoredText.Tagged(""),
        "white space" => StoredText.Tagged(" \n\t "),
        "null" => StoredText.Tagged("null"),
        "repeated key" => StoredText.Tagged("{\"_TotalGamesWon\":1,\"_TotalGamesWon\":2}"),
        // One byte left of a file in the later scrambled form: it unscrambles to a bare number.
        "legacy cut to one byte" => StoredText.ScrambleHashed("9"),
        _ => TaggedBomb(),
    };

    // About 80 KB that unpack to 80 MB: more than any save may hold.
    private static string TaggedBomb()
    {
        var packed = new MemoryStream();
        // The gzip stream has to be closed before packed is read, because closing it writes the
        // last block and the trailer. leaveOpen keeps the memory stream usable after that.
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // 1 << 20 is 1,048,576 spaces; written 80 times that makes 83,886,080 bytes, which
            // pack very small because they are all alike.
            var chunk = Encoding.ASCII.GetBytes(new string(' ', 1 << 20));
            for (int i = 0; i < 80; i++) gzip.Write(chunk);
        }
        string payload = Convert.ToBase64String(packed.ToArray());
        // The tag is an HMAC-SHA256 over the Base64 text, not over the packed bytes. It has to
        // match, or the file would be refused before anything is unpacked.
        byte[] tag = HMACSHA256.HashData(Encoding.UTF8.GetBytes(SaveFixture.IntegrityKey), Encoding.ASCII.GetBytes(payload));
        return Convert.ToBase64String(tag) + ":" + payload;
    }

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void AHostileProfileFile_IsKeptAside_AndThePlayerKeepsTheMirrorsProfile(string how)
    {
        SaveGoodProfile(gamesWon: 9);
        string hostile = Stored(how);
        // Only the file is overwritten; the mirror still holds the profile with 9 games won.
        File.WriteAllText(_fx.FileOf(App.ProfileKey), hostile);
        _fx.Restart();

        // The load must finish synchronously, since the test reads the profile on the next line
        // without awaiting the task.
        Assert.True(AccountController.Instance.SetLocal().IsCompletedSuccessfully);

        // The player keeps the encrypted copy's progress; the file is made again from it and the hostile text kept.
        Assert.Equal(9, App.m_PlayerProfile!._TotalGamesWon);
        Assert.Equal(hostile, File.ReadAllText(Assert.Single(_fx.BackupsIn(_fx.FilesFolder))));
        Assert.Contains(_fx.Errors, e => e.StartsWith("[LocalSaveFunctions]") && e.Contains($"\"{App.ProfileKey}\""));
        // A second start shows that the repair was stored and not just held in memory.
        _fx.Restart();
        Assert.Equal(9, JsonLenient.TryParseObject(_fx.Store.Load([App.ProfileKey])[App.ProfileKey]).GetInt("_TotalGamesWon"));
    }

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void WhenTheMirrorIsHostileToo_ThePlayerStartsFresh_AndBothCopiesAreKept(string how)
    {
        SaveGoodProfile(gamesWon: 9);
        string hostile = Stored(how);
        File.WriteAllText(_fx.FileOf(App.ProfileKey), hostile);
        // The mirror takes the same stored text as the file, so no readable copy is left. Save has
        // to come before Restart, or the change would not be on disk for the next start.
        _fx.Encrypted.SetString(App.ProfileKey, hostile);
        _fx.Encrypted.Save();
        _fx.Restart();

        Assert.True(AccountController.Instance.SetLocal().IsCompletedSuccessfully);

        Assert.True(App.m_PlayerProfile!._IsNewAccount);
        // One backup for each copy, both with the exact hostile text.
        Assert.Equal(2, _fx.BackupsIn(_fx.FilesFolder).Count(b => File.ReadAllText(b) == hostile));
    }

    private const string GoodLevels = "{\"wordsearch\":{\"level\":8}}";

    // Copies that decode and look nearly right, yet the game's own reading refuses them.
    public static TheoryData<string, string> NearCopies => new()
    {
        { App.ProfileKey, "unknown scene" },
        { App.ProfileKey, "scene twice" },
        { App.ProfileKey, "null collection" },
        { App.ProfileKey, "bad date" },
        { App.ProfileKey, "lone surrogate" },
        { App.ProfileKey, "trailing comma" },
        { App.ProfileKey, "comment" },
        { App.LevelKey, "" },
        { App.LevelKey, " " },
        { App.LevelKey, "null" },
        { App.LevelKey, "[]" },
        { App.LevelKey, "{" },
    };

    private static string NearCopy(string how)
    {
        // One game won, against 9 in the good copy, so the tests can tell which of the two was
        // loaded. Each case then spoils a single thing in an otherwise valid profile.
        var o = new PlayerProfile { _TotalGamesWon = 1 }.Serialize().AsObject();
        switch (how)
        {
            case "unknown scene": o["_LastWorldScene"] = "Atlantis"; break;
            case "scene twice":
                // The same scene is listed twice with contradicting flags, so neither entry can be
                // preferred.
                o["_UnlockedWorldScenes"] = new JsonArray(
                    new JsonObject { ["scene"] = "Garden", ["isTutorial"] = true },
                    new JsonObject { ["scene"] = "Garden", ["isTutorial"] = false });
                break;
            // The cast passes one null element and gives [null]; a bare null would not be taken as
            // an element.
            case "null collection": o["CollectionsProgress"] = new JsonArray((JsonNode?)null); break;
            case "bad date": o["_SavedTimestamp"] = "the day before yesterday"; break;
            // The escape is put in by replacing text after serializing, because a lone surrogate
            // has no valid UTF-8 form that a JSON writer could emit.
            case "lone surrogate": o["User"]!["Username"] = "LONE"; return o.ToCompactString().Replace("\"LONE\"", "\"\\ud800\"");
            // Drops the closing brace and adds a comma before a new one: {"a":1} becomes {"a":1,}.
            case "trailing comma": return o.ToCompactString()[..^1] + ",}";
            case "comment": return "/* saved */" + o.ToCompactString();
        }
        return o.ToCompactString();
    }

    [Theory]
    [MemberData(nameof(NearCopies))]
    public void ACopyTheReaderRefuses_LeavesTheGoodEncryptedCopy_ThroughTheLoadAndTheNextSave(string key, string how)
    {
        SaveGoodProfile(gamesWon: 9);
        _fx.Store.Save([new(App.LevelKey, GoodLevels)]);
        // For the level key the label is itself the document, so an empty or blank label is stored
        // as it stands.
        string nearCopy = key == App.ProfileKey ? NearCopy(how) : how;
        File.WriteAllText(_fx.FileOf(key), _fx.Store.Codec.Encode(nearCopy)); // as this game writes it
        _fx.Restart();

        Assert.True(AccountController.Instance.SetLocal().IsCompletedSuccessfully);
        // Saving after the load is the risky step: had the refused copy, or an empty record in its
        // place, been taken over, this would overwrite the good mirror.
        _fx.SaveLoadedRecords();

        Assert.Equal(9, App.m_PlayerProfile!._TotalGamesWon);
        Assert.Equal(GoodLevels, PlayerLevels._PlayerLevelsData);
        // The report comes from AccountController and not from LocalSaveFunctions, as the store
        // decodes this copy without trouble and only the reader refuses it.
        Assert.Contains(_fx.Errors, e => e.StartsWith("[AccountController]") && e.Contains($"\"{key}\" was refused"));
        // The backup holds the encoded form, so it is decoded before it is compared with the
        // document.
        Assert.Equal(nearCopy, _fx.LoadBackup(Assert.Single(_fx.BackupsIn(_fx.FilesFolder))));
        _fx.Restart();
        var saved = _fx.Store.Load([App.ProfileKey, App.LevelKey]);
        Assert.Equal(9, JsonLenient.TryParseObject(saved[App.ProfileKey]).GetInt("_TotalGamesWon"));
        Assert.Equal(GoodLevels, saved[App.LevelKey]);
    }

    [Fact]
    public void AProfileFromANewerVersion_IsCopiedBesideBeforeThisVersionSavesOverIt()
    {
        var newer = new PlayerProfile { _TotalGamesWon = 3 }.Serialize().AsObject();
        // Relative to the constant, so the profile stays newer when the current version number
        // goes up.
        newer["_SaveVersion"] = PlayerProfile.CurrentSaveVersion + 4;
        newer["_FieldOfTheFuture"] = "kept";
        string original = newer.ToCompactString();
        _fx.Store.Save([new(App.ProfileKey, original)]);
        _fx.Restart();

        AccountController.Instance.SetLocal();
        // Writes the profile back with only the fields this version knows, which drops
        // _FieldOfTheFuture from the main save.
        _fx.Store.Save([new(App.ProfileKey, App.m_PlayerProfile!.Serialize().ToCompactString())]);

        Assert.Equal(3, App.m_PlayerProfile._TotalGamesWon);
        string copy = Assert.Single(_fx.BackupsIn(_fx.FilesFolder));
        // Placing the backup where the key "probe" has its file lets the store decode it like any
        // save. This works because the stored text does not depend on the key.
        File.Copy(copy, _fx.FileOf("probe"));
        Assert.Equal(original, _fx.Store.Load(["probe"])["probe"]);
        Assert.DoesNotContain("_FieldOfTheFuture", _fx.Store.Load([App.ProfileKey])[App.ProfileKey]);
    }

    [Theory]
    [InlineData(false)] // a copy of the file, as the start-up load makes of a profile it cannot read
    [InlineData(true)]  // the decrypted text of an unreadable encrypted copy
    public void ABackup_IsAsPrivateAsTheSaveItCopies(bool ofTheMirror)
    {
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws.
        if (OperatingSystem.IsWindows()) return;
        SaveGoodProfile(gamesWon: 9);
        string? backup;
        if (ofTheMirror)
        {
            // With the file gone, the load has to turn to the mirror, whose entry is then made
            // unreadable.
            File.Delete(_fx.FileOf(App.ProfileKey));
            _fx.Encrypted.SetString(App.ProfileKey, "\u0007 no save");
            _fx.Encrypted.Save();
            _fx.Restart();
            // An unreadable document is left out of the result rather than returned as null or
            // empty text.
            Assert.Empty(_fx.Store.Load([App.ProfileKey]));
            backup = Assert.Single(_fx.BackupsIn(_fx.FilesFolder));
        }
        else backup = _fx.Store.KeepBackup(App.ProfileKey);

        // Exactly owner read and write, mode 600; any group or other bit fails the test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(backup!));
    }

    [Fact]
    public void EmptyBackupsLeftByAFullDisk_DoNotUseUpTheNames()
    {
        SaveGoodProfile(gamesWon: 9);
        string file = _fx.FileOf(App.ProfileKey);
        // Takes the names 1 to 9999 for both kinds of backup with zero-byte files. A backup may
        // reuse such a name because an empty file holds nothing worth keeping, so the new ones are
        // expected at number 1.
        for (int n = 1; n < 10_000; n++)
        {
            File.WriteAllBytes($"{file}.corrupt-{n}", []);
            File.WriteAllBytes($"{file}.mirror.corrupt-{n}", []);
        }
        string hostile = Stored("null");
        File.WriteAllText(file, hostile);
        _fx.Encrypted.SetString(App.ProfileKey, hostile);
        _fx.Encrypted.Save();
        _fx.Restart();

        AccountController.Instance.SetLocal();

        // Both unreadable copies are still kept; the player starts fresh.
        Assert.Equal(hostile, File.ReadAllText(file + ".corrupt-1"));
        Assert.Equal(hostile, File.ReadAllText(file + ".mirror.corrupt-1"));
        Assert.True(App.m_PlayerProfile!._IsNewAccount);
    }

    [Fact]
    public void ASaveThatReachesNowhere_SaysSoOncePerSession_AndNeverClaimsTheMirrorHoldsIt()
    {
        SaveGoodProfile(gamesWon: 9);
        File.Delete(_fx.Dirs.EncryptedPreferencesPath);
        Directory.CreateDirectory(_fx.Dirs.EncryptedPreferencesPath); // the mirror's file can no longer be replaced
        // Together with the blocked mirror this makes both places fail, so Save has to return
        // false.
        _fx.Store.BeforeFileReplace = _ => throw new IOException("disk full");

        for (int attempt = 0; attempt < 5; attempt++)
            Assert.False(_fx.Store.Save([new(App.ProfileKey, "{\"_TotalGamesWon\":" + attempt + "}")]));

        // This message would tell the player's log that the mirror has the save, which is untrue
        // here. The other two messages may appear once for all five attempts.
        Assert.DoesNotContain(_fx.Errors, e => e.Contains("holds the new save"));
        Assert.Single(_fx.Errors, e => e.Contains("could not be stored anywhere"));
        Assert.Single(_fx.Errors, e => e.Contains(_fx.Dirs.EncryptedPreferencesPath));
    }

    /// <summary>
    /// Goes through the store so that the file and the mirror start out equal; tests that damage
    /// one copy count on the other.
    /// </summary>
    private void SaveGoodProfile(int gamesWon)
    {
        _fx.Store.Save([
            new(App.ProfileKey, new PlayerProfile { _TotalGamesWon = gamesWon }.Serialize().ToCompactString()),
            new(App.LocalProfileKey, new PlayerLocalProfile().Serialize().ToCompactString()),
        ]);
    }
}
