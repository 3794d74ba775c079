/*
 * Tests the lucky box, the studio's refresh after songs arrive from elsewhere, and the speaker's
 * beat, each in a fully booted game from StudioRig. The tests often write straight into the
 * profile or the box, so they must call UpdateStatus or UpdateStudio before they read the view.
 * Timed effects and popups move only as the rig's host is stepped.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Hub.Music.Studio;

public class StudioLuckyBoxAndRefreshTests
{
    private const string GachaSong = "0f1e2d3c-4b5a-4968-8776-a5b4c3d2e1f0";

    // No shipped song is won from the gachapon: the way's button is tried on a song of its own.
    private static void WithGachaponSong() =>
        SongsManager.ResetForTests([.. SongsManager.Songs, new Song
        {
            Id = GachaSong, ItemName = "Capsule Tune", PurchaseType = Enums.ItemPurchaseType.LuckyBox, _Set = Enums.SongSets.MelodiesOfLife,
            spriteNameInAtlas = "casette_morning_tea", _Clip = new AssetReference(SongsManager.ClipFolder + StudioManager.StarterSongId),
        }]);

    [Fact]
    public void TheGachaponWay_AtTheCadenceOpensTheBox_BelowItOnlyTheNotReadyPopup_AndTheBoxReadsItsCount()
    {
        // The rig runs this callback before the boot, so the extra song is already in the list
        // when the studio's cassettes are looked up.
        using var rig = new StudioRig(WithGachaponSong);
        var machine = new Pello.Game.Tests.Rewards.Gachapon.CountingGachapon();
        int opened = 0;
        // Counts real openings through the machine's own event, so a refused press can be told
        // from one that reached the machine.
        machine.MachineOpened += (_, _) => opened++;
        GachaponGameManager.Service = machine;
        rig.Open();
        Structs.LuckyBox box = rig.Profile._LuckyBox;
        LuckyBox button = rig.Host.FindAll<LuckyBox>(true).Single();
        Casette casette = rig.Casette(GachaSong);
        Assert.Equal("<sprite=5> " + LocalizationManager.Instance.GetLocalizedValue("gacha_gachapon_game"),
            casette._UnlockButton!.GetComponentInChildren<Text>()!.Value);

        (box.Count, box.Opened) = (3, 1);
        // With one box opened the cadence is 5, so a count of 3 is refused: count, opened and the
        // event counter all stay as they were.
        StudioRig.Press(casette._UnlockButton);
        rig.Host.StepSeconds(1f);
        Assert.NotNull(rig.Host.Find("LuckyBoxNotReady"));
        Assert.Equal((3, 1, 0), (box.Count, box.Opened, opened));
        Assert.Equal(ReferenceHolder.DefaultFade, 0.8f);
        // Hidden so that the lookup at the end of the test finds a popup shown by the second
        // refusal, not this one left open.
        rig.Host.Find("LuckyBoxNotReady")!.SetActive(false);
        rig.Host.StepSeconds(1f);

        box.Count = 5;
        // The count was written straight into the box, so the button has to be told to read it
        // again. At 5 of 5 the label turns from a count into the open text and the image gets a
        // material.
        button.UpdateStatus();
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("generic_open_gift"), button._CountText!.Value);
        Assert.NotNull(button._Open!.GetComponent<Image>()!.Material);
        StudioRig.Press(casette._UnlockButton);
        // Opening spends the count (5 to 0), raises the opened number (1 to 2) and starts the
        // machine once.
        Assert.Equal((0, 2, 1), (box.Count, box.Opened, opened));
        Assert.Equal("<sprite=5> 0/5", button._CountText.Value);
        Assert.Null(button._Open.GetComponent<Image>()!.Material);

        (box.Count, box.Opened) = (5, 4);
        // The cadence grows with the boxes opened: after four it is 10, so the same count of 5
        // that opened the box before is now only half way.
        button.UpdateStatus();
        Assert.Equal("<sprite=5> 5/10", button._CountText.Value);
        // Calls the button's own method instead of the cassette's, to show that both ways in
        // respect the cadence.
        button.Open();
        rig.Host.StepSeconds(1f);
        Assert.Equal((5, 4, 1), (box.Count, box.Opened, opened));
        Assert.NotNull(rig.Host.Find("LuckyBoxNotReady"));
    }

    [Fact]
    public void AfterAMerge_ANotOwnedSongOfASoldAlbumShowsNoUnlockButton_AWinterOneDoes_AndNewlyOwnedSongsCanBeSelected_AndAdButtonsStillWork()
    {
        using var rig = new StudioRig();
        rig.Open();
        Song celestial = SongsManager.GetFirstSongInSet(Enums.SongSets.CelestialCadence)!;
        Song winter = SongsManager.GetFirstSongInSet(Enums.SongSets.MerryMoments)!;
        Song review = SongsManager.GetSongByReviewUsPurchaseType()!;
        // Puts the song into the profile without telling the studio, as a merge would; the
        // cassettes follow only at UpdateStudio.
        rig.Profile._SongsOwned.TryAdd(review.Id, 1);
        rig.Studio.UpdateStudio();

        // A song of an album sold whole has no button of its own, while the winter song keeps one.
        // An owned song swaps its unlock button for the select toggle.
        Assert.False(rig.Casette(celestial.Id)._UnlockButton!.ActiveSelf);
        Assert.True(rig.Casette(winter.Id)._UnlockButton!.ActiveSelf);
        Assert.False(rig.Casette(winter.Id)._SelectToggle!.SceneObject.ActiveSelf);
        Assert.False(rig.Casette(review.Id)._UnlockButton!.ActiveSelf);
        Assert.True(rig.Casette(review.Id)._SelectToggle!.SceneObject.ActiveSelf);
        Assert.True(rig.Casette(StudioManager.StarterSongId)._SelectToggle!.IsOn);
        // Setting the toggle is enough to select the song, which shows that the refreshed cassette
        // still reports its changes.
        rig.Casette(review.Id)._SelectToggle!.IsOn = true;
        Assert.Equal(review.Id, rig.Profile._SelectedSong);

        // An ad song's button got a fresh ad button: it still plays the ad.
        rig.Host.Step();
        Song ad = SongsManager.Songs.First(s => s.PurchaseType == Enums.ItemPurchaseType.RV);
        SceneObject unlock = rig.Casette(ad.Id)._UnlockButton!;
        // Exactly one ad button may be left after the refresh, and the press below has to reach
        // it.
        Assert.Single(unlock.GetComponents<AdRewardButton>());
        StudioRig.Press(unlock);
        Assert.True(rig.Host.StepUntil(() => rig.Host.Engine.FindObjectByType<Services.Ads.RewardedAdScreen>() is not null, 3f), rig.Host.DumpUi());
    }

    [Fact]
    public void TheSpeaker_PullsInKicksOutWithNotesSettlesAndRests_OverAndOver()
    {
        using var rig = new StudioRig();
        rig.Open();
        SpeakerEffect speaker = rig.Host.FindAll<SpeakerEffect>().Single();
        Transform t = speaker.Transform;
        // Scales are recorded relative to the resting one, so 1 means at rest whatever size the
        // speaker has in the scene.
        float x0 = speaker.originalScale.X;
        var seen = new List<float>();
        bool notes = false;
        // One cycle lasts 1.25 seconds, which at 60 steps a second is 75 frames; Take(75) and
        // Skip(75) below split the samples at that point.
        for (int cycle = 0; cycle < 2; cycle++)
            for (float at = 0f; at < 1.25f; at += 1f / 60f)
            {
                rig.Host.Step();
                seen.Add(t.LocalScale.X / x0);
                // Notes play during only part of the beat, so one sighting in either cycle is
                // enough.
                notes |= speaker.bassParticle.Any(b => b.IsPlaying);
            }
        // The ranges are a little wide because a frame need not fall exactly on the smallest or
        // largest scale.
        Assert.InRange(seen.Min(), 0.949f, 0.96f);
        Assert.InRange(seen.Max(), 1.04f, 1.051f);
        Assert.True(notes);
        // The second cycle repeats the first.
        Assert.Equal(seen.Take(75).Min(), seen.Skip(75).Min(), 2);
        Assert.Equal(seen.Take(75).Max(), seen.Skip(75).Max(), 2);
        // Ties the loop's length to the four phases: if one of them changes, the 1.25 and the 75
        // above must change too.
        Assert.Equal(1.25f, SpeakerEffect.InSeconds + SpeakerEffect.OutSeconds + SpeakerEffect.BackSeconds + SpeakerEffect.RestSeconds);
    }
}
