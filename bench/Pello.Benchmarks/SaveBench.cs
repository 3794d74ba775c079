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
/// (three documents, each gzipped, tagged, mirrored and written atomically with a flush to disk).
/// </summary>
public static class SaveBench
{
    private const int Warmup = 20;
    private const int Rounds = 5;
    private const int PerRound = 40;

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

            for (int i = 0; i < Warmup; i++) app.SaveAllData(true);
            var rounds = new double[Rounds];
            for (int r = 0; r < Rounds; r++)
            {
                var watch = Stopwatch.StartNew();
                for (int i = 0; i < PerRound; i++) app.SaveAllData(true);
                rounds[r] = watch.Elapsed.TotalMilliseconds / PerRound;
            }
            Array.Sort(rounds);
            Console.WriteLine($"SaveAllData (local, real store): {rounds[Rounds / 2]:F2} ms per save (median of {Rounds} rounds; "
                + $"best {rounds[0]:F2}, worst {rounds[^1]:F2})");
            return 0;
        }
        finally
        {
            LocalSaveFunctions.Configure(null);
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        }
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
