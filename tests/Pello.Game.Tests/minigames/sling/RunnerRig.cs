/*
 * Boots a single scene for a test. The constructor fills the game's static services first
 * (profile, level, random numbers, ads, connection check), because the scene can read them as soon
 * as it is built, and then boots the host and steps one frame. Dispose ends the profile scope, so
 * each rig belongs in a using.
 */
using System.Numerics;
using Pello.Game.Tests.Profile;
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Game.Tests.Minigames.Sling;

/// <summary>A runner's scene on its own, on a fresh profile at a chosen level of its game, with scripted ads, booted and one frame in.</summary>
internal abstract class RunnerRig : IDisposable
{
    private readonly ProfileScope _scope = new();

    protected RunnerRig(Enums.MainGames game, int level, string key, Action<Scene> build, Vector2? screen = null)
    {
        Profile = _scope.NewCurrentProfile();
        GameLevelController.Instance = new GameLevelController();
        GameLevelController.SetLevel(game, level);
        // A fixed seed makes the random parts of a level come out the same on every run.
        GameRandom.Shared = new GameRandom(77);
        Services.Ads.AdManager.Source = Ads;
        AppServices.HasVerifiedConnection = () => true;
        Host = new HeadlessHost(new SceneCatalog().Register(key, scene =>
        {
            // Created before the scene's own objects, so that it is there for any coroutine they
            // start.
            scene.CreateObject("Runner").AddComponent<CoroutineRunner>();
            build(scene);
        }), screenSize: screen ?? new Vector2(1920, 1080));
        Host.Boot();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Pello.Game.Tests.GameServices.Ads.ScriptedAdSource Ads { get; } = new();

    public PlayerProfile Profile { get; }

    public Pello.Platform.Logging.MemoryLogSink Logs => _scope.Logs;

    public Services.Analytics.InMemoryAnalyticsBackend Analytics => _scope.Backend;

    public Vector2 Screen(Vector2 world) => Host.Engine.MainCamera!.WorldToScreen(world);

    public void Dispose() => _scope.Dispose();
}
