/*
 * Puts broken files where the game expects its own: repeated JSON keys, pipes, oversized files,
 * endless devices and files in place of folders. Broken settings must stop the load with a message
 * and leave the disk as it was, while remote configuration, the notification record and the
 * service files fall back or start afresh. Two further tests cover the bounded file reader and the
 * rotation of logs. The settings tests work in a temp folder of their own, and those that need a
 * backend make a BackendFixture.
 */
using Pello.Platform.Services.Backend;
using Pello.Platform.Services.Notifications;
using Pello.Platform.Storage;

namespace Pello.Platform.Tests.Services;

/// <summary>Files around the saves that someone or something broke: the launch stops with a message, or falls back.</summary>
[Collection(LogCollection.Name)]
public sealed class HostileEnvironmentTests : IDisposable
{
    private readonly TempDir _tmp = new();
    private readonly LogCapture _log = new();
    private readonly DataDirectories _dirs;

    /// <summary>
    /// Tests also reach this folder through _tmp with paths starting "root/", so the name must stay
    /// the same in both places.
    /// </summary>
    public HostileEnvironmentTests() => _dirs = new DataDirectories(_tmp.Combine("root"));

    public void Dispose()
    {
        _log.Dispose();
        _tmp.Dispose();
    }

    /// <summary>
    /// Makes a named pipe by running the mkfifo program, which must be on the path. The exit code
    /// is checked so that a failed setup shows here and not as a puzzling result later.
    /// </summary>
    private static void Fifo(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Theory]
    // What the player keeps in every case: the saves, untouched, and the hostile file as it was.
    [InlineData("repeated key")]
    [InlineData("fifo")]
    [InlineData("too large")]
    [InlineData("data is a file")]
    [InlineData("files is a file")]
    public void ABrokenSettingsEnvironment_StopsTheLaunchWithAMessage_AndChangesNothing(string how)
    {
        // The first load creates a valid settings file, which the case below then breaks.
        var made = SettingsStore.Load(_dirs);
        Assert.True(made.Succeeded);
        string settings = File.ReadAllText(_dirs.SettingsPath);
        string save = _tmp.Write("root/prefs.secure", "precious");
        string? hostile = null;
        switch (how)
        {
            case "repeated key":
                // Drops the closing brace to append members: {"a":1} would become
                // {"a":1,"offline":true,"offline":false}. The text is well formed apart from the
                // repeated key, so a parser that keeps the last value would accept it.
                File.WriteAllText(_dirs.SettingsPath, settings.TrimEnd().TrimEnd('}') + ",\"offline\":true,\"offline\":false}");
                break;
            case "fifo":
                File.Delete(_dirs.SettingsPath);
                Fifo(_dirs.SettingsPath);
                break;
            case "too large":
                // The padding alone is as long as the limit, so the rest of the file takes it
                // over.
                File.WriteAllText(_dirs.SettingsPath, settings.TrimEnd().TrimEnd('}') + ",\"pad\":\"" + new string('x', SettingsStore.MaxSettingsBytes) + "\"}");
                break;
            default:
                // The settings stay valid here. A regular file takes the name of the data or files
                // folder, so that folder cannot be created.
                hostile = _tmp.Write(how.StartsWith("data") ? "root/data" : "root/files", "not a folder");
                break;
        }
        // The pipe is not read, because opening a pipe that has no writer blocks. For that case
        // the test checks further down only that the path still exists.
        string before = how == "fifo" ? "" : File.ReadAllText(_dirs.SettingsPath);

        var result = SettingsStore.Load(_dirs);

        Assert.False(result.Succeeded);
        Assert.False(string.IsNullOrEmpty(result.Error));
        Assert.Contains("Nothing was changed", result.Error);
        Assert.Equal("precious", File.ReadAllText(save));
        if (how == "fifo") Assert.True(File.Exists(_dirs.SettingsPath));
        else Assert.Equal(before, File.ReadAllText(_dirs.SettingsPath));
        if (hostile is not null) Assert.Equal("not a folder", File.ReadAllText(hostile));
    }

    [Theory]
    [InlineData("pipe", "")]
    [InlineData("link to a pipe", "")]
    [InlineData("link to an endless device", "")]
    [InlineData("link to a small file", "seven")]
    public void ASmallFileRead_NeverOpensAPipe_NorReadsADeviceWithoutEnd(string how, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        string path = _tmp.Combine("read-me"), pipe = _tmp.Combine("pipe");
        switch (how)
        {
            // Assigning pipe as well lets the release step below open the right path when the pipe
            // is read directly and not through a link.
            case "pipe": Fifo(pipe = path); break;
            case "link to a pipe": Fifo(pipe); File.CreateSymbolicLink(path, pipe); break;
            // This device never reports an end, so a reader that goes on until the end of the file
            // would not return. The expected result is empty text, not an exception.
            case "link to an endless device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default: File.CreateSymbolicLink(path, _tmp.Write("small", "seven")); break;
        }

        string? text = null;
        Exception? failure = null;
        // The read runs on a background thread, so a blocked open can neither hang the test nor
        // keep the process alive. Only IOException is caught; any other exception would go
        // unhandled on this thread and end the test process.
        var read = new Thread(() =>
        {
            try { text = SmallFile.ReadAllText(path, 1024); }
            catch (IOException e) { failure = e; }
        }) { IsBackground = true };
        read.Start();
        bool finished = read.Join(TimeSpan.FromSeconds(20));
        // A reader stuck in open() is set free by a writer, so a failing run still ends.
        if (!finished && File.Exists(pipe)) using (new FileStream(pipe, FileMode.Open, FileAccess.Write)) { }
        Assert.True(finished, "the read blocked on the pipe");
        read.Join();

        Assert.Null(failure);
        Assert.Equal(expected, text);
    }

    [Theory]
    [InlineData("repeated key")]
    [InlineData("fifo")]
    [InlineData("too large")]
    public async Task ABrokenRemoteConfiguration_GivesTheBuiltInValues(string how)
    {
        using var backend = new BackendFixture();
        switch (how)
        {
            // Neither 7 nor 8 may win: the whole file is refused, and the lookup below gives its
            // own fallback of 42.
            case "repeated key": backend.WriteRemoteConfig("{\"StartingTickets\":7,\"StartingTickets\":8}"); break;
            case "fifo": Fifo(backend.RemoteConfigPath); break;
            default: backend.WriteRemoteConfig("{\"pad\":\"" + new string('x', FileRemoteConfig.MaxFileBytes) + "\"}"); break;
        }
        await backend.Backend.InitializeAsync("production");

        var response = await backend.Backend.RemoteConfig.FetchAsync();

        Assert.Equal(RemoteConfigOrigin.Defaults, response.Origin);
        Assert.Equal(42, response.Config.GetInt("StartingTickets", 42));
        Assert.Contains(_log.Lines, l => l.Contains("[RemoteConfig]"));
    }

    [Fact]
    public void ANotificationRecordWithARepeatedKey_ReadsAsNeverAsked()
    {
        // The two values contradict each other, so neither is used and the player can be asked
        // again.
        string path = _tmp.Write("root/data/" + LocalNotificationPermission.FileName, "{\"status\":\"Granted\",\"status\":\"Denied\"}");

        var permission = new LocalNotificationPermission(path);

        Assert.Equal(NotificationPermissionStatus.NeverRequested, permission.Status);
    }

    [Theory]
    [InlineData("pello.log")]
    [InlineData("crash.log")]
    public void ALogThatReachesItsCap_IsRotated_SoTwoFilesAtMostStay(string name)
    {
        string path = _tmp.Combine(name);
        const long cap = 2_000;
        Action<string> write;
        if (name == "pello.log")
        {
            var sink = new Pello.Platform.Logging.FileLogSink(path, new Pello.Platform.Timing.ManualClock(DateTime.UnixEpoch), new Pello.Platform.Logging.MemoryLogSink()) { MaxFileBytes = cap };
            write = sink.Error;
        }
        else
        {
            var reporter = new Pello.Platform.Services.CrashReporting.FileCrashReporter(path, new Pello.Platform.Timing.ManualClock(DateTime.UnixEpoch)) { MaxFileBytes = cap };
            write = reporter.Log;
        }

        // 500 lines of at least 36 characters come to more than 18,000, so the cap of 2,000 is
        // reached many times over. Each rotation must therefore replace the ".1" file and not add
        // a ".2".
        for (int i = 0; i < 500; i++) write($"line {i} of a game that runs for weeks");

        Assert.InRange(new FileInfo(path).Length, 1, cap);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, cap);
        // The pattern matches the log and anything with a suffix after its name, so a third
        // generation would be counted.
        Assert.Equal(2, Directory.GetFiles(_tmp.Path, name + "*").Length);
        Assert.Contains("line 499 ", File.ReadAllText(path)); // the newest lines are in the current file
    }

    [Theory]
    // file, its text with a key given twice; what the player keeps: the same machine identity and a working sign-in
    [InlineData("backend/accounts.json", "{\"accounts\":[],\"accounts\":[]}")]
    [InlineData("backend/session.json", "{\"player_id\":\"a\",\"player_id\":\"b\"}")]
    [InlineData("gameservices/player.json", "{\"id\":\"a\",\"id\":\"b\"}")]
    public async Task AServiceFileWithARepeatedKey_IsMovedAside_AndSignInStartsFresh(string file, string hostile)
    {
        using var m = new BackendFixture();
        // The sign-in and the game services code together make the three files that the cases
        // name. Without this first run there would be nothing to break.
        await m.SignedInAsync();
        m.GameServicesCode();
        string path = m.PathOf(file.Split('/'));
        Assert.True(File.Exists(path));
        File.WriteAllText(path, hostile);
        // New service objects are needed, since the point is what happens when a run starts with
        // the broken file on disk.
        m.Restart();

        string player = await m.SignedInAsync();
        string code = m.GameServicesCode();

        Assert.False(string.IsNullOrEmpty(player));
        Assert.False(string.IsNullOrEmpty(code));
        // The broken text must survive unchanged under the new name, so that nothing is lost when
        // a fresh file is written in its place.
        Assert.Equal(hostile, File.ReadAllText(path + ".corrupt-1"));
        Assert.Contains(_log.Lines, l => l.Contains(path));
    }
}
