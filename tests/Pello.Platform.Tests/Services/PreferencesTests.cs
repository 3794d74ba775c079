/*
 * Puts the plain and the encrypted preference stores through separation, round trips, failed or
 * interrupted writes and corrupt files. Open picks the store by a flag and loads what is on disk,
 * so tests reopen a store to see what Save really wrote. The folder, log capture and random key
 * are fields made anew for each test, and the key has to stay the same between openings for the
 * encrypted file to be readable. The class joins the global log collection because LogCapture
 * swaps the process-wide sink.
 */
using System.Security.Cryptography;
using System.Text;
using Pello.Platform.Storage;

namespace Pello.Platform.Tests.Services;

[Collection(LogCollection.Name)]
public sealed class PreferencesTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly LogCapture _log = new();
    private readonly byte[] _key = RandomNumberGenerator.GetBytes(32);

    public void Dispose()
    {
        // The process-wide sink is put back first, so an exception while removing the folder can't
        // leave it swapped for later tests.
        _log.Dispose();
        _dir.Dispose();
    }

    private string PlainPath => _dir.Combine("prefs.json");

    private string SecurePath => _dir.Combine("prefs.secure");

    private PreferencesBase Open(bool encrypted)
        => encrypted ? new EncryptedPreferences(SecurePath, _key) : new FilePreferences(PlainPath);

    [Fact]
    public void StoresNeverSeeEachOthersKeys()
    {
        var plain = new FilePreferences(PlainPath);
        var secure = new EncryptedPreferences(SecurePath, _key);
        plain.SetString("NUP", "plain-only");
        secure.SetString("PlayerProfile", "secure-only");
        Assert.True(plain.Save());
        Assert.True(secure.Save());

        // Both stores are loaded again from disk, so the checks cover the files and not just what
        // was held in memory.
        plain = new FilePreferences(PlainPath);
        secure = new EncryptedPreferences(SecurePath, _key);
        Assert.True(plain.HasKey("NUP"));
        Assert.False(plain.HasKey("PlayerProfile"));
        Assert.True(secure.HasKey("PlayerProfile"));
        Assert.False(secure.HasKey("NUP"));
        Assert.Equal("", secure.GetString("NUP"));

        // The encrypted file shows neither the key nor the value.
        string raw = Encoding.Latin1.GetString(File.ReadAllBytes(SecurePath));
        // Latin-1 turns each byte into one character, so ASCII text left readable in the file
        // would be found here.
        Assert.DoesNotContain("PlayerProfile", raw);
        Assert.DoesNotContain("secure-only", raw);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ValuesOfEachTypeSurviveReopening(bool encrypted)
    {
        var prefs = Open(encrypted);
        prefs.SetInt("i", int.MinValue);
        prefs.SetFloat("f", 0.1f);
        prefs.SetFloat("nan", float.NaN);
        prefs.SetFloat("inf", float.NegativeInfinity);
        prefs.SetString("s", "héllo \"quoted\"\n");
        prefs.SetString("empty", "");
        // Set and deleted before the first save, so the key must not turn up in the file.
        prefs.SetInt("gone", 1);
        prefs.DeleteKey("gone");
        Assert.True(prefs.Save());

        prefs = Open(encrypted);
        Assert.Equal(int.MinValue, prefs.GetInt("i"));
        Assert.Equal(0.1f, prefs.GetFloat("f"));
        Assert.True(float.IsNaN(prefs.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, prefs.GetFloat("inf"));
        Assert.Equal("héllo \"quoted\"\n", prefs.GetString("s"));
        Assert.True(prefs.HasKey("empty"));
        Assert.False(prefs.HasKey("gone"));
        // A key read as another type than it was written gives the default.
        Assert.Equal(7f, prefs.GetFloat("i", 7f));
        Assert.Equal(-1, prefs.GetInt("s", -1));
        Assert.Equal("dflt", prefs.GetString("missing", "dflt"));

        // DeleteAll is followed by a save and checked through a newly opened store, because the
        // entries have to leave the file as well as memory.
        prefs.DeleteAll();
        Assert.True(prefs.Save());
        Assert.False(Open(encrypted).HasKey("i"));
        // Opening without a file, reading a key as the wrong type and saving an emptied store are
        // ordinary cases that log nothing.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void EachEncryptedWriteUsesANewNonce()
    {
        var prefs = new EncryptedPreferences(SecurePath, _key);
        prefs.SetInt("a", 1);
        prefs.Save();
        byte[] first = File.ReadAllBytes(SecurePath);
        // Going to 2 and back to 1 gives the second save a change to write while the content ends
        // up as before. The lengths therefore match, and differing bytes come from the encryption
        // and not from the data.
        prefs.SetInt("a", 2);
        prefs.SetInt("a", 1);
        prefs.Save();
        byte[] second = File.ReadAllBytes(SecurePath);
        Assert.Equal(first.Length, second.Length);
        // The nonce sits in bytes 4 to 15 of the file. Using one twice under the same key would
        // undermine the encryption.
        Assert.False(first.AsSpan(4, 12).SequenceEqual(second.AsSpan(4, 12)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedWriteKeepsTheOldFileAndLeavesNoTemp(bool encrypted)
    {
        var prefs = Open(encrypted);
        prefs.SetString("k", "old");
        Assert.True(prefs.Save());
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.tmp"));

        prefs.SetString("k", "new");
        // The hook throws just before the temporary file would replace the real one. Save must
        // then return false instead of throwing, log the reason and remove the temporary file.
        SetBeforeRename(prefs, () => throw new IOException("disk pulled out"));
        Assert.False(prefs.Save());
        Assert.Contains(_log.Lines, l => l.Contains("Could not save") && l.Contains("disk pulled out"));
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.tmp"));
        Assert.Equal("old", Open(encrypted).GetString("k"));

        // The change is still pending and goes out with the next save.
        SetBeforeRename(prefs, null);
        Assert.True(prefs.Save());
        Assert.Equal("new", Open(encrypted).GetString("k"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACrashBeforeTheRenameLeavesTheOldContent(bool encrypted)
    {
        var prefs = Open(encrypted);
        prefs.SetString("k", "old");
        prefs.Save();
        string path = encrypted ? SecurePath : PlainPath;
        // What a crash between writing the temp file and renaming it leaves behind.
        File.WriteAllText(path + ".tmp", "half a write");

        // Opening the store clears up the leftover: the real file is read as usual, the .tmp file
        // is deleted and nothing is logged.
        prefs = Open(encrypted);
        Assert.Equal("old", prefs.GetString("k"));
        Assert.False(File.Exists(path + ".tmp"));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// The flag selects the encrypted store. "wrong key" can only occur there, as the plain store
    /// takes no key.
    /// </summary>
    public static TheoryData<string, bool> CorruptFiles => new()
    {
        { "garbage", false },
        { "truncated", false },
        { "garbage", true },
        { "truncated", true },
        { "tampered", true },
        { "wrong key", true },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void ACorruptFileIsKeptAsideAndTheStoreStartsEmpty(string damage, bool encrypted)
    {
        string path = encrypted ? SecurePath : PlainPath;
        var prefs = Open(encrypted);
        prefs.SetString("PlayerProfile", new string('x', 200));
        prefs.Save();
        byte[] good = File.ReadAllBytes(path);
        // "truncated" keeps the first half of the bytes. "wrong key" falls through to the default
        // and leaves the file intact, since there the damage lies in the key that Reopen uses.
        byte[] bad = damage switch
        {
            "garbage" => Encoding.UTF8.GetBytes("\u0001not a store at all"),
            "truncated" => good[..(good.Length / 2)],
            "tampered" => Tamper(good),
            _ => good,
        };
        File.WriteAllBytes(path, bad);

        byte[] otherKey = RandomNumberGenerator.GetBytes(32);
        PreferencesBase Reopen() => damage == "wrong key" ? new EncryptedPreferences(SecurePath, otherKey) : Open(encrypted);
        var reopened = Reopen();

        Assert.False(reopened.HasKey("PlayerProfile"));
        Assert.Equal(bad, File.ReadAllBytes(path + ".corrupt-1"));
        // The bad file is moved, not copied, so its path stays free until the next save.
        Assert.False(File.Exists(path));
        Assert.Contains(_log.Lines, l => l.Contains("corrupt") && l.Contains(path + ".corrupt-1"));

        // The game goes on: the empty store saves, and a second corruption gets its own backup.
        reopened.SetInt("after", 1);
        Assert.True(reopened.Save());
        File.WriteAllBytes(path, bad);
        Reopen();
        Assert.True(File.Exists(path + ".corrupt-1") && File.Exists(path + ".corrupt-2"));
    }

    [Fact]
    public void APlainFileWithSomeMalformedEntriesKeepsTheGoodOnes()
    {
        // Entry b has a string where an int belongs and c is a bare number instead of an object.
        // Both are dropped one by one while a and d are kept, and since the file as a whole still
        // parses, no backup is made.
        File.WriteAllText(PlainPath, "{\"version\":1,\"entries\":{\"a\":{\"int\":3},\"b\":{\"int\":\"x\"},\"c\":5,\"d\":{\"string\":\"ok\"}}}");
        var prefs = new FilePreferences(PlainPath);
        Assert.Equal(3, prefs.GetInt("a"));
        Assert.False(prefs.HasKey("b"));
        Assert.False(prefs.HasKey("c"));
        Assert.Equal("ok", prefs.GetString("d"));
        Assert.False(File.Exists(PlainPath + ".corrupt-1"));
    }

    /// <summary>
    /// Flips the lowest bit of the third byte from the end, in a copy so that the good bytes stay
    /// usable. The length doesn't change, so the store can notice the damage only by checking the
    /// content.
    /// </summary>
    private static byte[] Tamper(byte[] good)
    {
        var copy = (byte[])good.Clone();
        copy[^3] ^= 0x01;
        return copy;
    }

    /// <summary>
    /// The hook is set through the two concrete store types, so another kind of PreferencesBase
    /// would fail the cast. Passing null removes the hook.
    /// </summary>
    private static void SetBeforeRename(PreferencesBase prefs, Action? hook)
    {
        if (prefs is FilePreferences f) f.BeforeRename = hook;
        else ((EncryptedPreferences)prefs).BeforeRename = hook;
    }
}
