/*
 * Builds the win-target popup as a tree of pictures, labels and buttons, then hands the changing
 * parts to a StreakPopup component on the root. The tree holds layout and fixed captions only;
 * StreakPopup.Setup fills in the title, description and win count and picks the visible state each
 * time the popup is enabled.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The win-target popup ("popups/win_target"): the album on offer, how many wins it takes, and Claim.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class StreakPopupTemplate
{
    public const string Key = "popups/win_target";

    public static SceneObject Build()
    {
        (SceneObject root, RectTransform banner) = PopupArt.Root("StreakPopup", new Vector2(1000, 760), ownFade: false);
        SceneObject panel = banner.SceneObject;
        Text title = PopupArt.RibbonTitle(panel, 860);

        // Holds just the album art; the description and count hang on the panel, so Setup hides
        // their texts separately when no reward is left.
        SceneObject available = Ui.CreateChild(panel, "Available").Stretch().SceneObject;
        Image album = SceneArt.Picture(available, "Album", "art/rewards/icons/album", new Vector2(220, 220), new Vector2(0.5f, 1f), new Vector2(0, -250));
        album.PreserveAspect = true;
        SceneArt.Picture(album.SceneObject, "Sparkles", "art/rewards/sparkles", new Vector2(300, 300)).PreserveAspect = true;
        Text desc = PopupArt.Body(panel, "Description", new Vector2(0, -45), new Vector2(880, 110), 40);
        Image pill = SceneArt.Picture(panel, "StreakPill", HubArt.CounterSprite, new Vector2(260, 76), new Vector2(0.5f, 0f), new Vector2(0, 230));
        pill.Type = ImageType.Sliced;
        Text streak = SceneArt.Label(pill.SceneObject, "StreakText", "", 40, new Vector2(0.5f), Vector2.Zero, new Vector2(240, 64),
            SceneArt.TitleFont, SceneArt.Brown);

        SceneObject gotAll = Ui.CreateChild(panel, "GotAll").Stretch().SceneObject;
        SceneArt.Picture(gotAll, "Check", "art/ui/checkmark", new Vector2(180, 180), new Vector2(0.5f), new Vector2(0, 90));
        PopupArt.Body(gotAll, "GotAllText", new Vector2(0, -80), new Vector2(860, 160)).Localize("streak_got_all");
        gotAll.SetActive(false);

        Button claim = SceneArt.PrimaryButton(panel, "Claim", "", new Vector2(0.5f, 0f), new Vector2(0, 120));
        PopupArt.Shrink(claim.Caption(), 26, 44).Localize("generic_claim");
        // Shares Claim's anchor and offset, so the two must not show together: with a reward on
        // offer, Setup shows this one at 49 wins and Claim at 50.
        Button learnMore = SceneArt.PrimaryButton(panel, "LearnMore", "", new Vector2(0.5f, 0f), new Vector2(0, 120));
        PopupArt.Shrink(learnMore.Caption(), 26, 44).Localize("generic_learn_more");
        Button close = PopupArt.CloseCross(panel);

        // Awake attaches the click handlers through _Claim, _LearnMore and _Close and skips null
        // ones, so they must be assigned before it runs.
        var popup = root.AddComponent<StreakPopup>();
        popup._IsPopup = true;
        (popup._Title, popup._Description, popup._StreakText) = (title, desc, streak);
        (popup._Available, popup._GotAll) = (available, gotAll);
        (popup._Claim, popup._LearnMore, popup._Close) = (claim.SceneObject, learnMore.SceneObject, close.SceneObject);
        return root;
    }
}
