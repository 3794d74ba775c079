using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Pello.Platform.Json;
using Pello.Platform.Logging;
using Pello.Platform.Storage;

namespace Pello.Platform.Services;

/// <summary>
/// The stable id of this machine's stand-in identity (its game-services player, its social user), kept in a small
/// JSON file and made on first use. An unreadable file is kept aside and a new id is made.
/// </summary>
internal static class LocalIdentityFile
{
    public static string LoadOrCreate(string path, string owner, Func<string> newId)
    {
        if (File.Exists(path))
        {
            try
            {
                if (JsonLenient.TryParseObject(SmallFile.ReadAllText(path, 64 * 1024)).GetString("id") is { Length: > 0 } id) return id;
                string? backup = CorruptBackup.MoveAside(path, out _);
                Log.Error($"[{owner}] {path} held no id; kept it as {backup ?? "(could not move it)"} and made a new one.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Unreadable is not corrupt: use a new id for this run only and leave the file alone.
                Log.Error($"[{owner}] Could not read {path}: {e.Message}; using a new id for this run.");
                return newId();
            }
        }
        string made = newId();
        try { AtomicFile.Write(path, new JsonObject { ["id"] = made }.ToUtf8Bytes()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[{owner}] Could not write {path}: {e.Message}");
        }
        return made;
    }

    public static string RandomToken(string prefix, int length = 32) =>
        prefix + RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", length);
}
