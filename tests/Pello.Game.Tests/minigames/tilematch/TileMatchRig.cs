using System.Numerics;
using Pello.BonusGames.TileMatch;
using Pello.Game.Tests.GameServices.Ads;
using Pello.Game.Tests.Profile;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Rendering;
using Pello.Platform.UI;
using Services.Ads;
using Services.Analytics;

namespace Pello.Game.Tests.Minigames.TileMatch;

/// <summary>
/// The real "TileMatch" scene on its own: a profile, seeded pictures, scripted ads and a screenshot manager on a
/// recording capture; the guide still open until <see cref="CloseGuide"/>.
/// </summary>
internal sealed class TileMatchRig : IDisposable
{
    private readonly ProfileScope _scope = new();
    private readonly GameRandom _shared = GameRandom.Shared;
    private readonly string _folder = Directory.CreateTempSubdirectory("pello-tilematch-").FullName;

    public TileMatchRig(int seed = 11, bool sharing = false)
    {
        Profile = _scope.NewCurrentProfile();
        GameRandom.Shared = new GameRandom(seed);
        ActivityService.Current = sharing ? ActivityRig.Shipped() : new ActivityManager([]);
        AdManager.Source = Ads;
        AppServices.HasVerifiedConnection = () => true;
        // The popup's two texts, so a test can tell which one shows.
        LocalizationManager.Instance.localizedText = new Dictionary<string, string>
        {
            ["tiles_matched_desc"] = "Great matching!",
            ["score_over_10"] = "More than 10 to keep it.",
        };
        Host = new HeadlessHost(new SceneCatalog().Register(TileMatchScene.Key, scene =>
        {
            ServiceRoot.Current.ScreenGrabber = new ScreenGrabber(new RecordingScreenCapture(1920, 1080), drawsAfterStep: false);
            ServiceRoot.Current.ScreenshotFolder = _folder;
            scene.CreateObject("Screenshots").AddComponent<ScreenshotManager>();
            scene.CreateObject("Runner").AddComponent<CoroutineRunner>();
            TileMatchScene.Build(scene);
        }), screenSize: new Vector2(1920, 1080));
        Host.Boot();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public PlayerProfile Profile { get; }

    public ScriptedAdSource Ads { get; } = new();

    public InMemoryAnalyticsBackend Analytics => _scope.Backend;

    public Controller Game => Controller.inst!;

    public TileManager Field => TileManager.inst!;

    public Pello.Platform.Logging.MemoryLogSink Logs => _scope.Logs;

    public bool Shown(string name) => Host.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Presses the guide's play button; the countdown starts.</summary>
    public void CloseGuide()
    {
        Assert.True(Host.Click("GuidePlay"), Host.DumpUi());
        Host.Step();
    }

    /// <summary>Closes the guide and steps until play has begun.</summary>
    public void Play()
    {
        CloseGuide();
        Assert.True(Host.StepUntil(() => Game.started, 5f));
    }

    /// <summary>Keeps the line out of reach, for tests that let the field sink for a long time.</summary>
    public void LineFarBelow() => Game._Line!.Transform.Position = new Vector3(0f, -10000f, 0f);

    /// <summary>Three tiles of the field given one picture kind, in different rows and columns.</summary>
    public Tile[] Three(int kind, params (int Row, int Column)[] cells)
    {
        var icon = TileMatchScene.Icons.First(i => i.index == kind);
        return cells.Select(c =>
        {
            Tile tile = Field.grid[c.Row, c.Column]!;
            tile.Setup(icon.img, icon.index);
            return tile;
        }).ToArray();
    }

    public void Tap(Tile tile)
    {
        tile.SelectTile();
        Host.Step();
    }

    public void Dispose()
    {
        GameRandom.Shared = _shared;
        AdManager.Source = null;
        ActivityService.Current = null;
        _scope.Dispose();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
