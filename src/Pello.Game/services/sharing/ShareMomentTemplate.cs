using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>A share popup's template: its title on the ribbon, the picture in a paper frame, the line about the stars
/// and the Share button. The kinds differ in their popup component, title and the frame's corner art.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class ShareMomentTemplate
{
    public static SceneObject Build<TPopup>(string name, string titleKey, string? cornerArt) where TPopup : ShareMomentPopup, new()
    {
        (SceneObject root, RectTransform banner) = PopupArt.Root(name, new Vector2(1100, 840), ownFade: false);
        SceneObject panel = banner.SceneObject;
        PopupArt.RibbonTitle(panel, 820).Localize(titleKey);
        var popup = root.AddComponent<TPopup>();

        Image mat = SceneArt.Picture(panel, "Picture", "art/ui/panel", new Vector2(700, 414), new Vector2(0.5f), new Vector2(0, 85));
        mat.Type = ImageType.Sliced;
        Image shot = SceneArt.Picture(mat.SceneObject, "Screenshot", null, new Vector2(640, 360), new Vector2(0.5f), Vector2.Zero);
        shot.PreserveAspect = true;
        popup._ScreenshotImg = shot;
        Image frame = SceneArt.Picture(mat.SceneObject, "Frame", "art/ui/frame", new Vector2(700, 414), new Vector2(0.5f), Vector2.Zero);
        frame.Type = ImageType.Sliced;
        frame.FillCenter = false;
        if (cornerArt is not null)
            SceneArt.Picture(mat.SceneObject, "Corner", cornerArt, new Vector2(150, 150), new Vector2(1f, 1f), new Vector2(-4, -2));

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

/// <summary>The winning-moment share popup's template.</summary>
public static class ShareWinningMomentTemplate
{
    public const string Key = "popups/share_winning_moment";

    public static SceneObject Build() => ShareMomentTemplate.Build<ShareWinningMomemtPopup>("ShareWinningMoment", "share_winning_title", null);
}

/// <summary>The decoration-moment share popup's template: a sprig of the garden on the picture's corner.</summary>
public static class ShareDecorationMomentTemplate
{
    public const string Key = "popups/share_decoration_moment";

    public static SceneObject Build() =>
        ShareMomentTemplate.Build<ShareDecorationMomemtPopup>("ShareDecorationMoment", "share_decoration_title", "art/world/shop/share_sprig");
}
