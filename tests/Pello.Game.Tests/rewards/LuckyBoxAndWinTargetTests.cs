/*
 * Checks the rules behind the lucky box and the fifty-win album reward by setting counters on a
 * profile and reading what LuckyBoxRules, StreakManager and SongsManager make of them. The tests
 * built on ProfileScope call those rules directly. The two claim tests need more around them:
 * AppHarness logs in and enters the hub so that the written save can be read, and PopupRig gives a
 * scene in which the reveal can appear. A current profile has to exist before the counters are
 * set, because StreakManager is handed no profile and works on the current one.
 */
using Pello.Game.Tests.Hub.Popups;
using Pello.Game.Tests.Profile;
using Pello.Game.Tests.Startup;
using Pello.Platform.Assets;

namespace Pello.Game.Tests.Rewards;

public class LuckyBoxAndWinTargetTests
{
    [Fact]
    public void AFullBoxOpensTheMachineAndTheCadenceGrowsAfterTheFourthOpening()
    {
        using var scope = new ProfileScope();
        var box = scope.NewCurrentProfile()._LuckyBox;
        int machines = 0;
        var service = new Pello.Game.Tests.Rewards.Gachapon.CountingGachapon();
        service.MachineOpened += (_, _) => machines++;
        // The opening reaches the machine through this static service, so the counting one has to
        // be in place before TryOpen for the event to raise the total.
        GachaponGameManager.Service = service;
        (box.Count, box.Opened) = (5, 2);

        Assert.Equal("open!", LuckyBoxRules.StatusText(box, _ => "open!"));
        Assert.True(LuckyBoxRules.TryOpen(box));
        // Five wins meet the cadence of 5 that still holds after two openings, so the box empties,
        // Opened goes from 2 to 3 and the cadence stays at 5.
        Assert.Equal((0, 3, 5, 1), (box.Count, box.Opened, HubRegistry.GetLuckyBoxCadence(), machines));

        // One win short, a refused opening must leave both counters and the machine total as they
        // were. The gift is then 5 - 4 = 1 win away, which takes the singular text key.
        box.Count = 4;
        Assert.False(LuckyBoxRules.TryOpen(box));
        Assert.Equal((4, 3, 1), (box.Count, box.Opened, machines));
        Assert.Equal(("gacha_next_game", 1), LuckyBoxRules.NextGift(box));

        (box.Count, box.Opened) = (5, 4);
        // After four openings the cadence is 10, so the five wins that filled the box before are
        // now half of it: 5/10, with 10 - 5 = 5 left and the plural key.
        Assert.Equal("<sprite=5> 5/10", LuckyBoxRules.StatusText(box, k => k));
        Assert.Equal(("gacha_next_games", 5), LuckyBoxRules.NextGift(box));
        // The slider starts from the win before the current one. With no wins that would be -1, so
        // the start is held at 0.
        box.Count = 0;
        Assert.Equal(0f, LuckyBoxRules.SliderStart(box));
    }

    [Theory]
    [InlineData(0, 0, 0, 0.1f)]
    [InlineData(49, 48, 49, 0.96f)]
    [InlineData(80, 50, 50, 1f)]
    public void TheCountersHoldWithinTheTargetAndTheSliderStartsAtATenthAtLeast(int won, int before, int after, float slider)
    {
        using var scope = new ProfileScope();
        scope.NewCurrentProfile()._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, won);
        // The pair is the count before the latest win and the count after it, both held between 0
        // and 50: 49 wins give 48 and 49, while 80 give 50 and 50. The slider starts at before /
        // 50, so 48 / 50 = 0.96, but not under 0.1.
        Assert.Equal((before, after), StreakManager.Counter());
        Assert.Equal(slider, StreakManager.BasicSliderStart(), 3);
        Assert.Equal(won >= 50, StreakManager.IsDailyGoalCompleted());
    }

    [Fact]
    public void AnAlbumIsOfferedUntilEverySongIsOwned_ThenSkippedAndCountedSoNoRewardIsLeft()
    {
        using var scope = new ProfileScope();
        var profile = scope.NewCurrentProfile();
        profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, 50);
        // Owning one song must not make the album count as owned. The value 1 also differs from
        // the 0 that a newly granted song gets, so the last assertion can tell whether the bulk
        // add overwrote an entry that was already there.
        profile._SongsOwned.TryAdd(SongsManager.GetFirstSongInSet(Enums.SongSets.RadiantHorizons)!.Id, 1);
        Assert.Equal(Enums.SongSets.RadiantHorizons, StreakManager.NextReward());

        SongsManager.AddAllSongsFromSetToInventory(Enums.SongSets.RadiantHorizons);
        Assert.Null(StreakManager.NextReward());
        // Nothing was claimed here: by the time NextReward has answered null, the owned album has
        // been counted as unlocked.
        Assert.Equal(1, profile._GameTracker.GetStatValue(StatType.StreaksUnlocked));
        Assert.False(StreakManager.IsStreakAvailable());
        Assert.Equal(1, profile._SongsOwned[SongsManager.GetFirstSongInSet(Enums.SongSets.RadiantHorizons)!.Id]);
    }

    [Fact]
    public void TheRewardAlbumHoldsThreeShippedSongs()
    {
        using var scope = new ProfileScope();
        // With background loading off, the status can be checked straight after each load, without
        // stepping an engine.
        var store = new AssetStore(AssetRoot.Locate(quiet: true)!, loadInBackground: false);
        var album = SongsManager.GetSongsInSet(Enums.SongSets.RadiantHorizons);

        Assert.Equal(["First Light", "Golden Fields", "Evening Glow"], album.Select(s => s.ItemName));
        Assert.Equal(3, album.Select(s => s.Id).Distinct().Count());
        foreach (Song song in album)
        {
            Assert.Equal(("Pello Studio", Enums.ItemPurchaseType.None, true), (song._ProducerName, song.PurchaseType, song.CanShuffle));
            var clip = store.LoadAudioClip(song._Clip!.RuntimeKey);
            Assert.Equal(AssetStatus.Succeeded, clip.Status);
            Assert.InRange(clip.Result!.Length, 60f, 120f);
            clip.Release();
        }
    }

    [Fact]
    public void ClaimingAtFiftyWinsAddsTheAlbumsSongsAndSavesThem()
    {
        using var h = new AppHarness();
        h.LogIn();
        h.EnterHub();
        PlayerProfile profile = App.m_PlayerProfile!;
        profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, 50);
        string[] album = SongsManager.GetSongsInSet(Enums.SongSets.RadiantHorizons).Select(s => s.Id).ToArray();

        // The claim is posted to the main thread and runs only when the host steps, so GetItem is
        // also evaluated there and not at the time of the post.
        h.Host.Engine.MainThread.Post(() => StreakManager.ClaimPrize(StreakManager.GetItem()!.Value));
        h.Host.Step(2);

        Assert.All(album, id => Assert.Equal(0, profile._SongsOwned[id])); // owned, not yet heard
        // The last write is the one that counts, since logging in and entering the hub may have
        // saved the profile before the claim.
        string saved = h.Store.ProfileWrites[^1].Text;
        Assert.All(album, id => Assert.Contains(id, saved));
        Assert.Equal(1, profile._GameTracker.GetStatValue(StatType.StreaksUnlocked));
        Assert.Null(StreakManager.GetItem());
    }

    [Fact]
    public void TheClaimRefreshesTheAlbumsCassettesAndRevealsTheAlbumByItsLocalNameWithItsFirstSongSelected()
    {
        using var rig = new PopupRig();
        // The reveal is built from this template, so it has to be registered before the claim.
        rig.Engine.Templates.Register(RevealTemplates.SongKey, RevealTemplates.BuildSong);
        PlayerProfile profile = rig.Scope.NewCurrentProfile();
        profile._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, 50);
        var studio = rig.Engine.Scenes.ActiveScene!.CreateObject("Studio").AddComponent<StudioManager>();
        var album = SongsManager.GetSongsInSet(Enums.SongSets.RadiantHorizons);
        // The translated name differs from the English one on purpose: the title must show the
        // translation while the analytics event keeps "Radiant Horizons".
        LocalizationManager.Instance.localizedText["album_radiant_horizons"] = "Horizons radieux";

        rig.Do(() => StreakManager.ClaimPrize(StreakManager.GetItem()!.Value));

        Assert.Equal(album, studio.UnlockedSongs);
        Assert.Equal(album[0].Id, profile._SelectedSong);
        GotSongAnimation reveal = rig.Engine.FindObjectByType<GotSongAnimation>()!;
        Assert.Equal("Horizons radieux", reveal._Title!.Value); // in the player's language
        Assert.Contains(rig.Scope.Backend.Events, e => e.Name == "got_song_pack" && (string)e.Parameters["packName"]! == "Radiant Horizons");
    }
}
