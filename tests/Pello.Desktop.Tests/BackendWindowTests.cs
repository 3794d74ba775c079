/*
 * Walks one window session through the referrals panel, its share dialog, the friends list and the
 * developer menu. The panel is opened twice: first from the map with no friends set up by the
 * test, then through the button's own code once two referred users are in place. Frames are
 * stepped after each opening so that animations settle before boxes are measured and screenshots
 * taken.
 */
using Pello.Platform.Core;
using PP.UI;

namespace Pello.Desktop.Tests;

/// <summary>A named player on the map opens the referrals panel from the community building, shares from it through
/// this machine's share dialog, and in a debug build opens the developer menu with its key.</summary>
[Collection(WindowCollection.Name)]
public sealed class BackendWindowTests
{
    private readonly XvfbDisplay _display;

    public BackendWindowTests(XvfbDisplay display) => _display = display;

    [WindowTheory]
    [InlineData(1280, 720)]  // 16:9
    [InlineData(960, 720)]   // 4:3
    [InlineData(1200, 500)]  // 12:5
    public void The_referrals_panel_its_share_dialog_and_the_developer_menu(int width, int height)
    {
        string Shot(string moment) => Shots.Path("referrals", moment, $"{width}x{height}");
        using var play = new PlayWindow(_display, width: width, height: height).Boot();
        var host = play.Host;
        play.ReturningToMainInterface("Mo42");

        Assert.True(host.Click("Building_Community"), host.DumpUi());
        Assert.True(host.StepUntil(() => host.FindAll<ReferralUI>().Any(p => p.SceneObject.ActiveInHierarchy), 3f), host.DumpUi());
        host.Step(80);
        ReferralUI panel = host.FindAll<ReferralUI>().Single();
        AssertInside(panel.SceneObject.Children.First(c => c.Name == "Banner"), width, height);
        Assert.True(play.Screenshot(Shot("panel")));

        // Clicks the button's place on the screen rather than a name, so the press goes through
        // the window's own hit testing.
        host.Click(host.ScreenPositionOf(panel._ShareButton!.SceneObject)!.Value);
        host.Step(80);
        ShareSheetDialog dialog = Assert.Single(host.FindAll<ShareSheetDialog>());
        Assert.Equal(ReferralUI.ShareText, dialog._Message!.Value);
        Assert.True(play.Screenshot(Shot("share-dialog")));
        host.Click(host.ScreenPositionOf(dialog._Share!.SceneObject)!.Value);
        host.Step(10);
        // Sharing has to remove the dialog, not just hide it, since the search would otherwise
        // have to come back empty by luck of its filter.
        Assert.Empty(host.FindAll<ShareSheetDialog>());

        // With two friends in the backend user the panel lists them and counts their stars.
        App.m_PlayerProfile!._GameTracker.IncrementStatByValue(StatType.SuccessfulReferrals, 2);
        // Set while the first panel is still open, so the panel is closed and reopened below to
        // fill its list from this user. The referral count raised above matches the two users
        // here.
        PP.GameManager.Instance!.UserManager!.SetUserForTests(new PP.Models.User
        {
            ReferredUsers = [new PP.Models.ReferredUser { ObjectId = "a", Handle = "Ada" }, new PP.Models.ReferredUser { ObjectId = "b", Handle = "Bo" }],
        });
        panel.SceneObject.GetComponent<PopupAnimation>()!.Close();
        // The close is animated, so the panel stays active for some frames; opening again before
        // it ends would let the old panel satisfy the next wait.
        Assert.True(host.StepUntil(() => !panel.SceneObject.ActiveInHierarchy, 3f));
        host.Step(30);
        new OpenReferralsButton().Open();
        Assert.True(host.StepUntil(() => host.FindAll<ReferralUI>().Any(p => p.SceneObject.ActiveInHierarchy), 3f), host.DumpUi());
        host.Step(80);
        // Filters on the active panel, so Single holds even if a closed one is still in the scene.
        panel = host.FindAll<ReferralUI>().Single(p => p.SceneObject.ActiveInHierarchy);
        // One row for Ada and one for Bo.
        Assert.Equal(2, panel._ReferralContainer!.SceneObject.Children.Count);
        Assert.True(play.Screenshot(Shot("friends")));

        host.PressKey(DeveloperMenu.Key);
        host.Step(80);
        SceneObject menu = host.Find("DeveloperMenuPanel")!;
        AssertInside(menu.Children.First(c => c.Name == "Banner"), width, height);
        Assert.True(play.Screenshot(Shot("developer-menu")));
    }

    /// <summary>
    /// Passes the box as the failure message, so a failing shape shows how far the banner runs out.
    /// </summary>
    private static void AssertInside(SceneObject banner, int width, int height) =>
        Assert.True(ScreenBox.Of(banner).OnScreenOf(new System.Numerics.Vector2(width, height)), ScreenBox.Of(banner).ToString());
}
