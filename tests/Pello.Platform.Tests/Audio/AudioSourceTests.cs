/*
 * Drives AudioSource components on a headless host and reads what arrives at the back end's
 * channel. Build puts a SilentAudioBackend into the engine before it adds the source, so the
 * channel the source opens is one the tests can inspect. Each test then changes the source, steps
 * the host where time matters, and checks the channel list or the master volume.
 */
using Pello.Platform.Audio;
using Pello.Platform.Core;
using Pello.Platform.Tests.Core;
using Pello.Platform.Tweens;

namespace Pello.Platform.Tests.Audio;

public class AudioSourceTests
{
    private static (Hosting.HeadlessHost Host, SilentAudioBackend Audio, AudioSource Source) Build()
    {
        var host = TestHost.Create();
        var audio = new SilentAudioBackend();
        host.Engine.Audio = audio;
        var obj = new SceneObject("Music");
        host.MainScene().Add(obj);
        var source = obj.AddComponent<AudioSource>();
        return (host, audio, source);
    }

    [Fact]
    public void SettingsMadeBeforeTheChannelOpensReachIt()
    {
        var (_, audio, source) = Build();
        source.Volume = 0.4f;
        source.Loop = true;
        source.Clip = AudioClip.Blank("audio/songs/a", 3f);
        source.Play();

        // Single also checks that setting the volume, loop flag and clip and then playing opened
        // one channel, not several.
        var channel = audio.Channels.Single();
        Assert.True(channel.IsPlaying);
        Assert.True(channel.Loop);
        Assert.Equal(0.4f, channel.Volume);
    }

    [Fact]
    public void AVolumeFadeMovesTheChannelAndMusicRunsOnRealTime()
    {
        var (host, audio, source) = Build();
        source.Clip = AudioClip.Blank("audio/songs/a", 30f);
        source.Volume = 0f;
        source.Play();
        source.Fade(1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // With game time frozen, the fade moves only because of SetUpdate(true), and the music
        // must advance on real time.
        host.Engine.Time.TimeScale = 0f;

        host.StepSeconds(0.5f);
        Assert.InRange(audio.Channels.Single().Volume, 0.4f, 0.6f);
        host.StepSeconds(0.6f);
        Assert.Equal(1f, audio.Channels.Single().Volume);
        // The two runs add up to 0.5 + 0.6 = 1.1 s of playback, with some room for frame rounding.
        Assert.InRange(source.PlaybackTime, 1.05f, 1.2f);
    }

    [Fact]
    public void DisablingStopsTheSoundAndDestroyingClosesTheChannel()
    {
        var (host, audio, source) = Build();
        source.Clip = AudioClip.Blank("audio/songs/a", 30f);
        source.Play();
        source.PlayOneShot(AudioClip.Blank("audio/sfx/Pop", 0.2f));
        source.PlayOneShot(null); // a missing clip is no sound, not a fault

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.Channels.Single().OneShotsPlaying);

        source.SceneObject.Destroy();
        host.Step();
        Assert.Empty(audio.Channels);
        // Play on a destroyed source must not open a new channel.
        source.Play();
        Assert.Empty(audio.Channels);
    }

    [Fact]
    public void TheListenerVolumeIsTheEnginesMasterVolume()
    {
        var (_, audio, _) = Build();
        // No host is passed here, so the static listener has to reach the engine that Build just
        // made.
        AudioListener.Volume = 0.25f;
        Assert.Equal(0.25f, audio.MasterVolume);
        Assert.Equal(0.25f, AudioListener.Volume);
    }
}
