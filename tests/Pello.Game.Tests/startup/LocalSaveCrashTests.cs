/*
 * Checks that a process killed in the middle of a save leaves complete documents behind. Each
 * round starts a child on the same data folder, follows its "ready N" and "saved N" lines through
 * a queue, kills it at a random moment and loads the result as the next start would. The sequence
 * numbers in loaded and confirmed carry over from round to round and bound what the next load may
 * find. The child stores the profile before the level data, and the checks depend on that order.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using Pello.Game.Tests.Core;
using Pello.Platform.Storage;
using Pello.SaveCrashChild;

namespace Pello.Game.Tests.Startup;

public class LocalSaveCrashTests
{
    /// <summary>
    /// Enough rounds for some kills to land between storing a save and reporting it; the test fails
    /// if none does.
    /// </summary>
    private const int Rounds = 60;
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(20);

    [Fact]
    public void KillingAGameMidSaveNeverLeavesATornSave()
    {
        using var scope = new CoreScope();
        string root = Directory.CreateTempSubdirectory("pello-crash-").FullName;
        try
        {
            var dirs = new DataDirectories(root);
            var settings = SettingsStore.Load(dirs).Settings!;
            // The fixed seed repeats the chosen waits, but not the timing of the processes.
            var random = new Random(20261226);
            long loaded = 0;    // the profile the last start found
            long confirmed = 0; // the last save the child reported finished: both documents stored
            int caughtInFlight = 0; // rounds whose next start found the save the child was killed in

            for (int round = 0; round < Rounds; round++)
            {
                using var child = StartChild(root, out var lines);
                // The child must find the same save this process loaded after the last kill; in
                // the first round that is 0.
                Assert.Equal(loaded, ParseLine(Take(lines, child), "ready"));

                long waitFor = loaded + random.Next(0, 3);
                // With loaded at 5 and waitFor at 7 this reads "saved 6" and "saved 7". When the
                // two are equal it reads nothing and the kill can hit the first save.
                for (long saved = loaded; saved < waitFor;) confirmed = saved = ParseLine(Take(lines, child), "saved");
                Spin(TimeSpan.FromTicks(random.Next(0, 40_000))); // up to 4 ms into the following save
                if (child.HasExited) Assert.Fail($"the child stopped by itself with code {child.ExitCode}");
                child.Kill(entireProcessTree: true);
                // Without a timeout this also waits for the redirected output to end, so the loop
                // below sees the last lines the child printed.
                child.WaitForExit();
                while (lines.TryTake(out string? line))
                    if (line.StartsWith("saved ", StringComparison.Ordinal)) confirmed = Math.Max(confirmed, ParseLine(line, "saved"));

                // confirmed can lag behind: if 8 was stored but only 7 reported, loaded is 8, and
                // a later start must not fall back to 7.
                long floor = Math.Max(loaded, confirmed);
                loaded = LoadAsTheNextStart(dirs, settings, floor, confirmed);
                if (loaded > floor) caughtInFlight++;
            }

            Assert.Empty(scope.Logs.Lines);
            Assert.Empty(Directory.GetFiles(root, "*.corrupt-*", SearchOption.AllDirectories));
            Assert.True(confirmed > Rounds, $"only {confirmed} saves in {Rounds} rounds");
            Assert.True(caughtInFlight > 0, "no kill landed after a save was stored but before it was reported");
        }
        finally
        {
            // A leftover temporary folder should not replace the result of the test.
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        }
    }

    // Both documents are complete; the profile is the last one stored or the one in flight when the child died, and the
    // level data (saved after the profile) is no older than the last save the child finished.
    private static long LoadAsTheNextStart(DataDirectories dirs, GameSettings settings, long floor, long confirmed)
    {
        // A new store on the same folder has nothing in memory from earlier rounds.
        var store = LocalSaveStore.Create(settings, dirs,
            new EncryptedPreferences(dirs.EncryptedPreferencesPath, settings.PreferencesKey), new FilePreferences(dirs.PreferencesPath));
        var documents = store.Load([CrashDocuments.ProfileKey, CrashDocuments.LevelKey]);
        long profile = Sequence(documents, CrashDocuments.ProfileKey);
        long level = Sequence(documents, CrashDocuments.LevelKey);
        // With floor 8 the profile may be 8 or 9, as at most one save was in flight. An incomplete
        // document gives -1 and falls below the range.
        Assert.InRange(profile, floor, floor + 1);
        Assert.InRange(level, confirmed, profile);
        return profile;
    }

    // 0 when nothing was saved yet; -1 for a document that is not complete.
    private static long Sequence(Dictionary<string, string> documents, string key)
        => documents.TryGetValue(key, out string? text) ? CrashDocuments.Check(text) ?? -1 : 0;

    private static Process StartChild(string root, out BlockingCollection<string> lines)
    {
        // The path of the child's assembly is written into this test assembly as metadata at build
        // time.
        string dll = typeof(LocalSaveCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "SaveCrashChild").Value!;
        Assert.True(File.Exists(dll), $"{dll} is missing; build the tests first");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add(root);
        var child = new Process { StartInfo = start };
        var received = new BlockingCollection<string>();
        child.OutputDataReceived += (_, e) => { if (e.Data is not null) received.Add(e.Data); };
        // Error output joins the same queue, so a crash message shows up in the failing assertion
        // of ParseLine instead of being lost.
        child.ErrorDataReceived += (_, e) => { if (e.Data is not null) received.Add("stderr: " + e.Data); };
        child.Start();
        // Reading can begin only after Start. Both streams are drained, or the child could block
        // on a full pipe.
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        lines = received;
        return child;
    }

    private static string Take(BlockingCollection<string> lines, Process child)
    {
        if (lines.TryTake(out string? line, LineTimeout)) return line;
        throw new TimeoutException($"the child printed nothing for {LineTimeout} (exited: {child.HasExited})");
    }

    private static long ParseLine(string line, string word)
    {
        Assert.StartsWith(word + " ", line);
        return long.Parse(line[(word.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Spins because a thread sleep is too coarse for waits under 4 ms.
    /// </summary>
    private static void Spin(TimeSpan time)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < time) Thread.SpinWait(20);
    }
}
