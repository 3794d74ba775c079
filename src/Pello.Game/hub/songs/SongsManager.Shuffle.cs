using System.Text.Json;
using System.Text.Json.Nodes;
using Pello;
using Pello.Platform.Json;
using Pello.Platform.Storage;

// The shuffle flags and their file "songs.json" beside the profile: {"<song id>":{"CanShuffle":true},...}, compact, in
// catalogue order. Read once with the catalogue; written each time the studio closes.
public static partial class SongsManager
{
    public const string ShuffleFileName = "songs.json";

    private const int MaxFileBytes = 1024 * 1024;

    /// <summary>Where the flags live; by default "songs.json" in the game's data folder.</summary>
    public static string? ShuffleFilePath;

    private static string? ResolvedShufflePath =>
        ShuffleFilePath ?? (ServiceRoot.Current.DataFolder is { } folder ? Path.Combine(folder, ShuffleFileName) : null);

    /// <summary>Whether shuffle play may pick the song of that id (false for an id no song has).</summary>
    public static bool IsSongInShuffle(string? id) => GetSongById(id)?.CanShuffle ?? false;

    /// <summary>Whether shuffle play may pick the selected song.</summary>
    public static bool IsSongInShuffle() => GetSelectedSong()?.CanShuffle ?? false;

    /// <summary>Flips whether shuffle play may pick the selected song; nothing when the selection names no song.</summary>
    public static void SetSongInShuffle()
    {
        if (GetSelectedSong() is { } song) song.CanShuffle = !song.CanShuffle;
    }

    /// <summary>
    /// Restores the flags. No file: the authored flags stay. A file that cannot be read or is not JSON: logged, nothing
    /// changes. An object: each song takes its member's "CanShuffle" (an explicit null keeps the flag; a song or member
    /// the file lacks, or a value that is not true, is off). Anything else (an empty file, an array, a bare value):
    /// "File not found." and every song is in shuffle.
    /// </summary>
    public static void LoadAllItemsFromFile()
    {
        if (ResolvedShufflePath is not { } path || !File.Exists(path)) return;
        List<Song> songs = _songs ?? Songs;
        JsonNode? root;
        try
        {
            string text = SmallFile.ReadAllText(path, MaxFileBytes);
            if (string.IsNullOrWhiteSpace(text)) root = null;
            else root = JsonLenient.TryParse(text) ?? (text.Trim() == "null" ? null : throw new FormatException("the file is not JSON"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            PPLogger.Error($"[Songs] could not read {ShuffleFileName}: {e.Message}; the shuffle flags stay as they are.");
            return;
        }
        if (root is not JsonObject flags)
        {
            Pello.Platform.Logging.Log.Warning("File not found.");
            foreach (Song song in songs) song.CanShuffle = true;
            return;
        }
        foreach (Song song in songs)
        {
            JsonNode? entry = flags.Get(song.Id);
            if (entry is JsonObject member && member.TryGetPropertyValue("CanShuffle", out JsonNode? value) && value is null) continue;
            song.CanShuffle = entry.Get("CanShuffle") is JsonValue v && v.GetValueKind() == JsonValueKind.True;
        }
    }

    /// <summary>Writes every song's flag, replacing the file; a write that fails is logged and the old file stays.</summary>
    public static void SaveAllItemsToFile()
    {
        if (ResolvedShufflePath is not { } path) return;
        var root = new JsonObject();
        foreach (Song song in Songs) root[song.Id] = new JsonObject { ["CanShuffle"] = song.CanShuffle };
        try
        {
            AtomicFile.Write(path, root.ToUtf8Bytes());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PPLogger.Error($"[Songs] could not write {ShuffleFileName}: {e.Message}");
        }
    }
}
