/*
 * Holds the accounts as one in-memory list, loaded from disk on first use and rewritten in full by
 * SaveAccounts, while the session file is read or written afresh on each call. The Find methods
 * scan that list and return its live objects, so a caller changes an account by setting its
 * properties and then calling SaveAccounts. ReadObject and Write do the file work for both files
 * and log I/O and access errors instead of throwing, so memory can be ahead of the disk.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Pello.Platform.Json;
using Pello.Platform.Logging;
using Pello.Platform.Storage;

namespace Pello.Platform.Services.Backend;

/// <summary>
/// The local backend's two files: accounts.json, the accounts with their linked identities (the backend's side), and
/// session.json, the stored credentials of the last signed-in player (the device's side). Both are written whole and
/// atomically; a file that cannot be read as it should is kept aside and the store starts without it.
/// </summary>
/// <remarks>Main thread.</remarks>
internal sealed class LocalAccountStore
{
    public const string AccountsFileName = "accounts.json";
    public const string SessionFileName = "session.json";
    public const int PlayerIdLength = 28;

    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private readonly string _accountsPath;
    private readonly string _sessionPath;
    private List<BackendAccount>? _accounts;
    /// <summary>
    /// Set while loading, when accounts.json exists but reading it raised an error. The list is
    /// loaded once, so the flag then blocks saving for the life of this store; a missing or corrupt
    /// file leaves it false.
    /// </summary>
    private bool _accountsUnreadable;

    public LocalAccountStore(string folder)
    {
        _accountsPath = Path.Combine(folder, AccountsFileName);
        _sessionPath = Path.Combine(folder, SessionFileName);
    }

    /// <summary>
    /// Loads on first read, which also settles _accountsUnreadable. Create casts this back to a
    /// List to add to it, so it must keep returning the list itself, not a wrapper or copy.
    /// </summary>
    public IReadOnlyList<BackendAccount> Accounts => _accounts ??= LoadAccounts();

    public BackendAccount? Find(string playerId) => Accounts.FirstOrDefault(a => a.PlayerId == playerId);

    public BackendAccount? FindByGameServices(string id) => Accounts.FirstOrDefault(a => a.GameServicesId == id);

    public BackendAccount? FindBySocial(string id) => Accounts.FirstOrDefault(a => a.SocialId == id);

    /// <summary>A new account (with the given id, when an existing session names one the accounts file lost).</summary>
    public BackendAccount Create(DateTime nowUtc, string? playerId = null)
    {
        // A given id is taken as it is, without a check for duplicates, so look it up with Find
        // first, as anonymous sign-in does. A generated id is 28 random letters and digits.
        var account = new BackendAccount { PlayerId = playerId ?? RandomNumberGenerator.GetString(IdAlphabet, PlayerIdLength), CreatedAtUtc = nowUtc };
        ((List<BackendAccount>)Accounts).Add(account);
        // Accounts was read just above, so the unreadable flag is already known here. If it is
        // set, the new account lives only in memory.
        SaveAccounts();
        return account;
    }

    public void SaveAccounts()
    {
        if (_accountsUnreadable)
        {
            // Never write over accounts we could not read: their links would be lost.
            Log.Error($"[Backend] Not saving {_accountsPath}: it could not be read earlier.");
            return;
        }
        var list = new JsonArray();
        foreach (var a in Accounts)
        {
            // The round-trip format "O" keeps the full precision and the kind of the time, and the
            // invariant culture lets LoadAccounts parse it whatever the machine's locale.
            list.Add(new JsonObject
            {
                ["player_id"] = a.PlayerId,
                ["created"] = a.CreatedAtUtc.ToString("O", CultureInfo.InvariantCulture),
                ["game_services_id"] = a.GameServicesId,
                ["social_id"] = a.SocialId,
            });
        }
        Write(_accountsPath, new JsonObject { ["accounts"] = list });
    }

    /// <summary>The player id of the stored credentials, or null.</summary>
    public string? LoadSessionPlayerId()
    {
        // The unreadable result is dropped, so unlike the accounts, a session file that could not
        // be read does not stop a later SaveSession from replacing it.
        var json = ReadObject(_sessionPath, out _);
        string id = json.GetString("player_id");
        return id.Length > 0 ? id : null;
    }

    public void SaveSession(string playerId) => Write(_sessionPath, new JsonObject { ["player_id"] = playerId });

    public void ClearSession()
    {
        // File.Delete accepts a file that is already gone, so clearing twice is harmless.
        try { File.Delete(_sessionPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Backend] Could not remove {_sessionPath}: {e.Message}");
        }
    }

    private List<BackendAccount> LoadAccounts()
    {
        var result = new List<BackendAccount>();
        var json = ReadObject(_accountsPath, out _accountsUnreadable);
        foreach (var node in json.GetArray("accounts") ?? new JsonArray())
        {
            string id = node.GetString("player_id");
            // The first entry with an id wins: ids A, B, A load as two accounts. Skipped entries
            // are gone from the file after the next save.
            if (id.Length == 0 || result.Any(a => a.PlayerId == id)) continue;
            // The parse result is ignored on purpose of keeping the account: an unreadable time
            // leaves DateTime.MinValue. SpecifyKind below only labels the value as UTC and shifts
            // no hours.
            DateTime.TryParse(node.GetString("created"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var created);
            result.Add(new BackendAccount
            {
                PlayerId = id,
                CreatedAtUtc = DateTime.SpecifyKind(created, DateTimeKind.Utc),
                GameServicesId = node.GetString("game_services_id"),
                SocialId = node.GetString("social_id"),
            });
        }
        return result;
    }

    private static JsonObject? ReadObject(string path, out bool unreadable)
    {
        // Stays false for a missing or corrupt file; only a failed read sets it, since then the
        // contents may still be good.
        unreadable = false;
        if (!File.Exists(path)) return null;
        string text;
        try { text = SmallFile.ReadAllText(path, 16 * 1024 * 1024); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Backend] Could not read {path}: {e.Message}");
            unreadable = true;
            return null;
        }
        if (JsonLenient.TryParseObject(text) is { } json) return json;
        string? backup = CorruptBackup.MoveAside(path, out string? failure);
        Log.Error(backup is null
            ? $"[Backend] {path} is corrupt and could not be moved aside ({failure})."
            : $"[Backend] {path} was corrupt; kept it as {backup}.");
        return null;
    }

    private static void Write(string path, JsonObject json)
    {
        // A failed write is logged and swallowed, so callers carry on as if it had been saved.
        // Other exception types still reach the caller.
        try { AtomicFile.Write(path, json.ToUtf8Bytes(), ownerOnly: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Backend] Could not write {path}: {e.Message}");
        }
    }
}
