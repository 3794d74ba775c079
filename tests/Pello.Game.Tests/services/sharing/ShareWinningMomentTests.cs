/*
 * Tests the share offer on the level-complete screen and the share popup, against a local share
 * sheet that can be told to cancel. Rig builds a headless popup scene and puts a fresh profile,
 * activity manager and sheet into process-wide services. Its Picture method has to run before a
 * popup opens if the test wants a screenshot to be there. The tests then act through Popups.Do,
 * step frames so that activities can catch up, and read the stars, the profile flag and the
 * sheet's Shared list.
 */
using Pello.Game.Tests.Hub.Popups;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Services.Sharing;
using Pello.Platform.UI;
using WordConnect;

namespace Pello.Game.Tests.GameServices.Sharing;

public class ShareWinningMomentTests
{
    /// <summary>
    /// Field initialisers run in textual order before the constructor body, so the popup scene
    /// exists before the activities are built, and the sheet can take its folder from it.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly PopupRig Popups = new();
        public readonly ActivityManager Activities = ActivityRig.Shipped();
        public readonly LocalShareSheet Sheet;
        public readonly ScreenshotManager Shots;
        public readonly PlayerProfile Profile;

        public Rig()
        {
            Profile = Popups.Scope.NewCurrentProfile();
            ActivityService.Current = Activities;
            Sheet = new LocalShareSheet(Path.Combine(Popups.Folder, "shared"));
            ServiceRoot.Current.ShareSheet = Sheet;
            Shots = Popups.Engine.Scenes.ActiveScene!.CreateObject("Shots").AddComponent<ScreenshotManager>();
            // Fixed texts make the captions predictable: a reward of 10 turns "Share +{0}" into
            // "Share +10", while "generic_share" has no placeholder.
            var texts = LocalizationManager.Instance.localizedText;
            (texts["share_star"], texts["generic_share"], texts["sharing_share_win"]) = ("Share +{0}", "Share", "Share +{0}");
            Popups.Engine.Templates.Register(ShareWinningMomentTemplate.Key, ShareWinningMomentTemplate.Build);
            Popups.Engine.Templates.Register(LevelCompleteTemplate.Key, LevelCompleteTemplate.Build);
        }

        /// <summary>A picture of the win, as the word game leaves it when a level ends.</summary>
        public void Picture()
        {
            // A transparent 16 × 9 PNG stands for the win. Saving the file is not enough: Shots
            // must also be given its path under "gameplay", the identifier checked after the
            // screen hides.
            string path = Path.Combine(Popups.Folder, ScreenshotManager.ScreenFile);
            Assert.True(ServiceRoot.Current.ScreenGrabber.Capture.SavePng(CapturedImage.Transparent(16, 9), path));
            Shots.SaveScreenshotWithIdentifier(path, "gameplay");
        }

        public ShareWinningMomemtPopup OpenPopup()
        {
            Popups.Do(() => Popups.Registry.OpenPopupTemplate(Popups.Registry._ShareWinningMomentPopup));
            return Popups.Engine.FindObjectByType<ShareWinningMomemtPopup>()!;
        }

        /// <summary>
        /// Read afresh on each use, so a test must keep an earlier value to measure a gain.
        /// </summary>
        public int Stars => EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS);

        public void Dispose() => Popups.Dispose();
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheLevelCompleteScreenOffersShareOnlyWithAPictureOfTheWin(bool picture, bool offered)
    {
        using var rig = new Rig();
        if (picture) rig.Picture();
        rig.Popups.Do(() => _ = rig.Popups.Registry.OpenLevelComplete(rig.Popups.Parent.Parent!, 12, Enums.MainGames.WordPuzzles));
        rig.Popups.Host.StepSeconds(5.5f);
        LevelCompletePopup screen = rig.Popups.Engine.FindObjectByType<LevelCompletePopup>()!;
        Assert.Equal(offered, screen._Share!.SceneObject.ActiveSelf);
        Assert.Equal(offered, screen._ShareSpeech!.ActiveSelf);
        // The caption is filled in for both rows; only the visibility of the button and its speech
        // object depends on the picture.
        Assert.Equal("Share +10", screen.shareText!.Value);

        // Hiding the screen must leave no "gameplay" picture, or a later level could offer an old
        // win.
        rig.Popups.Do(screen.Hide);
        Assert.False(rig.Shots.HasScreenshot("gameplay"));
    }

    [Fact]
    public void ASharedWinSetsTheFlagAndPaysTheStarsOnceWhileACancelledOneChangesNothing()
    {
        using var rig = new Rig();
        rig.Picture();
        ShareWinningMomemtPopup popup = rig.OpenPopup();
        Assert.Equal("Share +10", popup._ButtonText!.Value);
        Assert.NotNull(popup._ScreenshotImg!.Texture);
        // Flags already set settle first, so only the share's own stars are counted below.
        ActivityService.Current!.CheckBooleanConditionActivitiesAsync().Forget(this);
        rig.Popups.Host.Step(60);
        int stars = rig.Stars;

        // A cancelled sheet leaves the flag unset and the popup open, so the same popup can be
        // shared again below.
        rig.Sheet.Cancel = true;
        rig.Popups.Do(popup.Share);
        Assert.False(rig.Profile._didShareWinningMoment);
        Assert.True(popup.SceneObject.ActiveSelf);

        rig.Sheet.Cancel = false;
        rig.Popups.Do(popup.Share);
        rig.Popups.Host.Step(60); // the catch-up walks one activity a frame
        Assert.True(rig.Profile._didShareWinningMoment);
        Assert.Equal(stars + 10, rig.Stars);
        Assert.Single(rig.Sheet.Shared);
        Assert.Contains(rig.Popups.Scope.Backend.Events, e => e.Name == "share_winning_moment");
        // Either outcome counts as closed; testing IsDestroyed first avoids asking a destroyed
        // popup for its scene object.
        Assert.True(popup.IsDestroyed || !popup.SceneObject.ActiveSelf);

        rig.Popups.CloseCurrent();
        // With the flag now set, the popup opens with the plain caption and a second share leaves
        // the total at stars + 10.
        ShareWinningMomemtPopup again = rig.OpenPopup();
        Assert.Equal("Share", again._ButtonText!.Value);
        rig.Popups.Do(again.Share);
        Assert.Equal(stars + 10, rig.Stars);
    }

    [Fact]
    public void WithoutAPictureThePopupSaysSoAndASheetThatCannotFindTheFileDoesNotShare()
    {
        // Picture is not called, so the popup opens with nothing to show and logs that.
        using var rig = new Rig();
        ShareWinningMomemtPopup popup = rig.OpenPopup();
        Assert.Contains("Failed to retrieve screenshot.", rig.Popups.Logs.Lines);
        rig.Popups.Do(popup.Share);
        Assert.False(rig.Profile._didShareWinningMoment);
        Assert.Empty(rig.Sheet.Shared);
    }
}
