using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The winning-moment share popup's template ("popups/share_winning_moment"): the picture in a paper frame,
/// the line about the stars and the Share button.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class ShareWinningMomentTemplate
{
    public const string Key = "popups/share_winning_moment";

    public static SceneObject Build()
    {
        (SceneObject root, RectTransform banner) = PopupArt.Root("ShareWinningMoment", new Vector2(1100, 840), ownFade: false);
        SceneObject panel = banner.SceneObject;
        PopupArt.RibbonTitle(panel, 820).Localize("share_winning_title");
        var popup = root.AddComponent<ShareWinningMomemtPopup>();

        Image mat = SceneArt.Picture(panel, "Picture", "art/ui/panel", new Vector2(700, 414), new Vector2(0.5f), new Vector2(0, 85));
        mat.Type = ImageType.Sliced;
        Image shot = SceneArt.Picture(mat.SceneObject, "Screenshot", null, new Vector2(640, 360), new Vector2(0.5f), Vector2.Zero);
        shot.PreserveAspect = true;
        popup._ScreenshotImg = shot;
        Image frame = SceneArt.Picture(mat.SceneObject, "Frame", "art/ui/frame", new Vector2(700, 414), new Vector2(0.5f), Vector2.Zero);
        frame.Type = ImageType.Sliced;
        frame.FillCenter = false;

        popup._Description = PopupArt.Body(panel, "Description", new Vector2(0, -200), new Vector2(900, 96), 40);
        Button share = SceneArt.PrimaryButton(panel, "Share", "", new Vector2(0.5f, 0f), new Vector2(0, 100));
        share.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400, 110);
        SceneArt.Picture(share.SceneObject, "Icon", "art/ui/icon_share", new Vector2(72, 72), new Vector2(0f, 0.5f), new Vector2(56, 4));
        Text caption = PopupArt.Shrink(share.Caption(), 26, 44);
        caption.SceneObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(36, 0), new Vector2(290, 90));
        (popup._ShareBtn, popup._ButtonText) = (share, caption);

        Button close = PopupArt.CloseCross(panel);
        close.OnClick.AddListener(() => root.GetComponent<PopupAnimation>()?.Close());
        return root;
    }
}
