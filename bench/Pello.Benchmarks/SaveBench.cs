using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Json;
using Pello.Platform.Storage;

namespace Pello.Benchmarks;

/// <summary>
/// Cost of one local <see cref="App.SaveAllData"/> of a late-game profile through the real local store on disk
/// (three documents, each gzipped, tagged, mirrored and written atomically with a flush to disk), against a reference
/// that writes the same stored bytes to the same files with the same flushes, alternating round by round.
/// </summary>
public static class SaveBench
{
    private const int Warmup = 200; // long enough for the JIT to settle on its optimised code
    private const int Rounds = 9;
    private const int PerRound = 30;

    public static int Run()
    {
        string root = Directory.CreateTempSubdirectory("pello-savebench-").FullName;
        try
        {
            var dirs = new DataDirectories(root);
            var store = new LocalSaveStore(dirs.FilesFolder, dirs.DataFolderPath,
                new EncryptedPreferences(dirs.EncryptedPreferencesPath, RandomNumberGenerator.GetBytes(32)),
                new FilePreferences(dirs.PreferencesPath), "Tq7#pL2x!Vb9Rz4Wm6Ny8Kd3Hs5", "4815162");
            LocalSaveFunctions.Configure(store);

            var host = new HeadlessHost(new SceneCatalog()
                .Register("Boot", s => s.CreateObject("App").AddComponent<App>())
                .Register("Hub", s => s.CreateObject("Hub")));
            host.Boot();
            App.m_PlayerProfile = Pello.Game.Tests.Profile.LateGameProfile.Build(GameClock.Now);
            App.m_PlayerLocalProfile = new PlayerLocalProfile();
            App.isLoggedIn = true;
            WGK.SaveManager.Instance = new WGK.SaveManager();
            foreach (var game in LateGameLevels()) WGK.SaveManager.Instance.Register(game);
            host.LoadScene("Hub");
            App app = App.inst!;

            app.SaveAllData(true);
            Console.WriteLine($"late-game save: {App.m_PlayerProfile.Serialize().ToCompactString().Length:N0} characters of profile, "
                + $"{PlayerLevels._PlayerLevelsData.Length:N0} of level data");

            // The reference writes the bytes that save just stored, to the same files, each through the same atomic
            // write with its flush: what is left of the ratio is what the save does besides the disk.
            var written = new[] { dirs.EncryptedPreferencesPath }
                .Concat(new[] { App.ProfileKey, App.LevelKey, App.LocalProfileKey }.Select(k => store.GetSaveFilePath(k)))
                .Select(path => (Path: path, Bytes: File.ReadAllBytes(path))).ToArray();
            void Reference()
            {
                foreach (var (path, bytes) in written) AtomicFile.Write(path, bytes, ownerOnly: true);
            }

            for (int i = 0; i < Warmup; i++)
            {
                app.SaveAllData(true);
                Reference();
            }
            var saves = new double[Rounds];
            var references = new double[Rounds];
            for (int r = 0; r < Rounds; r++)
            {
                // Alternating rounds see the same disk and the same neighbours.
                saves[r] = PerCall(() => app.SaveAllData(true));
                references[r] = PerCall(Reference);
            }
            Array.Sort(saves);
            Array.Sort(references);
            Console.WriteLine($"SaveAllData (local, real store): {saves[Rounds / 2]:F2} ms per save (median of {Rounds} rounds; "
                + $"best {saves[0]:F2}, worst {saves[^1]:F2})");
            Console.WriteLine($"reference (the same {written.Length} files' bytes, atomic writes with their flushes): "
                + $"{references[Rounds / 2]:F2} ms (best {references[0]:F2}, worst {references[^1]:F2})");
            Console.WriteLine($"save / reference: {saves[Rounds / 2] / references[Rounds / 2]:F2}x");
            return 0;
        }
        finally
        {
            LocalSaveFunctions.Configure(null);
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        }
    }

    private static double PerCall(Action run)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < PerRound; i++) run();
        return watch.Elapsed.TotalMilliseconds / PerRound;
    }

    // The four games' entries of a player far into each of them.
    private static IEnumerable<WGK.ISaveable> LateGameLevels()
    {
        var grid = new JsonArray();
        for (int i = 0; i < 120; i++) grid.Add(new JsonObject { ["x"] = i % 12, ["y"] = i / 12, ["c"] = ((char)('A' + i % 26)).ToString(), ["s"] = i % 3 == 0 });
        yield return new Entry("save_data_grid", new JsonObject { ["level"] = 1412, ["grid"] = grid, ["hints"] = 3 });
        var found = new JsonArray();
        for (int i = 0; i < 40; i++) found.Add($"WORD{i:D2}");
        yield return new Entry("wordsearch", new JsonObject { ["level"] = 900, ["found"] = found });
        yield return new Entry("VodadazOzada_Vire", new JsonObject { ["level"] = 260, ["best"] = 98765 });
        yield return new Entry("DailyProgress", new JsonObject { ["day"] = 412, ["letters"] = "ABCDEFGHIJKLMNOP" });
    }

    private sealed class Entry(string id, JsonObject data) : WGK.ISaveable
    {
        public string SaveId => id;

        public JsonNode? Save() => data.DeepClone();
    }
}
