/*
 * Runs the referral and user refresh features inside a complete headless game instead of the small
 * rig. OnlineAs boots the game and plays to the hub; a test then replaces the user manager or sets
 * its user, and acts through the map, the community building or the panel. Panels open and close
 * over several frames, so the tests wait with RunUntil before they look at a panel's contents.
 * Results are read from the profile's stats, the visible texts and the local share sheet.
 */
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Services.Sharing;
using Pello.Platform.UI;
using PP;
using PP.Models;
using PP.UI;

namespace Pello.Game.Tests.Startup.Backend;

public class BackendInTheGameTests
{
    /// <summary>The referral activity as the catalogue will ship it: its first step watches the referrals stat.</summary>
    private static HeadlessGame OnlineAs(string name)
    {
        // Returns a running game that the caller must dispose; the tests do so with a using
        // declaration.
        var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHubAs(name));
        return game;
    }

    [Fact]
    public void AnOnlineBoot_BuildsTheClient_AndTheRefreshFollowsARestoreButNotAFocusChange()
    {
        using var game = OnlineAs("Mo");
        GameManager gm = GameManager.Instance!;
        Assert.True(gm.ReachabilityManager!.isOnline);
        Assert.Equal("android", gm.APIManager!.Headers[APIManager.PlatformHeader]);
        // Installed after the boot, so a user created on the way to the hub does not enter the
        // count.
        var users = new BackendClientTests.RecordingUsers();
        gm.UserManager = users;

        App.RaisePlayerDataLoaded();
        game.Host.Step();
        Assert.Equal(["Mo"], users.Created);

        // Losing and regaining focus, and then entering a pause, must not refresh the user. The
        // count therefore stays at one until the pause ends, which adds the second "Mo".
        game.Host.Engine.NotifyApplicationFocus(false);
        game.Host.Engine.NotifyApplicationFocus(true);
        game.Host.Engine.NotifyApplicationPause(true);
        game.Host.Step();
        Assert.Single(users.Created);
        game.Host.Engine.NotifyApplicationPause(false);
        game.Host.Step();
        Assert.Equal(["Mo", "Mo"], users.Created);
    }

    [Theory]
    [InlineData(3, 1, 2)]  // two new friends
    [InlineData(1, 3, 0)]  // fewer listed than paid for: nothing paid back
    public void TheMapsGrant_RaisesTheReferralsStat_OnlyByACountAboveZero(int referred, int rewarded, int raised)
    {
        using var game = OnlineAs("Mo");
        PlayerProfile profile = App.m_PlayerProfile!;
        // The rewarded ids start with "old" and the listed ones with "f", so no listed friend is
        // already paid for. The grant still goes by the difference in counts: 3 - 1 raises the
        // stat by 2, while 1 - 3 is negative and raises it by 0.
        profile.AddRewardedUsers(Enumerable.Range(0, rewarded).Select(i => new ReferredUser { ObjectId = "old" + i }));
        GameManager.Instance!.UserManager!.SetUserForTests(new User
        {
            ReferredUsers = Enumerable.Range(0, referred).Select(i => new ReferredUser { ObjectId = "f" + i, Handle = "Friend" + i }).ToList(),
        });
        // Measured before the grant, so the check does not depend on what the boot left in the
        // stat.
        int before = profile._GameTracker.GetStatValue(StatType.SuccessfulReferrals);

        MapController.Instance!.RunReferrals();

        Assert.Equal(before + raised, profile._GameTracker.GetStatValue(StatType.SuccessfulReferrals));
        // Listed friends are recorded even when nothing is granted: the rows give 1 + 3 = 4 and 3
        // + 1 = 4.
        Assert.Equal(rewarded + referred, profile.RewardedReferredUsers.Count); // every listed friend is now paid for
    }

    [Fact]
    public void TheCommunityBuilding_OpensThePanel_WhoseShareShowsTheSheetWithTheTextAndNoLink()
    {
        using var game = OnlineAs("Mo");
        Assert.True(game.Host.Click("Building_Community"));
        // The panel appears some frames after the click, so this polls for up to 3 s and dumps the
        // UI if it never shows.
        Assert.True(game.RunUntil(() => game.Host.FindAll<ReferralUI>().Any(p => p.SceneObject.ActiveInHierarchy), 3f), game.Host.DumpUi());
        ReferralUI panel = game.Host.FindAll<ReferralUI>().Single();
        game.Host.StepSeconds(1.2f);

        // No backend user: no friends, one friend's stars promised, and no link to show.
        Assert.Equal("Stars earned from friends so far: 0", panel._ReferralText!.Value);
        Assert.True(panel._NoReferralsYet!.ActiveSelf);
        Assert.False(panel._HasReferralsParent!.ActiveSelf);
        Assert.Equal("No friends have joined yet. Invite one and earn 10 stars!", panel._NoReferralsYet.GetComponentInChildren<Text>()!.Value);
        // With no referral link the field falls back to the localized "no_internet" text, although
        // this game is online.
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("no_internet"), panel.SceneObject.GetComponentInChildren<ReferralLinkText>()!.GetComponent<Text>()!.Value);

        // Shown twice, the button still shares once.
        panel.SceneObject.SetActive(false);
        // Activating the panel again repeats its enable step. If that step added another click
        // handler, one click would open two dialogs and Assert.Single would fail.
        panel.SceneObject.SetActive(true);
        panel._ShareButton!.Click();
        ShareSheetDialog dialog = Assert.Single(game.Host.FindAll<ShareSheetDialog>());
        Assert.Equal(ReferralUI.ShareText, dialog._Message!.Value);
        // The row around the link is hidden, not just left blank, when there is no link to share.
        Assert.False(dialog._Link!.SceneObject.Parent!.ActiveSelf);
        Assert.True(game.AnswerShare(true));
        Assert.Null(game.ShareDialog);
        var sheet = (LocalShareSheet)ServiceRoot.Current.ShareSheet!;
        // The shared file holds the text and a line break with nothing after it, since there is no
        // link.
        Assert.Equal(ReferralUI.ShareText + "\n", File.ReadAllText(Assert.Single(sheet.Shared)));
        Assert.Equal(ReferralUI.ShareText, Pello.Platform.Services.Clipboard.Current.Text);
    }

    [Fact]
    public void ThePanel_ClosedWithItsCross_OpensAgainFromTheBuilding()
    {
        using var game = OnlineAs("Mo");
        // The second visit is the real check: closing must leave the building clickable and the
        // panel able to open again.
        for (int i = 0; i < 2; i++)
        {
            Assert.True(game.Host.Click("Building_Community"));
            Assert.True(game.RunUntil(() => game.Host.FindAll<ReferralUI>().Any(p => p.SceneObject.ActiveInHierarchy), 3f), $"visit {i}\n" + game.Host.DumpUi());
            game.Host.StepSeconds(1.2f);
            ReferralUI panel = game.Host.FindAll<ReferralUI>().Single(p => p.SceneObject.ActiveInHierarchy);
            // Clicks at the button's place on screen instead of calling Click on it, so the cross
            // must also be reachable there and not covered by something else.
            game.Host.Click(game.Host.ScreenPositionOf(panel.SceneObject.GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == "Close").SceneObject)!.Value);
            Assert.True(game.RunUntil(() => !panel.SceneObject.ActiveInHierarchy, 3f));
            game.Host.Step(30);
        }
    }

    [Fact]
    public void WithFriends_ThePanelListsThem_AndCountsTheirStars()
    {
        using var game = OnlineAs("Mo");
        // Two successful referrals at 10 stars each give the 20 stars expected below, the same
        // rate as the invitation text promises.
        App.m_PlayerProfile!._GameTracker.IncrementStatByValue(StatType.SuccessfulReferrals, 2);
        GameManager.Instance!.UserManager!.SetUserForTests(new User
        {
            ReferralLink = "https://pello.example/r/mo",
            ReferredUsers = [new ReferredUser { ObjectId = "a", Handle = "Ada" }, new ReferredUser { ObjectId = "b", Handle = "Bo" }],
        });
        new OpenReferralsButton().Open();
        Assert.True(game.RunUntil(() => game.Host.FindAll<ReferralUI>().Any(p => p.SceneObject.ActiveInHierarchy), 3f));
        ReferralUI panel = game.Host.FindAll<ReferralUI>().Single();

        Assert.Equal("Stars earned from friends so far: 20", panel._ReferralText!.Value);
        Assert.False(panel._NoReferralsYet!.ActiveSelf);
        // The rows must follow the order of the user's list, with one row for each friend.
        Assert.Equal(["Ada", "Bo"], panel._ReferralContainer!.SceneObject.Children.Select(r => r.GetComponentInChildren<Text>()!.Value));
        Assert.Equal("https://pello.example/r/mo", panel.SceneObject.GetComponentInChildren<ReferralLinkText>()!.GetComponent<Text>()!.Value);
    }
}
