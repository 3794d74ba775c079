using System.Security.Cryptography;

namespace Pello.Platform.Storage;

/// <summary>Makes and checks the per-installation secrets kept in settings.json. Every value comes from the system CSPRNG.</summary>
/// <remarks>Pure functions; any thread.</remarks>
public static class SettingsSecrets
{
    public const int PreferencesKeyBytes = 32;
    public const int IntegrityKeyLength = 27;
    public const int LegacyKeyLength = 7;

    private const string Alphanumeric = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>32 random bytes in Base64 (the encrypted preferences key).</summary>
    public static string NewPreferencesKey() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(PreferencesKeyBytes));

    /// <summary>27 random letters and digits (the save integrity key).</summary>
    public static string NewIntegrityKey() => RandomNumberGenerator.GetString(Alphanumeric, IntegrityKeyLength);

    /// <summary>7 random decimal digits (the legacy key).</summary>
    public static string NewLegacyKey() => RandomNumberGenerator.GetString("0123456789", LegacyKeyLength);

    /// <summary>A random version-4 GUID in the "D" form.</summary>
    public static string NewDeviceId()
    {
        Span<byte> b = stackalloc byte[16];
        RandomNumberGenerator.Fill(b);
        b[7] = (byte)((b[7] & 0x0F) | 0x40); // version 4 (the GUID byte layout is little-endian for the first groups)
        b[8] = (byte)((b[8] & 0x3F) | 0x80); // RFC 4122 variant
        return new Guid(b).ToString("D");
    }

    public static bool IsPreferencesKey(string? value)
    {
        if (string.IsNullOrEmpty(value)) return false;
        Span<byte> buffer = stackalloc byte[64];
        return Convert.TryFromBase64String(value, buffer, out int n) && n == PreferencesKeyBytes;
    }

    /// <summary>27 printable ASCII characters without spaces (generated keys use letters and digits only).</summary>
    public static bool IsIntegrityKey(string? value)
        => value is { Length: IntegrityKeyLength } && value.All(c => c is > ' ' and <= '~');

    public static bool IsLegacyKey(string? value)
        => value is { Length: LegacyKeyLength } && value.All(char.IsAsciiDigit);

    public static bool IsDeviceId(string? value) => Guid.TryParseExact(value, "D", out var g) && g != Guid.Empty;
}
