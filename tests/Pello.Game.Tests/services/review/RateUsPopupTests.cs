/*
 * Follows the rating popup from opening to the free song it gives. A rating of 3 or less goes
 * through the feedback form and a support mail; 4 or more goes to the review request or store
 * page. Both roads end by completing the rate-us activity and, for a first rating, showing the
 * song. The nested Rig sets up the profile, services and templates and opens the popup, so each
 * test starts with it on screen.
 */
using Pello.Game.Tests.Hub.Popups;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.Services.Review;
using Pello.Platform.UI;

namespace Pello.Game.Tests.GameServices.Review;

public class RateUsPopupTests
{
    /// <summary>
    /// Owns the popup scene and everything the rating touches. The services are put in place before
    /// the last constructor line opens the popup, which reads them.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly PopupRig Popups = new();
        public readonly RecordingLinks Links = new();
        public readonly ActivityManager Activities = ActivityRig.Shipped();
        public readonly PlayerProfile Profile;

        public Rig(bool hadRated = false)
        {
            Profile = Popups.Scope.NewCurrentProfile();
            // Decides whether the coming rating is a first one, which changes whether the song is
            // shown afterwards.
            Profile._HasRated = hadRated;
            PlatformServices.UrlOpener = Links;
            ActivityService.Current = Activities;
            ServiceRoot.Current.SupportAddress = "help@pello.test";
            AppReviewManager.Client = new LocalInAppReview();
            Popups.Engine.Scenes.ActiveScene!.CreateObject("Review").AddComponent<AppReviewManager>();
            Popups.Engine.Templates.Register(ReferenceHolder.RateUsTemplate, RateUsTemplate.Build);
            Popups.Engine.Templates.Register(RevealTemplates.SongKey, RevealTemplates.BuildSong);
            // Puts known texts under the two description keys, so the tests can tell which one the
            // popup chose.
            var texts = LocalizationManager.Instance.localizedText;
            (texts[RateUs.FreeSongKey], texts[RateUs.GladKey]) = ("A free song!", "Glad!");
            Popups.Do(() => Popups.Registry.OpenRateUs());
        }

        /// <summary>
        /// Looked up afresh each time and null once the popup is closed. Tests that need it after
        /// closing keep their own reference.
        /// </summary>
        public RateUs? Popup => Popups.Engine.FindObjectByType<RateUs>();

        public Song ReviewSong => SongsManager.GetSongByReviewUsPurchaseType()!;

        public bool StepDone => Activities.GetActivityById(ActivityManager.RateUsActivityId)!.IsCompleted();

        /// <summary>
        /// Taps the given stars in order, counted from 1, then presses submit. Stars(5, 2) ends as
        /// a rating of 2, and Stars() submits with no star chosen.
        /// </summary>
        public void Stars(params int[] taps)
        {
            foreach (int n in taps) Popups.Do(() => Popup!._Stars[n - 1].GetComponent<Button>()!.OnClick.Invoke(), 1);
            Popups.Do(() => Popup!.btn!.OnClick.Invoke());
        }

        public void Dispose() => Popups.Dispose();
    }

    [Fact]
    public void OpeningRemembersTheShowingAndOffersTheFreeSongUntilItIsOwned()
    {
        using var rig = new Rig();
        Assert.True(rig.Profile.rateUsShown);
        Assert.Equal(GameClock.Now, rig.Profile._RateUsShownTime);
        Assert.Equal("A free song!", rig.Popup!._Description!.Value);
        Assert.Equal(RateUsTemplate.EmptyStar, rig.Popup._Stars[4].Sprite);
        rig.Popups.CloseCurrent();
        // Ownership is added while the popup is closed; the description is chosen anew when it
        // opens again.
        rig.Profile._SongsOwned.TryAdd(rig.ReviewSong.Id, 1);
        rig.Popups.Do(() => rig.Popups.Registry.OpenRateUs());
        Assert.Equal("Glad!", rig.Popup!._Description!.Value);
    }

    [Fact]
    public void SubmittingWithoutAStarDoesNothing()
    {
        using var rig = new Rig();
        rig.Stars();
        Assert.NotNull(rig.Popup);
        Assert.False(rig.Profile._HasRated);
        Assert.DoesNotContain(rig.Popups.Scope.Backend.Events, e => e.Name == "rate_us_rating");
    }

    [Fact]
    public void FiveThenTwoStarsAsksForFeedbackAndTheMailGoesToSupportBeforeTheSongShows()
    {
        using var rig = new Rig();
        rig.Stars(5, 2);
        RateUs popup = rig.Popup!;
        // The last tap wins: after 5 and then 2, the first two stars are full and the third is
        // empty again.
        Assert.Equal([RateUsTemplate.FullStar, RateUsTemplate.FullStar, RateUsTemplate.EmptyStar], popup._Stars.Take(3).Select(s => s.Sprite));
        Assert.True(popup._FeedbackPanel!.ActiveSelf);
        Assert.False(popup._RatePanel!.ActiveSelf);
        Assert.True(rig.Profile._HasRated);
        // The song is owned, with the value 0, as soon as the rating is submitted. Only showing it
        // waits for the feedback.
        Assert.Equal(0, rig.Profile._SongsOwned[rig.ReviewSong.Id]);
        Assert.Contains(rig.Popups.Scope.Backend.Events, e => e.Name == "rate_us_rating" && (int)e.Parameters["stars"]! == 2);
        Assert.Empty(rig.Links.Opened);
        // Submitting a low rating opens no link and leaves the activity unfinished; SendFeedback
        // does both.
        Assert.False(rig.StepDone);

        popup._FeedbackForm!.SetTextWithoutNotify("More frogs, please");
        rig.Popups.Do(popup.SendFeedback);
        string mail = Assert.Single(rig.Links.Opened);
        // The text arrives escaped: %2C is the comma and each %0A a line break, so three breaks
        // part the player's words from the block that follows.
        Assert.StartsWith("mailto:help@pello.test?subject=Feedback&body=More%20frogs%2C%20please%0A%0A%0A------------Do%20not%20edit", mail);
        Assert.True(rig.StepDone);
        // A first rating shows the song even away from the level-complete screen.
        Assert.NotNull(rig.Popups.Engine.FindObjectByType<GotSongAnimation>());
        Assert.Null(rig.Popup);
        // Called again on the closed popup, it must not show the song a second time.
        popup.CheckReward();
        Assert.Single(rig.Popups.Engine.FindObjectsByType<GotSongAnimation>());
    }

    [Fact]
    public void ALaterLowRatingShowsTheOwnedSongOnlyOnTheLevelCompleteScreen()
    {
        // The profile has already rated, and no level-complete screen is open here, so the song is
        // granted without its animation.
        using var rig = new Rig(hadRated: true);
        rig.Stars(3);
        rig.Popups.Do(rig.Popup!.SendFeedback);
        Assert.Null(rig.Popups.Engine.FindObjectByType<GotSongAnimation>());
        Assert.True(rig.ReviewSong.ItemIsOwned());
    }

    [Fact]
    public void AHighRatingWithoutATicketOpensTheStorePageAndTheSongFollowsOneAndAHalfSecondsLater()
    {
        using var rig = new Rig();
        rig.Stars(4);
        Assert.Null(rig.Popup);
        // The popup closes and the store page opens at once, as the review client has no ticket to
        // give.
        Assert.Equal([Config.Constants.storeURL], rig.Links.Opened);
        Assert.False(rig.ReviewSong.ItemIsOwned());
        // Just past the 1.5 s delay. Until then the song is not owned, unlike after a low rating,
        // where it is granted on submit.
        rig.Popups.Host.StepSeconds(1.6f);
        Assert.True(rig.StepDone);
        Assert.Equal(0, rig.Profile._SongsOwned[rig.ReviewSong.Id]);
        Assert.NotNull(rig.Popups.Engine.FindObjectByType<GotSongAnimation>());
    }
}
