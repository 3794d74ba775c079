using System.Diagnostics;
using System.Runtime.InteropServices;
using Pello.Platform.Storage;

namespace Pello.Desktop.Tests;

/// <summary>Ending the game from outside (a signal, a lost display) saves like closing the window.</summary>
[Collection(WindowCollection.Name)]
public sealed class QuitSavesTests : IDisposable
{
    private static readonly TimeSpan HubTimeout = TimeSpan.FromSeconds(60);
    private readonly XvfbDisplay _display;
    private readonly string _data = Directory.CreateTempSubdirectory("pello-quit-").FullName;

    public QuitSavesTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(15)] // SIGTERM: logout, a service manager
    [InlineData(2)] // SIGINT: Ctrl+C in the terminal
    [InlineData(1)] // SIGHUP: the terminal closed
    public void A_quit_signal_saves_locally_then_exits_with_the_signal_code_and_the_next_start_loads_the_save(int signal)
    {
        using var game = StartOnTheHub(_display.Display!);
        var before = SaveFiles();

        Assert.Equal(0, Kill(game.Id, signal));
        var run = DesktopProcess.Finish(game, TimeSpan.FromSeconds(30));

        Assert.True(run.ExitCode == 128 + signal, run.ToString());
        AssertSavedSince(before);
    }

    [WindowFact]
    public void Losing_the_display_saves_locally_then_exits_with_code_1()
    {
        using var own = XvfbDisplay.StartPrivate();
        using var game = StartOnTheHub(own.Display!);
        var before = SaveFiles();

        own.Dispose(); // the X server goes away under the game
        var run = DesktopProcess.Finish(game, TimeSpan.FromSeconds(30));

        Assert.True(run.ExitCode == 1, run.ToString());
        AssertSavedSince(before);
    }

    // A second launch (the first one showed the notification prompt), left running on the hub.
    private Process StartOnTheHub(string display)
    {
        Assert.Equal(0, DesktopProcess.Run(display, "--frames", "5", "--data-dir", _data).ExitCode);
        var game = DesktopProcess.Start(display, "--data-dir", _data);
        if (!DesktopProcess.WaitForError(game, "[Boot] Hub interactive", HubTimeout))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not reach the hub: {DesktopProcess.Finish(game, TimeSpan.FromSeconds(5))}");
        }
        return game;
    }

    private Dictionary<string, string> SaveFiles()
    {
        var files = Path.Combine(_data, "files");
        return Directory.Exists(files)
            ? Directory.GetFiles(files).ToDictionary(f => Path.GetFileName(f), File.ReadAllText)
            : new Dictionary<string, string>();
    }

    // The documents were written on the way out (each save is sealed anew) and read back as the next start reads them.
    private void AssertSavedSince(Dictionary<string, string> before)
    {
        var after = SaveFiles();
        Assert.Contains(after, f => !before.TryGetValue(f.Key, out var old) || old != f.Value);

        var dirs = new DataDirectories(_data);
        var settings = SettingsStore.Load(dirs).Settings!;
        var store = LocalSaveStore.Create(settings, dirs,
            new EncryptedPreferences(dirs.EncryptedPreferencesPath, settings.PreferencesKey), new FilePreferences(dirs.PreferencesPath));
        var loaded = store.Load([App.ProfileKey, App.LevelKey]);
        Assert.True(loaded.TryGetValue(App.ProfileKey, out var profile) && profile.Length > 2, "no profile was saved");
    }

#pragma warning disable SYSLIB1054 // a source-generated import would need unsafe code in the test project
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
#pragma warning restore SYSLIB1054

    public void Dispose() => Directory.Delete(_data, true);
}
