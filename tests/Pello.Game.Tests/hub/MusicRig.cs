using Pello.Game.Tests.Profile;
using Pello.Platform.Assets;
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Game.Tests.Hub;

/// <summary>
/// The hub's audio headless: a registry, the effect source tagged "Audio" and the music controller over the shipped
/// sounds, for a fresh profile that owns the starter songs, on the silent back end.
/// </summary>
internal sealed class MusicRig : IDisposable
{
    private readonly ProfileScope _scope = new();

    public MusicRig(Action<PlayerProfile>? setUp = null)
    {
        Profile = _scope.NewCurrentProfile();
        setUp?.Invoke(Profile);
        SongsManager.ResetForTests();
        HubAssets.Install(new AssetStore(AssetRoot.Locate()!, loadInBackground: false));
        Host = new HeadlessHost(new SceneCatalog().Register("Hub", scene =>
        {
            Registry = scene.CreateObject("ReferenceHolder").AddComponent<ReferenceHolder>();
            SceneObject effects = scene.CreateObject("SoundEffects");
            effects.Tag = MusicController.AudioTag;
            Effects = effects.AddComponent<AudioSource>();
            Music = scene.CreateObject("Music").AddComponent<MusicController>();
        }));
        Host.Boot();
    }

    public PlayerProfile Profile { get; }
    public HeadlessHost Host { get; }
    public ReferenceHolder Registry { get; private set; } = null!;
    public AudioSource Effects { get; private set; } = null!;
    public MusicController Music { get; private set; } = null!;
    public SilentAudioBackend Audio => (SilentAudioBackend)Host.Engine.Audio;
    public AudioSource Bgm => Music._BGM!;
    public Pello.Platform.Logging.MemoryLogSink Logs => _scope.Logs;

    /// <summary>The starter song at that position of the catalogue.</summary>
    public static string SongId(int index) => PlayerProfile.StarterSongs[index];

    public string? PlayingSongKey => Bgm.IsPlaying ? Bgm.Clip?.Key : null;

    /// <summary>Jumps the playing song to just before its end.</summary>
    public void NearTheEnd() => Bgm.PlaybackTime = Bgm.Clip!.Length - 0.2f;

    public void Dispose()
    {
        foreach (var root in Host.Engine.Scenes.ActiveScene!.RootObjects.ToList()) root.Destroy();
        Host.Step();
        HubAssets.Store = null;
        SongsManager.ResetForTests();
        _scope.Dispose();
    }
}
