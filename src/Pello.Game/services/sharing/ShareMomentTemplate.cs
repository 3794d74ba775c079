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

        (Image mat, Image shot) = ShareArt.FramedPicture(panel, new Vector2(700, 414), new Vector2(0, 85));
        popup._ScreenshotImg = shot;
        if (cornerArt is not null)
            SceneArt.Picture(mat.SceneObject, "Corner", cornerArt, new Vector2(150, 150), new Vector2(1f, 1f), new Vector2(-4, -2));

        popup._Description = PopupArt.Body(panel, "Description", new Vector2(0, -200), new Vector2(900, 96), 40);
        (Button share, Text caption) = ShareArt.ShareButton(panel, 100);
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
