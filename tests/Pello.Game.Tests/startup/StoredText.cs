using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Pello.Game.Tests.Startup;

/// <summary>Builds stored save texts by hand, apart from the game's own code, so format drift shows up.</summary>
public static class StoredText
{
    /// <summary>"{"_Username":"Mira","_Coins":120,"_Note":"héllo ✿ 🌱"}" tagged under <see cref="SaveFixture.IntegrityKey"/>,
    /// made with another gzip and HMAC implementation (level 9, no file name).</summary>
    public const string GoldenDocument = "{\"_Username\":\"Mira\",\"_Coins\":120,\"_Note\":\"héllo ✿ 🌱\"}";

    public const string GoldenStored = "Q9W50nj3kv90eizMwYTUNE5rXLUIH0KavZWHQGT+OTs=:H4sIAAAAAAACA6tWig8tTi3KS8xNVbJS8s0sSlTSUYp3"
        + "zs/MK1ayMjQyAHL88ktAchmHV+bk5Cs8mrNf4cP8no1KtQD8+BI8OwAAAA==";

    /// <summary>The same document as a bare payload whose gzip header carries a file name and a time.</summary>
    public const string GoldenPayloadWithFileName = "H4sICIfWEgAC/3NhdmUuanNvbgCrVooPLU4tykvMTVWyUvLNLEpU0lGKd87PzCtWsjI0MgBy/PJLQHIZh1fm5OQrPJqzX+HD/J6NSrUA/PgSPDsAAAA=";

    /// <summary>The file name of "PlayerProfile", from the same outside tool.</summary>
    public const string ProfileFileName = "A8E7AE3CAA3D70B576FE660B5BD1490626A68E398235EA314CA0C3C388EAB26B.json";

    public static string Payload(string document, CompressionLevel level = CompressionLevel.Fastest)
    {
        var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, level, leaveOpen: true)) gzip.Write(Encoding.UTF8.GetBytes(document));
        return Convert.ToBase64String(buffer.ToArray());
    }

    public static string Tagged(string document, string integrityKey = SaveFixture.IntegrityKey)
    {
        string payload = Payload(document);
        byte[] tag = HMACSHA256.HashData(Encoding.UTF8.GetBytes(integrityKey), Encoding.ASCII.GetBytes(payload));
        return Convert.ToBase64String(tag) + ":" + payload;
    }

    /// <summary>The oldest scramble: XOR with the legacy key's characters in turn.</summary>
    public static string ScrambleV1(string text)
        => new(text.Select((c, i) => (char)(c ^ SaveFixture.LegacyKey[i % SaveFixture.LegacyKey.Length])).ToArray());

    /// <summary>The later scramble: XOR with the bytes of SHA-256 of the legacy key in turn.</summary>
    public static string ScrambleHashed(string text)
    {
        byte[] mask = SHA256.HashData(Encoding.UTF8.GetBytes(SaveFixture.LegacyKey));
        return new(text.Select((c, i) => (char)(c ^ mask[i % mask.Length])).ToArray());
    }
}
