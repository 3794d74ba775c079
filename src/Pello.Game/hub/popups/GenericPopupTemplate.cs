using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The templates of the generic message popup: "popups/generic" for the popup queue (the queue dims the screen) and
/// "popups/generic_overlay", which dims the screen itself as it shows above the queue.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class GenericPopupTemplate
{
    public const string Key = "popups/generic";
    public const string OverlayKey = "popups/generic_overlay";

    public static SceneObject Build() => Build(ownFade: false);

    public static SceneObject BuildOverlay() => Build(ownFade: true);

    private static SceneObject Build(bool ownFade)
    {
        (SceneObject root, RectTransform banner) = PopupArt.Root("GenericPopup", new Vector2(1100, 680), ownFade);
        SceneObject panel = banner.SceneObject;
        Text title = PopupArt.RibbonTitle(panel, 820);
        Image pello = SceneArt.Picture(panel, "Pello", "art/characters/pello", new Vector2(190, 190), new Vector2(0f, 0f),
            new Vector2(70, 60));
        pello.PreserveAspect = true;
        Text desc = PopupArt.Body(panel, "Desc", new Vector2(0, 30), new Vector2(900, 300));
        Button cta = SceneArt.PrimaryButton(panel, "CTA", "", new Vector2(0.5f, 0f), new Vector2(0, 110));
        Text ctaText = PopupArt.Shrink(cta.SceneObject.FindChild("Caption")!.GetComponent<Text>()!, 26, 44);
        Button close = PopupArt.CloseCross(panel);

        var popup = root.AddComponent<GenericPopup>();
        popup._Title = title;
        popup._Desc = desc;
        popup._CtaText = ctaText;
        popup._CTAButton = cta;
        popup._CTAClose = close;
        return root;
    }
}
