/*
 * Checks two small hub displays: the clock's twelve-hour text and the title of the selected song.
 * The title tests share one rule: a new song is written only over a title that already holds some
 * text.
 */
using System.Globalization;
using Pello.Game.Tests.Toolkit;
using Pello.Platform.UI;

namespace Pello.Game.Tests.World;

public class HubDisplaysTests
{
    /// <summary>
    /// Midnight and noon are the edge cases, as both show 12 and not 0.
    /// </summary>
    [Theory]
    [InlineData(21, 5, "9:05 PM")]
    [InlineData(0, 30, "12:30 AM")]
    [InlineData(12, 0, "12:00 PM")]
    public void TheClock_ShowsTheTwelveHourTime_InCapitals(int hour, int minute, string shown)
    {
        using var scope = new Profile.ProfileScope("en-US");
        Assert.Equal(shown, DisplayLocalTime.Format(new DateTime(2026, 3, 14, hour, minute, 0)));
    }

    [Fact]
    public void TheSongTitle_TypesANewSong_AndNotTheSameOneAgain()
    {
        using var host = new ToolkitHost();
        PlayerProfile profile = host.Scope.NewCurrentProfile();
        // The title needs some text from the start, or the display would leave it empty.
        Text title = host.Add<Text>("Title", t => t.Value = "…");
        DisplayCurrentSong display = host.Add<DisplayCurrentSong>("Song", d => d._SongTitle = title);
        Song second = SongsManager.Songs[1];
        Assert.Equal(SongsManager.GetSongById(profile._SelectedSong)!.ItemName, title.Value);

        // This marker would be overwritten if the same song were typed again.
        title.Value = "kept";
        display.SongUpdate(profile._SelectedSong);
        Assert.Equal("kept", title.Value);
        display.SongUpdate(second.Id);
        Assert.Equal(second.ItemName, title.Value);
    }

    [Fact]
    public void ATitleThatStartsEmpty_StaysEmpty()
    {
        using var host = new ToolkitHost();
        host.Scope.NewCurrentProfile();
        Text title = host.Add<Text>("Title");
        DisplayCurrentSong display = host.Add<DisplayCurrentSong>("Song", d => d._SongTitle = title);

        display.SongUpdate(SongsManager.Songs[2].Id);

        Assert.Equal("", title.Value);
        // The display still remembers the song it was given, though nothing was written.
        Assert.Equal(SongsManager.Songs[2].Id, display.prevId);
    }
}
