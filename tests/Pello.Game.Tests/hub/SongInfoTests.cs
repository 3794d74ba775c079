/*
 * Plays the whole game headless from boot to the hub and checks the song title and clock shown
 * there. The wins are set as soon as a profile exists, before the hub opens, and each wait is a
 * StepUntil with a time limit that reports the interface on failure.
 */
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub;

public class SongInfoTests
{
    [Theory]
    [InlineData(10, true)]
    [InlineData(4, false)]
    public void TheHubsSongAndClock_ShowFromTheFifthWin_WithTheSongThatPlaysAndTheLocalTime(int wins, bool shown)
    {
        using var game = new HeadlessGame().Boot();
        var host = game.Host;
        Assert.True(host.StepUntil(() => App.m_PlayerProfile is not null, 10f), host.DumpUi());
        App.m_PlayerProfile!._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, wins);
        Assert.True(game.PlayToHubAs("Reader42"), host.DumpUi());
        Assert.True(host.StepUntil(() => ReferenceHolder.Instance?.MainUIShown == true, 5f), host.DumpUi());
        host.StepSeconds(2f);

        // Inactive objects are searched too, because with 4 wins the panel must exist but stay
        // hidden.
        SceneObject info = host.Find("SongInfo", includeInactive: true)!;
        Assert.Equal(shown, info.ActiveInHierarchy);
        if (!shown) return;
        string song = SongsManager.GetSongById(App.m_PlayerProfile!._SelectedSong)!.ItemName;
        Assert.Equal(song, info.FindChild("SongTitle")!.GetComponent<Text>()!.Value);
        Assert.Equal(DisplayLocalTime.Format(GameClock.Now), info.FindChild("LocalTime")!.GetComponent<Text>()!.Value);
    }
}
