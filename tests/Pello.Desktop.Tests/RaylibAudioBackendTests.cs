/*
 * Checks that missing sound leaves the game running silently with a single log line. One test
 * passes failing openers straight to OpenOrSilent, the other runs the whole game and counts the
 * fallback in its log file.
 */
using Pello.Platform.Audio;
using Pello.Platform.Desktop;
using Pello.Platform.Logging;

namespace Pello.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class RaylibAudioBackendTests : IDisposable
{
    private readonly XvfbDisplay _display;
    private readonly string _dir = Directory.CreateTempSubdirectory("pello-audio-").FullName;

    public RaylibAudioBackendTests(XvfbDisplay display) => _display = display;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // Machines without sound hardware (CI, containers) have no ALSA device nodes.
    private static bool HasSoundDevice => Directory.Exists("/dev/snd");

    [Fact]
    public void WithoutADeviceTheBackEndIsSilentAndSaysSoOnce()
    {
        // The sink is static state shared with other code, so it is put back in the finally block
        // even when an assertion fails.
        var previous = Log.Sink;
        var sink = new MemoryLogSink();
        Log.Sink = sink;
        try
        {
            // Opening can fail in two ways, by returning false or by throwing when the native
            // library is missing; both must end in the silent back end.
            foreach (Func<bool> open in new Func<bool>[] { () => false, () => throw new DllNotFoundException("no library") })
            {
                sink.Clear();
                using var audio = RaylibAudioBackend.OpenOrSilent(open);
                Assert.IsType<SilentAudioBackend>(audio);
                Assert.Single(sink.Lines, w => w.StartsWith("[Audio]", StringComparison.Ordinal));
            }
        }
        finally
        {
            Log.Sink = previous;
        }
    }

    [WindowFact]
    public void TheGameRunsWithoutASoundDeviceAndLogsTheFallbackOnce()
    {
        var data = Path.Combine(_dir, "data");
        var run = DesktopProcess.Run(_display.Display, "--frames", "10", "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        string log = File.ReadAllText(Path.Combine(data, "pello.log"));
        int fallbacks = log.Split('\n').Count(l => l.Contains("[Audio] No sound device", StringComparison.Ordinal));
        // The expected count follows the machine: none with /dev/snd, one without.
        Assert.Equal(HasSoundDevice ? 0 : 1, fallbacks);
    }
}
