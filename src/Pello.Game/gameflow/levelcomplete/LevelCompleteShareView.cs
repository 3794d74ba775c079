/*
 * Adds the share button to the level-complete template and hands its parts to the popup, whose
 * ShowShare later fills the caption and decides what shows. LevelCompleteTemplate reads
 * popup._Share right after Build, so the hand-over must happen before Build returns.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;
using WordConnect;

namespace Pello;

/// <summary>The level-complete screen's share button at the panel's right edge, with its speech bubble.</summary>
/// <remarks>Main thread, while the template builds.</remarks>
public static class LevelCompleteShareView
{
    public static void Build(SceneObject root, LevelCompletePopup popup)
    {
        Button share = SceneArt.PrimaryButton(root, "Share", "", new Vector2(1f, 0f), new Vector2(-230, 110));
        share.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(340, 110);
        SceneArt.Picture(share.SceneObject, "Icon", "art/ui/icon_share", new Vector2(68, 68), new Vector2(0f, 0.5f), new Vector2(52, 4));
        Text caption = PopupArt.Shrink(share.Caption(), 26, 42);
        caption.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(34, 0), new Vector2(240, 90));
        share.OnClick.AddListener(popup.OpenShare);
        share.SceneObject.SetActive(false);

        // A child of the button, so hiding the button hides the bubble too; ShowShare switches it
        // off alone once the stars are paid.
        Image bubble = SceneArt.Picture(share.SceneObject, "Speech", "art/ui/panel", new Vector2(360, 120), new Vector2(0.5f, 1f), new Vector2(0, 80));
        bubble.Type = ImageType.Sliced;
        PopupArt.Body(bubble.SceneObject, "Text", Vector2.Zero, new Vector2(320, 96), 32).Localize("share_win_speech");
        (popup._Share, popup._ShareSpeech, popup.shareText) = (share, bubble.SceneObject, caption);
    }
}
