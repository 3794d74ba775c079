/*
 * Checks the form a save has on disk, a tag, a colon and a Base64 gzip payload, and that the older
 * forms still load. StoredText supplies texts made without the game's codec, so an error shared by
 * the game's reader and writer would still show. Tests that store documents create a SaveFixture
 * first, go through the static LocalSaveFunctions and restart the fixture where the result has to
 * come from storage. The rest call single codec steps such as VerifyHMAC and DecompressString
 * directly.
 */
using System.Text.RegularExpressions;

namespace Pello.Game.Tests.Startup;

public class LocalSaveFormatTests
{
    /// <summary>
    /// Ranges from empty text, which must come back as an empty document and not as a missing one,
    /// to 4000 entries and text outside ASCII.
    /// </summary>
    public static TheoryData<string> Documents => new()
    {
        "",
        "{}",
        StoredText.GoldenDocument,
        "{\"_PlayerDecorationData\":[" + string.Join(",", Enumerable.Range(0, 4000).Select(i => $"{{\"id\":\"deco_{i}\",\"x\":{i * 0.5}}}")) + "]}",
        "{\"text\":\"line\\nbreak \\\"quoted\\\" ไทย हिन्दी 中文\"}",
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void DocumentsComeBackAfterARestartFromTheStoredForm(string document)
    {
        using var fx = new SaveFixture();
        Assert.True(LocalSaveFunctions.Save([new("PlayerProfile", document), new("PlayerLevel", "{\"wordsearch\":3}")]));

        fx.Restart();
        var loaded = LocalSaveFunctions.Load(["PlayerProfile", "PlayerLevel", "PlayerPhrase"]);

        Assert.Equal(document, loaded["PlayerProfile"]);
        Assert.Equal("{\"wordsearch\":3}", loaded["PlayerLevel"]);
        // A key that was never saved is absent from the result.
        Assert.False(loaded.ContainsKey("PlayerPhrase"));

        // On disk: TAG ":" PAYLOAD in plain ASCII, no BOM, no line end; the mirror holds the very same text.
        string path = Path.Combine(fx.FilesFolder, StoredText.ProfileFileName);
        byte[] bytes = File.ReadAllBytes(path);
        Assert.All(bytes, b => Assert.InRange(b, (byte)0x21, (byte)0x7E));
        string stored = System.Text.Encoding.ASCII.GetString(bytes);
        // A SHA-256 tag has 32 bytes, which Base64 writes as 43 characters and one "=". The
        // payload may end in up to two.
        Assert.Matches(new Regex("^[A-Za-z0-9+/]{43}=:[A-Za-z0-9+/]+={0,2}$"), stored);
        Assert.Equal(stored, fx.Encrypted.GetString("PlayerProfile"));
        Assert.Equal(path, LocalSaveFunctions.GetSaveFilePath("PlayerProfile"));
        Assert.Empty(fx.Errors);
    }

    [Fact]
    public void StoredTextsMadeOutsideTheGameLoad()
    {
        using var fx = new SaveFixture();
        // Nothing has been saved yet, so the folder may not exist when the files are written by
        // hand.
        Directory.CreateDirectory(fx.FilesFolder);
        File.WriteAllText(Path.Combine(fx.FilesFolder, StoredText.ProfileFileName), StoredText.GoldenStored);
        File.WriteAllText(fx.FileOf("PlayerLevel"), StoredText.Tagged("{\"save_data_grid\":{}}"));
        File.WriteAllText(fx.FileOf("PlayerLocalProfile"), StoredText.GoldenPayloadWithFileName); // untagged, older writers
        File.WriteAllText(fx.FileOf("PlayerPhrase"), StoredText.ScrambleHashed("{\"phrase\":2}"));

        var loaded = LocalSaveFunctions.Load(["PlayerProfile", "PlayerLevel", "PlayerLocalProfile", "PlayerPhrase"]);

        // The tagged golden text and the untagged payload open to the same document, and loading
        // an older form logs no error.
        Assert.Equal(StoredText.GoldenDocument, loaded["PlayerProfile"]);
        Assert.Equal("{\"save_data_grid\":{}}", loaded["PlayerLevel"]);
        Assert.Equal(StoredText.GoldenDocument, loaded["PlayerLocalProfile"]);
        Assert.Equal("{\"phrase\":2}", loaded["PlayerPhrase"]);
        Assert.Empty(fx.Errors);
    }

    [Fact]
    public void TheCodecMatchesTheOutsideTool()
    {
        using var fx = new SaveFixture();
        Assert.Equal(StoredText.ProfileFileName, LocalSaveFunctions.GetHashedFileName("PlayerProfile"));
        // Base64 has no colon, so the first one always separates the tag from the payload.
        string payload = StoredText.GoldenStored[(StoredText.GoldenStored.IndexOf(':') + 1)..];
        Assert.Equal(StoredText.GoldenStored, LocalSaveFunctions.AppendHMAC(payload));
        Assert.True(LocalSaveFunctions.VerifyHMAC(StoredText.GoldenStored, out string output));
        Assert.Equal(payload, output);
        // Only the round trip is compared, because the packed bytes can differ between deflate
        // implementations while unpacking to the same text.
        Assert.Equal(StoredText.GoldenDocument, LocalSaveFunctions.DecompressString(LocalSaveFunctions.CompressString(StoredText.GoldenDocument)));
        // The scrambling is its own inverse: applied twice it gives the text back.
        Assert.Equal("x", LocalSaveFunctions.EncryptDecrypt(LocalSaveFunctions.EncryptDecrypt("x")));
        // The first version's scrambling also works both ways, so running plain text through the
        // decrypting method must equal the tool's scrambled text.
        Assert.Equal(StoredText.ScrambleV1("{\"a\":1}"), LocalSaveFunctions.DecryptV1Data("{\"a\":1}"));
    }

    [Theory]
    [InlineData("no colon at all")]
    [InlineData("AAAA:")]
    [InlineData(":H4sIAAAAAAAAAwMAAAAAAAAAAAA=")]
    public void VerifyFailsWithoutAMatchingTag(string stored)
    {
        using var fx = new SaveFixture();
        Assert.False(LocalSaveFunctions.VerifyHMAC(stored, out string output));
        // The output is filled even when the check fails: "AAAA:" gives empty text, and a text
        // without a colon comes back whole. Callers have to go by the returned bool.
        Assert.Equal(stored.Contains(':') ? stored[(stored.IndexOf(':') + 1)..] : stored, output);
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("")]
    [InlineData("AAAA")]
    public void DecompressRefusesWhatIsNotACompleteGzipStream(string payload)
    {
        // The exception type depends on the step that fails, Base64 decoding or unpacking, so any
        // type is accepted.
        Assert.ThrowsAny<Exception>(() => LocalSaveFunctions.DecompressString(payload));
    }

    [Fact]
    public void DecompressRefusesACutOffStream()
    {
        byte[] packed = Convert.FromBase64String(StoredText.Payload(StoredText.GoldenDocument));
        // Cuts 1 to 11 bytes off the end. The gzip trailer takes 8 bytes, so the first cuts leave
        // the packed data whole and damage only the checksum and length; the last three reach into
        // the data itself.
        for (int cut = packed.Length - 1; cut > packed.Length - 12; cut--)
        {
            string truncated = Convert.ToBase64String(packed, 0, cut);
            Assert.ThrowsAny<InvalidDataException>(() => LocalSaveFunctions.DecompressString(truncated));
        }
    }

    [Fact]
    public void KeysDifferingInCaseAreDifferentFiles()
    {
        using var fx = new SaveFixture();
        LocalSaveFunctions.Save([new("PlayerProfile", "{\"a\":1}"), new("playerprofile", "{\"a\":2}")]);

        // File names are hashes of the exact key, so these two do not collide even where the file
        // system ignores case.
        Assert.NotEqual(LocalSaveFunctions.GetSaveFilePath("PlayerProfile"), LocalSaveFunctions.GetSaveFilePath("playerprofile"));
        Assert.True(File.Exists(fx.FileOf("playerprofile")));
        fx.Restart();
        var loaded = LocalSaveFunctions.Load(["PlayerProfile", "playerprofile", "PLAYERPROFILE"]);
        Assert.Equal("{\"a\":1}", loaded["PlayerProfile"]);
        Assert.Equal("{\"a\":2}", loaded["playerprofile"]);
        Assert.False(loaded.ContainsKey("PLAYERPROFILE"));
    }
}
