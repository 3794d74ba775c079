/*
 * Plays one long visit to the studio and then starts the game a second time on the same data
 * folder to see what was kept. The first rig sits in a block of its own, so it is saved, quit and
 * disposed before the second one reads the folder. The steps of the visit build on each other: the
 * songs bought, the song selected and the shuffle flag changed in the first game are what the
 * second is checked for.
 */
using Pello.Game.Tests.Startup.Game;

namespace Pello.Game.Tests.Hub.Music.Studio;

/// <summary>The studio from its building to its close, and what the next start keeps.</summary>
public class StudioRoadTests
{
    [Fact]
    public void FromTheBuilding_SelectPreviewBuyAndClose_AndTheNextStartKeepsTheSongsTheSelectionAndTheShuffleFlags()
    {
        string folder = Directory.CreateTempSubdirectory("pello-studio-").FullName;
        // Declared outside the first game's block because the checks on the second game need the
        // same song and album.
        Song lily = null!;
        string[] celestial = [];
        try
        {
            using (var rig = new StudioRig(folder: folder))
            {
                var host = rig.Host;
                Assert.True(host.Click("Building_Studio"), host.DumpUi());
                host.StepSeconds(0.5f);
                StudioManager studio = rig.Studio;
                Assert.True(host.Find("HubCanvas/MusicStudio")?.ActiveInHierarchy, host.DumpUi());

                lily = SongsManager.GetSongById(PlayerProfile.StarterSongs[1])!;
                rig.Casette(lily.Id)._SelectToggle!.IsOn = true;
                host.StepSeconds(0.5f);
                Assert.Equal(lily.Id, rig.Profile._SelectedSong);
                // The clip's key ends with the song's id, which proves that the music itself
                // changed and not only the profile.
                Assert.EndsWith(lily.Id, MusicController.Instance!._BGM!.Clip!.Key);
                Assert.Equal(lily.ItemName, host.FindAll<StudioMiniplayer>(true).Single()._SongTitle!.Value);
                // Turns shuffle off for the song just selected; this is the one flag the second
                // start must find changed.
                host.FindAll<StudioMiniplayer>(true).Single().SetShuffle();
                Assert.False(lily.CanShuffle);

                studio.PlayPreview(rig.Casette(SongsManager.ReviewSongId));
                // A preview ends at six and a half seconds, so after seven the panel is gone and
                // the music is back.
                host.StepSeconds(7f);
                Assert.False(studio._Preview!.SceneObject.ActiveSelf);
                Assert.True(MusicController.Instance._BGM.IsPlaying);

                // Enough for the album's price of 2000, with some left over.
                EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.GOLD_NOTES, 2500);
                studio.AlbumTab(Enums.SongSets.CelestialCadence);
                studio._BuyButton!.OnClick.Invoke();
                host.StepSeconds(1f);
                Assert.NotNull(rig.Shown<GotSongAnimation>());
                celestial = [.. SongsManager.GetSongsInSet(Enums.SongSets.CelestialCadence).Select(s => s.Id)];
                Assert.All(celestial, id => Assert.True(rig.Profile._SongsOwned.ContainsKey(id)));
                // Buying an album also selects its first song, which replaces the earlier choice
                // and is what the next start has to restore.
                Assert.Equal(celestial[0], rig.Profile._SelectedSong);
                rig.Shown<GotSongAnimation>()!.SceneObject.SetActive(false);
                host.StepSeconds(1f);

                rig.Close();
                Assert.False(host.Find("HubCanvas/MusicStudio", includeInactive: true)!.ActiveSelf);
                // The shuffle flags live in a file of their own, already written when the studio
                // has closed and before the profile is saved below.
                Assert.Contains("\"CanShuffle\":false", File.ReadAllText(Path.Combine(ServiceRoot.Current.DataFolder!, SongsManager.ShuffleFileName)));
                App.inst!.SaveAllData(false, true);
                // The condition is never true, so this simply lets the game run for a second after
                // the save before it quits.
                rig.Game.RunUntil(() => false, 1f);
                rig.Game.Quit();
            }

            using var again = new StudioRig(folder: folder);
            Assert.All(celestial, id => Assert.True(again.Profile._SongsOwned.ContainsKey(id)));
            Assert.Equal(celestial[0], again.Profile._SelectedSong);
            // The flag is read by id from the second game's list. The album's song, which was not
            // touched, still has shuffle on, so the flags are kept song by song.
            Assert.False(SongsManager.GetSongById(lily.Id)!.CanShuffle);
            Assert.True(SongsManager.GetSongById(celestial[0])!.CanShuffle);
            again.Open();
            Assert.True(again.Casette(celestial[0])._SelectToggle!.IsOn);
            // The album is owned, so the tab shown on opening offers nothing to buy.
            Assert.False(again.Studio._BuyButton!.SceneObject.ActiveSelf);
        }
        finally
        {
            // Runs after the second rig is disposed, since its scope ends with the try block, and
            // also when a check has failed.
            HeadlessGame.DeleteFolder(folder);
        }
    }
}
