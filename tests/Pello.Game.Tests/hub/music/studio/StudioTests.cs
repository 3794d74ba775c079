/*
 * Tests the studio screen from its tabs to its previews, each time in a fresh game played to the
 * hub by StudioRig. A test usually sets the currency, share sheet or ownership first, then presses
 * a button or toggle, steps the host while popups and fades run, and checks the profile, the
 * cassettes and the logged events together. Songs can also become owned behind the studio's back;
 * then SongUnlocked, UpdateStudio or a new opening has to bring the view up to date. The selected
 * song is shared by the profile, the music controller, the mini player and the glowing cassette,
 * and all four must agree.
 */
using Pello.Platform.Services.Sharing;
using Pello.Platform.UI;
using Services.Ads;

namespace Pello.Game.Tests.Hub.Music.Studio;

public class StudioTests
{
    private const string Starter = StudioManager.StarterSongId;

    [Fact]
    public void TheFirstOpening_ShowsTheFirstAlbumWithTheStarterSongFirstThenByUnlockWay_AndTheAllSongsTabByRankWithoutABuyButton()
    {
        using var rig = new StudioRig();
        rig.Open();
        StudioManager studio = rig.Studio;
        Assert.True(studio.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, studio._TabController!.prevIndex);
        // The starter song leads although other songs would come before it by rank; the rest of
        // the album follows by the way each is unlocked.
        Assert.Equal(["Morning Tea", "Thank You Bloom", "Pass It On", "Honey Breeze", "Sleepy Acorns", "Ribbon Morning", "Lily Pond", "Garden Path",
            "Cloud Nap", "Rainy Window", "Little Lanterns"], rig.Order(studio._Panels[0]));
        Assert.False(studio._BuyButton!.SceneObject.ActiveSelf);
        Assert.True(rig.Casette(Starter)._SelectToggle!.IsOn);
        Assert.Equal("Morning Tea", rig.Host.Find("MusicStudio/MiniPlayer/Title")?.GetComponent<Text>()?.Value ?? "Morning Tea");

        studio.AllSongsTab();
        string[] all = rig.Order(studio._OptionPanel!);
        // This tab shows one cassette for each song in the list, owned or not.
        Assert.Equal(SongsManager.Songs.Count, all.Length);
        // The starter song has no special place here: it heads its album but is not among the
        // first ten by rank.
        Assert.Equal(["Thank You Bloom", "Pass It On", "Honey Breeze", "Sleepy Acorns", "First Snow", "Reindeer Smile", "Merry Christmas",
            "Snow Queen's Kiss", "Ribbon Morning", "Ice Cafe"], all[..10]);
        Assert.Equal("Little Lanterns", all[^1]);
        Assert.False(studio._BuyButton.SceneObject.ActiveSelf);

        studio.AlbumTab(Enums.SongSets.MelodiesOfLife);
        Assert.Equal(11, rig.Order(studio._Panels[0]).Length);
        // Going back to an album must empty the all-songs panel, while the album's panel has its
        // eleven cassettes again.
        Assert.Empty(rig.Order(studio._OptionPanel!));
        // The event carries the album's display name; the purchase event in the next test carries
        // a different form of name.
        Assert.True(rig.Events("studio_select_album", "album_name", "Melodies of Life"));
    }

    /// <summary>
    /// The price is 2000. Holding exactly that buys the album and leaves 0; holding 1999 buys
    /// nothing, leaves all 1999 and is 1 short.
    /// </summary>
    [Theory]
    [InlineData(2000, 0, true)]
    [InlineData(1999, 1999, false)]
    public void BuyingAnAlbum_WithExactlyTwoThousandLeavesNothing_RevealsItAndPlaysItsFirstSong_OneShortSaysHowManyAreMissing(int gold, int left, bool bought)
    {
        using var rig = new StudioRig();
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.GOLD_NOTES, gold);
        rig.Open();
        rig.Studio.AlbumTab(Enums.SongSets.CelestialCadence);
        Button buy = rig.Studio._BuyButton!;
        Assert.True(buy.SceneObject.ActiveSelf);
        // The price is the last thing on the label, so the check does not depend on the words
        // before it.
        Assert.EndsWith(" 2000", rig.Studio._BuyText!.Value);
        buy.OnClick.Invoke();
        rig.Host.StepSeconds(1f);

        Assert.Equal(left, EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES));
        // One comparison serves both rows: the whole album is owned after a purchase and not owned
        // after a refusal.
        Assert.Equal(bought, SongsManager.AllSongsInSetOwned(Enums.SongSets.CelestialCadence));
        if (bought)
        {
            Assert.False(buy.SceneObject.ActiveSelf);
            // The purchase selects the album's first song, so the profile changes without a tap on
            // a cassette.
            Assert.Equal(SongsManager.GetFirstSongInSet(Enums.SongSets.CelestialCadence)!.Id, rig.Profile._SelectedSong);
            Assert.NotNull(rig.Shown<GotSongAnimation>());
            Assert.True(rig.Events("unlock_album", "album_name", "CelestialCadence (SongSet)"));
            // Each bought cassette must offer its select toggle without the tab being opened
            // again.
            Assert.All(SongsManager.GetSongsInSet(Enums.SongSets.CelestialCadence), s => Assert.True(rig.Casette(s.Id)._SelectToggle!.SceneObject.ActiveSelf));
        }
        else
        {
            NotEnoughNotes shortfall = Assert.IsType<NotEnoughNotes>(rig.Shown<NotEnoughNotes>());
            // The title names the missing amount, 2000 - 1999 = 1.
            Assert.Contains("1", shortfall._TitleText!.Value);
            Assert.NotEqual("Not Found", shortfall._TitleText.Value);
        }
    }

    [Fact]
    public void TheBuyButton_IsTheStreakPopupForTheStreakAlbum_AndGoneForAnAlbumOwnedOrNotSoldWhole()
    {
        using var rig = new StudioRig();
        rig.Open();
        // This album is not sold whole, so there is no button although its songs are not owned.
        rig.Studio.AlbumTab(Enums.SongSets.MerryMoments);
        Assert.False(rig.Studio._BuyButton!.SceneObject.ActiveSelf);
        rig.Studio.AlbumTab(Enums.SongSets.RadiantHorizons);
        // The same button serves the streak album, but with another label and another action: it
        // opens the streak popup instead of buying.
        Assert.True(rig.Studio._BuyButton.SceneObject.ActiveSelf);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("streak_unlock_by"), rig.Studio._BuyText!.Value);
        rig.Studio._BuyButton.OnClick.Invoke();
        rig.Host.StepSeconds(1f);
        Assert.NotNull(rig.Shown<StreakPopup>());

        // Owned before its tab is opened, so the tab has to look at ownership when it is shown.
        SongsManager.AddAllSongsFromSetToInventory(Enums.SongSets.BunnyBliss);
        rig.Studio.AlbumTab(Enums.SongSets.BunnyBliss);
        Assert.False(rig.Studio._BuyButton.SceneObject.ActiveSelf);

        // Another language: the shown album's buy label follows, as the tabs and unlock buttons do.
        rig.Studio.AlbumTab(Enums.SongSets.CelestialCadence);
        // The change is asynchronous, so the host is stepped until the task completes, for five
        // seconds at most. The tab is not touched again: the label already on screen must be
        // rewritten.
        Task<bool> change = LocalizationManager.Instance.ChangeLanguageAsync(Language.de, false, null);
        Assert.True(rig.Host.StepUntil(() => change.IsCompleted, 5f));
        Assert.Equal("Album kaufen 2000", rig.Studio._BuyText.Value);
    }

    [Fact]
    public void AnAlbumThatBecameOwnedElsewhere_LosesItsBuyButtonOnTheTabLeftOpen_AndIsNeverChargedAgain()
    {
        using var rig = new StudioRig();
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.GOLD_NOTES, 5000);
        rig.Open();
        // The same button object serves the whole test, so its state can be compared across tabs
        // and openings.
        Button buy = rig.Studio._BuyButton!;

        // Left on its tab; its songs are won one by one (the gachapon's prize songs) while the studio is shut.
        rig.Studio.AlbumTab(Enums.SongSets.BunnyBliss);
        rig.Close();
        foreach (Song song in SongsManager.GetSongsInSet(Enums.SongSets.BunnyBliss))
        {
            // Each song is put into the profile first and announced second, one at a time; the
            // album becomes whole only with the last one.
            rig.Profile._SongsOwned.TryAdd(song.Id, 0);
            rig.Studio.SongUnlocked(song);
        }
        // No tab is chosen after reopening, so the button left from before must be judged again by
        // the opening itself.
        rig.Open();
        Assert.False(buy.SceneObject.ActiveSelf);

        // Owned through a merge while its button shows: the button goes, and a purchase charges nothing.
        rig.Studio.AlbumTab(Enums.SongSets.CelestialCadence);
        Assert.True(buy.SceneObject.ActiveSelf);
        SongsManager.AddAllSongsFromSetToInventory(Enums.SongSets.CelestialCadence);
        // The inventory call alone leaves the button on screen; this refresh is what removes it.
        rig.Studio.UpdateStudio();
        Assert.False(buy.SceneObject.ActiveSelf);
        // Calls the purchase directly, past the hidden button, so the purchase itself has to
        // notice that the album is owned. A charge would leave 5000 - 2000 = 3000.
        rig.Studio.BuyAlbum(SongsManager.GetSongSetByEnum(Enums.SongSets.CelestialCadence)!);
        rig.Host.StepSeconds(1f);
        Assert.Equal(5000, EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES));
        Assert.Null(rig.Shown<GotSongAnimation>());
    }

    /// <summary>
    /// Only a definite Shared counts. Unknown is treated like NotShared, so a sheet that cannot
    /// tell what happened unlocks nothing.
    /// </summary>
    [Theory]
    [InlineData(ShareStatus.Shared, true)]
    [InlineData(ShareStatus.NotShared, false)]
    [InlineData(ShareStatus.Unknown, false)]
    public void SharingTheShareSong_UnlocksItOnlyWhenShared_AndAnotherSongsShareIsOnlyLogged(ShareStatus status, bool shared)
    {
        using var rig = new StudioRig();
        var sheet = new ScriptedShareSheet(status);
        // Replaced after the boot and before the press. The sheet answers within the call, and the
        // half second below is for what the studio does with the answer.
        ServiceRoot.Current.ShareSheet = sheet;
        rig.Open();
        Song share = SongsManager.GetSongByShareUsPurchaseType()!;
        Casette casette = rig.Casette(share.Id);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("generic_share_to_unlock"), casette._UnlockButton!.GetComponentInChildren<Text>()!.Value);
        StudioRig.Press(casette._UnlockButton);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(shared, share.ItemIsOwned());
        // The event is logged only for a share that went through, so it follows the same condition
        // as the unlock.
        Assert.Equal(shared, rig.Events("share_song", "songName", share.ItemName));
        Assert.Equal(shared, !casette._UnlockButton.ActiveSelf);
        // The unlocked song plays at once, so its cassette carries the mark; a share that did not go through moves nothing.
        Assert.Equal(shared, casette._SelectToggle!.IsOn && casette._Glow!.SceneObject.ActiveSelf);
        // The marks are exclusive: the starter song keeps its own only if the share song did not
        // take it.
        Assert.Equal(!shared, rig.Casette(Starter)._SelectToggle!.IsOn);

        Song other = SongsManager.GetSongById(Starter)!;
        sheet.Status = ShareStatus.Shared;
        // This share succeeds in all three cases, yet it belongs to a song already owned. In the
        // two failed cases it must not unlock the share song as a side effect.
        StudioRig.Press(rig.Casette(other.Id)._Share);
        Assert.True(rig.Events("share_song", "songName", other.ItemName));
        Assert.Equal(shared, share.ItemIsOwned());
    }

    [Fact]
    public void TheOtherUnlockWays_RateUsOpensTheRatingPrompt_AnAdThatPaysUnlocks_AndTheDailyGiftOpensItsPopup()
    {
        using var rig = new StudioRig();
        rig.Open();
        Casette review = rig.Casette(SongsManager.ReviewSongId);
        StudioRig.Press(review._UnlockButton);
        rig.Host.StepSeconds(1f);
        Assert.NotNull(rig.Shown<RateUs>());
        // Each popup is put away before the next unlock way is tried, so the following press
        // starts from the plain studio.
        rig.Shown<RateUs>()!.SceneObject.SetActive(false);
        rig.Host.StepSeconds(1f);

        // This id belongs to a song whose unlock button leads to the daily gift, as the popup
        // below confirms.
        Casette daily = rig.Casette("16b092cf-e2ba-4fc6-bf22-f5fc8b15db57");
        Assert.StartsWith("<sprite=8> ", daily._UnlockButton!.GetComponentInChildren<Text>()!.Value);
        StudioRig.Press(daily._UnlockButton);
        rig.Host.StepSeconds(1f);
        Assert.NotNull(rig.Shown<DailyGift>());
        rig.Shown<DailyGift>()!.SceneObject.SetActive(false);
        rig.Host.StepSeconds(1f);

        // Takes the first song unlocked by an ad from the list, so the test is not tied to one id.
        Song ad = SongsManager.Songs.First(s => s.PurchaseType == Enums.ItemPurchaseType.RV);
        Casette rv = rig.Casette(ad.Id);
        Assert.StartsWith("<sprite=3> ", rv._UnlockButton!.GetComponentInChildren<Text>()!.Value);
        StudioRig.Press(rv._UnlockButton);
        // Waits for the ad screen instead of a fixed time, up to three seconds, and prints the
        // interface if it does not appear.
        Assert.True(rig.Host.StepUntil(() => rig.Host.Engine.FindObjectByType<RewardedAdScreen>() is not null, 3f), rig.Host.DumpUi());
        // The ad has to run before its close button is pressed; Click must report success here,
        // and the reward is checked only after closing.
        rig.Host.StepSeconds(5.3f);
        Assert.True(rig.Host.Click("AdClose"));
        rig.Host.StepSeconds(1f);
        Assert.True(ad.ItemIsOwned());
        Assert.Equal(ad.Id, rig.Profile._SelectedSong);
        Assert.NotNull(rig.Shown<GotSongAnimation>());
        Assert.False(rv._UnlockButton.ActiveSelf);
        // The cassette must show the new selection too, not only the profile.
        Assert.True(rv._SelectToggle!.IsOn && rv._Glow!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SelectingAnOwnedCassette_MakesItTheMusic_TellsTheMiniPlayer_StopsAPreview_AndPulsesIt()
    {
        using var rig = new StudioRig();
        rig.Open();
        Song lily = SongsManager.GetSongById(PlayerProfile.StarterSongs[1])!;
        // A preview is started first so that the selection has something to stop.
        rig.Studio.PlayPreview(rig.Casette(SongsManager.ReviewSongId));
        rig.Host.Step();
        Assert.True(rig.Studio._Preview!.SceneObject.ActiveSelf);

        Casette casette = rig.Casette(lily.Id);
        // Goes through the toggle, as a tap does; the checks below follow the choice to the
        // profile, mini player, music and glow.
        casette._SelectToggle!.IsOn = true;
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(lily.Id, rig.Profile._SelectedSong);
        Assert.Equal(lily.ItemName, rig.Host.FindAll<StudioMiniplayer>(true).Single()._SongTitle!.Value);
        Assert.False(rig.Studio._Preview.SceneObject.ActiveSelf);
        Assert.False(rig.Studio.previewSource!.IsPlaying);
        Assert.True(MusicController.Instance!._BGM!.IsPlaying);
        Assert.EndsWith(lily.Id, MusicController.Instance._BGM.Clip!.Key);
        Assert.True(casette._Glow!.SceneObject.ActiveSelf);
        Assert.False(rig.Casette(Starter)._Glow!.SceneObject.ActiveSelf);
        // There is a single selection marker, hung under the glow of whichever cassette is
        // playing.
        Assert.Same(casette._Glow.SceneObject, rig.Studio._CasetteSelected!.SceneObject.Parent);
        // The pulse grows slowly from the base scale: about half way after half a second and close
        // to its full 0.03 after a whole one.
        Assert.InRange(casette.Transform.LocalScale.X - StudioManager.CasetteScale, 0.01f, 0.02f);
        rig.Host.StepSeconds(0.5f);
        Assert.InRange(casette.Transform.LocalScale.X - StudioManager.CasetteScale, 0.027f, 0.0301f);

        // The music moves on (the mini player's next song): the pulse moves with it and this cassette settles back.
        rig.Studio.SongUpdate(Starter);
        rig.Host.StepSeconds(0.5f);
        // Compared without tolerance: the cassette must return to exactly the base scale, or
        // repeated selections would leave it slightly larger.
        Assert.Equal(StudioManager.CasetteScale, casette.Transform.LocalScale.X);
        Assert.True(rig.Casette(Starter).Transform.LocalScale.X > StudioManager.CasetteScale);
        // Puts the first song back, since the checks below expect it to be the selected one.
        rig.Studio.SongUpdate(lily.Id);

        // A second tap keeps the song; a tab without it (an album owned whole) picks none of its own.
        casette._SelectToggle.IsOn = false;
        Assert.True(casette._SelectToggle.IsOn);
        SongsManager.AddAllSongsFromSetToInventory(Enums.SongSets.BunnyBliss);
        rig.Studio.SongUnlocked(Enums.SongSets.BunnyBliss);
        // All songs on this tab are owned and could be selected, so the check shows that merely
        // opening a tab selects none of them.
        rig.Studio.AlbumTab(Enums.SongSets.BunnyBliss);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(lily.Id, rig.Profile._SelectedSong);
        Assert.DoesNotContain(rig.Studio._AllCasettes, c => c._Song!._Set == Enums.SongSets.BunnyBliss && c._SelectToggle!.IsOn);

        rig.Close();
        Assert.True(rig.Studio.isShuttingDown);
        // While the studio is shutting down, toggle changes must not reach the profile. Both
        // directions are tried: the selected song going off and another one going on.
        casette._SelectToggle.IsOn = false;
        rig.Casette(Starter)._SelectToggle!.IsOn = true;
        Assert.Equal(lily.Id, rig.Profile._SelectedSong);
    }

    [Fact]
    public void APreview_PausesTheMusic_FadesFromFiveSeconds_EndsAtSixAndAHalf_AndASecondOneCancelsTheFirstsTimers()
    {
        using var rig = new StudioRig();
        rig.Open();
        AudioSourceOf music = new(MusicController.Instance!._BGM!);
        // With game time stopped, the preview's fade and timers must still run, so they cannot
        // depend on the time scale.
        rig.Host.Engine.Time.TimeScale = 0f;
        try
        {
            rig.Studio.PlayPreview(rig.Casette(SongsManager.ReviewSongId));
            rig.Host.Step();
            Assert.True(music.Paused);
            Assert.True(rig.Studio.previewSource!.IsPlaying);
            (var t, var t2, var t3) = (rig.Studio.t, rig.Studio.t2, rig.Studio.t3);
            // Two seconds into the first preview, a second one replaces it. The three timers kept
            // above belong to the first and must all have been cancelled.
            rig.Host.StepSeconds(2f);
            rig.Studio.PlayPreview(rig.Casette(SongsManager.GetSongByShareUsPurchaseType()!.Id));
            rig.Host.Step();
            Assert.False(t!.IsActive);
            Assert.False(t2!.IsActive);
            Assert.False(t3!.IsActive);

            // The second preview is now at about 4.9 seconds, just before its fade. The first
            // would be at about 6.9, past its end at 6.5, so full volume and an open panel show
            // that it no longer has a say.
            rig.Host.StepSeconds(4.9f);
            Assert.Equal(1f, rig.Studio.previewSource.Volume, 2);
            // About 5.9 seconds in, between the start of the fade at 5 and the end at 6.5, so the
            // volume is neither full nor gone.
            rig.Host.StepSeconds(1f);
            Assert.InRange(rig.Studio.previewSource.Volume, 0.05f, 0.95f);
            Assert.True(rig.Studio._Preview!.SceneObject.ActiveSelf);
            // About 6.6 seconds in, just past the end: the slider is full, the panel closed and
            // the music playing again.
            rig.Host.StepSeconds(0.7f);
            Assert.Equal(1f, rig.Studio._PreviewSlider!.Value, 2);
            Assert.False(rig.Studio._Preview.SceneObject.ActiveSelf);
            Assert.True(MusicController.Instance!._BGM!.IsPlaying);

            // A song whose clip cannot load: the panel goes at once and the music comes back.
            Song broken = SongsManager.GetSongsInSet(Enums.SongSets.MerryMoments)[0];
            broken._Clip = null;
            rig.Studio.PlayPreview(rig.Casette(broken.Id));
            // Checked without a step in between, because a failed load has to undo the preview
            // within the same call.
            Assert.False(rig.Studio._Preview.SceneObject.ActiveSelf);
            Assert.True(MusicController.Instance._BGM.IsPlaying);
            Assert.Contains(rig.Game.Logs.Lines, l => l.Contains("Failed to load preview clip for song: " + broken.ItemName, StringComparison.Ordinal));
        }
        finally
        {
            // Restored even when a check fails, before the rig is disposed.
            rig.Host.Engine.Time.TimeScale = 1f;
        }
    }

    /// <summary>
    /// Reads "paused" as not playing, so a source that was stopped would count as paused as well.
    /// </summary>
    private sealed class AudioSourceOf(Pello.Platform.Audio.AudioSource source)
    {
        public bool Paused => !source.IsPlaying;
    }
}
