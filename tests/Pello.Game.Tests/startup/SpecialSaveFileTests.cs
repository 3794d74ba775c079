/*
 * Puts a named pipe, or a link to a pipe or an endless device, where a save or preferences file
 * belongs, and checks that loading still ends and returns the good copy. The load runs on its own
 * thread with a time limit, because opening a pipe without a writer can block for ever. If the
 * limit passes, the test frees the reader before it fails.
 */
using System.Diagnostics;

namespace Pello.Game.Tests.Startup;

/// <summary>Save and preference files replaced by a pipe or a device: the load must neither block nor read for ever.</summary>
public class SpecialSaveFileTests
{
    private const string Saved = "{\"_Username\":\"Mira\",\"_Coins\":120}";

    public static TheoryData<string> Places => new()
    {
        "save file is a pipe",
        "save file links to a pipe",
        "save file links to an endless device",
        "older save file is a pipe",
        "encrypted preferences are a pipe",
        "plain preferences are a pipe",
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void ThePipeOrDeviceIsNotRead_AndTheOtherCopyServes(string place)
    {
        // Named pipes made with mkfifo and /dev/zero are needed, so on other systems the test
        // passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        using var fx = new SaveFixture();
        LocalSaveFunctions.Save([new("PlayerProfile", Saved)]);
        string file = fx.FileOf("PlayerProfile");
        string special = Path.Combine(fx.Root, "special");
        switch (place)
        {
            case "save file is a pipe":
                // The assignment makes special name the pipe itself, which the rescue further down
                // needs in order to open the right path.
                MakePipe(special = file);
                break;
            case "save file links to a pipe":
                MakePipe(special);
                File.Delete(file);
                File.CreateSymbolicLink(file, special);
                break;
            case "save file links to an endless device":
                File.Delete(file);
                // Here special still names a path that does not exist, so IsPipe is false and no
                // rescue is tried.
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case "older save file is a pipe":
                File.Delete(file); // the mirror serves, after the older file was looked at
                Directory.CreateDirectory(fx.OlderFolder);
                MakePipe(special = Path.Combine(fx.OlderFolder, "PlayerProfile.json"));
                break;
            case "encrypted preferences are a pipe":
                MakePipe(special = fx.Dirs.EncryptedPreferencesPath); // the file serves
                break;
            default:
                MakePipe(special = fx.Dirs.PreferencesPath);
                break;
        }

        // A reader stuck in open() on a pipe is set free by a writer, so a failing run still ends.
        Dictionary<string, string>? loaded = null;
        // Restart belongs inside the thread because it opens both preferences files and could
        // block there as well as in Load. A background thread cannot keep the test process alive.
        var load = new Thread(() =>
        {
            fx.Restart();
            loaded = fx.Store.Load(["PlayerProfile"]);
        }) { IsBackground = true };
        load.Start();
        bool finished = load.Join(TimeSpan.FromSeconds(20));
        // Opening the pipe for writing releases the blocked open, and closing it at once gives the
        // reader an end of file.
        if (!finished && IsPipe(special)) using (new FileStream(special, FileMode.Open, FileAccess.Write)) { }
        Assert.True(finished, "the load blocked on the pipe or kept reading the device");
        load.Join();

        Assert.Equal(Saved, loaded!["PlayerProfile"]);
        // A second start shows that the first load left the stored data in a state that still
        // serves.
        fx.Restart();
        Assert.Equal(Saved, LocalSaveFunctions.Load(["PlayerProfile"])["PlayerProfile"]);
    }

    private static void MakePipe(string path)
    {
        // mkfifo refuses a path that exists, so whatever is there is removed first.
        File.Delete(path);
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// A pipe exists and reports a length of 0. An empty ordinary file would pass as well, so this
    /// is only meant for the paths set up above.
    /// </summary>
    private static bool IsPipe(string path) => File.Exists(path) && new FileInfo(path).Length == 0;
}
