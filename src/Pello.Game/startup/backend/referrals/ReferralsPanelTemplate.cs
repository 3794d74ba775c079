/*
 * Builds the object trees for the referrals panel and for one friend row. Build attaches a
 * ReferralUI and hands it the texts, containers, share button and row key; ReferralUI then fills
 * them whenever it is enabled. Rows are not made here: ReferralUI instantiates the row template by
 * its key, once per referred user, inside the list container.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;
using PP.UI;

namespace Pello;

/// <summary>
/// The templates "popups/referrals" (the referrals panel: friends picture, stars counter, the list of friends who
/// joined or the no-friends line, the link and the share button) and "popups/referral_row" (one friend).
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class ReferralsPanelTemplate
{
    public const string Key = "popups/referrals";
    public const string RowKey = "popups/referral_row";
    public const string FriendsArt = "art/hub/referrals/friends";
    public const string FriendIcon = "art/hub/referrals/friend";

    public static SceneObject Build()
    {
        (SceneObject root, RectTransform banner) = PopupArt.Root("Referrals", new Vector2(1100, 780), ownFade: false);
        SceneObject panel = banner.SceneObject;
        PopupArt.RibbonTitle(panel, 820).Localize("referrals_title");
        var ui = root.AddComponent<ReferralUI>();
        ui._ReferralTemplate = RowKey;

        SceneArt.Picture(panel, "Friends", FriendsArt, new Vector2(380, 217), new Vector2(0.5f, 1f), new Vector2(0, -215)).PreserveAspect = true;
        Image counter = SceneArt.Picture(panel, "Counter", "art/ui/counter_pill", new Vector2(820, 80), new Vector2(0.5f), new Vector2(0, 45));
        counter.Type = ImageType.Sliced;
        SceneArt.Picture(counter.SceneObject, "Star", "art/rewards/icons/star", new Vector2(64, 64), new Vector2(0f, 0.5f), new Vector2(52, 2));
        ui._ReferralText = SceneArt.Label(counter.SceneObject, "Text", "", 34, new Vector2(0.5f), new Vector2(30, 0), new Vector2(680, 70)).FitOneLine(20, 34);

        SceneObject none = Ui.CreateChild(panel, "NoReferralsYet").Place(new Vector2(0.5f), new Vector2(0, -60), new Vector2(880, 120)).SceneObject;
        PopupArt.Body(none, "Text", Vector2.Zero, new Vector2(880, 120), 38);
        // ReferralUI writes to the first Text it finds beneath this object, so the body text must
        // stay a descendant of it.
        ui._NoReferralsYet = none;

        SceneObject has = Ui.CreateChild(panel, "HasReferrals").Place(new Vector2(0.5f), new Vector2(0, -80), new Vector2(880, 170)).SceneObject;
        SceneArt.Label(has, "Title", "", 34, new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(860, 44), SceneArt.TitleFont, Palette.Brown)
            .Localize("referrals_friends_title");
        RectTransform list = Ui.CreateChild(has, "List").Place(new Vector2(0.5f, 1f), new Vector2(0, -46), new Vector2(860, 124), new Vector2(0.5f, 1f));
        var row = list.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // With control and expansion off, rows keep the width set in BuildRow. Four rows need 4 ×
        // 200 + 3 × 16 = 848 of the list's 860; a fifth makes 1064 and overflows.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        // ReferralUI destroys all children of this container before refilling it, so nothing
        // permanent may be placed inside.
        ui._ReferralContainer = list;
        ui._HasReferralsParent = has;
        // Hidden until ReferralUI finds at least one referred user; it adds rows only while this
        // object is active.
        has.SetActive(false);

        Text link = SceneArt.Label(panel, "Link", "", 28, new Vector2(0.5f, 0f), new Vector2(0, 178), new Vector2(860, 40), color: Palette.Brown)
            .FitOneLine(18, 28);
        // Must sit on the label's own object, because ReferralLinkText looks for its Text there
        // when it wakes.
        link.SceneObject.AddComponent<PP.ReferralLinkText>();

        (Button share, Text caption) = ShareArt.ShareButton(panel);
        caption.Localize("generic_share");
        ui._ShareButton = share;

        Button close = PopupArt.CloseCross(panel);
        // The animation is looked up at the click, so it need not exist yet while the panel is
        // being built.
        close.OnClick.AddListener(() => root.GetComponent<PopupAnimation>()?.Close());
        return root;
    }

    /// <summary>
    /// ReferralUI puts the friend's handle into the first Text found in the row, so another label
    /// placed ahead of this one would receive it instead.
    /// </summary>
    public static SceneObject BuildRow()
    {
        var row = new SceneObject("ReferralRow");
        row.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 124);
        SceneArt.Picture(row, "Icon", FriendIcon, new Vector2(76, 76), new Vector2(0.5f, 1f), new Vector2(0, -40));
        SceneArt.Label(row, "Handle", "", 28, new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(200, 36), color: Palette.Brown).FitOneLine(16, 28);
        return row;
    }
}
