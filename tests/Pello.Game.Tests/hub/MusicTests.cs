/*
 * Checks which song plays, what follows it and how sound effects and wins act on the music. Each
 * test builds a MusicRig, whose set-up callback changes the fresh profile before the scene boots,
 * then steps frames and reads the playing clip, the profile, the log or the silent back end's
 * history. NearTheEnd moves playback to 0.2 s before the clip's end, so a change of song can be
 * seen without playing it through.
 */
namespace Pello.Game.Tests.Hub;

public class MusicTests
{
    [Fact]
    public void TheSelectedSongPlays_AndWhenItEnds_TheNextOwnedSongFollowsWithinASecond_EvenPaused()
    {
        using var rig = new MusicRig(p => p._IsNewAccount = false);
        rig.Host.Step();
        Assert.Equal("audio/songs/" + MusicRig.SongId(0), rig.PlayingSongKey);

        // With game time stopped, only code that runs on real time can notice that the song has
        // ended.
        rig.Host.Engine.Time.TimeScale = 0f;
        rig.NearTheEnd();
        // 0.2 s of song is left and the follow-up may take up to a second, so 1.3 s leaves 0.1 s
        // to spare.
        rig.Host.StepSeconds(1.3f);
        Assert.Equal("audio/songs/" + MusicRig.SongId(1), rig.PlayingSongKey);
        Assert.Equal(MusicRig.SongId(1), rig.Profile._SelectedSong);
        Assert.Equal(1, rig.Profile._SongsOwned[MusicRig.SongId(1)]);
        // The count is 2: the song playing at the start and the one that followed it.
        Assert.Equal(2, rig.Profile._GameTracker.GetStatValue(StatType.SoundtracksHeard));
    }

    [Fact]
    public void TheRewardAlbum_OnceOwned_ComesAfterTheStarterSongsInTheMiniPlayer_WithItsOwnClips()
    {
        using var rig = new MusicRig(p =>
        {
            p._IsNewAccount = false;
            SongsManager.AddAllSongsFromSetToInventory(Enums.SongSets.RadiantHorizons);
            // Starting from the song at index 5 puts the album next, so the first NextSong must
            // already give its first song.
            p._SelectedSong = MusicRig.SongId(5);
        });
        var title = rig.Host.Engine.Scenes.ActiveScene!.CreateObject("Title").AddComponent<Pello.Platform.UI.Text>();
        var player = rig.Host.Engine.Scenes.ActiveScene!.CreateObject("MiniPlayer").AddComponent<StudioMiniplayer>();
        player._SongTitle = title;
        rig.Host.Step();

        var heard = new List<(string?, string)>();
        foreach (Song song in SongsManager.GetSongsInSet(Enums.SongSets.RadiantHorizons))
        {
            player.NextSong();
            // The key and the title are read together after one frame, so both must have changed
            // by then.
            rig.Host.Step();
            heard.Add((rig.PlayingSongKey, title.Value));
        }
        Assert.Equal(
            [("audio/songs/3500a990-3f29-47c6-a3a7-56b980f92925", "First Light"), ("audio/songs/d405ca88-df06-4300-9a9c-db6535058938", "Golden Fields"),
                ("audio/songs/b8e3a59c-2c61-4f5a-89d2-70ef79bf5ba3", "Evening Glow")],
            heard);
        Assert.InRange(rig.Bgm.Clip!.Length, 60f, 120f);
    }

    [Fact]
    public void ASingleOwnedSong_StartsOverWhenItEnds_RatherThanFallingSilent()
    {
        using var rig = new MusicRig(p =>
        {
            // The starter songs are removed so that the search for a next song can only come back
            // to the same one.
            p._SongsOwned.Clear();
            p._SongsOwned[MusicRig.SongId(2)] = 1;
            p._SelectedSong = MusicRig.SongId(2);
        });
        rig.Host.Step();
        rig.NearTheEnd();
        rig.Host.StepSeconds(1.3f);
        Assert.Equal("audio/songs/" + MusicRig.SongId(2), rig.PlayingSongKey);
        // Of the 1.3 s stepped, 0.2 s finish the old run, so a restarted song stands at 1.1 s at
        // most. A song stuck at its end would be far above the limit.
        Assert.InRange(rig.Bgm.PlaybackTime, 0f, 1.2f);
    }

    [Fact]
    public void WithNoSongsOwned_TheErrorIsLoggedOnce_NotEverySecond()
    {
        using var rig = new MusicRig(p =>
        {
            p._SongsOwned.Clear();
            p._SelectedSong = "";
        });
        // Five seconds is long enough for a check made each second to fail several times, yet a
        // single line may be logged.
        rig.Host.StepSeconds(5f);
        Assert.Single(rig.Logs.Lines, l => l.StartsWith("Error getting music clip: "));
        Assert.Null(rig.Bgm.Clip);
    }

    [Theory]
    [InlineData(1f, 0.6f)]
    [InlineData(0.5f, 0.3f)]
    [InlineData(0f, 0f)]
    public void EffectsPlayAtTheirVolumeTimesTheSetting_AndNotAtAllAtZero(float setting, float audible)
    {
        using var rig = new MusicRig(p => p._SFXVolume = setting);
        rig.Music.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
        rig.Music.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
        var shots = rig.Audio.History.Where(h => h.OneShot).ToList();
        // At zero no shot may be started, which is stricter than playing one silently.
        if (setting == 0f) Assert.Empty(shots);
        else Assert.All(shots, s => Assert.Equal(audible, s.Audible, 3));
        Assert.Equal(setting == 0f ? 0 : 2, shots.Count);
    }

    [Fact]
    public void AWin_SilencesTheMusicAtOnce_AndItComesBackFourSecondsLater_ASecondWinRestartsTheWait()
    {
        using var rig = new MusicRig();
        rig.Host.Step();
        rig.Music.PlaySoundEffect(Enums.SoundEffects.Won);
        rig.Host.StepSeconds(0.15f);
        Assert.True(rig.Bgm.IsPaused);
        Assert.Equal(0f, rig.Bgm.Volume);
        rig.Host.StepSeconds(2f);
        rig.Music.PlaySoundEffect(Enums.SoundEffects.Won);
        // The first win's four seconds run out during this stretch, so music that is still paused
        // shows that the second win replaced the wait.
        rig.Host.StepSeconds(3f);
        Assert.True(rig.Bgm.IsPaused); // 5 s after the first win, 3 s after the second
        // This makes 4.6 s after the second win: the four-second wait plus 0.6 s for the volume to
        // return to the profile's setting.
        rig.Host.StepSeconds(1.6f);
        Assert.False(rig.Bgm.IsPaused);
        Assert.Equal(rig.Profile._Volume, rig.Bgm.Volume, 3);
        Assert.NotNull(rig.PlayingSongKey);
    }
}
