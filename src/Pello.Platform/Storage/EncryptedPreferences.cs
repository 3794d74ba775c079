using System.Security.Cryptography;

namespace Pello.Platform.Storage;

/// <summary>
/// The encrypted preferences store: the same JSON as <see cref="FilePreferences"/>, sealed whole with AES-256-GCM
/// under the installation's key. Each save uses a fresh random nonce. A file that fails to open (wrong key, tampered,
/// truncated) counts as corrupt: it is kept aside and the store starts empty.
/// </summary>
/// <remarks>Construct on the main thread at start-up; members are lock-guarded.</remarks>
public sealed class EncryptedPreferences : PreferencesBase
{
    // File layout: magic (4) | nonce (12) | tag (16) | ciphertext. The magic is also the associated data.
    private static readonly byte[] Magic = "PEP1"u8.ToArray();
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly StoreFile _file;
    private readonly byte[] _key;

    /// <param name="path">The store's file; keep it apart from the plain store's.</param>
    /// <param name="key">32 bytes from the installation's settings.</param>
    public EncryptedPreferences(string path, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length != 32) throw new ArgumentException("The preferences key must be 32 bytes.", nameof(key));
        _key = (byte[])key.Clone();
        _file = new StoreFile(path, nameof(EncryptedPreferences), ownerOnly: true);
        Replace(_file.Load(Open));
    }

    public string FilePath => _file.Path;

    /// <summary>Test hook: runs after the temp file is flushed and before it replaces the store file.</summary>
    internal Action? BeforeRename { get => _file.BeforeRename; set => _file.BeforeRename = value; }

    private protected override bool Persist(IReadOnlyDictionary<string, PreferenceValue> values)
        => _file.Write(Seal(PreferencesCodec.Encode(values)));

    private byte[] Seal(byte[] plain)
    {
        var sealedBytes = new byte[Magic.Length + NonceSize + TagSize + plain.Length];
        Magic.CopyTo(sealedBytes, 0);
        var nonce = sealedBytes.AsSpan(Magic.Length, NonceSize);
        var tag = sealedBytes.AsSpan(Magic.Length + NonceSize, TagSize);
        var cipher = sealedBytes.AsSpan(Magic.Length + NonceSize + TagSize);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(_key, TagSize);
        aes.Encrypt(nonce, plain, cipher, tag, Magic);
        return sealedBytes;
    }

    private Dictionary<string, PreferenceValue>? Open(byte[] file)
    {
        if (file.Length < Magic.Length + NonceSize + TagSize || !file.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return null;
        var nonce = file.AsSpan(Magic.Length, NonceSize);
        var tag = file.AsSpan(Magic.Length + NonceSize, TagSize);
        var cipher = file.AsSpan(Magic.Length + NonceSize + TagSize);
        var plain = new byte[cipher.Length];
        try
        {
            using var aes = new AesGcm(_key, TagSize);
            aes.Decrypt(nonce, cipher, tag, plain, Magic);
        }
        catch (AuthenticationTagMismatchException) { return null; }
        return PreferencesCodec.Decode(plain);
    }
}
