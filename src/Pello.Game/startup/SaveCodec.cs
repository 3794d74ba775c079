using System.Security.Cryptography;
using System.Text;
using Pello.Platform.Json;

namespace Pello;

/// <summary>
/// The stored form of a save document: TAG ":" PAYLOAD, where PAYLOAD is Base64 of the gzip of the UTF-8 text and TAG
/// is Base64 of HMAC-SHA256 over PAYLOAD's ASCII bytes under the installation's integrity key. Also reads the two
/// older scrambled forms, which need the legacy key. The keys are secrets: never put them in a message.
/// </summary>
/// <remarks>Immutable; any thread.</remarks>
internal sealed class SaveCodec
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly byte[] _integrityKey;
    private readonly string _legacyKey;
    private readonly byte[] _legacyMask;

    public SaveCodec(string integrityKey, string legacyKey)
    {
        if (string.IsNullOrEmpty(integrityKey)) throw new ArgumentException("The save integrity key is missing.", nameof(integrityKey));
        if (string.IsNullOrEmpty(legacyKey)) throw new ArgumentException("The legacy save key is missing.", nameof(legacyKey));
        _integrityKey = Utf8.GetBytes(integrityKey);
        _legacyKey = legacyKey;
        _legacyMask = SHA256.HashData(Utf8.GetBytes(legacyKey));
    }

    /// <summary>Upper-case hex SHA-256 of the key's UTF-8 bytes, plus ".json".</summary>
    public static string HashedFileName(string key) => Convert.ToHexString(SHA256.HashData(Utf8.GetBytes(key))) + ".json";

    public string Encode(string document) => AppendHMAC(GzipText.Compress(document));

    public string AppendHMAC(string payload) => Tag(payload) + ":" + payload;

    /// <summary>True when the text is TAG ":" PAYLOAD with a tag that verifies. <paramref name="output"/> is the part
    /// after the first ":", or the whole text when there is none.</summary>
    public bool VerifyHMAC(string stored, out string output)
    {
        int colon = stored.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0)
        {
            output = stored;
            return false;
        }
        output = stored[(colon + 1)..];
        if (!IsAscii(output)) return false;
        byte[] expected = Encoding.ASCII.GetBytes(Tag(output));
        byte[] actual = Utf8.GetBytes(stored[..colon]);
        return CryptographicOperations.FixedTimeEquals(expected, actual);
    }

    /// <summary>
    /// Reads a current file or mirror entry: a tagged payload, an untagged payload, or the scrambled form. The
    /// unscramble is taken only when it gives a JSON object, and a payload whose tag fails is never trusted, so a damaged or
    /// edited text yields no document at all rather than garbage.
    /// </summary>
    public bool TryDecodeCurrent(string stored, out string document)
    {
        if (VerifyHMAC(stored, out string payload)) return TryDecompress(payload, out document);
        if (TryDecompress(stored, out document)) return true;
        return IsJson(document = EncryptDecrypt(stored));
    }

    /// <summary>Reads an older file or an older plain entry: an untagged payload, or the oldest scrambled form.</summary>
    public bool TryDecodeOlder(string stored, out string document)
    {
        if (TryDecompress(stored, out document)) return true;
        return IsJson(document = DecryptV1Data(stored));
    }

    /// <summary>XOR of every UTF-16 unit with the legacy key's unit at i mod its length (its own inverse).</summary>
    public string DecryptV1Data(string text) =>
        string.Create(text.Length, (text, _legacyKey), static (span, s) =>
        {
            for (int i = 0; i < span.Length; i++) span[i] = (char)(s.text[i] ^ s._legacyKey[i % s._legacyKey.Length]);
        });

    /// <summary>XOR of every UTF-16 unit with byte i mod 32 of SHA-256 over the legacy key (its own inverse).</summary>
    public string EncryptDecrypt(string text) =>
        string.Create(text.Length, (text, _legacyMask), static (span, s) =>
        {
            for (int i = 0; i < span.Length; i++) span[i] = (char)(s.text[i] ^ s._legacyMask[i % s._legacyMask.Length]);
        });

    private static bool TryDecompress(string payload, out string document)
    {
        try
        {
            document = GzipText.Decompress(payload);
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or DecoderFallbackException)
        {
            document = "";
            return false;
        }
    }

    // A guessed unscramble is only believed when it gives a whole object: a cut file can unscramble to a bare number.
    private static bool IsJson(string text) => JsonLenient.TryParseObject(text) is not null;

    private static bool IsAscii(string text) => Ascii.IsValid(text);

    private string Tag(string payload) => Convert.ToBase64String(HMACSHA256.HashData(_integrityKey, Encoding.ASCII.GetBytes(payload)));
}
