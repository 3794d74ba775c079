/*
 * Times two pieces of music-studio work, a full build and teardown of the screen and a reload of
 * its cassette icons, and prints medians with their ratios to a bare parse. Run installs the
 * assets and boots one headless host, then passes local functions in pairs to Compare. The pairs
 * share that host and its active scene, so the build pair is measured before one studio is kept
 * alive for the icon pair. Setup and Icons throw when their count differs from the number of
 * songs, so an incomplete screen gives no figure.
 */
using System.Globalization;
using System.Text.Json;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.UI;

namespace Pello.Benchmarks;

/// <summary>
/// Cost of the music studio: building its tabs, panels and cassettes from the shipped catalogue (the screen made,
/// <c>Setup</c> run, all taken down again), and an opening's cassette icons with their atlas already cached; each
/// against a bare loop that reads the catalogue file and parses it.
/// </summary>
public static class StudioBench
{
    private const int Warmup = 30;
    private const int Rounds = 7;
    private const int PerRound = 50;

    public static int Run()
    {
        string root = AssetRoot.Locate() ?? throw new InvalidOperationException("no assets folder");
        string path = Path.Combine(root, SongCatalogueReader.SongsKey + ".json");
        HubAssets.Install(new AssetStore(root, loadInBackground: false));
        // No language table is loaded here: the missing-text warnings would be timed too.
        Pello.Platform.Logging.Log.Sink = new Quiet();
        App.m_PlayerProfile = new PlayerProfile();
        var host = new HeadlessHost(new SceneCatalog().Register("Bench", _ => { }));
        var templates = host.Engine.Templates;
        templates.Register(StudioTemplates.CasetteKey, StudioTemplates.Casette);
        templates.Register(StudioTemplates.TabKey, StudioTemplates.Tab);
        templates.Register(StudioTemplates.PanelKey, StudioTemplates.Panel);
        templates.Register(StudioTemplates.FeelingKey, StudioTemplates.Feeling);
        host.Boot();
        // The expected count for both checks below: one cassette, and later one icon, for each
        // song.
        int songs = SongsManager.Songs.Count;

        int sink = 0;
        void Setup()
        {
            Canvas canvas = Ui.CreateCanvas(host.Engine.Scenes.ActiveScene!, "Canvas");
            StudioView.Build(canvas.SceneObject);
            // The first of two frames in a pass; the cassettes are counted after it, while the
            // canvas still exists.
            host.Step();
            int built = StudioManager.Instance!._AllCasettes.Count;
            if (built != songs) throw new InvalidOperationException($"{built} cassettes for {songs} songs");
            sink += built;
            canvas.SceneObject.Destroy();
            // The frame after Destroy belongs to the measured cost, and lets the teardown run
            // before the next pass builds its own canvas.
            host.Step();
        }
        void Bare()
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // Masking with 0 adds nothing to the sum, yet the parsed length is still read, so the
            // parse has a consumer and sink stays a plain tally of cassettes and icons.
            sink += doc.RootElement.GetProperty("records").GetArrayLength() & 0;
            // Two steps match the two in Setup, so both sides of the ratio carry the same number
            // of frames.
            host.Step();
            host.Step();
        }

        for (int i = 0; i < Warmup; i++) { Setup(); Bare(); }
        (double setup, double bare) = Compare(Setup, Bare);

        // One studio stays for the icons; the atlas is loaded once before the measuring starts.
        Canvas kept = Ui.CreateCanvas(host.Engine.Scenes.ActiveScene!, "Kept");
        SongSelectAnimation screen = StudioView.Build(kept.SceneObject);
        // The kept screen is switched on and stepped once before its components are used; the
        // Setup passes never activate theirs.
        screen.SceneObject.SetActive(true);
        host.Step();
        var studio = screen.GetComponent<Studio>()!;
        StudioManager manager = StudioManager.Instance!;
        // Blocking here keeps the first load of the icons, which may have to read the atlas, out
        // of the timed rounds.
        studio.LoadCasetteSprites(manager).Wait();
        AtlasManager.Instance.LoadAtlasAsync(SongsManager.CasetteAtlas, typeof(StudioBench)).Wait();
        void Icons()
        {
            // Unloading first makes every pass assign the icons again; otherwise later passes
            // would find them already in place.
            studio.UnloadCasetteSprites(manager);
            Task load = studio.LoadCasetteSprites(manager);
            // A load still pending on return would put part of its work outside the timed call. A
            // faulted task also counts as completed, so the sprite count below is what proves that
            // the icons arrived.
            if (!load.IsCompleted) throw new InvalidOperationException("the icons should come from the cached atlas at once");
            int shown = manager._AllCasettes.Count(c => c._CassetteImage!.Sprite is not null);
            if (shown != songs) throw new InvalidOperationException($"{shown} icons for {songs} songs");
            sink += shown;
        }
        void BareRead()
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            sink += doc.RootElement.GetProperty("records").GetArrayLength() & 0;
        }
        // Warms this pair separately, since Icons and BareRead have not run before.
        for (int i = 0; i < Warmup; i++) { Icons(); BareRead(); }
        (double icons, double read) = Compare(Icons, BareRead);

        Console.WriteLine($"music studio over the shipped catalogue ({songs} songs), median of {Rounds} rounds of {PerRound}:");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  screen + Setup + destroy (two frames): {setup:F4} ms (aim: under 15 ms)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  bare read + parse + two frames:       {bare:F4} ms   ratio {setup / bare:F2}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  an opening's cassette icons (cached):  {icons:F4} ms (aim: under 5 ms)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  bare read + parse:                     {read:F4} ms   ratio {icons / read:F2} ({sink & 0})"));
        return 0;
    }

    private static (double Measured, double Bare) Compare(Action measured, Action bare)
    {
        // The medians come back in the order the delegates are passed, so index 0 is the measured
        // work and index 1 the bare loop.
        double[] m = BenchRounds.Medians(Rounds, PerRound, measured, bare);
        return (m[0], m[1]);
    }


    private sealed class Quiet : Pello.Platform.Logging.ILogSink
    {
        public void Error(string message) { }
    }
}
