/*
 * Pins down the playback rules of the silent back end, whose clock moves only when a test calls
 * Update with a number of seconds. Each test opens channels on one shared _audio field, plays
 * blank clips of a known length, and compares positions, one-shots and volumes with hand-worked
 * values. History on the back end gathers the sounds started on its channels, and it keeps them
 * after they end.
 */
using Pello.Platform.Audio;

namespace Pello.Platform.Tests.Audio;

public class SilentAudioBackendTests
{
    private readonly SilentAudioBackend _audio = new();

    /// <summary>
    /// The cast fails the test at once if the back end hands out another kind of channel.
    /// </summary>
    private SilentAudioChannel Open() => (SilentAudioChannel)_audio.OpenChannel();

    [Fact]
    public void MusicKeepsItsPlaceThroughPauseAndEndsAtTheClipsEnd()
    {
        var music = Open();
        music.Clip = AudioClip.Blank("audio/songs/a", 2f);
        music.Play();
        _audio.Update(0.5f);
        music.Pause();
        // Five seconds pass while paused, more than the clip's length, yet the position must stay
        // at 0.5 s.
        _audio.Update(5f);
        Assert.False(music.IsPlaying);
        Assert.True(music.IsPaused);
        Assert.Equal(0.5f, music.Time, 3);

        music.UnPause();
        _audio.Update(1f);
        Assert.True(music.IsPlaying);
        Assert.Equal(1.5f, music.Time, 3);

        // 1.5 + 0.6 = 2.1 s runs past the 2 s clip. Without Loop the channel stops and goes back
        // to 0 instead of resting at the end.
        _audio.Update(0.6f);
        Assert.False(music.IsPlaying);
        Assert.False(music.IsPaused);
        Assert.Equal(0f, music.Time);
        // One entry only: resuming with UnPause does not count as a second play.
        Assert.Equal([new PlayedSound("audio/songs/a", false, 1f)], _audio.History);
    }

    [Fact]
    public void LoopingMusicWrapsAndStopRewinds()
    {
        var music = Open();
        music.Clip = AudioClip.Blank("audio/songs/a", 2f);
        music.Loop = true;
        music.Play();
        // 2.5 s into a 2 s loop wraps to 0.5 s.
        _audio.Update(2.5f);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.5f, music.Time, 3);

        music.Stop();
        Assert.False(music.IsPlaying);
        Assert.Equal(0f, music.Time);
        music.Pause(); // pausing what is stopped does nothing
        Assert.False(music.IsPaused);
    }

    [Fact]
    public void ChangingTheClipStopsTheOldOneAndFreedClipsFallSilent()
    {
        var music = Open();
        var first = AudioClip.Blank("audio/songs/a", 10f);
        music.Clip = first;
        music.Play();
        // Assigning another clip stops the channel, so the new clip needs its own Play call.
        music.Clip = AudioClip.Blank("audio/songs/b", 10f);
        Assert.False(music.IsPlaying);

        music.Play();
        var shot = AudioClip.Blank("audio/sfx/Pop", 1f);
        music.PlayOneShot(shot, 1f);
        music.Clip!.Dispose();
        shot.Dispose();
        // Both clips are disposed while sounding, and the checks follow an Update, so the channel
        // has a tick in which to drop them.
        _audio.Update(0.1f);
        Assert.False(music.IsPlaying);
        Assert.Equal(0, music.OneShotsPlaying);
        music.Play(); // a freed clip does not start again
        Assert.False(music.IsPlaying);
    }

    /// <summary>
    /// The expected value is the product of the three volumes after clamping to 0..1. Master 2,
    /// channel -1 and shot 0.5 become 1 x 0 x 0.5 = 0, while 2, 3 and 0.5 become 1 x 1 x 0.5 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 1f, 0.25f)]
    [InlineData(0.8f, 1f, 0f, 0f)]      // an effect volume of 0 is silence
    [InlineData(0f, 1f, 1f, 0f)]        // so is a master volume of 0
    [InlineData(2f, -1f, 0.5f, 0f)]     // out-of-range volumes are clamped
    [InlineData(2f, 3f, 0.5f, 0.5f)]
    public void OneShotsSoundAtShotTimesChannelTimesMasterVolume(float master, float channelVolume, float shot, float audible)
    {
        _audio.MasterVolume = master;
        var effects = Open();
        effects.Volume = channelVolume;
        effects.PlayOneShot(AudioClip.Blank("audio/sfx/Pop", 0.2f), shot);
        Assert.Equal(audible, _audio.History.Single().Audible, 4);
        Assert.Equal(audible, effects.OneShots.Single().Audible, 4);
    }

    [Fact]
    public void MusicAtVolumeZeroStillPlaysSilently()
    {
        var music = Open();
        music.Clip = AudioClip.Blank("audio/songs/a", 5f);
        music.Volume = 0f;
        music.Play();
        _audio.Update(1f);
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, music.AudibleVolume);
        // Both volumes change after Play and must still count: 0.6 x 0.5 = 0.3.
        music.Volume = 0.6f;
        _audio.MasterVolume = 0.5f;
        Assert.Equal(0.3f, music.AudibleVolume, 4);
    }

    [Fact]
    public void OneShotsOverlapEachOtherAndTheMusicAndEndOnTheirOwn()
    {
        var channel = Open();
        channel.Clip = AudioClip.Blank("audio/songs/a", 60f);
        channel.Play();
        var pop = AudioClip.Blank("audio/sfx/Pop", 0.3f);
        var ding = AudioClip.Blank("audio/sfx/BigDing", 0.9f);
        channel.PlayOneShot(pop, 1f);
        channel.PlayOneShot(pop, 0.5f);
        channel.PlayOneShot(ding, 1f);
        Assert.Equal(3, channel.OneShotsPlaying);

        // 0.4 s outlasts both 0.3 s pops but not the 0.9 s ding, so one shot is left beside the
        // music.
        _audio.Update(0.4f);
        Assert.Equal(["audio/sfx/BigDing"], channel.OneShots.Select(s => s.Key));
        Assert.True(channel.IsPlaying);

        channel.PlayOneShot(pop, 1f);
        channel.Stop();
        Assert.Equal(0, channel.OneShotsPlaying);
        // The music, the first three shots and the late pop make five. Stop silences sounds but
        // removes none from the history.
        Assert.Equal(5, _audio.History.Count);
    }

    [Fact]
    public void ClosedChannelsLeaveTheBackEnd()
    {
        var a = Open();
        var b = Open();
        a.Dispose();
        // A second Dispose must do nothing, and in particular must not take the other channel out
        // of the list.
        a.Dispose();
        Assert.Equal([b], _audio.Channels);
    }
}
